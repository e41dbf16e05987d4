using System.Numerics;
using Jitter2.Dynamics;

namespace Ridgeline.Engine;

/// <summary>
/// Makes its object move under physics at the fixed physics step: gravity, forces, impulses and
/// collisions with the terrain, static colliders and other bodies. After each step the body's
/// world position and rotation are written to the object; moving the object from code between
/// steps teleports the body there. The colliders on its object and on descendants that have no
/// body of their own move with it. A kinematic body is not moved by physics: it follows its
/// object (placed there at each step, not swept), and dynamic bodies collide with it. Velocities and impulses given while the body is not
/// enabled are ignored, except that velocities set beforehand are applied when it is enabled.
/// The body of a pooled template's copy comes back from the pool as its template built it: its
/// settings and velocities are those it had when it was created, whatever play changed since.
/// </summary>
public sealed class RigidBody : Behaviour
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _drag;
    private float _angularDrag = 0.05f;

    /// <summary>Mass in kilograms, positive; 1 by default.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(Mass), value, "The mass must be positive and finite.");
            _mass = value;
            if (Body != null) RefreshMass();
        }
    }

    /// <summary>Whether the world's gravity pulls this body; true by default.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null) Body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body ignores forces and collisions and follows its object instead.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Body != null) Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    /// <summary>How quickly the body's velocity dies away on its own, per second (0 keeps it); 0 by default.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = NotNegative(value, nameof(Drag));
            ApplyDamping();
        }
    }

    /// <summary>How quickly the body's spin dies away on its own, per second (0 keeps it); 0.05 by default.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = NotNegative(value, nameof(AngularDrag));
            ApplyDamping();
        }
    }

    /// <summary>Linear velocity in metres per second, world space.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity.ToNumerics() : _velocity;
        set
        {
            Finite(value, nameof(Velocity));
            _velocity = value;
            if (Body != null) Body.Velocity = value.ToJitter();
        }
    }

    /// <summary>Angular velocity in degrees per second about world axes (the vector's direction is the axis).</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity.ToNumerics() * Maths.Rad2Deg : _angularVelocity;
        set
        {
            Finite(value, nameof(AngularVelocity));
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = (value * Maths.Deg2Rad).ToJitter();
        }
    }

    /// <summary>Adds a force in newtons (world space) that acts over the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        Finite(force, nameof(force));
        PendingForce += force;
    }

    /// <summary>Adds a torque in newton metres (world axes) that acts over the next physics step.</summary>
    public void AddTorque(Vector3 torque)
    {
        Finite(torque, nameof(torque));
        PendingTorque += torque;
    }

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> / <see cref="Mass"/> (newton seconds, world space).</summary>
    public void AddImpulse(Vector3 impulse)
    {
        Finite(impulse, nameof(impulse));
        if (Body == null) return;
        Body.ApplyImpulse(impulse.ToJitter(), true);
    }

    /// <summary>Like <see cref="AddImpulse(Vector3)"/>, applied at a world point, so it also spins the body.</summary>
    public void AddImpulseAtPoint(Vector3 impulse, Vector3 point)
    {
        Finite(impulse, nameof(impulse));
        Finite(point, nameof(point));
        if (Body == null) return;
        Body.ApplyImpulse(impulse.ToJitter(), point.ToJitter(), true);
    }

    // Physics bookkeeping, owned by PhysicsWorld.
    internal Jitter2.Dynamics.RigidBody? Body;
    internal readonly List<Collider> Colliders = new();
    internal Vector3 PendingForce;
    internal Vector3 PendingTorque;
    internal Vector3 WrittenPosition;
    internal Quaternion WrittenRotation;

    /// <summary>The Jitter body kept, parked, while the copy this body belongs to waits in its pool.</summary>
    internal Jitter2.Dynamics.RigidBody? ParkedBody;

    private Settings _built;

    /// <inheritdoc/>
    protected internal override void OnCreate() => _built = Current;

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Physics.Remove(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        if (ParkedBody != null) Runtime.Physics.Discard(this);
    }

    /// <summary>Hands the Jitter body over to be parked and goes back to the settings it was built with.</summary>
    internal Jitter2.Dynamics.RigidBody Park()
    {
        Jitter2.Dynamics.RigidBody body = Body!;
        ParkedBody = body;
        Body = null;
        Current = _built;
        PendingForce = PendingTorque = Vector3.Zero;
        return body;
    }

    private Settings Current
    {
        get => new(_mass, _useGravity, _isKinematic, _velocity, _angularVelocity, _drag, _angularDrag);
        set => (_mass, _useGravity, _isKinematic, _velocity, _angularVelocity, _drag, _angularDrag) =
            (value.Mass, value.UseGravity, value.IsKinematic, value.Velocity, value.AngularVelocity, value.Drag, value.AngularDrag);
    }

    /// <summary>Applies the settings kept while the body did not exist to a fresh Jitter body.</summary>
    internal void Configure(Jitter2.Dynamics.RigidBody body)
    {
        Body = body;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.Velocity = _velocity.ToJitter();
        body.AngularVelocity = (_angularVelocity * Maths.Deg2Rad).ToJitter();
        ApplyDamping();
        RefreshMass();
    }

    /// <summary>Keeps what Jitter knows in our fields, so a body enabled again moves on as it stopped.</summary>
    internal void Release()
    {
        if (Body == null) return;
        _velocity = Body.Velocity.ToNumerics();
        _angularVelocity = Body.AngularVelocity.ToNumerics() * Maths.Rad2Deg;
        Body = null;
        PendingForce = PendingTorque = Vector3.Zero;
    }

    internal void RefreshMass()
    {
        // With no shapes Jitter scales a unit inertia by the mass, so an empty body still spins sensibly.
        Body?.SetMassInertia(_mass);
    }

    private void ApplyDamping()
    {
        if (Body == null) return;
        // Jitter damps by a fraction per solver step; turn our rates per second into that fraction.
        float step = Runtime.Physics.SolverStep;
        Body.Damping = (1f - MathF.Exp(-_drag * step), 1f - MathF.Exp(-_angularDrag * step));
    }

    private readonly record struct Settings(float Mass, bool UseGravity, bool IsKinematic, Vector3 Velocity, Vector3 AngularVelocity, float Drag, float AngularDrag);

    private static float NotNegative(float value, string name) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "The drag must be 0 or more and finite.");

    private static void Finite(Vector3 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) throw new ArgumentOutOfRangeException(name, v, "The vector must be finite.");
    }
}
