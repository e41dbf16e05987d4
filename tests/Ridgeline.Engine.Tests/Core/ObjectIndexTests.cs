/*
 * Checks that the runtime's lookups by name and tag agree with the scene after renames, activation
 * changes, reparenting and destruction. Each test builds a small hierarchy in a fresh TestWorld,
 * changes it and queries the runtime straight away. No test steps a frame, so a lookup that caught
 * up only at the end of a frame would fail here. Find and the tag lookups see objects that are
 * active in the hierarchy, while FindIncludingInactive also sees hidden ones.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Core;

/// <summary>Lookups by name and tag follow every change to the scene at once.</summary>
public sealed class ObjectIndexTests
{
    [Fact]
    public void Rename_and_retag_move_the_object_between_keys()
    {
        var world = new TestWorld();
        SceneObject soldier = world.Object("Soldier");
        soldier.Tag = "Enemy";

        soldier.Name = "Sniper";
        soldier.Tag = "Boss";

        Assert.Null(world.Runtime.Find("Soldier"));
        Assert.Same(soldier, world.Runtime.Find("Sniper"));
        Assert.Null(world.Runtime.FindWithTag("Enemy"));
        Assert.Same(soldier, world.Runtime.FindWithTag("Boss"));
        // Names match by exact case.
        Assert.Null(world.Runtime.Find("sniper"));
    }

    [Fact]
    public void Deactivating_a_parent_hides_it_and_its_children_until_it_comes_back()
    {
        var world = new TestWorld();
        SceneObject squad = world.Object("Squad");
        SceneObject soldier = world.Object("Soldier", squad);
        soldier.Tag = "Enemy";

        squad.SetActive(false);
        Assert.Null(world.Runtime.Find("Squad"));
        // The soldier's own active flag was not touched; it is hidden because its parent is
        // inactive.
        Assert.Null(world.Runtime.Find("Soldier"));
        Assert.Null(world.Runtime.FindWithTag("Enemy"));
        Assert.Same(soldier, world.Runtime.FindIncludingInactive("Soldier"));

        // Changes made while hidden show once the object is back.
        soldier.Name = "Medic";
        soldier.Tag = "Friend";
        // Coming back must list the soldier under the name and tag it has now, not those it had
        // when it was hidden.
        squad.SetActive(true);
        Assert.Same(soldier, world.Runtime.Find("Medic"));
        Assert.Same(soldier, world.Runtime.FindWithTag("Friend"));
        Assert.Null(world.Runtime.FindWithTag("Enemy"));
        // The old name has to be gone from the lookup that ignores activity too, or a stale key
        // would survive the rename.
        Assert.Null(world.Runtime.FindIncludingInactive("Soldier"));
    }

    [Fact]
    public void A_child_deactivated_alone_hides_only_itself()
    {
        var world = new TestWorld();
        SceneObject squad = world.Object("Squad");
        SceneObject soldier = world.Object("Soldier", squad);
        soldier.SetActive(false);
        Assert.Same(squad, world.Runtime.Find("Squad"));
        Assert.Null(world.Runtime.Find("Soldier"));
        soldier.SetActive(true);
        Assert.Same(soldier, world.Runtime.Find("Soldier"));
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_hides_and_back_out_shows()
    {
        var world = new TestWorld();
        SceneObject hidden = world.Object("Hidden");
        hidden.SetActive(false);
        SceneObject soldier = world.Object("Soldier");
        soldier.Tag = "Enemy";

        // The soldier stays active itself, so moving it is enough to change its activity in the
        // hierarchy and drop it from the tag lookup.
        soldier.Transform.SetParent(hidden.Transform);
        Assert.Null(world.Runtime.FindWithTag("Enemy"));
        Assert.False(soldier.ActiveInHierarchy);

        // A null parent makes the object a root again, which is why it must also turn up in Roots.
        soldier.Transform.SetParent(null);
        Assert.Same(soldier, world.Runtime.FindWithTag("Enemy"));
        Assert.Contains(soldier, world.Runtime.Roots);
    }

    [Fact]
    public void Destroyed_objects_leave_every_lookup_at_once_and_later_renames_do_not_bring_them_back()
    {
        var world = new TestWorld();
        SceneObject squad = world.Object("Squad");
        SceneObject soldier = world.Object("Soldier", squad);
        soldier.Tag = "Enemy";
        // Destroying the squad takes its child along, and both leave the lookups before any frame
        // has ended.
        world.Runtime.Destroy(squad);

        Assert.Null(world.Runtime.Find("Squad"));
        Assert.Null(world.Runtime.FindIncludingInactive("Soldier"));
        Assert.Empty(world.Runtime.FindAllWithTag("Enemy"));
        // Setting the name and tag of a destroyed object does not throw, but it must not enter the
        // object under the new keys.
        soldier.Name = "Ghost";
        soldier.Tag = "Ghost";
        Assert.Null(world.Runtime.Find("Ghost"));
        Assert.Null(world.Runtime.FindWithTag("Ghost"));
        Assert.Equal(0, world.Runtime.ObjectCount);
    }

    [Fact]
    public void Same_named_objects_are_found_oldest_first_and_all_by_tag()
    {
        var world = new TestWorld();
        SceneObject first = world.Object("Drum");
        SceneObject second = world.Object("Drum");
        first.Tag = "Explosive";
        second.Tag = "Explosive";
        Assert.Same(first, world.Runtime.Find("Drum"));
        // The order is checked as well: the older object comes first, as it does for Find.
        Assert.Equal(new[] { first, second }, world.Runtime.FindAllWithTag("Explosive"));

        world.Runtime.Destroy(first);
        // With the oldest gone, the next one of the same name takes its place.
        Assert.Same(second, world.Runtime.Find("Drum"));
        Assert.Equal(new[] { second }, world.Runtime.FindAllWithTag("Explosive"));
    }

    [Fact]
    public void Child_paths_find_inactive_children_but_not_destroyed_ones()
    {
        var world = new TestWorld();
        SceneObject hud = world.Object("Hud");
        SceneObject panel = world.Object("HudPanel", hud);
        SceneObject bar = world.Object("HealthBar", panel);
        // FindChild walks the hierarchy by path and passes through an inactive panel, unlike the
        // runtime's Find.
        panel.SetActive(false);
        Assert.Same(bar, hud.FindChild("HudPanel/HealthBar"));
        Assert.Null(hud.FindChild("HudPanel/Nothing"));
        world.Runtime.Destroy(bar);
        Assert.Null(hud.FindChild("HudPanel/HealthBar"));
    }

    [Fact]
    public void Parenting_under_a_descendant_is_misuse()
    {
        var world = new TestWorld();
        SceneObject parent = world.Object("Parent");
        SceneObject child = world.Object("Child", parent);
        // Either move would close a loop in the hierarchy, and walking up the parents would then
        // never reach a root.
        Assert.Throws<ArgumentException>(() => parent.Transform.SetParent(child.Transform));
        Assert.Throws<ArgumentException>(() => parent.Transform.SetParent(parent.Transform));
        Assert.Throws<ArgumentNullException>(() => parent.Name = null!);
    }
}
