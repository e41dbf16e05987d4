using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Behaviours;

/// <summary>A behaviour that throws never stops the frame for the others.</summary>
public sealed class FailureTests
{
    private sealed class Faulty : Engine.Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
        protected internal override void OnDestroy() => throw new InvalidOperationException("late boom");
    }

    [Fact]
    public void An_exception_in_a_step_is_logged_once_with_the_object_path_and_the_others_run()
    {
        var world = new TestWorld();
        SceneObject squad = world.Object("Squad");
        world.With<Faulty>("Gunner", squad);
        Probe after = world.Probe("After");

        world.Step(3);

        string error = Assert.Single(world.Errors);
        Assert.Contains("Squad/Gunner", error);
        Assert.Contains("OnUpdate", error);
        Assert.Contains("boom", error);
        Assert.Equal(3, after.Updates);
        Assert.Equal(3, world.Runtime.BehaviourFailures);
    }

    [Fact]
    public void A_throwing_destroy_step_does_not_keep_the_others_from_theirs()
    {
        var world = new TestWorld();
        Faulty faulty = world.With<Faulty>("Gunner");
        Probe sibling = faulty.SceneObject.AddComponent(new Probe(world.Journal));
        world.Step();
        world.Runtime.Destroy(faulty.SceneObject);
        world.Step();
        Assert.Contains(world.Errors, e => e.Contains("OnDestroy") && e.Contains("Gunner (destroyed)"));
        Assert.Equal(new[] { "Disable", "Destroy" }, world.Journal.Of("Gunner").TakeLast(2));
        Assert.True(sibling.IsDestroyed);
    }

    [Fact]
    public void A_throwing_routine_stops_and_is_logged_with_its_owner()
    {
        var world = new TestWorld();
        Plain owner = world.With<Plain>("Owner");
        Routine routine = owner.StartRoutine(ThrowAfterAFrame());
        world.Step(3);
        Assert.False(routine.IsRunning);
        Assert.Contains("Owner", Assert.Single(world.Errors));
    }

    private static System.Collections.IEnumerator ThrowAfterAFrame()
    {
        yield return null;
        throw new InvalidOperationException("routine boom");
    }
}
