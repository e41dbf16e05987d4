/*
 * Drives the advert controller inside a simulated menu, with a simulated advert service that
 * counts requests and fills them on the game clock. Tests adjust the service's interval or close
 * delay to isolate one rule, then step the host so that loads and closings take effect. An
 * interstitial shown from a wave button holds back the player's choice, and closing it carries
 * that choice on. Play time and the last showing are kept in settings, so pacing continues across
 * runs.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Services;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Services;

public sealed class AdvertTests
{
    [Fact]
    public void A_ready_adapter_brings_a_bottom_banner_and_a_held_interstitial()
    {
        var menu = new MenuWorld();
        AdmobController ads = menu.Ads;
        Assert.True(ads.AdapterReady);
        Assert.Equal(AdPosition.Bottom, ads.bannerView!.Position);
        Assert.True(ads.Overlay!.BannerShown);
        Assert.NotNull(ads.interstitialAd);
        // One request of each kind goes out at the start. The interstitial object exists from then
        // on, but that does not mean it is loaded.
        Assert.Equal((1, 1), (ads.Sdk.BannerRequests, ads.Sdk.InterstitialRequests));
        Assert.Equal(new[] { "SIMULATOR", ads.testDeviceId }, ads.Sdk.Configuration!.TestDeviceIds);
        Assert.Equal(1, menu.Settings.GetInt("Flash"));
    }

    [Fact]
    public void Without_adverts_nothing_is_requested_and_a_wave_choice_goes_straight_on()
    {
        var menu = new MenuWorld(noAds: true);
        AdmobController ads = menu.Ads;
        ads.ShoweBanner();
        // The explicit banner call and the zero interval remove other reasons for silence, so the
        // counts of 0 come from the no-adverts setting.
        ads.Sdk.InterstitialIntervalSeconds = 0;
        menu.Host.Step(5);
        Assert.False(ads.AdapterReady);
        Assert.Equal((0, 0), (ads.Sdk.BannerRequests, ads.Sdk.InterstitialRequests));
        Assert.False(ads.Overlay!.BannerShown);
        GameStatus.SetCanvasScreen(ScreenList.SELECT_WAVE);
        WaveButtons.Instance!.Wave1();
        Assert.Equal(new[] { ScreenList.LOADING }, menu.ShownPanels());
    }

    [Fact]
    public void A_returning_player_gets_at_most_one_interstitial_every_five_minutes_of_play_and_the_count_is_stored()
    {
        var menu = new MenuWorld();
        AdmobController ads = menu.Ads;
        Assert.False(ads.IsIntLoaded());
        // The service itself fills one only every two minutes.
        menu.Host.RunUntil(ads.IsIntLoaded, 60 * 121);
        // The first fill arrives at 120 seconds. The pacing rule would already allow it at 0 for a
        // returning player, so the service's own interval decides here.
        Assert.InRange(menu.Runtime.Time.RealTime, 119.9f, 120.1f);

        ads.ShowInterstitialAd(4);
        // Forcing the close skips the countdown before the close button.
        ads.Sdk.CloseShowing(force: true);
        menu.Host.Step(2);
        Assert.NotNull(ads.interstitialAd);
        Assert.InRange(menu.Settings.GetFloat("LastInterstitialAt"), 119f, 121f);
        GameStatus.Pause();
        Assert.True(menu.Host.RunUntil(ads.IsIntLoaded, 60 * 301));
        // The last showing was at about 120 seconds and the rule adds 300, which gives 420. The
        // game is paused meanwhile, so the pacing must count time that a pause does not stop.
        Assert.InRange(menu.Runtime.Time.RealTime, 419.9f, 420.2f);
        // The wide lower bound allows the stored count to lag behind the running one, as it need
        // not be written on every frame.
        Assert.InRange(menu.Settings.GetFloat("PlaySeconds"), 400f, 420.2f);
    }

    [Fact]
    public void On_a_first_day_no_interstitial_comes_before_ten_minutes_of_play_counted_across_runs()
    {
        var menu = new MenuWorld(s =>
        {
            // Removing the stored day makes this a first day, and the 540 seconds stand for an
            // earlier run. Another 60 seconds of play reach the limit of 600.
            s.DeleteKey("FirstPlayDay");
            s.SetFloat("PlaySeconds", 540f);
        });
        AdmobController ads = menu.Ads;
        Assert.Equal(DateTime.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), menu.Settings.GetString("FirstPlayDay"));
        // With no interval at the service, only the first-day rule can delay the advert.
        ads.Sdk.InterstitialIntervalSeconds = 0;
        Assert.True(menu.Host.RunUntil(ads.IsIntLoaded, 60 * 61));
        Assert.InRange(ads.PlayedSeconds, 599.9, 600.2);
    }

    [Fact]
    public void Closing_an_interstitial_loads_the_next_and_runs_its_continuation_once()
    {
        // Wave 4 has to be unlocked, or the button would not lead to an advert.
        var menu = new MenuWorld(s => s.SetInt("UnlockedLevelIndex", 6));
        menu.MakeInterstitialReady();
        AdmobController ads = menu.Ads;
        int requests = ads.Sdk.InterstitialRequests;
        WaveButtons.Instance!.Wave4();
        Assert.Equal(4, ads.IntcallBackIndex);
        ads.Sdk.CloseShowing(force: true);
        menu.Host.Step();
        Assert.Equal(requests + 1, ads.Sdk.InterstitialRequests);
        // The wave is stored by the continuation that runs after closing, chosen by the index 4
        // kept while the advert was up.
        Assert.Equal(4, menu.Settings.GetInt("WavePoints"));

        GameStatus.SetCanvasScreen(ScreenList.SELECT_WAVE);
        menu.Host.Step(5);
        // Back on the wave screen, a continuation still pending would move the player on again
        // within these steps; the panel staying put shows that it was used up.
        Assert.Equal(new[] { ScreenList.SELECT_WAVE }, menu.ShownPanels());
    }

    [Fact]
    public void The_close_button_comes_after_the_countdown_and_the_closing_escape_does_not_go_back_a_screen()
    {
        var menu = new MenuWorld();
        menu.MakeInterstitialReady();
        AdmobController ads = menu.Ads;
        menu.Tap("play");
        ads.ShowInterstitialAd(9);
        menu.Host.Step();
        Assert.False(ads.Overlay!.CloseButtonShown);
        Assert.False(ads.Overlay.BannerShown);
        // This press comes during the countdown. It must neither close the advert nor reach the
        // menu below, which would leave the map screen.
        menu.Press(Key.Escape);
        Assert.True(ads.Overlay.Covering);
        Assert.Equal(new[] { ScreenList.SELECT_MAP }, menu.ShownPanels());

        menu.Host.RunSeconds(ads.Sdk.CloseDelaySeconds);
        Assert.True(ads.Overlay.CloseButtonShown);
        menu.Press(Key.Escape);
        Assert.False(ads.Overlay.Covering);
        Assert.Equal(ScreenList.MAIN_MENU, GameStatus.CurrentScreen);
        Assert.Equal("S1_MainMenu", menu.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_close_button_is_tapped_like_any_button()
    {
        var menu = new MenuWorld();
        menu.MakeInterstitialReady();
        // With no delay the close button is there at once, so the test can tap it without waiting
        // out the countdown.
        menu.Ads.Sdk.CloseDelaySeconds = 0f;
        GameStatus.SetCanvasScreen(ScreenList.SELECT_WAVE);
        menu.Host.Step();
        menu.Tap("Wave1");
        Assert.True(menu.Ads.Overlay!.Covering);
        menu.Tap("AdClose");
        menu.Host.Step();
        Assert.Equal(new[] { ScreenList.LOADING }, menu.ShownPanels());
    }

    [Fact]
    public void A_second_controller_removes_itself_and_the_first_keeps_its_adverts_across_scenes()
    {
        var menu = new MenuWorld();
        AdmobController first = menu.Ads;
        BannerView banner = first.bannerView!;
        // Loading the menu scene again brings a second controller with it. The first must survive
        // the load, and the newcomer has to be gone after two steps.
        menu.Runtime.Scenes.LoadImmediately("S1_MainMenu");
        menu.Host.Step(2);
        Assert.Same(first, AdmobController.instance);
        Assert.Same(banner, first.bannerView);
        Assert.Single(menu.Runtime.Roots, r => r.Name == "AdmobController");
    }

    [Fact]
    public void The_survival_scene_hides_the_banner_and_the_menu_shows_it_again()
    {
        var menu = new MenuWorld();
        menu.Game.Object("Banners").AddComponent<HideInfBanners>();
        menu.Host.Step(2);
        Assert.False(menu.Ads.Overlay!.BannerShown);
        // The controller's own call is enough to bring the banner back, even with the hiding
        // object still in the world.
        menu.Ads.ShoweBanner();
        menu.Host.Step();
        Assert.True(menu.Ads.Overlay.BannerShown);
    }

    [Fact]
    public void A_rewarded_advert_loads_shows_and_closes_without_granting_anything()
    {
        var menu = new MenuWorld();
        AdmobController ads = menu.Ads;
        ads.RequestAndLoadRewardedAd();
        menu.Host.Step();
        Assert.True(ads.IsRewardedLoaded());
        ads.ShowRewardedAd();
        Assert.IsType<RewardedAd>(ads.Sdk.Showing);
        Assert.True(ads.Sdk.CloseShowing(force: true));
        menu.Host.Step();
        // One step was enough to load the requested advert above, so this shows that closing uses
        // it up and does not fetch another, unlike an interstitial.
        Assert.False(ads.IsRewardedLoaded());
        Assert.Null(ads.Sdk.Showing);
    }
}
