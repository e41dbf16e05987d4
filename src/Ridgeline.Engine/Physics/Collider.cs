using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ridgeline.Engine;

/// <summary>
/// A solid or trigger volume that follows its object. While enabled on an active object it takes
/// part in the simulation and in ray casts; disabling it (or deactivating the object) takes it out
/// at once. A collider belongs to the nearest enabled <see cref="RigidBody"/> on its object or an
/// ancestor (its <see cref="AttachedBody"/>); without one it is static and follows its object's
/// world transform at every physics step and before every ray cast after anything moved, so a
/// collider on an animated bone is always where the bone is.
/// </summary>
/// <remarks>
/// Sizes are scaled by the object's world scale when the collider's shapes are built: on enable,
/// when a size, <see cref="Center"/> or <see cref="IsTrigger"/> changes, and when it joins or
/// leaves a body. The pose of a collider relative to its attached body is also taken then.
/// </remarks>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>A trigger raises contact events but never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the volume's centre from the object's origin, in the object's local axes.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
                throw new ArgumentOutOfRangeException(nameof(Center), "The centre must be finite.");
            if (_center == value) return;
            _center = value;
            DimensionsChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null when it is static (or not enabled).</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>
    /// The object that stands for this collider in hits and contacts: the attached body's object,
    /// else the collider's own object.
    /// </summary>
    public SceneObject OwnerObject => AttachedBody?.SceneObject ?? SceneObject;

    // Physics bookkeeping, owned by PhysicsWorld.
    internal int Id;
    internal bool Registered;
    internal readonly List<RigidBodyShape> Shapes = new();
    internal Jitter2.Dynamics.RigidBody? StaticBody;
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation;

    /// <summary>Its shapes wait in the world, parked, while it is switched off or the copy it belongs to waits in its pool.</summary>
    internal bool Parked;

    /// <summary>The scale, and the pose inside its body, its shapes were built at.</summary>
    internal Vector3 BuiltScale;
    internal Vector3 BuiltOffset;
    internal Quaternion BuiltRotation;

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Physics.Remove(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        if (Parked) Runtime.Physics.Discard(this);
    }

    /// <summary>Rebuilds the shapes of an enabled collider after one of its dimensions changed.</summary>
    protected void ShapeChanged()
    {
        if (Registered) Runtime.Physics.Rebuild(this);
        else if (Parked) Runtime.Physics.Discard(this);
    }

    /// <summary>Brings the shapes of an enabled collider up to a new size or centre, in place where their form allows.</summary>
    private protected void DimensionsChanged()
    {
        if (Registered) Runtime.Physics.Reshape(this);
        else if (Parked) Runtime.Physics.Discard(this);
    }

    /// <summary>Sets <paramref name="shape"/>, built by <see cref="BuildShapes"/> before, to the collider's size at <paramref name="scale"/>; false when it cannot be resized in place.</summary>
    internal virtual bool Resize(RigidBodyShape shape, Vector3 scale) => false;

    /// <summary>
    /// Adds the Jitter shapes of this volume to <paramref name="into"/>, scaled by <paramref name="scale"/>
    /// and placed at <paramref name="offset"/> and <paramref name="rotation"/> in the frame of the body that carries them.
    /// </summary>
    internal abstract void BuildShapes(Vector3 scale, Vector3 offset, Quaternion rotation, List<RigidBodyShape> into);

    /// <summary>Wraps a shape built around its own origin so that it sits at a pose inside its body.</summary>
    internal static RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        if (offset == Vector3.Zero && rotation == Quaternion.Identity) return shape;
        JVector translation = offset.ToJitter();
        JMatrix orientation = rotation.ToJitterMatrix();
        return new TransformedShape(shape, translation, orientation);
    }

    /// <summary>Sets a size given by code (positive and finite) and rebuilds the shapes when it changed.</summary>
    private protected void SetSize(ref float size, float value, string name)
    {
        Positive(value, name);
        if (size == value) return;
        size = value;
        DimensionsChanged();
    }

    /// <summary>Checks a size given by code: positive and finite.</summary>
    protected static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "The size must be positive and finite.");

    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
