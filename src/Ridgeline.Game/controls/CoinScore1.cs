using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Fills the run's coins and points on the result screens ("GameOverPanel", then
/// "GameCompletedPanel"). The survival mode has no coins of its own, so there the coin text keeps
/// what it showed. A refresh asked for while neither screen shows waits until one opens.
/// </summary>
public sealed class CoinScore1 : PanelCounters
{
    private static readonly string[] Shown = { ScreenList.GAME_OVER, ScreenList.GAME_COMPLETED };

    protected override IReadOnlyList<string> Panels => Shown;

    protected override void Fill(SceneObject panel)
    {
        StoredSettings s = Runtime.Settings;
        if (!GameStatus.InfinityMode) SetText(panel, "CoinImage/CoinText", Count(s.GetInt(DataList.CURRENT_SCORE)));
        SetText(panel, "ScoreImage/ScoreText", Count(s.GetInt(DataList.CURRENT_POINTS)));
    }

    private static string Count(int value) => NumberTexts.Plain[value];
}
