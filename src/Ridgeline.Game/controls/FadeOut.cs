using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A message that fades out and then opens the wave list, first recording the wave being played
/// as reached in "UnlockedIndex" when it is the next one (never beyond 6).
/// </summary>
public sealed class FadeOut : MessageFade
{
    protected override void Faded()
    {
        RestoreControls();
        StoredSettings s = Runtime.Settings;
        int reached = s.GetInt(DataList.UNLOCKED_INDEX);
        if (s.GetInt(DataList.WAVE_POINTS) == reached + 1) s.SetInt(DataList.UNLOCKED_INDEX, Math.Min(WaveGoals.WaveCount, reached + 1));
        s.Save();
        SceneObject.SetActive(false);
        GameStatus.GetCanvasPanel(ScreenList.SELECT_WAVE)?.SetActive(true);
    }
}
