/*
 * Fires the heavy weapons at soldiers and explosives and checks what the hits leave behind: stored
 * counters, switched-off components and spawned objects. The soldier tests use CombatWorld, which
 * hands out soldiers, aim points and weapons directly. The rocket test opens a full scene instead
 * and goes through the gun handler and the fire button.
 */
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;
using Ridgeline.Game.Tests.Weapons;

namespace Ridgeline.Game.Tests.Regression;

public sealed class WeaponFaultTests
{
    // A head is a bone tagged "Head" below the soldier: it counts through the soldier it belongs to.
    [Theory]
    [InlineData("machine gun", 1, false)]
    [InlineData("machine gun", 2, true)]
    [InlineData("launcher", 1, true)]
    public void Heavy_weapon_hits_on_a_living_soldiers_head_wound_and_kill(string weapon, int shots, bool dies)
    {
        var w = new CombatWorld();
        SceneObject soldier = w.Soldier("Marine_Troop_rifle");
        RayWeapon gun = weapon == "launcher" ? w.Launcher : w.MachineGun;
        // The first machine gun hit only wounds and the second kills, while one rocket is enough.
        for (int i = 0; i < shots; i++) w.Shoot(gun, CombatWorld.Head(soldier));
        Assert.Equal(dies ? 1 : 0, w.Stored("EnemiesKilled"));
        // The soldier stops walking even when he survives the hit; only death also disables his
        // Test component.
        Assert.False(soldier.GetComponent<WaypointMover>()!.IsMoving);
        Assert.Equal(!dies, soldier.GetComponent<Test>()!.Enabled);
        // Each shot leaves an impact of its own, so two shots must leave two.
        Assert.Equal(shots, w.Count("Impact(Clone)"));
    }

    [Fact]
    public void The_last_kill_unlocks_the_next_wave_though_the_weapon_is_put_away_within_the_second()
    {
        var w = new CombatWorld(before: s =>
        {
            s.SetInt(DataList.WAVE_POINTS, 1);
            s.SetInt(DataList.CURRENT_SCORE, 10);
        });
        SceneObject soldier = w.Soldier("Marine_Troop_rifle");
        w.Step();
        w.Shoot(w.MachineGun, CombatWorld.Body(soldier));
        w.Shoot(w.MachineGun, CombatWorld.Body(soldier));
        // The gun is switched off right after the fatal shot, so whatever the kill still has to do
        // must not depend on the gun staying active. The 1.5 s that follow give it time: the score
        // goes from 10 to 15 and the next wave unlocks.
        w.MachineGun.SceneObject.SetActive(false);
        w.Seconds(1.5f);
        Assert.Equal(15, w.Stored("CurrentScore"));
        Assert.Equal(1, w.Stored("UnlockedLevelIndex"));
    }

    [Fact]
    public void The_launchers_rocket_flies_and_sets_off_the_explosive_it_strikes()
    {
        var world = new ContentWorld();
        world.Open(SceneNames.InfinityMode);
        Runtime rt = world.Runtime;
        SceneObject rig = rt.FindWithTag("Player")!;
        GunHanddle handler = rig.GetComponent<GunHanddle>()!;
        handler.SwitchGun(2);
        GameStatus.CurrentGun = Constant.ROCKET_LAUNCHER;
        world.Host.Step();
        Camera view = Camera.Main(rt)!;
        // The target must be in plain sight, since the rocket is fired straight along the view.
        CapsuleCollider drum = VisibleExplosive(rt, view.Transform.Position);
        view.Transform.LookAt(drum.SceneObject.Transform.TransformPoint(drum.Center));
        DynamicButtonClick.Instance!.Shoot();

        bool rocketSeen = false;
        Assert.True(world.Host.RunUntil(() =>
        {
            // Looked for on every frame, because the rocket may be gone again by the time the
            // explosive goes off.
            rocketSeen |= rt.Find("BazookaRocket(Clone)") is { Tag: "BazookaRocket" };
            // A disabled collider is the sign that the explosive has gone off.
            return !drum.Enabled;
        }, 180), "the explosive is still whole");
        Assert.True(rocketSeen);
    }

    /// <summary>
    /// Returns the first explosive whose collider is the nearest thing hit by a ray from the eye to
    /// its centre. The player's own colliders are passed over, as the ray starts among them. With
    /// none in view it throws, so a bad setup is not mistaken for a rocket that missed.
    /// </summary>
    private static CapsuleCollider VisibleExplosive(Runtime rt, Vector3 eye)
    {
        foreach (SceneObject drum in rt.FindAllWithTag(Tags.Drum))
        {
            CapsuleCollider capsule = drum.GetComponent<CapsuleCollider>()!;
            Vector3 centre = drum.Transform.TransformPoint(capsule.Center);
            if (rt.Physics.Raycast(new Ray(eye, Vector3.Normalize(centre - eye)), float.PositiveInfinity, out RaycastHit hit, c => c.OwnerObject.Tag == "Player")
                && hit.Collider == capsule) return capsule;
        }
        throw new Xunit.Sdk.XunitException("no explosive in sight of the post");
    }
}
