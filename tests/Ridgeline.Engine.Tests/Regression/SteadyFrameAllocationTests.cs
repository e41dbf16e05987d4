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
}
