using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ridgeline.Engine;

/// <summary>
/// Runs every kind of collider against every other, with and without bodies and triggers, in a
/// throwaway world: the physics library's contact code is generic over the pair of shapes, and each
/// pair is otherwise compiled in the frame of its first touch (the first bullet to reach the
/// player, the first shell to land), and the narrow phase makes its working heap on the first deep one. The calling thread's world is its own again afterwards.
/// </summary>
public static class PhysicsWarmUp
{
    /// <summary>Runs the collider pairs once; the thread's current world, if any, is current again afterwards.</summary>
    public static void Run()
    {
        Runtime? current = Runtime.HasCurrent ? Runtime.Current : null;
        var scratch = new Runtime(new RuntimeOptions { Headless = true, Log = new Log(LogLevel.Error, new CaptureLogSink()) });
        try
        {
            var ground = new SceneObject(scratch, "Ground");
            ground.Transform.Position = new Vector3(-20f, 0f, -20f);
            ground.AddComponent<TerrainCollider>().SetHeights(new float[9, 9], 5f);
            Func<SceneObject, Collider>[] kinds =
            [
                o => o.AddComponent(new BoxCollider { Size = Vector3.One }),
                o => o.AddComponent(new SphereCollider { Radius = 0.5f }),
                o => o.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f }),
            ];
            float x = -15f;
            foreach (Func<SceneObject, Collider> still in kinds)
            foreach (Func<SceneObject, Collider> falling in kinds)
            foreach (bool trigger in new[] { false, true })
            {
                var rest = new SceneObject(scratch, "Rest");
                rest.Transform.Position = new Vector3(x, 1f, 0f);
                still(rest);
                var drop = new SceneObject(scratch, "Drop");
                drop.Transform.Position = new Vector3(x, 2.6f, 0f);
                falling(drop).IsTrigger = trigger;
                drop.AddComponent<RigidBody>();
                x += 1.6f;
            }
            var host = new HeadlessHost(scratch);
            for (int i = 0; i < 40; i++)
            {
                host.Step();
                scratch.Physics.Raycast(new Ray(new Vector3(-15f + i * 0.7f, 10f, 0f), -Vector3.UnitY), 20f, out _);
            }
            SolveDeepContact();
        }
        finally
        {
            current?.MakeCurrent();
        }
    }

    // Two boxes deep in each other take the narrow phase's slow path, which makes its working heap
    // (35 kB) once for the thread; the pairs above may all come to rest without it, and a shell
    // landing hard in play would then make it in its frame.
    private static void SolveDeepContact()
    {
        var box = new BoxShape(1f);
        JQuaternion turn = JQuaternion.Identity;
        JVector at = JVector.Zero, near = new(0.1f, 0f, 0f);
        NarrowPhase.MprEpa(box, box, turn, turn, at, near, out _, out _, out _, out _);
    }
}
