/*
 * Attaches the HUD's timed components to panels of a CombatWorld, lets game time run and checks
 * which panels are active afterwards. The checks sit just before and just after each change, so
 * they pin down its timing as well as its outcome. Panels the world does not supply are built by
 * the tests under the canvas or under the completed panel. Modes and stored numbers are set before
 * the component or panel that reads them goes live.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>The HUD notices that fade and chain, the death notice's way to the game-over screen and the result screens' buttons.</summary>
public sealed class NoticeAndResultTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_weapons_notice_hands_over_to_the_tank_notice_in_the_wave_mode_only(bool survival, bool handsOver)
    {
        var w = new CombatWorld();
        GameStatus.InfinityMode = survival;
        SceneObject hud = w.Panel("HudPanel"), weapons = hud.FindChild("WeaponInfo")!, tank = hud.FindChild("TankInfo")!;
        // The tank notice and the swap button start hidden, so finding them active later proves
        // that the fading notice switched them on.
        tank.SetActive(false);
        hud.FindChild("WeaponSwapButton")!.SetActive(false);
        weapons.AddComponent(new Toast());
        // After five seconds the notice is still up and the aiming dot hidden; the sixth second
        // carries it past its end.
        w.Seconds(5f);
        Assert.True(weapons.ActiveSelf);
        Assert.False(w.Panel("Dot").ActiveSelf);

        w.Seconds(1f);

        Assert.False(weapons.ActiveSelf);
        // The tank notice depends on the mode, whereas the swap button and the dot come back in
        // both.
        Assert.Equal(handsOver, tank.ActiveSelf);
        Assert.True(hud.FindChild("WeaponSwapButton")!.ActiveSelf);
        Assert.True(w.Panel("Dot").ActiveSelf);
    }

    [Theory]
    [InlineData(3, 2, 3)]
    [InlineData(7, 6, 6)]
    [InlineData(2, 2, 2)]
    public void A_faded_message_records_the_wave_reached_and_opens_the_wave_list(int wave, int reachedBefore, int reachedAfter)
    {
        var w = new CombatWorld(before: s =>
        {
            s.SetInt("WavePoints", wave);
            s.SetInt("UnlockedIndex", reachedBefore);
        });
        SceneObject message = w.Panel("HudPanel").FindChild("DroneInfo")!;
        message.AddComponent(new FadeOut());
        w.Seconds(6f);
        // The stored index rises to the wave played, from 2 to 3, but wave 7 leaves it at 6, and
        // replaying wave 2 changes nothing.
        Assert.Equal(reachedAfter, w.Stored("UnlockedIndex"));
        Assert.False(message.ActiveSelf);
        Assert.True(w.Panel("SelectWavePanel").ActiveSelf);
    }

    [Fact]
    public void The_death_notice_leads_to_the_game_over_screen()
    {
        var w = new CombatWorld();
        SceneObject canvas = w.Runtime.Find("Canvas")!;
        SceneObject died = new(w.Runtime, "DiedText", canvas), failed = new(w.Runtime, "WFPanel", canvas), over = new(w.Runtime, "GameOverPanel", canvas);
        died.SetActive(false);
        failed.SetActive(false);
        over.SetActive(false);
        Text notice = died.AddComponent<Text>();
        // The notice is inactive when the component is added, so its countdown belongs to the
        // moment the death activates it.
        died.AddComponent(new FailedPanel { WFPanel = failed, gameOverPanel = over });
        w.Step();

        w.HealthBar.FillAmount = 0f;
        PlayerStatus.CheckDie();
        w.Step();
        Assert.True(died.ActiveSelf);
        // The death is announced once, even though a further step has run with the health still at
        // zero.
        Assert.Single(w.Runtime.Events.All, e => e.Name == "player-dead");
        w.Seconds(2.05f);
        Assert.True(failed.ActiveSelf);
        // The notice is hidden by disabling its text, at the same time as the failed panel
        // appears. The game-over panel replaces that one about a quarter of a second later.
        Assert.False(notice.Enabled);
        Assert.False(over.ActiveSelf);
        w.Seconds(0.25f);
        Assert.False(failed.ActiveSelf);
        Assert.True(over.ActiveSelf);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_result_buttons_appear_as_soon_as_game_time_moves(float timeScale, bool shown)
    {
        var w = new CombatWorld();
        SceneObject completed = w.Panel("GameCompletedPanel");
        SceneObject menu = new(w.Runtime, "menu", completed);
        menu.SetActive(false);
        // The component sits on the canvas, which is active throughout, and reveals the menu
        // inside the completed panel.
        w.Runtime.Find("Canvas")!.AddComponent<ShowAfterSeconds>();
        completed.SetActive(true);
        w.Runtime.Time.Scale = timeScale;
        // At scale 0 the two steps add no game time, so the menu stays hidden however many frames
        // are drawn.
        w.Step(2);
        Assert.Equal(shown, menu.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "25", "50")]
    [InlineData(true, "", "50")]
    public void The_result_screen_shows_the_runs_coins_outside_the_survival_mode_and_its_points_always(bool survival, string coins, string points)
    {
        var w = new CombatWorld();
        GameStatus.InfinityMode = survival;
        SceneObject completed = w.Panel("GameCompletedPanel");
        Text coinText = new SceneObject(w.Runtime, "CoinText", new SceneObject(w.Runtime, "CoinImage", completed)).AddComponent<Text>();
        Text pointText = new SceneObject(w.Runtime, "ScoreText", new SceneObject(w.Runtime, "ScoreImage", completed)).AddComponent<Text>();
        w.Settings.SetInt("CurrentScore", 25);
        w.Settings.SetInt("CurrentPoints", 50);
        // The panel is activated after the mode and numbers are stored, and one step fills the
        // texts. CurrentScore supplies the coins and CurrentPoints the points; in survival the
        // coin text is left empty.
        completed.SetActive(true);
        w.Step();
        Assert.Equal(coins, coinText.Value);
        Assert.Equal(points, pointText.Value);
    }
}
