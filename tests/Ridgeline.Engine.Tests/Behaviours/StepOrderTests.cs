/*
 * Pins down when each step of a behaviour runs, from creation to destruction. Probes write their
 * steps into the world's shared journal, which tests read whole, by object or by step, and often
 * clear so that only the steps under test remain. Create and Enable come as soon as a behaviour is
 * added to an active object, unless a construction scope holds them back. Start waits for a frame,
 * and the last steps wait for the end of one.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Behaviours;

/// <summary>The order of a behaviour's steps, as the XML doc of Behaviour states it.</summary>
public sealed class StepOrderTests
{
    [Fact]
    public void A_frame_runs_start_update_late_physics_gui_in_that_order()
    {
        var world = new TestWorld();
        world.Probe("A");
        Assert.Equal(new[] { "Create", "Enable" }, world.Journal.Of("A"));

        world.Step();

        // One 1/60 s frame holds no whole 0.02 s physics step yet.
        Assert.Equal(new[] { "Create", "Enable", "Start", "Update", "LateUpdate", "Gui" }, world.Journal.Of("A"));
        world.Journal.Clear();
        world.Step();
        // Two frames add up to 0.033 s, enough for one physics step of 0.02 s, which runs after
        // LateUpdate. Start does not come again.
        Assert.Equal(new[] { "Update", "LateUpdate", "PhysicsStep", "Gui" }, world.Journal.Of("A"));
    }

    [Fact]
    public void Behaviours_run_in_the_order_they_started()
    {
        var world = new TestWorld();
        world.Probe("B");
        world.Probe("A");
        world.Step();
        // The names are out of alphabetical order on purpose, so sorting by name would fail here.
        Assert.Equal(new[] { "B", "A" }, world.Journal.Step("Update"));
    }

    [Fact]
    public void An_object_created_mid_frame_starts_on_the_next_frame()
    {
        var world = new TestWorld();
        Probe spawner = world.Probe("Spawner");
        // Guarded by the update count, so a single object is spawned although the hook runs every
        // frame.
        spawner.WhenUpdated = p => { if (p.Updates == 1) world.Probe("Late"); };

        world.Step();
        Assert.Equal(new[] { "Create", "Enable" }, world.Journal.Of("Late"));

        world.Step();
        // Late gets a physics step in its first full frame, because physics time builds up for the
        // world and not per object.
        Assert.Equal(new[] { "Create", "Enable", "Start", "Update", "LateUpdate", "PhysicsStep", "Gui" }, world.Journal.Of("Late"));
    }

    [Fact]
    public void An_object_created_in_a_start_step_starts_on_the_next_frame()
    {
        var world = new TestWorld();
        world.Probe("Spawner").WhenStarted = _ => world.Probe("Child");
        world.Step();
        // The child is made while start steps are being run, and it must not join that same round.
        Assert.DoesNotContain("Start", world.Journal.Of("Child"));
        world.Step();
        Assert.Contains("Start", world.Journal.Of("Child"));
    }

    [Fact]
    public void Behaviours_built_in_a_construction_scope_see_the_whole_graph_in_create()
    {
        var world = new TestWorld();
        SceneObject? seenSibling = null;
        Probe? seenChildProbe = null;
        using (world.Runtime.BeginConstruction())
        {
            Probe first = world.Probe("First");
            // This hook runs when the scope closes, so it can find "Second" although that object
            // is made after the hook is set.
            first.WhenCreated = p => { seenSibling = world.Runtime.Find("Second"); seenChildProbe = p.GetComponentInChildren<Probe>() is Probe own && own != p ? own : null; };
            world.Probe("Second");
            SceneObject child = world.Object("Child", first.SceneObject);
            child.AddComponent(new Probe(world.Journal));
            // Nothing has been created while the scope is open; closing it runs Create and then
            // Enable for one behaviour after another, in the order they were added.
            Assert.Empty(world.Journal);
        }

        Assert.NotNull(seenSibling);
        Assert.Equal(new[] { "First.Create", "First.Enable", "Second.Create", "Second.Enable", "Child.Create", "Child.Enable" }, world.Journal);
    }

    [Fact]
    public void A_nested_construction_scope_waits_for_the_outermost_one()
    {
        var world = new TestWorld();
        using (world.Runtime.BeginConstruction())
        {
            using (world.Runtime.BeginConstruction()) world.Probe("Inner");
            // Closing the inner scope must release nothing, as the outer one may still be adding
            // to the graph.
            Assert.Empty(world.Journal);
        }
        Assert.Equal(new[] { "Create", "Enable" }, world.Journal.Of("Inner"));
    }

    [Fact]
    public void Toggling_enabled_calls_enable_and_disable_at_once_and_start_only_once()
    {
        var world = new TestWorld();
        Probe probe = world.Probe("A");
        world.Step();
        world.Journal.Clear();

        probe.Enabled = false;
        Assert.Equal(new[] { "Disable" }, world.Journal.Of("A"));
        world.Step();
        // A whole frame passes without a new entry: a disabled behaviour gets no per-frame steps.
        Assert.Equal(new[] { "Disable" }, world.Journal.Of("A"));

        probe.Enabled = true;
        world.Step();
        // Enable comes from the setter, before the frame. Start is missing because it already ran
        // in the first frame.
        Assert.Equal(new[] { "Disable", "Enable", "Update", "LateUpdate", "PhysicsStep", "Gui" }, world.Journal.Of("A"));
    }

    [Fact]
    public void A_behaviour_disabled_before_it_could_start_starts_when_next_enabled()
    {
        var world = new TestWorld();
        Probe probe = world.Probe("A");
        probe.Enabled = false;
        world.Step(2);
        Assert.Equal(new[] { "Create", "Enable", "Disable" }, world.Journal.Of("A"));

        probe.Enabled = true;
        world.Step();
        // Start was still owed, so it comes in the first frame after enabling. Only the first six
        // entries matter; the rest of that frame is cut off.
        Assert.Equal(new[] { "Create", "Enable", "Disable", "Enable", "Start", "Update" }, world.Journal.Of("A").Take(6));
    }

    [Fact]
    public void A_behaviour_added_disabled_is_created_but_neither_enabled_nor_started()
    {
        var world = new TestWorld();
        SceneObject obj = world.Object("A");
        // The flag is set before adding, so the behaviour never passes through an enabled state.
        obj.AddComponent(new Probe(world.Journal) { Enabled = false });
        world.Step();
        Assert.Equal(new[] { "Create" }, world.Journal.Of("A"));
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_is_created_only_when_the_object_activates()
    {
        var world = new TestWorld();
        SceneObject obj = world.Object("A");
        obj.SetActive(false);
        obj.AddComponent(new Probe(world.Journal));
        world.Step();
        // Even Create is held back while the object is inactive, and a frame does not change that.
        Assert.Empty(world.Journal);

        obj.SetActive(true);
        Assert.Equal(new[] { "Create", "Enable" }, world.Journal.Of("A"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_stops_their_routines()
    {
        var world = new TestWorld();
        Probe parent = world.Probe("Parent");
        Probe child = world.Probe("Child", parent.SceneObject);
        world.Step();
        Routine routine = child.StartRoutine(Forever());
        world.Journal.Clear();

        parent.SceneObject.SetActive(false);

        // The steps run inside SetActive, parent before child, without waiting for a frame.
        Assert.Equal(new[] { "Parent.Disable", "Child.Disable" }, world.Journal);
        Assert.False(routine.IsRunning);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        // The child keeps its own flag; only its state in the hierarchy follows the parent. That
        // flag is what lets it come back with the parent below.
        Assert.True(child.SceneObject.ActiveSelf);
        world.Step();
        Assert.Equal(2, world.Journal.Count);

        parent.SceneObject.SetActive(true);
        Assert.Equal(new[] { "Parent.Disable", "Child.Disable", "Parent.Enable", "Child.Enable" }, world.Journal);
        // Reactivation enables the behaviours again but does not revive a routine that was
        // stopped.
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_child_deactivated_on_its_own_stays_inactive_when_its_parent_comes_back()
    {
        var world = new TestWorld();
        SceneObject parent = world.Object("Parent");
        Probe child = world.Probe("Child", parent);
        child.SceneObject.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.False(child.SceneObject.ActiveInHierarchy);
        // The child's own switch accounts for the only Disable; turning the parent off and on adds
        // no entries for it.
        Assert.Equal(new[] { "Create", "Enable", "Disable" }, world.Journal.Of("Child"));
    }

    [Fact]
    public void Destroying_removes_from_lookups_at_once_and_runs_last_steps_at_the_end_of_the_frame()
    {
        var world = new TestWorld();
        Probe parent = world.Probe("Parent");
        Probe child = world.Probe("Child", parent.SceneObject);
        Probe killer = world.Probe("Killer");
        world.Step();
        world.Journal.Clear();
        bool goneAtOnce = false;
        // Destroys the parent in the middle of the update round. Lookups must lose it and its
        // child at once, while their Disable steps are still to come.
        killer.WhenUpdated = _ =>
        {
            world.Runtime.Destroy(parent.SceneObject);
            goneAtOnce = world.Runtime.Find("Parent") == null && world.Runtime.Find("Child") == null;
            Assert.Empty(world.Journal.Step("Disable"));
        };

        world.Step();

        Assert.True(goneAtOnce);
        Assert.True(parent.IsDestroyed && child.IsDestroyed && child.SceneObject.IsDestroyed);
        // Destroyed before their turn: they get no more per-frame steps, only the last two.
        Assert.Equal(new[] { "Update", "Disable", "Destroy" }, world.Journal.Of("Parent"));
        // Both started before the killer, so their Update had already run when it destroyed them;
        // LateUpdate and the later frame steps are gone.
        Assert.Equal(new[] { "Update", "Disable", "Destroy" }, world.Journal.Of("Child"));
        Assert.DoesNotContain(world.Runtime.Roots, r => r.Name == "Parent");
        // Destroying the parent took the child along, leaving only the killer's object.
        Assert.Equal(1, world.Runtime.ObjectCount);
    }

    [Fact]
    public void Destroying_a_single_behaviour_keeps_its_object()
    {
        var world = new TestWorld();
        Probe probe = world.Probe("A");
        Plain other = probe.SceneObject.AddComponent<Plain>();
        world.Step();
        world.Journal.Clear();

        world.Runtime.Destroy(probe);
        // Component lookup drops the behaviour before any frame has run, although its Disable and
        // Destroy steps wait for the next one.
        Assert.Null(probe.SceneObject.GetComponent<Probe>());
        world.Step();

        Assert.Equal(new[] { "Disable", "Destroy" }, world.Journal.Of("A"));
        Assert.Same(other, probe.SceneObject.GetComponent<Plain>());
        Assert.Same(probe.SceneObject, world.Runtime.Find("A"));
    }

    [Fact]
    public void A_behaviour_never_created_gets_no_last_steps()
    {
        var world = new TestWorld();
        SceneObject obj = world.Object("A");
        // Keeps the probe from getting its Create step, and without that step it is owed no
        // Disable or Destroy.
        obj.SetActive(false);
        obj.AddComponent(new Probe(world.Journal));
        world.Runtime.Destroy(obj);
        world.Step();
        Assert.Empty(world.Journal);
    }

    [Fact]
    public void Destroying_a_child_then_its_parent_counts_each_object_once()
    {
        var world = new TestWorld();
        SceneObject parent = world.Object("Parent");
        SceneObject child = world.Object("Child", parent);
        world.Object("Bystander");

        world.Runtime.Destroy(child);
        world.Runtime.Destroy(parent);
        // Three objects less two leaves the bystander. The child goes first and must not be
        // counted again when its parent's destruction covers the children; the frame that finishes
        // the work must not change the count either.
        Assert.Equal(1, world.Runtime.ObjectCount);
        world.Step();
        Assert.Equal(1, world.Runtime.ObjectCount);
    }

    /// <summary>
    /// Never ends by itself, so a routine running it can only stop because something stopped it.
    /// </summary>
    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
