using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Ridgeline.Engine;

/// <summary>
/// Jitter grows its working lists (contacts and islands to solve, spare arbiters, the
/// broadphase's free nodes) the first time a world needs them, so a world's first touches in play
/// would allocate. A new world plays a small scene of its own once, at the parking lot, and takes
/// it away again: its lists are then as large as play needs before play begins.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Touches at once, and broadphase leaves coming and going, the world makes room for.</summary>
    private const int ReservedTouches = 128, ReservedLeaves = 64;

    private void ReserveCapacity()
    {
        JitterBody floor = _world.CreateRigidBody();
        floor.MotionType = MotionType.Static;
        floor.Position = ParkingLot;
        floor.AddShape(new BoxShape(ReservedTouches * 2f, 1f, 2f));
        var resting = new JitterBody[ReservedTouches];
        for (int i = 0; i < resting.Length; i++)
        {
            JitterBody body = resting[i] = _world.CreateRigidBody();
            body.Position = ParkingLot + new JVector(i * 2f - ReservedTouches, 0.99f, 0f);
            body.AddShape(new BoxShape(1f));
        }
        for (int i = 0; i < 3; i++) _world.Step(MaxSolverStep, false);
        foreach (JitterBody body in resting) _world.Remove(body);
        _world.Remove(floor);

        var leaves = new JitterBody[ReservedLeaves];
        for (int i = 0; i < leaves.Length; i++)
        {
            leaves[i] = _world.CreateRigidBody();
            leaves[i].MotionType = MotionType.Static;
            leaves[i].Position = ParkingLot + new JVector(i * 2f, 0f, 0f);
            leaves[i].AddShape(new SphereShape(0.5f));
        }
        foreach (JitterBody leaf in leaves) _world.Remove(leaf);
        _world.Step(MaxSolverStep, false);
    }
}
