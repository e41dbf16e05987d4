using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Ridgeline.Engine;

/// <summary>
/// The physics of one world (<see cref="Runtime.Physics"/>): the colliders and rigid bodies that
/// are enabled on active objects, stepped single-threaded at <see cref="Time.PhysicsStep"/> so runs
/// repeat, and ray casts through the broadphase. Each step first moves static colliders and
/// kinematic bodies to their objects (and teleports bodies whose objects were moved by code),
/// then simulates, writes the bodies back to their objects and raises the contact events that
/// began, each once per touch, on the objects of both sides (the attached body's object, else the
/// collider's own). Colliders with no body on either side never meet each other.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Jitter is stable only with steps of at most this length; longer physics steps are split.</summary>
    private const float MaxSolverStep = 1f / 60f;

    private readonly Runtime _runtime;
    private readonly World _world;
    private readonly ContactTracker _contacts;
    private readonly Dictionary<ulong, Collider> _byShape = new();
    private readonly List<Collider> _staticColliders = new();
    // Colliders with a static body of their own, taking part or parked: the room the list above
    // keeps, so that a pool's copies waking all at once in play grow nothing.
    private int _staticBodies;
    // Sized for a busy field, so the pooled cases and rounds of a fight in the air at once grow nothing.
    private readonly List<RigidBody> _bodies = new(256);
    private readonly List<Collider> _scratch = new();
    private int _nextColliderId;
    private int _syncedTransformVersion = -1;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        _world = new World
        {
            Gravity = new Vector3(0f, -9.81f, 0f).ToJitter(),
            SolveMode = SolveMode.Deterministic,
            // Sleeping bodies are not checked for contacts, which would end and restart their touches.
            AllowDeactivation = false,
        };
        _contacts = new ContactTracker(this);
        _world.NarrowPhaseFilter = _contacts;
        _world.DynamicTree.Filter = MayMeet;
        _rayPre = AcceptCandidate;
        _rayPostAll = CollectHit;
        ReserveCapacity();
    }

    /// <summary>
    /// Static colliders never meet each other, yet Jitter's tree keeps a pair for every two whose boxes
    /// overlap (a soldier's box on the ground's triangles) and rechecks them each step.
    /// </summary>
    private static bool MayMeet(Jitter2.Collision.IDynamicTreeProxy a, Jitter2.Collision.IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape { RigidBody: { } bodyA } || b is not RigidBodyShape { RigidBody: { } bodyB }) return true;
        return bodyA != bodyB && (bodyA.MotionType != MotionType.Static || bodyB.MotionType != MotionType.Static);
    }

    /// <summary>Acceleration applied to bodies that use gravity; (0, -9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Colliders taking part now (enabled on active objects).</summary>
    public int ColliderCount { get; private set; }

    /// <summary>Rigid bodies taking part now.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Jitter bodies in the world: the rigid bodies', the static colliders' own, and the parked ones.</summary>
    internal int JitterBodyCount => _world.RigidBodies.Count;

    /// <summary>Collider pairs touching now (including trigger overlaps).</summary>
    public int TouchingPairCount => _contacts.TouchingPairs;

    /// <summary>Touches begun since the world was made (each raises one enter event per side).</summary>
    internal long TouchCount => _contacts.Touches;

    internal Collider? ColliderOf(Shape shape)
    {
        if (shape is RigidBodyShape { RigidBody.Tag: { } tag })
        {
            // A static collider's own Jitter body names it directly, which spares ray casts a lookup per candidate.
            if (tag is Collider owner) return owner;
            // A parked body's shapes stand for nothing until their copy is woken again.
            if (ReferenceEquals(tag, Parked)) return null;
        }
        return _byShape.TryGetValue(shape.ShapeId, out Collider? c) ? c : null;
    }

    // ---- registration ----

    internal void Add(Collider collider)
    {
        if (collider.Registered) return;
        if (collider.Id == 0) collider.Id = ++_nextColliderId;
        collider.Registered = true;
        ColliderCount++;
        if (!Wake(collider)) Attach(collider, FindBody(collider));
    }

    internal void Remove(Collider collider)
    {
        if (!collider.Registered) return;
        if (!ParkLeaving(collider)) Detach(collider);
        collider.Registered = false;
        ColliderCount--;
    }

    internal void Rebuild(Collider collider)
    {
        RigidBody? body = collider.AttachedBody;
        Detach(collider);
        Attach(collider, body);
    }

    /// <summary>
    /// After a size or centre change. A static collider whose shape keeps its form (still placed
    /// off its object's origin, or still on it) is resized where it stands: one refitted every few
    /// frames (a soldier's box following its clips) would otherwise make a new Jitter body each
    /// time. Anything else is rebuilt.
    /// </summary>
    internal void Reshape(Collider collider)
    {
        if (!TryResizeStatic(collider)) Rebuild(collider);
    }

    private bool TryResizeStatic(Collider collider)
    {
        if (collider.StaticBody == null || collider.Shapes.Count != 1) return false;
        RigidBodyShape shape = collider.Shapes[0];
        Vector3 scale = collider.Transform.LossyScale;
        Vector3 offset = collider.Center * scale;
        var placed = shape as TransformedShape;
        if ((placed != null) != (offset != Vector3.Zero)) return false;
        if (!collider.Resize(placed?.OriginalShape ?? shape, scale)) return false;
        if (placed != null) placed.Translation = offset.ToJitter();
        _world.DynamicTree.Update(shape);
        return true;
    }

    internal void Add(RigidBody body)
    {
        if (body.Body != null) return;
        Transform t = body.Transform;
        JitterBody? parked = body.ParkedBody;
        body.ParkedBody = null;
        JitterBody jb = parked ?? JitterBodyRoom.Reserve(_world.CreateRigidBody());
        jb.Tag = body;
        // The settings first: a parked body is static, and only a moving one may be given velocities.
        body.Configure(jb);
        // Jitter wants the pose before the shapes arrive.
        jb.Position = t.Position.ToJitter();
        jb.Orientation = t.Rotation.ToJitter();
        if (parked != null) Unpark(jb);
        body.WrittenPosition = t.Position;
        body.WrittenRotation = t.Rotation;
        _bodies.Add(body);
        // Claim the colliders below that now find this body first.
        _scratch.Clear();
        CollectColliders(body.SceneObject, _scratch);
        foreach (Collider c in _scratch)
            if (c.Registered && c.AttachedBody != body && FindBody(c) == body) Reattach(c, body);
        _scratch.Clear();
    }

    internal void Remove(RigidBody body)
    {
        JitterBody? jb = body.Body;
        if (jb == null) return;
        if (body.SceneObject.InSpareCopy)
        {
            Park(body);
            return;
        }
        body.Release();
        _bodies.Remove(body);
        _scratch.Clear();
        _scratch.AddRange(body.Colliders);
        foreach (Collider c in _scratch) Reattach(c, FindBody(c));
        _scratch.Clear();
        _world.Remove(jb);
    }

    private void Reattach(Collider collider, RigidBody? body)
    {
        Detach(collider);
        Attach(collider, body);
    }

    /// <summary>The nearest enabled body on the collider's object or above it; terrain is always static.</summary>
    private static RigidBody? FindBody(Collider collider)
    {
        if (collider is TerrainCollider) return null;
        for (SceneObject? o = collider.SceneObject; o != null; o = o.Parent)
        {
            RigidBody? rb = o.GetComponent<RigidBody>();
            if (rb?.Body != null) return rb;
        }
        return null;
    }

    private static void CollectColliders(SceneObject obj, List<Collider> into)
    {
        obj.GetComponents(into);
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectColliders(children[i].SceneObject, into);
    }

    private void Attach(Collider collider, RigidBody? body)
    {
        Transform t = collider.Transform;
        Vector3 scale = t.LossyScale;
        Vector3 position = t.Position;
        Quaternion rotation = t.Rotation;
        collider.AttachedBody = body;
        if (body?.Body is { } jb)
        {
            (Vector3 offset, Quaternion relative) = PoseIn(body, collider, scale);
            collider.BuildShapes(scale, offset, relative, collider.Shapes);
            (collider.BuiltScale, collider.BuiltOffset, collider.BuiltRotation) = (scale, offset, relative);
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
                _byShape[shape.ShapeId] = collider;
            }
            body.Colliders.Add(collider);
            body.RefreshMass();
            return;
        }
        if (TryAdopt(collider, scale, position, rotation)) return;
        BuildStatic(collider, scale, position, rotation, collider);
        collider.SyncedPosition = position;
        collider.SyncedRotation = rotation;
        _staticColliders.Add(collider);
    }

    /// <summary>Builds the shapes of a collider with no body and a static Jitter body of its own for them, tagged with what they stand for.</summary>
    private void BuildStatic(Collider collider, Vector3 scale, Vector3 position, Quaternion rotation, object tag)
    {
        collider.BuildShapes(scale, collider.Center * scale, Quaternion.Identity, collider.Shapes);
        collider.BuiltScale = scale;
        // A static body's shapes name their collider through the body's tag: no lookup entries to make.
        collider.StaticBody = StaticBody(tag, position, rotation, collider.Shapes);
        StaticBodyAdded();
    }

    private void StaticBodyAdded() => _staticColliders.EnsureCapacity(++_staticBodies);

    private JitterBody StaticBody(object tag, Vector3 position, Quaternion rotation, List<RigidBodyShape> shapes)
    {
        JitterBody own = JitterBodyRoom.Reserve(_world.CreateRigidBody());
        own.MotionType = MotionType.Static;
        own.Position = position.ToJitter();
        own.Orientation = rotation.ToJitter();
        own.Tag = tag;
        foreach (RigidBodyShape shape in shapes)
        {
            own.AddShape(shape, MassInertiaUpdateMode.Preserve);
            // With sleeping off, Jitter would refit a static body's shapes every step (a terrain has
            // tens of thousands); they only move when we move the body, which refits them itself.
            _world.DynamicTree.DeactivateProxy(shape);
        }
        return own;
    }

    /// <summary>Where the collider stands inside the body's frame as the two stand now.</summary>
    private static (Vector3 Offset, Quaternion Rotation) PoseIn(RigidBody body, Collider collider, Vector3 scale)
    {
        Quaternion inverse = Quaternion.Inverse(body.Transform.Rotation);
        Quaternion relative = Quaternion.Normalize(inverse * collider.Transform.Rotation);
        Vector3 offset = Vector3.Transform(collider.Transform.Position - body.Transform.Position, inverse) + Vector3.Transform(collider.Center * scale, relative);
        return (offset, relative);
    }

    private void Detach(Collider collider)
    {
        _contacts.Forget(collider);
        if (collider.StaticBody != null)
        {
            if (!TryPark(collider)) _world.Remove(collider.StaticBody);
            collider.StaticBody = null;
            _staticBodies--;
            _staticColliders.Remove(collider);
        }
        else if (collider.AttachedBody is { } body && (body.Body ?? body.ParkedBody) is { } jb)
        {
            foreach (RigidBodyShape shape in collider.Shapes) _byShape.Remove(shape.ShapeId);
            foreach (RigidBodyShape shape in collider.Shapes) jb.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            body.Colliders.Remove(collider);
            body.RefreshMass();
        }
        else collider.AttachedBody?.Colliders.Remove(collider);
        collider.Shapes.Clear();
        collider.AttachedBody = null;
    }
}
