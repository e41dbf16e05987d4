namespace Ridgeline.Game;

/// <summary>
/// The fight holds while a screen between waves is up: the wave won ("WaveCompletePanel"), the
/// wave list ("SelectWavePanel") or the campaign's end ("GameCompletedPanel"). Soldiers hold their
/// fire and nothing hurts the player until the next wave's set-up takes the screen down, so a wave
/// that is won can no longer be lost behind its own result.
/// </summary>
public static class Ceasefire
{
    private static readonly string[] BetweenWaves = { ScreenList.WAVE_COMPLETE, ScreenList.SELECT_WAVE, ScreenList.GAME_COMPLETED };

    /// <summary>True while one of the screens between waves is shown.</summary>
    public static bool Holds
    {
        get
        {
            for (int i = 0; i < BetweenWaves.Length; i++)
                if (GameStatus.GetCanvasPanel(BetweenWaves[i]) is { ActiveInHierarchy: true }) return true;
            return false;
        }
    }
}
