/*
 * Follows a new player's taps from the main menu into wave 1, checking after each tap that exactly
 * one expected panel is shown. The last tap only opens the loading screen, so the test then runs
 * frames until the scene changes and reads the choices stored on the way.
 */
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.EndToEnd;

public sealed class MenuClickThroughTests
{
    [Fact]
    public void A_new_player_taps_play_map1_and_wave_1_and_arrives_in_the_first_wave()
    {
        var menu = new MenuWorld();
        Assert.Equal(new[] { ScreenList.MAIN_MENU }, menu.ShownPanels());

        menu.Tap("play");
        Assert.Equal(new[] { ScreenList.SELECT_MAP }, menu.ShownPanels());
        menu.Tap("map1");
        Assert.Equal(new[] { ScreenList.SELECT_WAVE }, menu.ShownPanels());
        menu.Host.Step();
        menu.Tap("Wave1");
        Assert.Equal(new[] { ScreenList.LOADING }, menu.ShownPanels());

        // The budget is 1800 frames, or 30 seconds at 60 Hz.
        Assert.True(menu.Host.RunUntil(() => menu.Runtime.Scenes.ActiveSceneName == "S2_WaveMode", 60 * 30));
        Assert.Equal(1, menu.Settings.GetInt("WavePoints"));
        Assert.Equal(1, menu.Settings.GetInt("levelNumber"));
        Assert.Equal("S2_WaveMode", GameStatus.CurrentScene);
        Assert.Equal(0, menu.Runtime.Log.ErrorCount);
    }
}
