/*
 * Plays the real scenes through taps on the HUD buttons and compares three views of one count: the
 * static ammunition in Variable, the counter text and the magazine plate text. Play opens a scene
 * with the wave already stored, Fire taps and then lets frames pass, and Shown reads a label by
 * its path. The tests rely on the switch order rifle, machine gun, launcher, in which an empty gun
 * is passed over.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>
/// The machine gun's and the launcher's ammunition as a player meets it in the game's own scenes:
/// the on-screen fire control spends it, the HUD's counter and the magazine plate show it, the
/// weapon switch tests it, and a new game fills it.
/// </summary>
public sealed class HeavyAmmoTests
{
    private const string Box = "Canvas/HudPanel/BulletTextHolder/Text";
    private const string Plate = "Canvas/HudPanel/MagazineHolder/RemainingBullets";

    private static ContentWorld Play(string scene = "S2_WaveMode")
    {
        var w = new ContentWorld();
        // Wave 5 is the first that hands out all three weapons.
        w.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 5);
        // The wave number is stored before the scene opens, so it is already there when the scene
        // sets up its weapons.
        w.Open(scene);
        return w;
    }

    private static string Shown(ContentWorld w, string path) => w.Named(path).GetComponent<Text>()!.Value;

    /// <summary>
    /// Steps whole frames after each tap, rounded up: 0.15 s gives 9 frames at 60 a second and 1.6
    /// s gives 96. An interval of 0 steps nothing, leaving the state as the tap left it.
    /// </summary>
    private static void Fire(ContentWorld w, int shots, float apart)
    {
        for (int i = 0; i < shots; i++)
        {
            w.Tap("FireButton");
            w.Host.Step((int)MathF.Ceiling(apart * 60f));
        }
    }

    [Theory]
    [InlineData(1, Constant.MACHINE_GUN, 3, 0.15f, "97")]
    [InlineData(2, Constant.ROCKET_LAUNCHER, 2, 1.6f, "13")]
    public void The_fire_control_spends_what_the_counter_and_the_plate_show(int switches, string code, int shots, float apart, string left)
    {
        ContentWorld w = Play();
        for (int i = 0; i < switches; i++) w.Tap("WeaponSwapButton");
        Assert.Equal(code, GameStatus.CurrentGun);

        Fire(w, shots, apart);

        Assert.Equal(left, Variable.GetCurrentAmmo());
        Assert.Equal(left, Shown(w, Box));
        Assert.Equal(left, Shown(w, Plate));

        // Once round the three weapons: the plate they share shows this one's count again.
        for (int i = 0; i < 3; i++) w.Tap("WeaponSwapButton");
        Assert.Equal(code, GameStatus.CurrentGun);
        Assert.Equal((left, left), (Shown(w, Box), Shown(w, Plate)));
    }

    [Fact]
    public void A_machine_gun_emptied_by_the_fire_control_refuses_to_fire_and_the_switch_skips_it()
    {
        ContentWorld w = Play();
        Variable.MachineGunAmmo = 2;
        w.Tap("WeaponSwapButton");
        // Three taps against two rounds: the last one finds the count at 0 and must not take it
        // below.
        Fire(w, 3, 0.15f);
        Assert.Equal((0, "0", "0"), (Variable.MachineGunAmmo, Shown(w, Box), Shown(w, Plate)));

        // The first tap goes on to the launcher and the second to the rifle. From there the empty
        // machine gun would be next, so the third tap has to land on the launcher, still at its
        // full 15.
        w.Tap("WeaponSwapButton");
        w.Tap("WeaponSwapButton");
        Assert.Equal(Constant.SNIPER, GameStatus.CurrentGun);
        w.Tap("WeaponSwapButton");
        Assert.Equal(Constant.ROCKET_LAUNCHER, GameStatus.CurrentGun);
        Assert.Equal(("15", "15"), (Shown(w, Box), Shown(w, Plate)));
    }

    [Fact]
    public void The_empty_launcher_shows_its_ten_new_rockets_and_is_no_longer_skipped()
    {
        ContentWorld w = Play();
        Variable.BazookaAmmo = 1;
        w.Tap("WeaponSwapButton");
        w.Tap("WeaponSwapButton");
        // With no frames after the tap, the 0 is read before the refill can arrive.
        Fire(w, 1, 0f);
        Assert.Equal(0, Variable.BazookaAmmo);

        w.Host.Step(5 * 60);

        Assert.Equal(("10", "10"), (Shown(w, Box), Shown(w, Plate)));
        // Three taps make a full round only if the launcher counts as loaded; were it still
        // skipped, the third would end on the rifle.
        w.Tap("WeaponSwapButton");
        w.Tap("WeaponSwapButton");
        w.Tap("WeaponSwapButton");
        Assert.Equal(Constant.ROCKET_LAUNCHER, GameStatus.CurrentGun);
    }

    [Theory]
    [InlineData("S2_WaveMode")]
    [InlineData("S3_InfinityMode")]
    public void A_new_game_starts_with_both_weapons_full(string scene)
    {
        ContentWorld w = Play(scene);
        w.Tap("WeaponSwapButton");
        Fire(w, 5, 0.15f);
        // Both counts are static and outlive the scene, so they are left below full here to show
        // that opening it again restores them.
        Variable.BazookaAmmo = 0;

        w.Open(scene);
        Assert.Equal((100, 15), (Variable.MachineGunAmmo, Variable.BazookaAmmo));
        w.Tap("WeaponSwapButton");
        Assert.Equal(("100", "100"), (Shown(w, Box), Shown(w, Plate)));
    }
}
