/*
 * Fires the machine gun, launcher and rifle at targets built in a CombatWorld and checks kills,
 * ammunition and rewards. Most tests first set the counters one step short of an event, such as
 * GameStatus.Killed at 7 or a hit count just below the lethal one, so that a single shot triggers
 * it. Scene 3 selects the survival rules, under which the eighth kill refills both heavy guns. The
 * two data tables hold the rounds before and after that refill.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>
/// Hit counts belong to the weapon and not to the soldier, so several tests hit one soldier and see
/// another one die.
/// </summary>
public sealed class MachineGunAndLauncherTests
{
    [Theory]
    [InlineData("Marine_Troop_rifle", "Marine_Troop_rifle", true)]
    [InlineData("Marine_Troop_rifle", "Marine_Troop_sniper", false)]
    [InlineData("Marine_Troop_gun", "Marine_Troop_gun", true)]
    public void The_machine_gun_counts_body_hits_per_soldier_kind(string first, string second, bool secondDies)
    {
        var w = new CombatWorld();
        SceneObject a = w.Soldier(first, x: -3f), b = w.Soldier(second, x: 3f);
        w.Shoot(w.MachineGun, CombatWorld.Body(a));
        w.Shoot(w.MachineGun, CombatWorld.Body(b));
        // One hit landed on each soldier. Two of the same kind share a count, which reaches 2 and
        // kills the second man; a rifleman and a sniper are counted apart, so both stay at 1 and
        // live.
        Assert.Equal(secondDies ? 1 : 0, w.Stored("EnemiesKilled"));
        Assert.Equal(!secondDies, b.GetComponent<BoxCollider>()!.Enabled);
        // Kills by the machine gun leave this counter alone, while a rifle kill in the survival
        // test below raises it to 1.
        Assert.Equal(0, w.Stored("KillCounter"));
    }

    [Fact]
    public void An_unknown_soldier_name_shows_the_impact_and_nothing_more()
    {
        var w = new CombatWorld();
        SceneObject stranger = w.Soldier("Marine_Troop_officer");
        w.Shoot(w.MachineGun, CombatWorld.Body(stranger));
        // A second hit would kill a known kind, so two are fired to show that this name is not
        // counted at all.
        w.Shoot(w.MachineGun, CombatWorld.Body(stranger));
        Assert.Equal(2, w.Count("Impact(Clone)"));
        Assert.Equal(0, w.Stored("EnemiesKilled"));
        Assert.True(stranger.GetComponent<WaypointMover>()!.IsMoving);
    }

    [Fact]
    public void The_machine_gun_stays_empty_after_a_hundred_rounds()
    {
        var w = new CombatWorld();
        w.Aim(new System.Numerics.Vector3(0f, 50f, 20f));
        // One shot more than the hundred rounds held, so the last is fired on an empty gun. The
        // second that follows shows that, unlike the launcher, it gets no refill.
        for (int i = 0; i < 101; i++) w.MachineGun.FireScript();
        w.Seconds(1f);
        Assert.Equal(0, w.MachineGun.bullets);
    }

    [Fact]
    public void A_rocket_kills_any_soldier_kind_with_one_hit()
    {
        var w = new CombatWorld();
        SceneObject soldier = w.Soldier("Marine_Troop_sniper");
        w.Shoot(w.Launcher, CombatWorld.Body(soldier));
        Assert.Equal(1, w.Stored("EnemiesKilled"));
        Assert.True(soldier.GetComponent<AnimationPlayer>()!.IsPlaying("Die"));
        Assert.Equal(1, w.Count("Impact(Clone)"));
    }

    [Fact]
    public void The_empty_launcher_takes_ten_rockets_once_its_last_shot_is_silent()
    {
        var w = new CombatWorld();
        // 4410 samples at 44100 a second make a shot sound of 0.1 s, which sets how long the
        // refill has to wait.
        w.Launcher.fireClip = new AudioClip("shot", new float[4410], 1, 44100);
        w.Aim(new System.Numerics.Vector3(0f, 50f, 20f));
        for (int i = 0; i < 15; i++) w.Launcher.FireScript();
        Assert.Equal(0, w.Launcher.bullets);
        // One step is shorter than the sound, so the launcher must still be empty; 0.2 s outlasts
        // it and brings ten rockets, not the full fifteen.
        w.Step();
        Assert.Equal(0, w.Launcher.bullets);
        w.Seconds(0.2f);
        Assert.Equal(10, w.Launcher.bullets);
    }

    /// <summary>
    /// The reward is 20 rounds and 3 rockets, capped at 100 and 15. From 50 and 10 it gives 70 and
    /// 13; from 85 and 13 the sums 105 and 16 are cut to 100 and 15.
    /// </summary>
    public static TheoryData<string, int, int, int, int> TankKillBonus => new()
    {
        // weapon, machine gun before, launcher before, machine gun after, launcher after
        { "machine gun", 85, 13, 100, 15 },
        { "machine gun", 100, 14, 100, 15 },
        { "machine gun", 50, 10, 70, 13 },
        { "launcher", 95, 12, 100, 15 },
        { "launcher", 100, 11, 100, 14 },
    };

    // The weapons' rounds are the HUD's counters, so the reward is paid once, within the caps,
    // and the count it leaves is the one the HUD shows and the next shot spends.
    [Theory]
    [MemberData(nameof(TankKillBonus))]
    public void The_eighth_survival_kill_on_a_tank_refills_both_guns_once(string weapon, int gunBefore, int launcherBefore, int gunAfter, int launcherAfter)
    {
        var w = new CombatWorld(scene: 3);
        GameStatus.Killed = 7;
        SceneObject tank = w.Target("Tank", "Tank");
        RayWeapon shooter = TargetRuleTests.Pick(w, weapon);
        // The HUD counter follows the gun in hand, so the shooter is made current before the text
        // is compared with its count.
        GameStatus.CurrentGun = shooter is MGun ? Constant.MACHINE_GUN : Constant.ROCKET_LAUNCHER;
        // Leaves the tank one hit from destruction: the machine gun's fifth hit finishes it, the
        // launcher's first.
        shooter.hitCountTank = weapon == "launcher" ? 0 : 4;
        w.MachineGun.bullets = gunBefore;
        w.Launcher.bullets = launcherBefore;
        // The shot itself spends a round before the reward is paid.
        shooter.Bullets++;

        w.Shoot(shooter, tank.Transform.Position);

        Assert.Equal(8, GameStatus.Killed);
        Assert.Equal((gunAfter, launcherAfter), (w.MachineGun.bullets, w.Launcher.bullets));
        int inHand = shooter.Bullets;
        Assert.Equal(inHand.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Panel("HudPanel").FindChild("BulletTextHolder/Text")!.GetComponent<Text>()!.Value);
        // Time passes so that a repeated payment would show. In the row that ends at 70, a second
        // reward would make it 90, and the next shot would not leave 69.
        w.Seconds(2f);
        shooter.FireScript();
        Assert.Equal(inHand - 1, shooter.Bullets);
    }

    /// <summary>
    /// The reward is the same as for a tank, 20 rounds and 3 rockets within the caps: 90 and 11
    /// become 100 and 14.
    /// </summary>
    public static TheoryData<string, int, int, int, int> SoldierKillBonus => new()
    {
        { "machine gun", 85, 13, 100, 15 },
        { "machine gun", 90, 11, 100, 14 },
        { "machine gun", 100, 15, 100, 15 },
        { "launcher", 95, 12, 100, 15 },
        { "launcher", 99, 11, 100, 14 },
    };

    [Theory]
    [MemberData(nameof(SoldierKillBonus))]
    public void The_eighth_survival_soldier_kill_refills_both_guns(string weapon, int gunBefore, int launcherBefore, int gunAfter, int launcherAfter)
    {
        var w = new CombatWorld(scene: 3);
        GameStatus.Killed = 7;
        SceneObject soldier = w.Soldier("Soldier", tag: "Soldier");
        RayWeapon shooter = TargetRuleTests.Pick(w, weapon);
        // The machine gun needs two body hits, so one is credited beforehand; a rocket kills with
        // its first.
        if (shooter is MGun gun) gun.hitCount = 1;
        w.MachineGun.bullets = gunBefore;
        w.Launcher.bullets = launcherBefore;
        shooter.Bullets++;

        w.Shoot(shooter, CombatWorld.Body(soldier));

        Assert.Equal(8, GameStatus.Killed);
        Assert.Equal(10, w.Stored("CurrentPoints"));
        Assert.Equal(1, w.Stored("EnemyKilledInf"));
        Assert.Equal(gunAfter, w.MachineGun.bullets);
        Assert.Equal(launcherAfter, w.Launcher.bullets);
        // The body stays for a while after the death and is gone after about three seconds.
        w.Seconds(3.1f);
        Assert.True(soldier.IsDestroyed);
    }

    [Fact]
    public void A_survival_soldier_dies_on_the_rifles_second_hit_on_any_soldier_and_drops_a_pack_on_the_twelfth_kill()
    {
        var w = new CombatWorld(scene: 3);
        GameStatus.Killed = 11;
        w.HealthBar.FillAmount = 0.5f;
        SceneObject first = w.Soldier("Soldier", x: -3f, tag: "Soldier"), second = w.Soldier("Soldier", x: 3f, tag: "Soldier");
        // The first hit only raises the rifle's count. The second lands on the other soldier and
        // kills him, although he was untouched until then.
        w.Shoot(w.Rifle, CombatWorld.Body(first));
        Assert.Equal(11, GameStatus.Killed);
        w.Shoot(w.Rifle, CombatWorld.Body(second));
        Assert.Equal(12, GameStatus.Killed);
        Assert.Equal(1, w.Stored("KillCounter"));
        Assert.Equal(2, w.Count("Impact(Clone)"));
        // The kill counter went from 11 to 12, which is the kill that leaves a pack.
        Assert.Equal(1, w.Count("HealthPack(Clone)"));
    }
}
