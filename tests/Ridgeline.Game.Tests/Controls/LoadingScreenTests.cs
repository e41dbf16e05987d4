/*
 * Puts up the loading screen directly and steps the menu to check how DynamicButtonClick fills its
 * bar and then loads the scene named in GameStatus.CurrentScene. The tests name the scene before
 * showing the screen, and cover a normal load, a paused game and a scene that cannot load.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

public sealed class LoadingScreenTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_bar_never_passes_full_and_the_scene_comes_in_only_once_it_is_full(int seed)
    {
        var menu = new MenuWorld();
        menu.Runtime.Random.Reseed(seed);
        DynamicButtonClick loader = DynamicButtonClick.Instance!;
        Image bar = menu.Component<Image>("LoadingImage");
        GameStatus.CurrentScene = "S2_WaveMode";
        GameStatus.SetCanvasScreen(ScreenList.LOADING);

        // The loop gives up after 1800 frames, 30 seconds at 60 a second, so a stalled bar fails
        // the scene check below instead of hanging the test.
        for (int frame = 0; frame < 60 * 30 && menu.Runtime.Scenes.ActiveSceneName == "S1_MainMenu"; frame++)
        {
            Assert.InRange(loader.percentage, 0f, 100f);
            Assert.Equal(loader.percentage / 100f, bar.FillAmount, 5);
            menu.Host.Step();
        }
        Assert.Equal("S2_WaveMode", menu.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(100f, loader.percentage);
        // At 30 percent a second, 100 percent takes at least 3.33 s.
        Assert.True(menu.Runtime.Time.GameTime > 100f / 30f, "the bar cannot fill faster than 30 percent a second");
    }

    [Fact]
    public void A_paused_game_holds_the_bar_and_the_scene()
    {
        var menu = new MenuWorld();
        GameStatus.CurrentScene = "S2_WaveMode";
        GameStatus.SetCanvasScreen(ScreenList.LOADING);
        GameStatus.Pause();
        menu.Host.Step(60 * 10);
        Assert.Equal(0f, DynamicButtonClick.Instance!.percentage);
        Assert.Equal("S1_MainMenu", menu.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_scene_that_cannot_load_leaves_the_loading_screen_up_with_one_error()
    {
        var menu = new MenuWorld();
        GameStatus.CurrentScene = "S9_Nowhere";
        GameStatus.SetCanvasScreen(ScreenList.LOADING);
        // Running for 30 seconds shows that the failed load is not tried again every frame, which
        // would log more than one error.
        menu.Host.Step(60 * 30);
        Assert.Equal("S1_MainMenu", menu.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(new[] { ScreenList.LOADING }, menu.ShownPanels());
        Assert.Equal(1, menu.Runtime.Log.ErrorCount);
    }
}
