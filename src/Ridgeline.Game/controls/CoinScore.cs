using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Fills the coin and score totals of the map-selection, weapon and purchase screens. A refresh
/// asked for while none of them shows waits until one opens.
/// </summary>
public sealed class CoinScore : PanelCounters
{
    private static readonly string[] Shown = { ScreenList.SELECT_MAP, ScreenList.SELECT_WEAPON, ScreenList.PURCHASE_MAP };

    protected override IReadOnlyList<string> Panels => Shown;

    protected override void Fill(SceneObject panel)
    {
        SetText(panel, "CoinImage/CoinText", DataList.GetTotalCoins());
        SetText(panel, "ScoreImage/ScoreText", DataList.GetTotalScore());
        SetText(panel, "Card/Progress", SurvivalProgress(Runtime.Settings.GetInt(DataList.TOTAL_COINS)));
    }

    /// <summary>How far the stored coins go toward buying the survival mode: "YOUR COINS: 30 / 500".</summary>
    public static string SurvivalProgress(int coins) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"YOUR COINS: {coins} / {DynamicButtonClick.SurvivalPrice}");
}
