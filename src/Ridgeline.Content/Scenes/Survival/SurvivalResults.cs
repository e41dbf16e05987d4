using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The survival game-over panel's row: the time held, the kills, the best run's kills, then the
/// points. Each plate is captioned, as a bare number on a field with no coins reads as nothing.
/// </summary>
internal static class SurvivalResults
{
    private const float RowY = 150f, PlateWidth = 200f, Gap = 24f;

    public static void Build(Runtime runtime, SceneObject gameOver)
    {
        float x(int i) => (i - 1.5f) * (PlateWidth + Gap);
        gameOver.Parent!.AddComponent(new SurvivalTally
        {
            time = Plate(runtime, gameOver, "TimeImage", "TimeText", x(0), "TIME"),
            kills = Plate(runtime, gameOver, "KillsImage", "KillsText", x(1), "KILLS"),
            best = Plate(runtime, gameOver, "BestImage", "BestText", x(2), "BEST"),
        });
        RectTransform.Of(gameOver.FindChild("ScoreImage")!).AnchoredPosition = new Vector2(x(3), RowY);
    }

    private static Text Plate(Runtime runtime, SceneObject panel, string holder, string text, float x, string caption)
    {
        SceneObject box = UiKit.Node(runtime, holder, panel, new Vector2(x, RowY), new Vector2(PlateWidth, 48f));
        UiKit.Box(box, UiStyle.Plate, UiStyle.PlateCorner);
        UiKit.Label(runtime, "Caption", box, new Vector2(-52f, 0f), new Vector2(88f, 40f), caption, 18, UiKit.Sand, bold: true);
        return UiKit.Label(runtime, text, box, new Vector2(44f, 0f), new Vector2(100f, 44f), "0", 28, UiKit.Amber, bold: true);
    }
}
