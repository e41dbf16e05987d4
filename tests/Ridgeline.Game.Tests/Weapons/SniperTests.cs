/*
 * Drives the rifle through a CombatWorld that each test builds for itself: place soldiers, shoot,
 * step time, then read the stored counters, components and panels. Two routes lead to a kill: a
 * head shot at once, or a second body hit, counted in hitCountG on the rifle. Magazine rules are
 * checked by calling FireScript or SniperFire directly. Sniper.bullets and CombatStats are static,
 * so the expected numbers rely on a new world starting with six rounds and zero statistics.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

public sealed class SniperTests
{
    [Fact]
    public void A_head_shot_kills_at_once_and_clears_the_body_count()
    {
        var w = new CombatWorld();
        SceneObject wounded = w.Soldier("Marine_Troop_rifle", x: -3f), target = w.Soldier("Marine_Troop_gun", head: "Bip01 Head1");
        // This body hit on another soldier puts hitCountG at 1, so the later zero proves that the
        // head shot cleared it.
        w.Shoot(w.Rifle, CombatWorld.Body(wounded));
        Assert.Equal(1, w.Rifle.hitCountG);

        w.Shoot(w.Rifle, CombatWorld.Head(target));

        Assert.Equal(0, w.Rifle.hitCountG);
        Assert.Equal(1, w.Stored("EnemiesKilled"));
        Assert.Equal(1, w.Stored("KillCounter"));
        Assert.True(target.GetComponent<AnimationPlayer>()!.IsPlaying("MG_Die_on_belt"));
        Assert.False(target.GetComponent<WaypointMover>()!.IsMoving);
        Assert.All(target.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.False(c.Enabled));
        // One impact for the body shot and one for the head shot.
        Assert.Equal(2, w.Count("Impact(Clone)"));
    }

    [Fact]
    public void The_rifles_body_count_carries_from_one_soldier_to_the_next()
    {
        var w = new CombatWorld();
        SceneObject first = w.Soldier("Marine_Troop_rifle", x: -3f), second = w.Soldier("Marine_Troop_sniper", x: 3f);

        w.Shoot(w.Rifle, CombatWorld.Body(first));
        Assert.True(first.GetComponent<AnimationPlayer>()!.IsPlaying("Fire_standing"));
        Assert.False(first.GetComponent<WaypointMover>()!.IsMoving);
        Assert.True(AttackOn(first));
        Assert.Equal(0, w.Stored("EnemiesKilled"));

        // The first soldier's hit already counts, so this single body hit is the rifle's second
        // and kills a soldier who was unhurt.
        w.Shoot(w.Rifle, CombatWorld.Body(second));
        Assert.Equal(1, w.Stored("EnemiesKilled"));
        Assert.True(second.GetComponent<AnimationPlayer>()!.IsPlaying("Die"));
        Assert.False(AttackOn(second));
        Assert.True(first.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(second.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_miss_spends_a_round_and_an_empty_rifle_is_full_again_on_the_next_frame()
    {
        var w = new CombatWorld();
        w.Aim(new System.Numerics.Vector3(0f, 50f, 20f));
        w.Rifle.FireScript();
        Assert.Equal(5, Sniper.bullets);
        Assert.Equal(1, CombatStats.Shots);
        Assert.Equal(0, CombatStats.Hits);

        Sniper.bullets = 0;
        // With no rounds left the call leaves the count at 0 instead of going negative; the refill
        // to six comes with the next step.
        w.Rifle.FireScript();
        Assert.Equal(0, Sniper.bullets);
        w.Step();
        Assert.Equal(6, Sniper.bullets);
    }

    [Fact]
    public void The_fire_gate_waits_for_the_fire_rate()
    {
        var w = new CombatWorld();
        w.Rifle.fireRate = 1f;
        w.Rifle.SniperFire();
        // No time passes between the two calls, so the second is refused and only one round goes,
        // 6 to 5. Waiting 1.1 s exceeds the 1 s rate and lets the next through.
        w.Rifle.SniperFire();
        Assert.Equal(5, Sniper.bullets);
        w.Seconds(1.1f);
        w.Rifle.SniperFire();
        Assert.Equal(4, Sniper.bullets);
    }

    [Fact]
    public void Empty_while_scoped_lowers_the_scope_and_raises_it_after_the_reload_clip()
    {
        var w = new CombatWorld();
        // The scoped state is set up by hand, as a narrow field of view plus a visible Scope
        // panel, without going through the zoom control.
        w.Eye.GetComponent<Camera>()!.FieldOfView = 20f;
        w.Panel("Scope").SetActive(true);
        Sniper.bullets = 0;

        w.Step();

        Assert.True(w.Rifle.wasZooming);
        Assert.Equal(6, Sniper.bullets);
        w.Seconds(1.1f);
        Assert.False(w.Rifle.wasZooming);
    }

    [Fact]
    public void The_tracer_flies_to_where_the_shot_struck_and_strikes_nothing()
    {
        var w = new CombatWorld();
        SceneObject soldier = w.Soldier("Marine_Troop_rifle");
        w.Shoot(w.Rifle, CombatWorld.Body(soldier));
        w.Step();
        SceneObject tracer = w.Runtime.Find("Tracer(Clone)")!;
        Assert.NotNull(tracer);
        Assert.False(tracer.GetComponent<KitBullet>()!.Strikes);

        // Long enough for the tracer to arrive and vanish. The hit count must still be 1, the
        // shot's own hit, with nothing added by the tracer.
        w.Seconds(0.2f);

        Assert.Null(w.Runtime.Find("Tracer(Clone)"));
        Assert.Equal(0, w.Stored("EnemiesKilled"));
        Assert.Equal(1, w.Rifle.hitCountG);
    }

    /// <summary>
    /// Finds the behaviour by its type name; Single throws if the soldier has none or more than
    /// one, so a changed setup fails loudly.
    /// </summary>
    private static bool AttackOn(SceneObject soldier) => soldier.Components.OfType<Behaviour>().Single(b => b.GetType().Name == "Test").Enabled;
}
