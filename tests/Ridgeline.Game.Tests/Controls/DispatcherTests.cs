/*
 * Drives menu and in-game controls by name and checks the whole effect of a tap: the sprite, the
 * click sound, the time scale, the panel shown, and what is stored or loaded. Tests of the real
 * menu use MenuWorld, while the pause test and the second half of the back test build a bare
 * GameWorld with just the panels they need. GameStatus and DynamicButtonClick.Instance are reached
 * statically, so a test creates its world first and only then changes the screen or clicks.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

public sealed class DispatcherTests
{
    [Theory]
    [InlineData(ScreenList.MAIN_MENU, "play", "Graphics/bttn_f", ScreenList.SELECT_MAP)]
    [InlineData(ScreenList.MAIN_MENU, "setting", "Graphics/setting_f", ScreenList.SETTING)]
    [InlineData(ScreenList.SETTING, "graphics", "Graphics/bttn_f", ScreenList.GRAPHICS)]
    [InlineData(ScreenList.MAIN_MENU, "exit", "Graphics/bttn_f", ScreenList.EXIT)]
    [InlineData(ScreenList.EXIT, "no", "Graphics/bttn_f", ScreenList.MAIN_MENU)]
    [InlineData(ScreenList.SELECT_MAP, "map1", "Graphics/map1_f", ScreenList.SELECT_WAVE)]
    [InlineData(ScreenList.SELECT_MAP, "map2", "Graphics/map2lock_f", ScreenList.PURCHASE_MAP)]
    [InlineData(ScreenList.SELECT_MAP, "map3", "Graphics/map3_f", ScreenList.LOADING)]
    [InlineData(ScreenList.SELECT_MAP, "map4", "Graphics/map4_f", ScreenList.LOADING)]
    [InlineData(ScreenList.PURCHASE_MAP, "cancel", "Graphics/bttn_f", ScreenList.SELECT_MAP)]
    [InlineData(ScreenList.SELECT_WEAPON, "weapon1", "Graphics/weapon1_f", ScreenList.LOADING)]
    public void A_tapped_control_takes_its_pressed_look_clicks_restores_time_and_changes_screen(string from, string control, string sprite, string to)
    {
        var menu = new MenuWorld();
        // Jumping straight to the starting screen lets each row test one control without walking
        // the menu to reach it.
        GameStatus.SetCanvasScreen(from);
        // Time is stopped first, so the scale of 1 checked below has to come from the tap.
        menu.Runtime.Time.Scale = 0f;
        menu.Tap(control);
        Assert.Equal(sprite, menu.Component<Image>(control).Sprite);
        Assert.True(menu.Component<AudioSource>(AudioList.BUTTON_CLICK).IsPlaying);
        Assert.Equal(1f, menu.Runtime.Time.Scale);
        Assert.Equal(new[] { to }, menu.ShownPanels());
        Assert.Equal(to, GameStatus.CurrentScreen);
    }

    [Fact]
    public void Back_plays_no_click_of_its_own_on_a_screen_without_a_parent_and_clicks_where_it_leads()
    {
        var menu = new MenuWorld();
        GameStatus.SetCanvasScreen(ScreenList.SETTING);
        menu.Tap("back");
        Assert.Equal(new[] { ScreenList.MAIN_MENU }, menu.ShownPanels());
        Assert.True(menu.Component<AudioSource>(AudioList.BUTTON_CLICK).IsPlaying);

        // The second half is the screen without a parent: from GAMEPLAY, GoBackCanvas must leave
        // the HUD panel active and the click source silent.
        var world = new GameWorld();
        world.Canvas(ScreenList.HUD);
        // The clip is 2205 samples at 22050 a second, so it lasts 0.1 s and a click started by the
        // call would still be playing when it is checked.
        world.Object(AudioList.BUTTON_CLICK).AddComponent(new AudioSource { Clip = new AudioClip("click", new float[2205], 1, 22050) });
        GameStatus.CurrentScreen = ScreenList.GAMEPLAY;
        GameStatus.GoBackCanvas();
        Assert.False(world.Runtime.Find(AudioList.BUTTON_CLICK)!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(world.Runtime.Find(ScreenList.HUD)!.ActiveSelf);
    }

    /// <summary>
    /// The two rows sit on either side of the price: 500 coins buy the mode and leave 0, while 499
    /// buy nothing and stay 499.
    /// </summary>
    [Theory]
    [InlineData(500, 0, true)]
    [InlineData(499, 499, false)]
    public void Buying_survival_needs_500_coins_and_saves_at_once(int coins, int left, bool bought)
    {
        var menu = new MenuWorld(s => s.SetInt("Coin", coins));
        menu.Tap("play");
        menu.Tap("map2");
        menu.Tap("purchase");
        Assert.Equal(left, menu.Settings.GetInt("Coin"));
        Assert.Equal(bought ? 1 : 0, menu.Settings.GetInt("InfinityModeUnlocked"));
        // The save is only demanded of a purchase that went through; in the refused row this holds
        // whatever the flag says.
        Assert.False(menu.Settings.HasUnsavedChanges && bought);
        if (bought)
        {
            Assert.Equal(new[] { ScreenList.SELECT_MAP }, menu.ShownPanels());
            Assert.Equal(ButtonSprites.Map2Unlocked, menu.Component<Image>("map2").Sprite);
            // The survival scene is already the chosen one here, although the player is back on
            // the map screen and not on the loading screen.
            Assert.Equal("S3_InfinityMode", GameStatus.CurrentScene);
            // The coin text is brought up to date as frames run, so one step passes before the new
            // balance is read from it.
            menu.Host.Step();
            Assert.Equal("0", menu.Shown("CoinText").GetComponent<Text>()!.Value);
        }
        else
        {
            Assert.Equal(new[] { ScreenList.PURCHASE_MAP }, menu.ShownPanels());
            Assert.Equal(DynamicButtonClick.NotEnoughCoins, GameStatus.GetChild(ScreenList.PURCHASE_MAP, "Text")!.GetComponent<Text>()!.Value);
        }
    }

    [Fact]
    public void The_totals_fill_when_the_map_screen_opens_and_the_survival_card_shows_whether_it_is_open()
    {
        var menu = new MenuWorld(s =>
        {
            s.SetInt("Coin", 140);
            s.SetInt("Score", 380);
            s.SetInt("InfinityModeUnlocked", 1);
        });
        menu.Tap("play");
        menu.Host.Step();
        Assert.Equal("140", menu.Shown("CoinText").GetComponent<Text>()!.Value);
        Assert.Equal("380", menu.Shown("ScoreText").GetComponent<Text>()!.Value);
        Assert.Equal(ButtonSprites.Map2Unlocked, menu.Component<Image>("map2").Sprite);
        // Once unlocked, the same card skips the purchase screen and goes straight to loading,
        // unlike the locked map2 row of the first test.
        menu.Tap("map2");
        Assert.Equal(new[] { ScreenList.LOADING }, menu.ShownPanels());
        Assert.Equal("S3_InfinityMode", GameStatus.CurrentScene);
    }

    [Fact]
    public void Rate_us_and_more_open_their_addresses_and_yes_quits()
    {
        var menu = new MenuWorld();
        var opened = new List<string>();
        // This opener records the address and reports success, so no browser starts. It records
        // AbsoluteUri, so the KeyList constants must already be in the normalised form that Uri
        // produces or the comparison below fails.
        menu.Runtime.Application.UrlOpener = uri => { opened.Add(uri.AbsoluteUri); return true; };
        menu.Tap("rate us");
        menu.Tap("more");
        Assert.Equal(new[] { KeyList.RATE_US, KeyList.MORE }, opened);
        menu.Tap("exit");
        menu.Tap("yes");
        Assert.True(menu.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void Pause_stops_time_and_any_other_control_starts_it_again()
    {
        var world = new GameWorld();
        SceneObject canvas = world.Canvas(ScreenList.HUD, ScreenList.PAUSED, "Dot");
        SceneObject pause = world.Object("pause", world.Runtime.Find(ScreenList.HUD));
        // Click ignores a control that has no shown image, so both controls need one even though
        // nothing here looks at their sprites.
        pause.AddComponent<Image>();
        SceneObject resume = world.Object("resume", world.Runtime.FindIncludingInactive(ScreenList.PAUSED));
        resume.AddComponent<Image>();
        var click = world.Object("Buttons").AddComponent<DynamicButtonClick>();
        // One frame lets the new component start before it is clicked directly.
        world.Host.Step();

        click.Click("pause");
        Assert.Equal(0f, world.Runtime.Time.Scale);
        Assert.Equal(ScreenList.PAUSED, GameStatus.CurrentScreen);
        click.Click("resume");
        Assert.Equal(1f, world.Runtime.Time.Scale);
        Assert.Equal(ScreenList.GAMEPLAY, GameStatus.CurrentScreen);
        Assert.True(GameStatus.Started);
        Assert.True(canvas.FindChild(ScreenList.HUD)!.ActiveSelf && canvas.FindChild("Dot")!.ActiveSelf);
    }

    [Fact]
    public void A_control_without_a_shown_image_is_ignored_before_it_changes_anything()
    {
        var menu = new MenuWorld();
        menu.Runtime.Time.Scale = 0f;
        // The purchase control belongs to the map purchase screen, which is hidden while the main
        // menu is up. Click must give up before it restores time, or the scale of 0 set above
        // would become 1.
        DynamicButtonClick.Instance!.Click("purchase");
        Assert.Equal(0f, menu.Runtime.Time.Scale);
        Assert.Equal(new[] { ScreenList.MAIN_MENU }, menu.ShownPanels());
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("menuFromPause")]
    [InlineData("restart")]
    public void Leaving_a_game_waits_for_a_ready_interstitial_and_banks_once_it_closes(string control)
    {
        // The run's 40 and 80 must end up in Coin and Score; two different numbers would show it
        // if they were swapped.
        var menu = new MenuWorld(s =>
        {
            s.SetInt("CurrentScore", 40);
            s.SetInt("CurrentPoints", 80);
        });
        menu.MakeInterstitialReady();
        // Placing the control under the panel now showing gives Click the visible image it
        // requires, without loading a game scene.
        SceneObject button = menu.Game.Object(control, menu.Shown(ScreenList.MAIN_MENU));
        button.AddComponent<Image>();
        DynamicButtonClick.Instance!.Click(control);
        // Nothing may be banked while the interstitial is still open, so Coin reads 0 until it
        // closes.
        Assert.Equal(0, menu.Settings.GetInt("Coin"));
        Assert.NotNull(menu.Ads.Sdk.Showing);

        menu.Ads.Sdk.CloseShowing(force: true);
        // The frames after the close let the banking and the change to the menu scene finish
        // before they are checked.
        menu.Host.Step(2);
        Assert.Equal(40, menu.Settings.GetInt("Coin"));
        Assert.Equal(80, menu.Settings.GetInt("Score"));
        Assert.Equal("S1_MainMenu", menu.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Leaving_a_game_with_no_interstitial_ready_banks_and_goes_to_the_menu_at_once_with_the_banner()
    {
        var menu = new MenuWorld();
        menu.Runtime.Scenes.LoadImmediately("S2_WaveMode");
        var world = menu.Game;
        world.Canvas(ScreenList.GAME_OVER);
        world.Object("menu", menu.Shown(ScreenList.GAME_OVER)).AddComponent<Image>();
        var click = world.Object("Buttons").AddComponent<DynamicButtonClick>();
        // The banner is hidden first, so finding it shown at the end proves that leaving the game
        // brought it back.
        menu.Ads.HideBanner();
        menu.Host.Step();
        // The wave scene's start clears the run's score; this run has earned 15 since.
        menu.Settings.SetInt("CurrentScore", 15);

        click.Click("menu");
        menu.Host.Step(2);
        Assert.Equal(15, menu.Settings.GetInt("Coin"));
        Assert.Equal("S1_MainMenu", menu.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(ScreenList.MAIN_MENU, GameStatus.CurrentScreen);
        Assert.True(menu.Ads.Overlay!.BannerShown);
    }
}
