/*
 * Covers the wave selection in the menu: which waves are open, what a tap on a locked one does,
 * and when a choice is stored. Each test builds a MenuWorld, sometimes with settings prepared, and
 * gets to the screen by taps or by setting it through GameStatus. Choosing a wave writes
 * "levelNumber" and "WavePoints" and shows the loading panel, but an interstitial that is ready
 * comes first.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Wave;

public sealed class WaveSelectionTests
{
    /// <summary>
    /// With 1 finished wave, Wave1 and Wave2 are open and Wave2 pulses. With 6 finished, all are
    /// open and none pulses, as there is no seventh button for i == finished to match.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void Finished_waves_and_the_next_one_open_and_only_the_next_one_pulses(int finished)
    {
        var menu = new MenuWorld(s => s.SetInt("UnlockedLevelIndex", finished));
        menu.Tap("play");
        menu.Tap("map1");
        menu.Host.Step();
        for (int i = 0; i < 6; i++)
        {
            SceneObject wave = menu.Shown("Wave" + (i + 1));
            bool open = i <= finished;
            Assert.Equal(!open, wave.FindChild(wave.Name + "Locked")!.ActiveSelf);
            Assert.Equal(open, wave.GetComponent<Button>()!.Interactable);
            Assert.Equal(i == finished, wave.GetComponent<Animator>()!.Enabled);
        }
    }

    /// <summary>
    /// A changed setting alone does not reach buttons already on screen: Wave2 stays locked with 3
    /// stored. After Reload, three finished waves open the fourth.
    /// </summary>
    [Fact]
    public void The_wave_screen_refreshes_only_after_a_reload()
    {
        var menu = new MenuWorld();
        menu.Tap("play");
        menu.Tap("map1");
        menu.Host.Step();
        menu.Settings.SetInt("UnlockedLevelIndex", 3);
        menu.Host.Step();
        Assert.False(menu.Shown("Wave2").GetComponent<Button>()!.Interactable);
        menu.Component<WaveUnlocking>(ScreenList.SELECT_WAVE).Reload();
        menu.Host.Step();
        Assert.True(menu.Shown("Wave4").GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// The checks at 1.9 and 2.1 seconds close in on the two-second limit from both sides. The
    /// selection panel stays up throughout, so the tap starts nothing.
    /// </summary>
    [Fact]
    public void A_locked_wave_shows_its_notice_for_two_seconds()
    {
        var menu = new MenuWorld();
        menu.Tap("play");
        menu.Tap("map1");
        menu.Host.Step();
        Assert.Null(menu.Runtime.Find("LockedNotice"));
        menu.Tap("Wave3");
        Assert.NotNull(menu.Runtime.Find("LockedNotice"));
        Assert.Equal(new[] { ScreenList.SELECT_WAVE }, menu.ShownPanels());
        menu.Host.RunSeconds(1.9f);
        Assert.NotNull(menu.Runtime.Find("LockedNotice"));
        menu.Host.RunSeconds(0.2f);
        Assert.Null(menu.Runtime.Find("LockedNotice"));
    }

    /// <summary>
    /// The menu writes the level number by itself, while "WavePoints" has no key until a wave is
    /// chosen.
    /// </summary>
    [Fact]
    public void The_first_menu_start_records_wave_1()
    {
        var menu = new MenuWorld();
        Assert.Equal(1, menu.Settings.GetInt("levelNumber"));
        Assert.False(menu.Settings.HasKey("WavePoints"));
    }

    [Fact]
    public void With_no_interstitial_ready_a_wave_is_chosen_at_once()
    {
        var menu = new MenuWorld(s => s.SetInt("UnlockedLevelIndex", 6));
        GameStatus.SetCanvasScreen(ScreenList.SELECT_WAVE);
        // No frame is stepped after this call, so all that follows must have happened within it.
        WaveButtons.Instance!.Wave4();
        Assert.Equal((4, 4), (menu.Settings.GetInt("levelNumber"), menu.Settings.GetInt("WavePoints")));
        Assert.True(menu.Game.Logs.Contains(LogLevel.Debug, "WavePts value : 4"));
        Assert.Equal("S2_WaveMode", GameStatus.CurrentScene);
        Assert.Equal(new[] { ScreenList.LOADING }, menu.ShownPanels());
    }

    [Fact]
    public void With_an_interstitial_ready_nothing_is_stored_until_it_closes()
    {
        var menu = new MenuWorld(s => s.SetInt("UnlockedLevelIndex", 6));
        menu.MakeInterstitialReady();
        menu.Tap("play");
        menu.Tap("map1");
        menu.Host.Step();
        menu.Tap("Wave2");
        // This 1 is the value from the menu's own start, not from the tap on Wave2.
        Assert.Equal(1, menu.Settings.GetInt("levelNumber"));
        Assert.False(menu.Settings.HasKey("WavePoints"));
        Assert.Equal(new[] { ScreenList.SELECT_WAVE }, menu.ShownPanels());
        Assert.True(menu.Ads.Overlay!.Covering);

        menu.Ads.Sdk.CloseShowing(force: true);
        menu.Host.Step();
        Assert.Equal((2, 2), (menu.Settings.GetInt("levelNumber"), menu.Settings.GetInt("WavePoints")));
        Assert.Equal(new[] { ScreenList.LOADING }, menu.ShownPanels());
    }
}
