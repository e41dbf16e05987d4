using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The one behaviour behind the menu and panel buttons: every button calls <see cref="Click"/>
/// with its control string (the button's object is named after it). It also runs the loading
/// screen (DynamicButtonClick.Loading.cs) and owns the continuations the advertising controller
/// calls after an interstitial.
/// </summary>
public sealed partial class DynamicButtonClick : Behaviour
{
    public const string PurchaseHint = "CLEAR WAVE MODE OR PURCHASE TO UNLOCK";
    public const string NotEnoughCoins = "NOT ENOUGH COINS";
    public const int SurvivalPrice = 500;

    /// <summary>Where the locked survival mode's coins come from.</summary>
    public const string CoinsHint = "EVERY KILL IN THE WAVE MODE EARNS 5 COINS";

    /// <summary>The behaviour made last.</summary>
    public static DynamicButtonClick? Instance { get => GameRecord.Current.ButtonClick; set => GameRecord.Current.ButtonClick = value; }

    /// <summary>The hold-to-fire control is pressed.</summary>
    public bool machine;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The dispatcher: pressed look, click sound, normal time, then the control's action. A
    /// control that names no shown object with an image is abandoned before anything happens.
    /// </summary>
    public void Click(string control)
    {
        ArgumentNullException.ThrowIfNull(control);
        StoredSettings settings = Runtime.Settings;
        Image? look = Runtime.Find(control)?.GetComponent<Image>();
        if (look == null)
        {
            Log.Warning($"Button \"{control}\" has no shown object with an image of that name; the click is ignored.");
            return;
        }
        look.Sprite = ButtonSprites.Pressed(control, settings.GetInt(DataList.INFINITY_MODE_UNLOCKED) != 0, settings.HasKey(DataList.INFINITY_UNLOCKED));
        if (ButtonSprites.Clicks(control)) AudioList.PlayAudio(AudioList.BUTTON_CLICK);
        // The result screen stays as it is, paused or not, while the replay plays.
        if (control == WatchAgain.Control)
        {
            WatchAgain.Ask(Runtime);
            return;
        }
        GameStatus.Resume();
        if (control == "weapon2" && look.SceneObject.GetComponent<Button>() is { } weapon2) weapon2.Interactable = settings.HasKey(DataList.INFINITY_UNLOCKED);
        Act(control);
    }

    public void OnPointerDown() => machine = true;

    public void OnPointerUp() => machine = false;

    /// <summary>Bound to controls that need no action.</summary>
    public void PlayBtn(string btnname) { }

    /// <summary>Banks the game and plays the same scene again.</summary>
    public void RestartAfterAd()
    {
        DataList.UpdateCoin();
        GameStatus.CurrentScene = GameStatus.InfinityMode ? SceneList.InfinityMode : SceneList.WaveMode;
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);
    }

    /// <summary>Banks the game and returns to the menu with its banner.</summary>
    public void MenuFromPauseAfterAd()
    {
        DataList.UpdateCoin();
        GameStatus.Menu();
        Runtime.Scenes.LoadScene(SceneList.MainMenu);
        AdmobController.instance?.ShoweBanner();
    }

    public void MenuAfterAd()
    {
        GameStatus.CurrentScreen = ScreenList.MAIN_MENU;
        MenuFromPauseAfterAd();
    }

    private void Act(string control)
    {
        switch (control)
        {
            case "play":
                ReloadCounters(GameStatus.SetCanvasScreen(ScreenList.SELECT_MAP));
                SetMap2Look();
                break;
            case "setting": GameStatus.SetCanvasScreen(ScreenList.SETTING); break;
            case "controls": GameStatus.SetCanvasScreen(ScreenList.CONTROLS); break;
            case "stick": GameStatus.SetCanvasScreen(ScreenList.STICK); break;
            case "graphics": GameStatus.SetCanvasScreen(ScreenList.GRAPHICS); break;
            case "rate us": Runtime.Application.OpenUrl(KeyList.RATE_US); break;
            case "more": Runtime.Application.OpenUrl(KeyList.MORE); break;
            case "exit": GameStatus.SetCanvasScreen(ScreenList.EXIT); break;
            case "yes": Runtime.Application.Quit(); break;
            case "no": GameStatus.SetCanvasScreen(ScreenList.MAIN_MENU); break;
            case "map1": GameStatus.SetCanvasScreen(ScreenList.SELECT_WAVE); break;
            case "map2": OpenSurvival(); break;
            case "map3": LoadThroughLoadingScreen(SceneList.Classic); break;
            case "map4": LoadThroughLoadingScreen(SceneList.Range); break;
            case "weapon1": GameStatus.SetCanvasScreen(ScreenList.LOADING); break;
            case "pause":
                GameStatus.Pause();
                GameStatus.SetCanvasScreen(ScreenList.PAUSED);
                break;
            case "resume": Resume(); break;
            case "menu": AdvertGated(9, MenuAfterAd); break;
            case "menuFromPause": AdvertGated(8, MenuFromPauseAfterAd); break;
            case "restart": AdvertGated(7, RestartAfterAd); break;
            case "cancel":
                SetPurchaseText(PurchaseHint);
                GameStatus.SetCanvasScreen(ScreenList.SELECT_MAP);
                break;
            case "purchase": Purchase(); break;
            case "leaderboard": PlayGamesScript.Instance?.AddScoreToLeaderboard(); break;
            case "back": GameStatus.GoBackCanvas(); break;
        }
    }

    private static void LoadThroughLoadingScreen(string scene)
    {
        GameStatus.CurrentScene = scene;
        GameStatus.SetCanvasScreen(ScreenList.LOADING);
    }

    private void OpenSurvival()
    {
        if (Runtime.Settings.GetInt(DataList.INFINITY_MODE_UNLOCKED) == 1)
        {
            GameStatus.CurrentScene = SceneList.InfinityMode;
            GameStatus.SetCanvasScreen(ScreenList.LOADING);
            return;
        }
        ReloadCounters(GameStatus.SetCanvasScreen(ScreenList.PURCHASE_MAP));
    }

    /// <summary>Buys the survival mode: the coins and the unlock are saved together before the screen changes.</summary>
    private void Purchase()
    {
        StoredSettings settings = Runtime.Settings;
        int coins = settings.GetInt(DataList.TOTAL_COINS);
        if (coins < SurvivalPrice)
        {
            SetPurchaseText(NotEnoughCoins);
            return;
        }
        settings.SetInt(DataList.TOTAL_COINS, coins - SurvivalPrice);
        settings.SetInt(DataList.INFINITY_MODE_UNLOCKED, 1);
        settings.Save();
        SceneObject? panel = GameStatus.SetCanvasScreen(ScreenList.SELECT_MAP);
        if (settings.GetInt(DataList.INFINITY_MODE_UNLOCKED) == 1)
        {
            SetMap2Look();
            if (Map2()?.GetComponent<Button>() is { } map2) map2.Interactable = true;
            GameStatus.CurrentScene = SceneList.InfinityMode;
        }
        ReloadCounters(panel);
    }

    private void Resume()
    {
        HierarchyList.GetPlayer()?.GetComponent<GunHanddle>()?.PlayerActive(true);
        GameStatus.GamePlay();
        GameStatus.Resume();
        GameStatus.SetCanvasScreen(ScreenList.HUD);
        GameStatus.CurrentScreen = ScreenList.GAMEPLAY;
        GameStatus.GetChild("Canvas", "Dot")?.SetActive(true);
    }

    /// <summary>Through an interstitial when one is ready; otherwise, also when there is no advertising at all, at once.</summary>
    private static void AdvertGated(int index, Action continuation)
    {
        AdmobController? ads = AdmobController.instance;
        if (ads != null && ads.IsIntLoaded()) ads.ShowInterstitialAd(index);
        else continuation();
    }

    private static SceneObject? Map2() => GameStatus.GetChild("BG", "map2");

    private void SetMap2Look()
    {
        Image? image = Map2()?.GetComponent<Image>();
        if (image != null) image.Sprite = Runtime.Settings.GetInt(DataList.INFINITY_MODE_UNLOCKED) == 1 ? ButtonSprites.Map2Unlocked : ButtonSprites.Map2Locked;
    }

    private static void SetPurchaseText(string text)
    {
        Text? label = GameStatus.GetChild(ScreenList.PURCHASE_MAP, "Text")?.GetComponent<Text>();
        if (label != null) label.Value = text;
    }

    private static void ReloadCounters(SceneObject? panel)
    {
        CoinScore? counters = panel?.GetComponentInChildren<CoinScore>();
        if (counters != null) counters.reload = true;
    }
}
