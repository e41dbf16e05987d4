/*
 * Checks how copies of a template registered with pooled: true are reused. WithPuff registers a
 * parent and child that each carry a Probe, and Copy instantiates that template. Destroying a copy
 * puts it to sleep, and the next Copy takes the same object again, which the tests prove by
 * reference. The journal written by the probes gives the order of lifecycle calls, and
 * Template.Copies counts the copies built so far, including those since destroyed.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Scenes;

/// <summary>Pooled templates: a destroyed copy waits, inactive, and comes back as the next copy, made new and woken as a new one.</summary>
public sealed class TemplatePoolTests
{
    private const string Path = "Prefab/Puff";

    /// <summary>
    /// A lifetime of 0 leaves the copies without a timed end.
    /// </summary>
    private static TestWorld WithPuff(float lifetime = 0f)
    {
        var world = new TestWorld();
        world.Runtime.Templates.Register(Path, rt =>
        {
            var puff = new SceneObject(rt, "Puff");
            puff.AddComponent(new Probe(world.Journal));
            new SceneObject(rt, "Smoke", puff).AddComponent(new Probe(world.Journal));
            // The delayed destroy is part of the build, so it must apply to every later use of a
            // copy as well, although the build is not run again for those.
            if (lifetime > 0f) rt.Destroy(puff, lifetime);
            return puff;
        }, pooled: true);
        return world;
    }

    private static SceneObject Copy(TestWorld world, Vector3 at = default) => world.Runtime.Instantiate(Path, at, Quaternion.Identity);

    [Fact]
    public void A_destroyed_copy_waits_inactive_and_comes_back_placed_enabled_and_started_again()
    {
        TestWorld world = WithPuff();
        SceneObject first = Copy(world);
        world.Step();
        Assert.Equal(new[] { "Create", "Enable", "Start", "Update" }, world.Journal.Of("Puff(Clone)").Take(4));

        // Destroying takes effect at once for a pooled copy: before any step it is inactive and
        // Find no longer returns it, yet IsDestroyed stays false.
        world.Runtime.Destroy(first);
        Assert.False(first.ActiveInHierarchy);
        Assert.False(first.IsDestroyed);
        Assert.Null(world.Runtime.Find("Puff(Clone)"));
        world.Step();
        Assert.Equal("Disable", world.Journal.Of("Puff(Clone)").Last());
        Assert.Equal("Disable", world.Journal.Of("Smoke").Last());

        // Cleared so that the journal's first entries belong to the second use.
        world.Journal.Clear();
        SceneObject second = Copy(world, new Vector3(3f, 0f, 0f));
        Assert.Same(first, second);
        // The suffix is not added a second time on reuse.
        Assert.Equal("Puff(Clone)", second.Name);
        Assert.Equal(new Vector3(3f, 0f, 0f), second.Transform.Position);
        Assert.Same(second, world.Runtime.Find("Puff(Clone)"));
        world.Step();
        // No second create: each behaviour, a child's too, puts back what play changed before it is enabled, and no update comes before its start.
        Assert.Equal(new[] { "Reuse", "Enable", "Start", "Update" }, world.Journal.Of("Puff(Clone)").Take(4));
        Assert.Equal(new[] { "Reuse", "Enable", "Start", "Update" }, world.Journal.Of("Smoke").Take(4));
        Assert.Equal(1, world.Runtime.Templates.Load(Path).Copies);
    }

    [Fact]
    public void Each_copy_taken_again_ends_itself_after_the_lifetime_its_build_gave_and_no_earlier_call_survives()
    {
        TestWorld world = WithPuff(lifetime: 0.5f);
        SceneObject first = Copy(world);
        // Two calls are now pending on this copy, 0.5 s from the build and 0.2 s from here. At
        // sixty steps a second, 13 steps are about 0.217 s, so only the shorter one has come due.
        world.Runtime.Destroy(first, 0.2f);
        world.Step(13);
        Assert.False(first.ActiveSelf);

        SceneObject again = Copy(world);
        Assert.Same(first, again);
        // Twenty steps are about 0.333 s, past the 0.2 s delay if it were counted again. In total
        // 33 steps have run since the first copy, so its own half-second call would also have
        // fired by now had it survived.
        world.Step(20);
        // The build's half second is armed again; the fifth-of-a-second call ended with the first flight.
        Assert.True(again.ActiveSelf);
        // That makes 31 steps since reuse, about 0.517 s, just past the half second.
        world.Step(11);
        Assert.False(again.ActiveSelf);
        Assert.False(again.IsDestroyed);
    }

    [Fact]
    public void A_copy_destroyed_outright_with_its_parent_is_never_taken_again()
    {
        TestWorld world = WithPuff();
        SceneObject rack = world.Object("Rack");
        SceneObject first = world.Runtime.Instantiate(Path, Vector3.Zero, Quaternion.Identity, rack.Transform);
        world.Runtime.Destroy(first);
        // The copy is already waiting when its former parent is destroyed, and it is destroyed
        // along with that parent. The pool must then pass over it and build a new one.
        world.Runtime.Destroy(rack);
        world.Step();
        Assert.True(first.IsDestroyed);

        SceneObject fresh = Copy(world);
        Assert.NotSame(first, fresh);
        Assert.Null(fresh.Parent);
        // The count includes the destroyed copy, so it is 2 although one is left.
        Assert.Equal(2, world.Runtime.Templates.Load(Path).Copies);
    }

    [Fact]
    public void Destroying_a_copy_twice_returns_it_once()
    {
        TestWorld world = WithPuff();
        SceneObject first = Copy(world);
        world.Runtime.Destroy(first);
        world.Runtime.Destroy(first);
        Assert.Same(first, Copy(world));
        // Had the second destroy pooled the object again, this call would return it while it is
        // already in use.
        Assert.NotSame(first, Copy(world));
    }

    [Fact]
    public void Preparing_fills_the_pool_with_copies_woken_once_and_asleep_and_waits_for_an_open_construction_scope()
    {
        TestWorld world = WithPuff();
        Template puffs = world.Runtime.Templates.Load(Path);
        world.Runtime.Prepare(puffs, 2);
        Assert.Equal(2, puffs.Copies);
        Assert.Null(world.Runtime.Find("Puff(Clone)"));
        // Created and enabled, then asleep before any start or update.
        Assert.Equal(new[] { "Create", "Enable", "Disable", "Create", "Enable", "Disable" }, world.Journal.Of("Puff(Clone)"));

        SceneObject taken = Copy(world);
        world.Step();
        Assert.Equal(2, puffs.Copies);
        Assert.True(taken.ActiveSelf);

        // The number is how many copies should be waiting, not how many to add. One is in use and
        // one waits, so a single copy is built and the total becomes 3.
        world.Runtime.Prepare(puffs, 2);
        Assert.Equal(3, puffs.Copies);
        using (world.Runtime.BeginConstruction())
        {
            world.Runtime.Prepare(puffs, 4);
            Assert.Equal(3, puffs.Copies);
        }
        // The request is carried out when the scope closes: one copy in use plus four waiting make
        // 5.
        Assert.Equal(5, puffs.Copies);

        Template plain = world.Runtime.Templates.Register("Prefab/Plain", rt => new SceneObject(rt, "Plain"));
        // This template was registered without pooling, so preparing it builds nothing that is
        // kept.
        world.Runtime.Prepare(plain, 3);
        Assert.Equal(0, plain.Copies);
    }
}
