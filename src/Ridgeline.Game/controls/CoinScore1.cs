using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Fills the run's coins and points on the result screens ("GameOverPanel", then
/// "GameCompletedPanel"). The survival mode has no coins of its own, so there the coin text keeps
/// what it showed. A refresh asked for while neither screen shows waits until one opens.
/// </summary>
public sealed class CoinScore1 : Behaviour
{
    private static readonly string[] Panels = { ScreenList.GAME_OVER, ScreenList.GAME_COMPLETED };

    public bool reload = true;

    public void Reload() => reload = true;

    protected override void OnUpdate()
    {
        if (!reload) return;
        foreach (string name in Panels)
        {
            SceneObject? panel = GameStatus.GetCanvasPanel(name);
            if (panel is not { ActiveInHierarchy: true }) continue;
            StoredSettings s = Runtime.Settings;
            if (!GameStatus.InfinityMode) SetCounter(panel, "CoinImage/CoinText", s.GetInt(DataList.CURRENT_SCORE));
            SetCounter(panel, "ScoreImage/ScoreText", s.GetInt(DataList.CURRENT_POINTS));
            reload = false;
            return;
        }
    }

    private static void SetCounter(SceneObject panel, string path, int value)
    {
        if (panel.FindChild(path)?.GetComponent<Text>() is { } text) text.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
