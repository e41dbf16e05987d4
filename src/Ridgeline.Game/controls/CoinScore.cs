using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Fills the coin and score totals of the map-selection, weapon and purchase screens. A refresh
/// asked for while none of them shows waits until one opens.
/// </summary>
public sealed class CoinScore : Behaviour
{
    private static readonly string[] Panels = { ScreenList.SELECT_MAP, ScreenList.SELECT_WEAPON, ScreenList.PURCHASE_MAP };

    public bool reload = true;

    public void Reload() => reload = true;

    protected override void OnUpdate()
    {
        if (!reload) return;
        foreach (string name in Panels)
        {
            SceneObject? panel = GameStatus.GetCanvasPanel(name);
            if (panel is not { ActiveInHierarchy: true }) continue;
            SetCounter(panel, "CoinImage", "CoinText", DataList.GetTotalCoins());
            SetCounter(panel, "ScoreImage", "ScoreText", DataList.GetTotalScore());
            reload = false;
            return;
        }
    }

    private static void SetCounter(SceneObject panel, string image, string text, string value)
    {
        Text? label = panel.FindChild(image + "/" + text)?.GetComponent<Text>();
        if (label != null) label.Value = value;
    }
}
