using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ridgeline.Engine;

/// <summary>A box of <see cref="Size"/> (full edge lengths along the local axes) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths along local X, Y and Z; each positive. One metre cube by default.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            Positive(value.X, nameof(Size));
            Positive(value.Y, nameof(Size));
            Positive(value.Z, nameof(Size));
            if (_size == value) return;
            _size = value;
            DimensionsChanged();
        }
    }

    internal override void BuildShapes(Vector3 scale, Vector3 offset, Quaternion rotation, List<RigidBodyShape> into)
    {
        Vector3 size = ShapeSize(scale);
        into.Add(Place(new BoxShape(size.X, size.Y, size.Z), offset, rotation));
    }

    internal override bool Resize(RigidBodyShape shape, Vector3 scale)
    {
        if (shape is not BoxShape box) return false;
        box.Size = ShapeSize(scale).ToJitter();
        return true;
    }

    private Vector3 ShapeSize(Vector3 scale) => Vector3.Max(Vector3.Abs(_size * scale), new Vector3(1e-4f));
}
