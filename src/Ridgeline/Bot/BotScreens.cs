using System.Globalization;
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Autoplay;

/// <summary>
/// The bot between fights: it gets past the title, walks the menu into the next wave (or into the
/// survival field once it is unlocked), closes adverts and the leaderboard, starts the next wave
/// from the selection screen, and after a game over restarts or goes to the menu as
/// <see cref="AfterGameOver"/> says. Returns false when the screen is the fight itself.
/// </summary>
internal sealed class BotScreens
{
    public const int LastWave = 6;
    public const string WaveCompletePanel = "WaveCompletePanel";
    public const string SurvivalScene = SceneList.InfinityMode;
    public const string ClassicScene = SceneList.Classic;

    /// <summary>Seconds the bot lets the wave-complete panel stand before it moves on, as a player reads it.</summary>
    public const float CompleteSettleSeconds = 1f;

    private readonly Runtime _runtime;
    private readonly BotHand _hand;
    private readonly BotButtons _buttons;
    private float _completeSince = -1f;

    public BotScreens(Runtime runtime, BotHand hand, BotButtons buttons)
    {
        _runtime = runtime;
        _hand = hand;
        _buttons = buttons;
    }

    /// <summary>What the bot taps on the game-over panel; it restarts unless told otherwise.</summary>
    public BotAfterGameOver AfterGameOver { get; set; }

    /// <summary>The wave to play next: the first one not yet finished, the last one once all are.</summary>
    public int NextWave => Math.Clamp(_runtime.Settings.GetInt(DataList.UNLOCKED_LEVEL_INDEX) + 1, 1, LastWave);

    /// <summary>True when the campaign's end screen is up: there is nothing left to play.</summary>
    public bool CampaignDone => Shown(ScreenList.GAME_COMPLETED);

    /// <summary>Handles a screen that is not the fight; false when the HUD is up and the fight goes on.</summary>
    public bool Step()
    {
        // Overlays sit above every scene's own screens.
        if (_buttons.Tap("AdClose") || _buttons.Tap("LeaderboardClose")) return true;
        // An advert that cannot be closed yet, or the leaderboard, covers the screen: wait.
        if (_runtime.Find("AdInterstitial") != null || _runtime.Find("LeaderboardClose") != null) return true;

        switch (_runtime.Scenes.ActiveSceneName)
        {
            case SceneList.MainMenu: Menu(); return true;
            case SceneList.WaveMode: return WaveScene();
            case SurvivalScene: return WaveScene();
            case SceneList.Range: return WaveScene();
            // The drawn HUD's own overlays are the classic half's to handle.
            case ClassicScene: return false;
            default:
                // The title waits for any tap.
                if (_runtime.Scenes.ActiveSceneIndex == 0 && _hand.CanTap) _hand.Tap(new Vector2(_runtime.Input.ScreenWidth / 2f, _runtime.Input.ScreenHeight / 2f));
                return true;
        }
    }

    private void Menu()
    {
        if (Shown(ScreenList.LOADING)) return;
        if (Shown(ScreenList.SELECT_WAVE)) _buttons.Tap(WaveButton(NextWave));
        else if (Shown(ScreenList.SELECT_MAP)) _buttons.Tap(_runtime.Settings.GetInt(DataList.INFINITY_MODE_UNLOCKED) == 1 ? "map2" : "map1");
        else if (Shown(ScreenList.MAIN_MENU)) _buttons.Tap("play");
        else if (Shown(ScreenList.EXIT)) _buttons.Tap("no");
        else if (Shown(ScreenList.PURCHASE_MAP)) _buttons.Tap("cancel");
        else _buttons.Tap("back");
    }

    private bool WaveScene()
    {
        if (!Shown(WaveCompletePanel)) _completeSince = -1f;
        if (Shown(ScreenList.GAME_COMPLETED)) return true;
        if (Shown(ScreenList.GAME_OVER))
        {
            _hand.Release();
            _buttons.Tap(AfterGameOver == BotAfterGameOver.Menu ? "menu" : "restart");
            return true;
        }
        if (Shown(ScreenList.PAUSED))
        {
            _buttons.Tap("resume");
            return true;
        }
        bool complete = Shown(WaveCompletePanel), select = Shown(ScreenList.SELECT_WAVE);
        if (complete || select)
        {
            _hand.Release();
            // The completion panel covers the selection screen until its NEXT closes it; the
            // unlock it waits for comes a moment after the panel shows.
            if (complete && Unlocking()) return true;
            if (!_buttons.Tap(WaveButton(NextWave))) _buttons.Tap("next");
            return true;
        }
        return !Shown(ScreenList.HUD) || !PlayerStatus.IsPlayerAlive;
    }

    private bool Unlocking()
    {
        float now = _runtime.Time.GameTime;
        if (_completeSince < 0f || now < _completeSince) _completeSince = now;
        return now - _completeSince < CompleteSettleSeconds;
    }

    private static readonly string[] WaveButtons = Enumerable.Range(1, LastWave).Select(n => "Wave" + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static string WaveButton(int wave) => WaveButtons[wave - 1];

    private static bool Shown(string panel) => GameStatus.GetCanvasPanel(panel) is { ActiveInHierarchy: true };
}
