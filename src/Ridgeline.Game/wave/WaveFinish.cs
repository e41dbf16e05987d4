using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The end of the wave mode and the unlock of the next wave, shared by the three weapons and the
/// wave controller: whichever runs the finish check first in a frame shows the game-completed
/// screen and clears the flag.
/// </summary>
public static class WaveFinish
{
    public const string Completed = "Completed";

    /// <summary>Raised when a wave's completion panel shows.</summary>
    public const string WaveCompleteEvent = "wave-complete";

    /// <summary>Raised when "GameCompletedPanel" shows.</summary>
    public const string GameCompletedEvent = "game-completed";

    /// <summary>
    /// With <see cref="GameStatus.Finished"/> set: the gun in hand stops and, when the wave mode
    /// was completed, the game-completed screen shows its message and the run's coins and points.
    /// The first completion opens the survival mode. Any other end status only clears the flag.
    /// </summary>
    public static void Check(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!GameStatus.Finished) return;
        runtime.Log.Debug("Game status . finished");
        runtime.Log.Debug("Inside game status . finished check");
        runtime.FindWithTag(HierarchyList.PLAYER)?.GetComponent<GunHanddle>()?.PlayerActive(false);
        if (GameStatus.GameOverStatus == Completed)
        {
            StoredSettings s = runtime.Settings;
            switch (s.GetInt(DataList.INFINITY_MODE_UNLOCKED))
            {
                case 0:
                    s.SetInt(DataList.INFINITY_MODE_UNLOCKED, 1);
                    s.Save();
                    GameStatus.Message = Constant.FirstMessage;
                    break;
                case 1:
                    GameStatus.Message = Constant.RegularMessage;
                    break;
            }
            SceneObject? panel = GameStatus.SetCanvasScreen(ScreenList.GAME_COMPLETED);
            if (panel?.FindChild("TextHolder/Text")?.GetComponent<Text>() is { } text) text.Value = GameStatus.Message;
            panel?.GetComponent<CoinScore1>()?.Reload();
            if (panel != null) runtime.Events.Raise(GameCompletedEvent);
        }
        GameStatus.Finished = false;
    }

    /// <summary>
    /// The unlock step after a completed wave: the wave list refreshes and shows, and
    /// "UnlockedLevelIndex" rises to the wave just finished when it was lower. Finishing wave 6
    /// for the first time (the index at most 5) ends the wave mode instead; the next finish check
    /// shows the game-completed screen. Replays change nothing stored.
    /// </summary>
    public static void Unlock(Runtime runtime, int score, SceneObject? waveCompletePanel)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        WaveUnlocking? list = RefreshWaveList();
        int wave = WaveGoals.WaveCompletedAt(score);
        if (wave == 0) return;
        StoredSettings s = runtime.Settings;
        int unlocked = s.GetInt(DataList.UNLOCKED_LEVEL_INDEX);
        if (unlocked > wave || (wave == WaveGoals.WaveCount && unlocked >= wave))
        {
            list?.Reload();
            return;
        }
        if (wave == WaveGoals.WaveCount)
        {
            runtime.Log.Debug("ULI = 6, CS = 145");
            waveCompletePanel?.SetActive(false);
            GameStatus.GameOverStatus = Completed;
            GameStatus.GetCanvasPanel(ScreenList.GAME_COMPLETED)?.SetActive(true);
            GameStatus.Finished = true;
        }
        else
        {
            runtime.Log.Debug($"ULI = {wave}, CS = {score}");
            list?.Reload();
            if (wave == 2) runtime.Log.Debug("Setting locks and unlocks");
        }
        s.SetInt(DataList.UNLOCKED_LEVEL_INDEX, wave);
        s.Save();
    }

    /// <summary>Refreshes and shows the wave list "SelectWavePanel"; returns its behaviour, or null without one.</summary>
    public static WaveUnlocking? RefreshWaveList()
    {
        WaveUnlocking? list = GameStatus.GetCanvasPanel(ScreenList.SELECT_WAVE)?.GetComponent<WaveUnlocking>();
        if (list == null) return null;
        list.Reload();
        list.SceneObject.SetActive(true);
        return list;
    }
}
