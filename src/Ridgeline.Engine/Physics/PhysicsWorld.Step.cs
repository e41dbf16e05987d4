using System.Numerics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Ridgeline.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Simulates one fixed step of <paramref name="step"/> seconds (the frame loop calls it).</summary>
    internal void Step(float step)
    {
        // Always follow the objects here, whatever the change counter says: a terrain may hang under
        // a body that the last step moved.
        FollowObjects();
        int parts = SolverStepsPer(step);
        float dt = step / parts;
        for (int i = 0; i < parts; i++)
        {
            ApplyPendingForces();
            _world.Step(dt, false);
            _contacts.EndStep();
        }
        WriteBack();
        _syncedTransformVersion = _runtime.TransformVersion;
        _contacts.Deliver(_runtime);
    }

    /// <summary>Length of one Jitter step at the world's physics step (the physics step split to stay within Jitter's limit).</summary>
    internal float SolverStep => _runtime.Time.PhysicsStep / SolverStepsPer(_runtime.Time.PhysicsStep);

    private static int SolverStepsPer(float step) => Math.Max(1, (int)MathF.Ceiling(step / MaxSolverStep - 1e-4f));

    /// <summary>Moves static colliders to their objects and teleports bodies whose objects were moved by code.</summary>
    private void FollowObjects()
    {
        for (int i = 0; i < _staticColliders.Count; i++)
        {
            Collider c = _staticColliders[i];
            Follow(c.Transform, c.StaticBody!, ref c.SyncedPosition, ref c.SyncedRotation);
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            RigidBody body = _bodies[i];
            Follow(body.Transform, body.Body!, ref body.WrittenPosition, ref body.WrittenRotation);
        }
        _syncedTransformVersion = _runtime.TransformVersion;
    }

    /// <summary>Puts <paramref name="jb"/> where its object is, when the object is no longer where the body was last put.</summary>
    private static void Follow(Transform t, JitterBody jb, ref Vector3 lastPosition, ref Quaternion lastRotation)
    {
        Vector3 position = t.Position;
        Quaternion rotation = t.Rotation;
        if (position == lastPosition && rotation == lastRotation) return;
        jb.Position = position.ToJitter();
        jb.Orientation = rotation.ToJitter();
        lastPosition = position;
        lastRotation = rotation;
    }

    private void ApplyPendingForces()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            RigidBody body = _bodies[i];
            if (body.PendingForce == Vector3.Zero && body.PendingTorque == Vector3.Zero) continue;
            JitterBody jb = body.Body!;
            jb.AddForce(body.PendingForce.ToJitter(), true);
            jb.Torque += body.PendingTorque.ToJitter();
        }
    }

    private void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            RigidBody body = _bodies[i];
            body.PendingForce = body.PendingTorque = Vector3.Zero;
            if (body.IsKinematic) continue;
            JitterBody jb = body.Body!;
            Transform t = body.Transform;
            t.Position = jb.Position.ToNumerics();
            t.Rotation = jb.Orientation.ToNumerics();
            // Keep what the transform reads back, so rounding through a parent is not taken for a teleport.
            body.WrittenPosition = t.Position;
            body.WrittenRotation = t.Rotation;
        }
    }
}
