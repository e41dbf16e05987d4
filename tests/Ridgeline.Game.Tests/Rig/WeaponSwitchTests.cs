/*
 * Checks how the weapon handler picks, shows and fires guns. The guns stand in a fixed order of
 * sniper rifle, machine gun and rocket launcher, and a switch walks on from the current one,
 * wrapping at the end and passing over weapons without ammunition. The handler's index, the static
 * weapon code, the active gun object and the HUD must agree after each switch. Tests set the
 * static ammunition counters after building the world, because they steer which gun comes next.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Rig;

public sealed class WeaponSwitchTests
{
    private static RigWorld World() => new(s => s.SetInt("WavePoints", 1));

    /// <summary>
    /// Each case starts from the sniper rifle. With both counters at 0 the walk wraps back to it,
    /// with only rockets it skips the machine gun, and with cartridges it stops at the machine gun,
    /// the one weapon without a zoom button.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Constant.SNIPER, true, "∞")]
    [InlineData(0, 4, Constant.ROCKET_LAUNCHER, true, "4")]
    [InlineData(7, 0, Constant.MACHINE_GUN, false, "7")]
    public void The_switch_lands_on_the_next_weapon_with_ammunition(int cartridges, int rockets, string code, bool zoomButton, string ammoText)
    {
        var w = World();
        (Variable.MachineGunAmmo, Variable.BazookaAmmo) = (cartridges, rockets);
        w.Handler.SwitchGun();
        Assert.Equal(code, GameStatus.CurrentGun);
        // This array must keep the order of the handler's guns, as its position is compared with
        // GunIndex and used to pick the active gun.
        int index = Array.IndexOf(new[] { Constant.SNIPER, Constant.MACHINE_GUN, Constant.ROCKET_LAUNCHER }, code);
        Assert.Equal(index, w.Handler.GunIndex);
        for (int i = 0; i < 3; i++) Assert.Equal(i == index, w.Gun(i).SceneObject.ActiveSelf);
        Assert.Equal(zoomButton, w.Hud.FindChild("ZoomButton")!.ActiveSelf);
        Assert.Equal(ammoText, w.Hud.FindChild("BulletTextHolder/Text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void An_index_outside_the_list_puts_every_gun_away_and_keeps_the_gun_in_hand()
    {
        var w = World();
        Gun before = w.Handler.CurrentGun!;
        w.Handler.SwitchGun(5);
        Assert.All(w.Handler.Guns, g => Assert.False(g.SceneObject.ActiveSelf));
        // The current gun and index still name the old weapon although its object is hidden, so
        // callers cannot read visibility from them.
        Assert.Same(before, w.Handler.CurrentGun);
        Assert.Equal(0, w.Handler.GunIndex);
    }

    [Fact]
    public void The_last_cartridge_switches_the_weapon_one_second_later()
    {
        var w = World();
        Variable.MachineGunAmmo = 1;
        // With no rockets left, the automatic switch can only wrap round to the sniper rifle.
        Variable.BazookaAmmo = 0;
        w.Handler.SwitchGun();
        Assert.Equal(Constant.MACHINE_GUN, GameStatus.CurrentGun);
        w.Seconds(0.5f);
        w.Handler.Shoot();
        Assert.Equal(0, Variable.MachineGunAmmo);
        // The checks at 0.9 and 1.1 seconds after the shot bracket the delay of one second.
        w.Seconds(0.9f);
        Assert.Equal(Constant.MACHINE_GUN, GameStatus.CurrentGun);
        w.Seconds(0.2f);
        Assert.Equal(Constant.SNIPER, GameStatus.CurrentGun);
    }

    [Fact]
    public void The_c_key_switches_and_an_empty_weapon_does_not_fire()
    {
        var w = World();
        Variable.BazookaAmmo = 0;
        w.Input.Press(Key.C);
        w.Step(2);
        Assert.Equal(Constant.MACHINE_GUN, GameStatus.CurrentGun);
        Variable.MachineGunAmmo = 0;
        w.Seconds(0.5f);
        w.Handler.Shoot();
        // The wait before this shot equals the one before the shot that does fire in the test
        // above, so the full magazine of 5 is due to the empty counter.
        Assert.Equal(5, w.Gun(1).AmmoIn);
    }

    [Fact]
    public void The_zoom_control_leaves_the_machine_gun_unscoped()
    {
        var w = World();
        w.Handler.SwitchGun();
        GameplayControls.Zoom();
        Assert.False(w.Gun(1).Zooming);
        // Both switches depend on the world starting with cartridges and rockets; an empty counter
        // would make the handler skip the gun this test asks for.
        w.Handler.SwitchGun();
        GameplayControls.Zoom();
        Assert.True(w.Gun(2).Zooming);
        w.Step(3);
        Assert.False(w.Gun(2).SceneObject.FindChild("Mesh06")!.ActiveSelf);
    }
}
