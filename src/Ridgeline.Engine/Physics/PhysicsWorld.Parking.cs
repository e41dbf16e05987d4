using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Ridgeline.Engine;

/// <summary>
/// A pooled template's copy (a spent case, a soldier's round) is switched off and on again for
/// every shot, and a soldier's bone colliders go off at its death and on again when the next wave
/// brings it back: a Jitter body and its shapes made anew each time are garbage each time. While a
/// copy waits in its pool its bodies and static colliders stay in the world, parked: static, far
/// below anything a scene builds, their shapes left out of the broadphase's updates and standing
/// for no collider, so nothing touches them and no ray meets them. A static collider that is
/// merely switched off waits the same way. Woken again, each takes its parked Jitter body back at
/// its object's pose, with the settings and velocities its template built. A collider that no
/// longer fits its parked shapes (a changed size, another pose in its body, a body that stays off,
/// a body that now carries it) is rebuilt as a new one would be. The static colliders a scene
/// builds switched off (the soldiers of later waves) are parked as the scene is built, so their
/// first activation makes nothing either.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Where parked bodies wait.</summary>
    private static readonly JVector ParkingLot = new(0f, -100_000f, 0f);

    /// <summary>How far a collider may stand from the pose its parked shapes were built at and still use them.</summary>
    private const float PoseTolerance = 1e-4f;

    /// <summary>Parks a static collider switched off, or any collider of a copy going back to its pool; false when it is to leave the world as usual.</summary>
    private bool ParkLeaving(Collider collider)
    {
        if (collider.StaticBody is { } own)
        {
            // A terrain would refit its tens of thousands of triangles on the way to the lot and back.
            if (collider.IsDestroyed || collider is TerrainCollider) return false;
            own.Tag = Parked;
            own.Position = ParkingLot;
            _staticColliders.Remove(collider);
        }
        // Shapes on a body outside the copy would go on moving, and touching, with it.
        else if (!collider.SceneObject.InSpareCopy || collider.AttachedBody is not { } body || !body.SceneObject.InSpareCopy) return false;
        _contacts.Forget(collider);
        collider.Parked = true;
        return true;
    }

    // Colliders parked as their scene was built: one never switched on has no destroy step to take it out of the world.
    private readonly List<Collider> _parkedAhead = new();

    /// <summary>Parks every static collider of the scene under <paramref name="roots"/> that was built switched off.</summary>
    private void ParkAhead(IReadOnlyList<SceneObject> roots)
    {
        for (int i = 0; i < _parkedAhead.Count; i++)
            if (_parkedAhead[i].IsDestroyed) Discard(_parkedAhead[i]);
        _parkedAhead.Clear();
        for (int i = 0; i < roots.Count; i++) ParkAhead(roots[i], underBody: false);
    }

    private void ParkAhead(SceneObject obj, bool underBody)
    {
        if (obj.IsDestroyed) return;
        underBody |= obj.GetComponent<RigidBody>() != null;
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Under a body, a collider's shapes are built into the body when both wake.
            if (underBody || components[i] is not Collider c || c is TerrainCollider || c.Registered || c.Parked || c.IsDestroyed) continue;
            BuildStatic(c, c.Transform.LossyScale, ParkingLot.ToNumerics(), Quaternion.Identity, Parked);
            c.Parked = true;
            _parkedAhead.Add(c);
        }
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) ParkAhead(children[i].SceneObject, underBody);
    }

    /// <summary>Takes a parked collider back into play; false when it was not parked or its shapes no longer fit, and it is to be attached anew.</summary>
    private bool Wake(Collider collider)
    {
        if (!collider.Parked) return false;
        collider.Parked = false;
        Transform t = collider.Transform;
        Vector3 scale = t.LossyScale;
        if (collider.StaticBody is { } own)
        {
            if (scale != collider.BuiltScale || FindBody(collider) != null)
            {
                Detach(collider);
                return false;
            }
            own.Tag = collider;
            own.Position = t.Position.ToJitter();
            own.Orientation = t.Rotation.ToJitter();
            collider.SyncedPosition = t.Position;
            collider.SyncedRotation = t.Rotation;
            _staticColliders.Add(collider);
            return true;
        }
        // Its body wakes in this same activation (before it, when on an ancestor), unless it stays off.
        RigidBody body = collider.AttachedBody!;
        bool bodyReturns = body.Body != null || (body.Enabled && body.SceneObject.ActiveInHierarchy);
        if (!bodyReturns || scale != collider.BuiltScale || !PoseFits(body, collider, scale))
        {
            Detach(collider);
            return false;
        }
        return true;
    }

    private static bool PoseFits(RigidBody body, Collider collider, Vector3 scale)
    {
        (Vector3 offset, Quaternion rotation) = PoseIn(body, collider, scale);
        return Vector3.DistanceSquared(offset, collider.BuiltOffset) <= PoseTolerance * PoseTolerance
            && MathF.Abs(Quaternion.Dot(rotation, collider.BuiltRotation)) >= 1f - PoseTolerance;
    }

    /// <summary>Parks the Jitter body of a rigid body whose copy goes back to its pool; its colliders' shapes stay on it.</summary>
    private void Park(RigidBody body)
    {
        JitterBody jb = body.Park();
        _bodies.Remove(body);
        jb.Tag = Parked;
        // Static clears its velocities and drops it from the solver; moved away, its contacts end.
        jb.MotionType = MotionType.Static;
        jb.Position = ParkingLot;
        for (int i = 0; i < jb.Shapes.Count; i++) _world.DynamicTree.DeactivateProxy(jb.Shapes[i]);
    }

    /// <summary>A parked Jitter body, configured and placed again, follows its shapes in the broadphase again.</summary>
    private void Unpark(JitterBody jb)
    {
        // A shape left inactive would keep its parked bounds, and the body would fall through what it meets.
        for (int i = 0; i < jb.Shapes.Count; i++) _world.DynamicTree.ActivateProxy(jb.Shapes[i]);
    }

    /// <summary>A parked collider destroyed, or changed so its shapes no longer fit: they leave the world.</summary>
    internal void Discard(Collider collider)
    {
        if (!collider.Parked) return;
        collider.Parked = false;
        Detach(collider);
    }

    /// <summary>A parked body destroyed with its copy (its scene unloaded): it leaves the world with its colliders' shapes.</summary>
    internal void Discard(RigidBody body)
    {
        if (body.ParkedBody is not { } jb) return;
        _scratch.Clear();
        _scratch.AddRange(body.Colliders);
        foreach (Collider c in _scratch)
        {
            c.Parked = false;
            Detach(c);
        }
        _scratch.Clear();
        body.ParkedBody = null;
        _world.Remove(jb);
    }
}
