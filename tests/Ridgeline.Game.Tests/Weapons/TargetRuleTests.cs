/*
 * Shoots tagged targets with the rifle, machine gun and launcher and checks how many hits each
 * needs and what is left behind. The scene number given to CombatWorld matters: scene 3 is used
 * for the survival rules, and the default world for the wave rules. Hits are counted on the weapon
 * and not on the target, and removal happens in a later frame than the hit, so the tests look both
 * before and after a step.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>Tanks, drones, enemy rockets and health packs, as each weapon treats them.</summary>
public sealed class TargetRuleTests
{
    /// <summary>
    /// The last number is the hits needed: five for either gun, one for the launcher, the same for
    /// tanks and drones.
    /// </summary>
    public static TheoryData<string, string, int> Vehicles => new()
    {
        { "rifle", "Tank", 5 }, { "rifle", "Drone", 5 },
        { "machine gun", "Tank", 5 }, { "machine gun", "Drone", 5 },
        { "launcher", "Tank", 1 }, { "launcher", "Drone", 1 },
    };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void A_wave_mode_vehicle_burns_on_its_last_hit_and_goes_on_the_next_frame(string weapon, string tag, int hits)
    {
        var w = new CombatWorld();
        SceneObject vehicle = w.Target(tag, tag);
        RayWeapon gun = Pick(w, weapon);
        // Starts at 1 to stop one hit short: four shots for a gun, none for the launcher. The
        // flames must therefore come from the shot after the loop.
        for (int i = 1; i < hits; i++) w.Shoot(gun, vehicle.Transform.Position);
        Assert.Equal(0, w.Count(CombatWorld.FlamesName + "(Clone)"));

        w.Shoot(gun, vehicle.Transform.Position);
        Assert.Equal(1, w.Count(CombatWorld.FlamesName + "(Clone)"));
        // The vehicle outlives the fatal shot within the same frame; the step below is what takes
        // it away.
        Assert.True(vehicle.ActiveSelf);
        w.Step();

        Assert.False(vehicle.ActiveSelf);
        // The counter must return to zero, or the next vehicle would need fewer hits. The wave
        // score stays untouched by a vehicle.
        Assert.Equal(0, gun.hitCounter);
        Assert.Equal(0, w.Stored("CurrentScore"));
    }

    [Fact]
    public void The_vehicle_count_belongs_to_the_weapon_across_tanks_and_drones()
    {
        var w = new CombatWorld();
        SceneObject tank = w.Target("Tank", "Tank", x: -3f), drone = w.Target("Drone", "Drone", x: 3f);
        for (int i = 0; i < 4; i++) w.Shoot(w.Rifle, tank.Transform.Position);
        // Four hits on the tank and one on the drone make five, so the drone goes after a single
        // hit while the tank stays.
        w.Shoot(w.Rifle, drone.Transform.Position);
        w.Step();
        Assert.False(drone.ActiveSelf);
        Assert.True(tank.ActiveSelf);
    }

    [Fact]
    public void A_survival_vehicle_kill_burns_twice_counts_one_kill_and_pays_thirty_points()
    {
        var w = new CombatWorld(scene: 3);
        GameStatus.InfinityMode = true;
        SceneObject tank = w.Target("Tank", "Tank");
        for (int i = 0; i < 5; i++) w.Shoot(w.Rifle, tank.Transform.Position);
        // Two flames here, against one for the same kill in the wave mode.
        Assert.Equal(2, w.Count(CombatWorld.FlamesName + "(Clone)"));
        Assert.Equal(1, GameStatus.Killed);
        Assert.Equal(30, w.Stored("CurrentPoints"));
        Assert.False(tank.GetComponent<BoxCollider>()!.Enabled);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void A_rocket_shot_down_explodes_once_in_the_wave_mode_and_twice_in_the_survival_mode(int scene, int explosions)
    {
        var w = new CombatWorld(scene);
        SceneObject rocket = w.Target("Rocket(Clone)", "Rocket");
        w.Shoot(w.Rifle, rocket.Transform.Position);
        Assert.Equal(explosions, w.Count(CombatWorld.ExplosionName + "(Clone)"));
        // The rocket still exists right after the hit, and is gone within the next 0.1 s.
        Assert.False(rocket.IsDestroyed);
        w.Seconds(0.1f);
        Assert.True(rocket.IsDestroyed);
    }

    /// <summary>
    /// The fill is capped at 1: 0.6 + 0.5 = 1.1 and 0.89 + 0.5 = 1.39 both end at 1. At 0.95
    /// nothing is added, yet the pack is still used up.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.95f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0.89f, 1f)]
    public void A_health_pack_heals_half_below_nine_tenths_and_goes_either_way(float before, float after)
    {
        var w = new CombatWorld(scene: 3);
        w.HealthBar.FillAmount = before;
        SceneObject pack = w.Target("HealthPack", "HealthPack");
        w.Shoot(w.MachineGun, pack.Transform.Position);
        w.Step();
        Assert.Equal(after, w.HealthBar.FillAmount, 3);
        Assert.True(pack.IsDestroyed);
    }

    [Fact]
    public void A_health_pack_in_the_wave_mode_is_only_a_box()
    {
        var w = new CombatWorld();
        w.HealthBar.FillAmount = 0.5f;
        SceneObject pack = w.Target("HealthPack", "HealthPack");
        w.Shoot(w.Rifle, pack.Transform.Position);
        w.Step();
        // Neither healed nor consumed: the fill stays at 0.5 and the pack remains after the step.
        Assert.Equal(0.5f, w.HealthBar.FillAmount, 3);
        Assert.False(pack.IsDestroyed);
    }

    /// <summary>
    /// Any name other than the two guns yields the launcher, so a new weapon needs its own arm here
    /// or its rows would run with the launcher.
    /// </summary>
    internal static RayWeapon Pick(CombatWorld w, string weapon) => weapon switch
    {
        "rifle" => w.Rifle,
        "machine gun" => w.MachineGun,
        _ => w.Launcher,
    };
}
