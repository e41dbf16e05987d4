/*
 * Covers the player's health, death and reset, and the ammunition counters. The game code is
 * reached through static members, so each test first builds a world to give them fresh state, then
 * sets values directly and calls the rule under test. Health is the fill amount of the HUD bar,
 * and the death check reads it and switches the HUD panels and the gun in hand.
 */
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Rig;

public sealed class PlayerHealthTests
{
    private static RigWorld World() => new(s => s.SetInt("WavePoints", 1));

    [Theory]
    [InlineData(0.05f, -0.12f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.001f, 0f, true)]
    public void The_death_check_kills_only_an_empty_health_bar(float fill, float change, bool alive)
    {
        var w = World();
        w.HealthBar.FillAmount = fill;
        // The change alone does not decide death; CheckDie does that from the bar. In the first
        // case 0.05 - 0.12 would be -0.07.
        PlayerHealth.Change(change);
        PlayerStatus.CheckDie();
        Assert.Equal(alive, PlayerStatus.IsPlayerAlive);
        Assert.Equal((alive, alive, !alive, alive), (w.Hud.ActiveSelf, w.Panel("Dot").ActiveSelf, w.Panel("DiedText").ActiveSelf, w.Handler.CurrentGun!.Active));
        // The bar must stop at exactly 0 and not keep the negative remainder. A living player's
        // fill is left unchecked.
        if (!alive) Assert.Equal(0f, w.HealthBar.FillAmount);
    }

    [Fact]
    public void Death_hides_the_scope_and_a_second_check_changes_nothing_more()
    {
        var w = World();
        w.Panel("Scope").SetActive(true);
        w.HealthBar.FillAmount = 0f;
        PlayerStatus.CheckDie();
        // The second call finds the player already dead, and the state must stay as the first call
        // left it.
        PlayerStatus.CheckDie();
        Assert.False(w.Panel("Scope").ActiveSelf);
        Assert.False(PlayerStatus.IsPlayerAlive);
        Assert.True(w.Panel("DiedText").ActiveSelf);
    }

    [Fact]
    public void Reset_brings_the_player_back_with_the_rifle_in_hand_and_out_of_cover()
    {
        var w = World();
        w.HealthBar.FillAmount = 0f;
        PlayerStatus.CheckDie();
        // Cover and weapon are moved off their defaults first, so the assertions show that Reset
        // restores them and does not merely leave them alone.
        Player.Hiding = true;
        GameStatus.CurrentGun = Constant.ROCKET_LAUNCHER;
        PlayerStatus.Reset();
        Assert.True(PlayerStatus.IsPlayerAlive);
        Assert.Equal((1f, Constant.SNIPER, false), (w.HealthBar.FillAmount, GameStatus.CurrentGun, Player.Hiding));
        Assert.Equal((true, false, false, true), (w.Panel("Dot").ActiveSelf, w.Panel("DiedText").ActiveSelf, w.Panel("Scope").ActiveSelf, w.Handler.CurrentGun!.Active));
    }
}

public sealed class AmmunitionTests
{
    // The counters live in a world's record.
    private readonly GameWorld _world = new();

    /// <summary>
    /// The rows cover the last round (1 to 0), an already empty counter that stays at 0, and the
    /// sniper rifle, which uses up neither counter. The weapon not in hand must keep its count.
    /// </summary>
    [Theory]
    [InlineData(Constant.MACHINE_GUN, 1, 5, 0, 5)]
    [InlineData(Constant.MACHINE_GUN, 0, 5, 0, 5)]
    [InlineData(Constant.ROCKET_LAUNCHER, 40, 1, 40, 0)]
    [InlineData(Constant.ROCKET_LAUNCHER, 40, 0, 40, 0)]
    [InlineData(Constant.SNIPER, 40, 5, 40, 5)]
    public void A_shot_takes_one_from_the_weapon_in_hand_and_never_below_zero(string gun, int cartridges, int rockets, int cartridgesAfter, int rocketsAfter)
    {
        GameStatus.CurrentGun = gun;
        (Variable.MachineGunAmmo, Variable.BazookaAmmo) = (cartridges, rockets);
        Variable.DecreaseAmmo();
        Assert.Equal((cartridgesAfter, rocketsAfter), (Variable.MachineGunAmmo, Variable.BazookaAmmo));
    }

    [Fact]
    public void Rewards_stop_at_the_caps_and_refuse_negative_amounts()
    {
        (Variable.MachineGunAmmo, Variable.BazookaAmmo) = (95, 14);
        Variable.AddMachineGunAmmo(20);
        Variable.AddBazookAmmo(3);
        // The counter is already at 100 here. A plain int sum with int.MaxValue would wrap to a
        // negative number and slip under the cap, so the addition has to guard against overflow.
        Variable.AddMachineGunAmmo(int.MaxValue);
        // 95 + 20 is cut to 100 and 14 + 3 to 15.
        Assert.Equal((100, 15), (Variable.MachineGunAmmo, Variable.BazookaAmmo));
        Assert.Throws<ArgumentOutOfRangeException>(() => Variable.AddBazookAmmo(-1));
    }

    /// <summary>
    /// The sniper rifle shows an infinity sign because it has no counter, and an unknown weapon
    /// code gives an empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(Constant.SNIPER, "∞")]
    [InlineData(Constant.MACHINE_GUN, "37")]
    [InlineData(Constant.ROCKET_LAUNCHER, "9")]
    [InlineData("XYZ", "")]
    public void The_counter_text_follows_the_weapon_in_hand(string gun, string text)
    {
        (Variable.MachineGunAmmo, Variable.BazookaAmmo) = (37, 9);
        GameStatus.CurrentGun = gun;
        Assert.Equal(text, Variable.GetCurrentAmmo());
    }
}
