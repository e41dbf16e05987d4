/*
 * Checks that exceptions thrown by steps, routines and click handlers are caught by the runtime,
 * logged and counted while everything else goes on. Small behaviours throw on purpose, the world
 * is stepped, and the tests compare two records: world.Errors, where repeats of one failure make a
 * single line, and BehaviourFailures, which counts every throw.
 */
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
        // Added after the gunner, so its updates come after the throwing one in each frame.
        Probe after = world.Probe("After");

        world.Step(3);

        string error = Assert.Single(world.Errors);
        Assert.Contains("Squad/Gunner", error);
        Assert.Contains("OnUpdate", error);
        Assert.Contains("boom", error);
        Assert.Equal(3, after.Updates);
        // Three frames make three failures, though only one line was logged.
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
        // OnUpdate has already logged a line of its own, so the destroy failure is searched for
        // rather than expected alone. By then the path carries the destroyed mark.
        Assert.Contains(world.Errors, e => e.Contains("OnDestroy") && e.Contains("Gunner (destroyed)"));
        // The journal files entries under the object's name, so these are the sibling probe's
        // steps; its last two must come through although Faulty, added first, throws.
        Assert.Equal(new[] { "Disable", "Destroy" }, world.Journal.Of("Gunner").TakeLast(2));
        Assert.True(sibling.IsDestroyed);
    }

    [Fact]
    public void A_throwing_routine_stops_and_is_logged_with_its_owner()
    {
        var world = new TestWorld();
        Plain owner = world.With<Plain>("Owner");
        Routine routine = owner.StartRoutine(ThrowAfterAFrame());
        // The first frame resumes the routine and makes it throw; the two further frames would log
        // again if it were still scheduled.
        world.Step(3);
        Assert.False(routine.IsRunning);
        Assert.Contains("Owner", Assert.Single(world.Errors));
    }

    private sealed class FailsOnce : Engine.Behaviour
    {
        protected internal override void OnStart() => throw new InvalidOperationException("start boom");
    }

    [Fact]
    public void Short_lived_objects_failing_alike_are_one_line_all_counted_and_none_kept_alive()
    {
        var world = new TestWorld();
        // The objects are made in a separate method so that no local variable here can keep them
        // alive through the collection.
        WeakReference[] gone = SpawnFailingAndDestroy(world, 2000);
        // Destruction finishes at the end of a frame, so the runtime lets go of the objects only
        // after this step.
        world.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Contains("start boom", Assert.Single(world.Errors));
        Assert.Equal(2000, world.Runtime.BehaviourFailures);
        Assert.DoesNotContain(gone, w => w.IsAlive);
    }

    private static WeakReference[] SpawnFailingAndDestroy(TestWorld world, int count)
    {
        var made = new WeakReference[count];
        for (int i = 0; i < count; i++)
        {
            SceneObject obj = world.Object("Short" + i);
            obj.AddComponent<FailsOnce>();
            made[i] = new WeakReference(obj);
        }
        // Runs OnStart on each object, giving one failure per object before they are destroyed.
        world.Step();
        foreach (WeakReference w in made) world.Runtime.Destroy((SceneObject)w.Target!);
        return made;
    }

    [Fact]
    public void A_failing_click_handler_is_one_line_per_handler_and_every_call_is_counted()
    {
        var world = new TestWorld();
        Button button = world.Object("Fire").AddComponent<Button>();
        int others = 0;
        button.AddClick(() => throw new InvalidOperationException("click boom"));
        button.AddClick(() => throw new ArgumentException("other boom"));
        button.AddClick(() => others++);
        world.Step();

        // Two of the three handlers throw on each click: 60 clicks give 120 failures but two log
        // lines, and the third handler still runs 60 times.
        for (int i = 0; i < 60; i++) button.Click();

        Assert.Equal(2, world.Errors.Count);
        Assert.Contains(world.Errors, e => e.Contains("click boom") && e.Contains("Fire"));
        Assert.Equal(120, world.Runtime.BehaviourFailures);
        Assert.Equal(60, others);
    }

    private static System.Collections.IEnumerator ThrowAfterAFrame()
    {
        yield return null;
        throw new InvalidOperationException("routine boom");
    }
}
