/*
 * Runs the real survival scene headlessly and checks what the player sees after a restart and
 * after a death. The constructor clears static game state and then opens the scene, so each case
 * starts from known values, and Dispose resets the player status for whatever test runs next. The
 * tests drive the scene by stepping frames, then read the results from the canvas texts, the
 * stored settings and the static counters.
 */
using Ridgeline.Content.Scenes;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Survival;

/// <summary>The real survival scene: what a restart hands the player, and what the game-over panel tells them.</summary>
public sealed class SurvivalRestartAndTallyTests : IDisposable
{
    private readonly ContentWorld _scene = new();

    public SurvivalRestartAndTallyTests()
    {
        // Static fields outlive the test instance, so values left by an earlier test are cleared
        // before the scene opens on them.
        Tank.locked = false;
        EnemyGenerator.onceCalled = false;
        PlayerStatus.Reset();
        _scene.Open(SurvivalScene.Name);
    }

    public void Dispose() => PlayerStatus.Reset();

    private Runtime Rt => _scene.Runtime;

    /// <summary>
    /// The path is relative to the game-over panel. A missing panel, child or Text throws here and
    /// fails the test.
    /// </summary>
    private string Shown(string path) => GameStatus.GetCanvasPanel(ScreenList.GAME_OVER)!.FindChild(path)!.GetComponent<Text>()!.Value;

    [Fact]
    public void A_restart_hands_the_rifle_over_with_a_full_magazine()
    {
        // A partly used magazine, so the full count asserted below can only come from the reload.
        Sniper.bullets = 3;
        Rt.Scenes.LoadScene(Rt.Scenes.ActiveSceneIndex);
        _scene.Host.Step(3);
        Assert.Equal(SurvivalScene.Name, Rt.Scenes.ActiveSceneName);
        Assert.Equal(Sniper.MagazineSize, Sniper.bullets);
        Assert.Equal("6", ContentWorld.Named(Rt, "Canvas/HudPanel/MagazineHolder/RemainingBullets").GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(9, 7, 9)]
    [InlineData(12, 30, 30)]
    public void The_game_over_panel_shows_the_time_held_the_kills_and_the_best_run(int bestBefore, int kills, int best)
    {
        // With 0 the key stays unwritten, which covers a player with no stored best.
        if (bestBefore > 0) Rt.Settings.SetInt(DataList.SURVIVAL_BEST_KILLS, bestBefore);
        // The field's soldiers fire back: the player is kept standing until the moment the test picks.
        for (int frame = 0; frame < 60 * 75; frame++)
        {
            // Health is refilled before every frame, so damage cannot add up over the 4500 frames,
            // which make 75 s at 60 frames a second and give the 1:15 read below.
            PlayerHealth.Set(1f);
            _scene.Host.Step();
        }
        // Written after the wait, so it replaces any count the long run left behind.
        GameStatus.Killed = kills;
        Assert.True(PlayerStatus.IsPlayerAlive);
        PlayerHealth.Set(0f);
        PlayerStatus.CheckDie();
        Assert.True(_scene.Host.RunUntil(() => GameStatus.GetCanvasPanel(ScreenList.GAME_OVER) is { ActiveInHierarchy: true }, 60 * 5), $"alive {PlayerStatus.IsPlayerAlive}");
        _scene.Host.Step();
        Assert.Equal("1:15", Shown("TimeImage/TimeText"));
        Assert.Equal(kills.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown("KillsImage/KillsText"));
        // The best is the larger of the two: 9 before and 7 kills stays 9, while 12 before and 30
        // kills becomes 30.
        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown("BestImage/BestText"));
        Assert.Equal(best, Rt.Settings.GetInt(DataList.SURVIVAL_BEST_KILLS));
        Assert.Null(GameStatus.GetCanvasPanel(ScreenList.GAME_OVER)!.FindChild("CoinImage"));
    }

    /// <summary>
    /// Fractions of a second are dropped, not rounded, so 59.9 reads 0:59. Minutes are padded to
    /// two digits only once there is an hour: 3727 = 3600 + 2 × 60 + 7 reads 1:02:07.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(59.9f, "0:59")]
    [InlineData(247f, "4:07")]
    [InlineData(3727f, "1:02:07")]
    public void The_time_reads_as_a_clock(float seconds, string shown) => Assert.Equal(shown, SurvivalTally.Clock(seconds));
}
