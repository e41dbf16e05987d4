using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ridgeline.Engine;

/// <summary>
/// A capsule along local Y around <see cref="Collider.Center"/>: <see cref="Height"/> is the whole
/// length from tip to tip, caps included. A height of less than two radii makes it a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius of the caps and the shaft, positive; 0.5 by default. Scaled by the larger of the X and Z scales.</summary>
    public float Radius
    {
        get => _radius;
        set => SetSize(ref _radius, value, nameof(Radius));
    }

    /// <summary>Length from tip to tip along local Y, positive; 2 by default. Scaled by the Y scale.</summary>
    public float Height
    {
        get => _height;
        set => SetSize(ref _height, value, nameof(Height));
    }

    internal override void BuildShapes(Vector3 scale, Vector3 offset, Quaternion rotation, List<RigidBodyShape> into)
    {
        float radius = MathF.Max(_radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), 1e-4f);
        float shaft = MathF.Max(_height * MathF.Abs(scale.Y) - 2f * radius, 0f);
        into.Add(Place(new CapsuleShape(radius, shaft), offset, rotation));
    }
}
