/*
 * Checks when an interstitial may appear and that the banner stays away during play. The timing
 * rule is a pure function tried at its boundaries, while the banner test taps through the menu and
 * watches real frames.
 */
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Services;

public sealed class AdvertPacingTests
{
    /// <summary>
    /// Both limits are inclusive. On a first day 599 seconds of play is too early and 600 is
    /// enough; after an advert at 600 the next may come at 900. A last showing of -1 means none
    /// yet, while 0 is a real showing that still imposes the wait.
    /// </summary>
    [Theory]
    [InlineData(0.0, -1.0, true, false)]
    [InlineData(599.0, -1.0, true, false)]
    [InlineData(600.0, -1.0, true, true)]
    [InlineData(0.0, -1.0, false, true)]
    [InlineData(899.0, 600.0, true, false)]
    [InlineData(900.0, 600.0, true, true)]
    [InlineData(299.0, 0.0, false, false)]
    [InlineData(300.0, 0.0, false, true)]
    public void An_interstitial_waits_for_the_first_day_quiet_and_five_minutes_of_play_since_the_last(double played, double lastShownAt, bool firstDay, bool allowed) =>
        Assert.Equal(allowed, AdvertPacing.Allows(played, lastShownAt, firstDay));

    [Theory]
    [InlineData("map3", "S4_Classic")]
    [InlineData("map4", "S5_Range")]
    public void No_banner_lies_over_a_game_from_its_first_frame(string map, string scene)
    {
        var menu = new MenuWorld();
        // The banner has to be up before the game starts, or its absence later would prove
        // nothing.
        Assert.True(menu.Ads.Overlay!.BannerShown);
        menu.Tap("play");
        menu.Tap(map);
        Assert.True(menu.Host.RunUntil(() => menu.Runtime.Scenes.ActiveSceneName == scene, 60 * 30));
        var shown = new List<int>();
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            // The look comes before the step, so frame 0 is the very frame in which the scene
            // became active. Collecting frame numbers makes a failure say when the banner
            // appeared.
            if (menu.Ads.Overlay.BannerShown) shown.Add(frame);
            menu.Host.Step();
        }
        Assert.Empty(shown);
    }
}
