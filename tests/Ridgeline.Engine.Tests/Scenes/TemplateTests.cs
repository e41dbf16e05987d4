/*
 * Covers templates registered without pooling, from making a copy to removing it. WithRocket
 * registers a rocket with a Probe and a child named Exhaust, and the tests instantiate it by path
 * and compare name, parent and world placement. Delayed destroys are timed by counting steps of a
 * sixtieth of a second. The last two tests check that warming up leaves no objects, colliders or
 * journal entries behind and keeps the current world.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Scenes;

/// <summary>Copies of object templates, and removal after a delay.</summary>
public sealed class TemplateTests
{
    private static TestWorld WithRocket()
    {
        var world = new TestWorld();
        world.Runtime.Templates.Register("Prefab/Rocket", rt =>
        {
            var rocket = new SceneObject(rt, "Rocket");
            rocket.AddComponent(new Probe(world.Journal));
            // Set one unit off the parent's origin, so that a wrong rotation shows up in the
            // child's world position.
            new SceneObject(rt, "Exhaust", rocket).Transform.LocalPosition = new Vector3(0f, 0f, -1f);
            return rocket;
        });
        return world;
    }

    [Fact]
    public void A_copy_is_named_after_the_template_and_placed_where_asked()
    {
        TestWorld world = WithRocket();
        Quaternion rotation = Rotations.Euler(0f, 90f, 0f);

        SceneObject copy = world.Runtime.Instantiate("Prefab/Rocket", new Vector3(5f, 2f, 0f), rotation);

        Assert.Equal("Rocket(Clone)", copy.Name);
        Assert.Same(copy, world.Runtime.Find("Rocket(Clone)"));
        Assert.Equal(new Vector3(5f, 2f, 0f), copy.Transform.Position);
        Assert.True(Rotations.Angle(rotation, copy.Transform.Rotation) < 0.01f);
        // The child follows: local -Z turned by a yaw of 90 degrees points along world -X.
        Vector3 exhaust = copy.FindChild("Exhaust")!.Transform.Position;
        // The expected point is the copy's (5, 2, 0) plus the turned offset (-1, 0, 0); the
        // tolerance absorbs rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(4f, 2f, 0f), exhaust) < 1e-4f, exhaust.ToString());
        // No step has run yet, so neither Start nor Update appears.
        Assert.Equal(new[] { "Create", "Enable" }, world.Journal.Of("Rocket(Clone)"));
    }

    [Fact]
    public void A_copy_under_a_parent_is_placed_in_world_space()
    {
        TestWorld world = WithRocket();
        SceneObject rack = world.Object("Rack");
        // The parent is moved and turned so that a mix-up of spaces cannot pass: (1, 1, 1) taken
        // as a local position would end up near (11.41, 1, 0).
        rack.Transform.Position = new Vector3(10f, 0f, 0f);
        rack.Transform.Rotation = Rotations.Euler(0f, 45f, 0f);
        SceneObject copy = world.Runtime.Instantiate("Prefab/Rocket", new Vector3(1f, 1f, 1f), Quaternion.Identity, rack.Transform);
        Assert.Same(rack, copy.Parent);
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 1f), copy.Transform.Position) < 1e-4f);
        Assert.True(Rotations.Angle(Quaternion.Identity, copy.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void An_unknown_path_is_an_error_naming_it()
    {
        TestWorld world = WithRocket();
        var error = Assert.Throws<KeyNotFoundException>(() => world.Runtime.Instantiate("Prefab/Tank", Vector3.Zero, Quaternion.Identity));
        Assert.Contains("Prefab/Tank", error.Message);
        // TryLoad reports the same unknown path by returning false, where Instantiate throws.
        Assert.False(world.Runtime.Templates.TryLoad("Prefab/Tank", out _));
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_much_game_time()
    {
        TestWorld world = WithRocket();
        SceneObject copy = world.Runtime.Instantiate("Prefab/Rocket", Vector3.Zero, Quaternion.Identity);
        world.Runtime.Destroy(copy, 0.5f);

        // 29 steps are about 0.483 s, short of the delay; the 30th reaches 0.5 s and the copy goes
        // within that step.
        world.Step(29);
        Assert.False(copy.IsDestroyed);
        Assert.NotNull(world.Runtime.Find("Rocket(Clone)"));

        world.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Null(world.Runtime.Find("Rocket(Clone)"));
        Assert.Equal(new[] { "Disable", "Destroy" }, world.Journal.Of("Rocket(Clone)").TakeLast(2));
    }

    [Fact]
    public void Destroy_with_a_delay_freezes_with_the_time_scale()
    {
        TestWorld world = WithRocket();
        SceneObject copy = world.Runtime.Instantiate("Prefab/Rocket", Vector3.Zero, Quaternion.Identity);
        world.Runtime.Destroy(copy, 0.1f);
        // The countdown runs on scaled time. Sixty steps would be a full second at normal scale,
        // ten times the delay, but here they add nothing.
        world.Runtime.Time.Scale = 0f;
        world.Step(60);
        Assert.False(copy.IsDestroyed);
    }

    [Fact]
    public void Preparing_the_templates_builds_and_discards_a_copy_of_each_without_running_a_step()
    {
        TestWorld world = WithRocket();
        // Taken before the warm-up, so the test depends on no fixed number of objects in a fresh
        // world.
        int objects = world.Runtime.ObjectCount;

        world.Runtime.PrepareTemplates();
        // Gives anything left over from the warm-up a chance to wake, update or be removed before
        // the checks.
        world.Step();

        Assert.Equal(objects, world.Runtime.ObjectCount);
        // The build names its object without the (Clone) suffix, so a leftover would be found
        // under this name even if inactive.
        Assert.Null(world.Runtime.FindIncludingInactive("Rocket"));
        // The build adds a Probe, so an empty journal shows that the discarded copy was never
        // woken.
        Assert.Empty(world.Journal);
        Assert.Equal(0, world.Runtime.Physics.ColliderCount);
    }

    [Fact]
    public void The_physics_warm_up_leaves_the_thread_with_its_own_world()
    {
        TestWorld world = WithRocket();

        PhysicsWarmUp.Run();

        // The warm-up must hand Runtime.Current back, or later code on this thread would work on
        // another world.
        Assert.Same(world.Runtime, Runtime.Current);
        Assert.Equal(0, world.Runtime.Physics.ColliderCount);
    }
}
