/*
 * Loads the wave scene and checks its full-screen panels: the summary after a won wave, the way on
 * from the last wave, and the aiming dot that must give way to any of the screens tested. Field
 * builds a fresh world on a chosen wave, and the tests then write settings, switch panels on or
 * off and read the canvas back. Panels are found by their path under Canvas, so renaming or moving
 * an object in the scene breaks these tests.
 */
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Wave;

/// <summary>The real wave scene's full screens: the wave-complete summary, and the aiming dot kept off every screen.</summary>
public sealed class WaveCompleteScreenTests
{
    /// <summary>
    /// The wave number is stored before the scene loads, so the scene comes up on that wave. The 30
    /// frames that follow give its scripts half a second to settle before a test touches anything.
    /// </summary>
    private static GameWorld Field(int wave)
    {
        var game = new GameWorld(GameContent.CreateBuildList());
        GameContent.Install(game.Runtime);
        // Static, so a value left by another test would otherwise carry into this scene.
        Player.Hiding = false;
        game.Settings.SetInt(DataList.WAVE_POINTS, wave);
        game.Runtime.Scenes.LoadImmediately("S2_WaveMode");
        game.Host.Step(30);
        return game;
    }

    private static SceneObject Named(GameWorld game, string path) => ContentWorld.Named(game.Runtime, path);

    private static string TextOf(GameWorld game, string path) => Named(game, path).GetComponent<Text>()!.Value;

    [Fact]
    public void The_summary_shows_the_wave_its_kills_the_coins_above_its_base_score_and_the_runs_points()
    {
        GameWorld game = Field(3);
        // Wave 3 starts at 40 coins; six kills bring it to 70 and the run to 60 points.
        game.Settings.SetInt(DataList.ENEMIES_KILLED, 6);
        game.Settings.SetInt(DataList.CURRENT_SCORE, 70);
        game.Settings.SetInt(DataList.CURRENT_POINTS, 60);
        // Switching the panel on fills its texts at once: they are read below without a frame in
        // between. The settings must therefore be written first.
        Named(game, "Canvas/WaveCompletePanel").SetActive(true);
        // The coins are the current score less the score the wave starts from: 70 - 40 gives +30.
        // Kills and points are shown as stored.
        Assert.Equal(
            ("WAVE 3 OF 6", "6", "+30", "60"),
            (TextOf(game, "Canvas/WaveCompletePanel/WaveText"), TextOf(game, "Canvas/WaveCompletePanel/Kills/Value"),
             TextOf(game, "Canvas/WaveCompletePanel/Coins/Value"), TextOf(game, "Canvas/WaveCompletePanel/Score/Value")));

        // Shown again after the next wave, it reads the values as they are then, not as first filled.
        Named(game, "Canvas/WaveCompletePanel").SetActive(false);
        // Both the wave and the score change, and the coins read +30 again because wave 4 starts
        // from 65: 95 - 65 = 30. A base kept from wave 3 would give +55.
        game.Settings.SetInt(DataList.WAVE_POINTS, 4);
        game.Settings.SetInt(DataList.CURRENT_SCORE, 95);
        Named(game, "Canvas/WaveCompletePanel").SetActive(true);
        Assert.Equal("WAVE 4 OF 6", TextOf(game, "Canvas/WaveCompletePanel/WaveText"));
        Assert.Equal("+30", TextOf(game, "Canvas/WaveCompletePanel/Coins/Value"));
    }

    [Fact]
    public void Next_after_the_last_wave_closes_the_panel_onto_the_wave_selection()
    {
        // Wave 6 is the last, as the summary's "OF 6" says, so NEXT has no further wave to start.
        GameWorld game = Field(6);
        SceneObject panel = Named(game, "Canvas/WaveCompletePanel");
        // The selection is set as the current screen before the summary is switched on, and it
        // must be what remains once NEXT closes the summary.
        GameStatus.SetCanvasScreen(ScreenList.SELECT_WAVE);
        panel.SetActive(true);
        // A count other than zero, so the final check proves that NEXT cleared it.
        game.Settings.SetInt(DataList.ENEMIES_KILLED, 3);
        game.Host.Step();
        game.Host.Input.Tap(RectTransform.Of(Named(game, "Canvas/WaveCompletePanel/next")).ScreenRect.Center);
        game.Host.Step(2);
        Assert.False(panel.ActiveSelf);
        Assert.True(Named(game, "Canvas/SelectWavePanel").ActiveSelf);
        Assert.Equal(0, game.Settings.GetInt(DataList.ENEMIES_KILLED));
    }

    [Theory]
    [InlineData(ScreenList.PAUSED)]
    [InlineData(ScreenList.GAME_OVER)]
    [InlineData(ScreenList.GAME_COMPLETED)]
    [InlineData(ScreenList.WAVE_COMPLETE)]
    [InlineData(ScreenList.SELECT_WAVE)]
    public void The_aiming_dot_is_hidden_while_a_screen_is_up_and_back_after(string screen)
    {
        GameWorld game = Field(1);
        SceneObject dot = Named(game, "Canvas/Dot");
        // The dot must be visible to begin with, or the hidden check below would prove nothing.
        Assert.True(dot.ActiveSelf);
        // The panel is switched on directly and not through GameStatus, so the dot has to follow
        // the panel's own active state. The two frames give it time to react, both here and after
        // the panel closes.
        Named(game, "Canvas/" + screen).SetActive(true);
        game.Host.Step(2);
        Assert.False(dot.ActiveSelf, $"the dot shows over {screen}");
        Named(game, "Canvas/" + screen).SetActive(false);
        game.Host.Step(2);
        Assert.True(dot.ActiveSelf);
    }
}
