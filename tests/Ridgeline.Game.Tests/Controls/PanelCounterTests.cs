/*
 * Builds two bare result panels and checks when CoinScore1 copies the stored run totals into their
 * texts. Its reload flag holds the pending request: it stays set while no result panel is showing
 * and is cleared by the frame that fills the texts. Calling Reload asks for another fill.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

/// <summary>The result screens' run counters: filled when a screen shows, and a refresh waits for one.</summary>
public sealed class PanelCounterTests
{
    private readonly GameWorld _w = new();
    private readonly SceneObject _canvas;

    public PanelCounterTests()
    {
        _canvas = _w.Canvas(ScreenList.GAME_OVER, ScreenList.GAME_COMPLETED);
        foreach (Transform panel in _canvas.Transform.Children)
        {
            // The dash marks a text that nothing has filled, so an untouched counter can be told
            // from one that was written.
            Text(panel.SceneObject, "CoinImage", "CoinText").Value = "-";
            Text(panel.SceneObject, "ScoreImage", "ScoreText").Value = "-";
            panel.SceneObject.SetActive(false);
        }
        _w.Settings.SetInt(DataList.CURRENT_SCORE, 35);
        _w.Settings.SetInt(DataList.CURRENT_POINTS, 70);
    }

    /// <summary>
    /// Builds the holder under the panel and the text under the holder, which gives the paths, such
    /// as ScoreImage/ScoreText, that Shown looks up.
    /// </summary>
    private Text Text(SceneObject panel, string holder, string name) =>
        _w.Object(name, _w.Object(holder, panel)).AddComponent<Text>();

    private string Shown(string panel, string path) => _canvas.FindChild(panel)!.FindChild(path)!.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(false, "35")]
    [InlineData(true, "-")]
    public void A_refresh_waits_for_a_result_screen_and_the_survival_mode_keeps_its_coin_text(bool survival, string coins)
    {
        // The mode is set before the component exists, so it holds from the first frame. In
        // survival the score still becomes 70 while the coin text keeps its dash.
        GameStatus.InfinityMode = survival;
        var counters = _w.Object("Counters").AddComponent<CoinScore1>();
        _w.Host.Step(3);
        Assert.True(counters.reload);
        Assert.Equal("-", Shown(ScreenList.GAME_COMPLETED, "ScoreImage/ScoreText"));

        _canvas.FindChild(ScreenList.GAME_COMPLETED)!.SetActive(true);
        _w.Host.Step();
        Assert.False(counters.reload);
        Assert.Equal("70", Shown(ScreenList.GAME_COMPLETED, "ScoreImage/ScoreText"));
        Assert.Equal(coins, Shown(ScreenList.GAME_COMPLETED, "CoinImage/CoinText"));

        // Filled once: a later change shows only after the next refresh.
        _w.Settings.SetInt(DataList.CURRENT_POINTS, 90);
        _w.Host.Step();
        Assert.Equal("70", Shown(ScreenList.GAME_COMPLETED, "ScoreImage/ScoreText"));
        counters.Reload();
        _w.Host.Step();
        Assert.Equal("90", Shown(ScreenList.GAME_COMPLETED, "ScoreImage/ScoreText"));
    }
}
