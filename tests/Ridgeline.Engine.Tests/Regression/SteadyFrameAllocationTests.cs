using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Audio;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Regression;

/// <summary>
/// Once play is under way, the engine's ways of reaching game code make no garbage: messages and
/// timed calls by name, walks over children and components, colliders switched by the tree,
/// sounds at a point. Counted on this thread only, so tests running beside it do not count.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    private sealed class Soldier : Engine.Behaviour
    {
        public int Hits, Volleys;
        public void ResetHits() => Hits = 0;
        public void Volley() => Volleys++;
    }

    private sealed class Field : Engine.Behaviour
    {
        public SceneObject? Squad;
        public AudioClip? Shot;
        public int Walked;

        protected internal override void OnUpdate()
        {
            SceneObject squad = Squad!;
            squad.SendMessage(nameof(Soldier.ResetHits));
            foreach (Transform child in squad.Transform.Children)
            {
                foreach (Component component in child.SceneObject.Components)
                    if (component is Soldier soldier && !soldier.IsInvoking(nameof(Soldier.Volley))) soldier.Invoke(nameof(Soldier.Volley), 0.1f);
                Walked++;
            }
            squad.SetCollidersEnabled(Time.FrameCount % 2 == 0, includeInactive: true);
            if (Time.FrameCount % 10 == 0) Runtime.Audio.PlayClipAtPoint(Shot!, Vector3.One);
        }
    }

    [Fact]
    public void Messages_timed_calls_walks_and_sounds_at_a_point_make_no_garbage_in_steady_frames()
    {
        var world = new TestWorld(level: LogLevel.Warning);
        SceneObject squad = world.Object("Squad");
        var soldiers = new List<Soldier>();
        for (int i = 0; i < 4; i++) soldiers.Add(world.With<Soldier>("Soldier", squad));
        Field field = world.With<Field>("Field");
        field.Squad = squad;
        field.Shot = Sounds.Lasting(0.25f);
        // The first frames grow the lists that play fills (timed calls, sounds at a point) to their size.
        world.Step(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(4 * 360, field.Walked);
        Assert.All(soldiers, s => Assert.InRange(s.Volleys, 40, 60));
    }

    // A wave the scene builds switched off: bone-like boxes under tagged soldiers, and a crate
    // that no body has touched yet; a ball above it falls once the measured frames begin.
    private static SceneDefinition Battlefield() => new("Battlefield", rt =>
    {
        var wave = new SceneObject(rt, "Wave");
        for (int i = 0; i < 6; i++)
        {
            var soldier = new SceneObject(rt, "Soldier", wave) { Tag = "Enemy" };
            soldier.Transform.Position = new Vector3(i * 2f, 1f, 10f);
            new SceneObject(rt, "Head", soldier).AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) });
            soldier.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1.8f, 0.5f) });
        }
        wave.SetActive(false);
        new SceneObject(rt, "Crate").AddComponent(new BoxCollider { Size = Vector3.One });
        var ball = new SceneObject(rt, "Ball");
        ball.Transform.Position = new Vector3(0f, 3.5f, 0f);
        ball.AddComponent(new SphereCollider { Radius = 0.25f });
        ball.AddComponent(new RigidBody { UseGravity = false });
    });

    [Fact]
    public void A_wave_switched_on_for_the_first_time_and_a_first_touch_make_no_garbage()
    {
        // As the game does at its start: the narrow phase's helpers for this thread are made before play.
        PhysicsWarmUp.Run();
        var world = new TestWorld(new BuildList(Battlefield()), LogLevel.Warning);
        Runtime runtime = world.Runtime;
        runtime.Scenes.LoadImmediately("Battlefield");
        world.Step(60);
        RigidBody ball = runtime.Find("Ball")!.GetComponent<RigidBody>()!;
        SceneObject wave = runtime.FindIncludingInactive("Wave")!;
        int colliders = runtime.Physics.ColliderCount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        wave.SetActive(true);
        ball.UseGravity = true;
        world.Step(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(colliders + 12, runtime.Physics.ColliderCount);
        Assert.Equal(6, runtime.FindAllWithTag("Enemy").Count);
        Assert.InRange(ball.Transform.Position.Y, 0.7f, 0.8f);
    }
}
