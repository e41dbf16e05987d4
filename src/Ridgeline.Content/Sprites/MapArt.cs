using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Sprites;

/// <summary>The pictures of the two maps, drawn 100 units wide and 56.25 high (16:9).</summary>
internal static class MapArt
{
    /// <summary>The wave map: a green valley between hills under a clear morning sky.</summary>
    public static void Valley(Canvas2D g)
    {
        float h = g.DesignHeight;
        g.Rect(0f, 0f, 100f, h, Color.FromHex("#7FB4E0"));
        g.Polygon(Color.FromHex("#7FB4E0"), Color.FromHex("#E8E2C8"), 0, 0, 100, 0, 100, 30, 0, 30);
        g.Circle(78f, 12f, 5f, Color.FromHex("#FFF2C4"));
        g.Polygon(Color.FromHex("#8FA0B8"), Color.FromHex("#A8B4C4"), 0, 30, 14, 17, 26, 25, 40, 13, 55, 24, 70, 15, 86, 26, 100, 18, 100, 34, 0, 34);
        g.Polygon(Color.FromHex("#F4F4F4"), 40, 13, 44, 16, 40, 17, 37, 16);
        g.Polygon(Palette.Leaf, Palette.GrassDark, 0, 26, 18, 28, 38, 38, 50, 44, 50, h, 0, h);
        g.Polygon(Palette.Grass, Palette.GrassDark, 100, 24, 80, 29, 62, 38, 50, 44, 50, h, 100, h);
        g.Polygon(Palette.Grass, Palette.Leaf, 0, h, 30, 44, 50, 42, 70, 44, 100, h);
        g.Polygon(Palette.Water, Color.FromHex("#6FB0D0"), 49, 41, 51, 41, 58, h, 44, h);
        foreach ((float x, float y, float s) in new[] { (12f, 34f, 1f), (18f, 37f, 0.8f), (84f, 33f, 1f), (90f, 36f, 0.9f), (70f, 40f, 0.7f), (27f, 42f, 0.7f) })
            Pine(g, x, y, s);
        g.Rect(33f, 42f, 4f, 3f, Palette.SandLight);
        g.Polygon(Palette.Signal, 32.5f, 42, 35, 40, 37.5f, 42);
    }

    /// <summary>The survival map: a high plateau at dusk, mesas against a red evening sky.</summary>
    public static void Plateau(Canvas2D g)
    {
        float h = g.DesignHeight;
        g.Polygon(Color.FromHex("#3B3058"), Color.FromHex("#E07848"), 0, 0, 100, 0, 100, 34, 0, 34);
        g.Circle(30f, 30f, 7f, Color.FromHex("#FFC870"));
        g.Polygon(Color.FromHex("#5A3A48"), Color.FromHex("#6E4A4C"), 0, 34, 8, 22, 30, 21, 36, 34);
        g.Polygon(Color.FromHex("#4A3040"), Color.FromHex("#5E3C42"), 52, 34, 60, 18, 84, 17, 92, 34);
        g.Polygon(Color.FromHex("#6E4E3E"), Color.FromHex("#3A2A26"), 0, 32, 100, 30, 100, h, 0, h);
        g.Polygon(Color.FromHex("#2A1E1C"), 0, 44, 20, 40, 46, 42, 70, 39, 100, 42, 100, h, 0, h);
        g.Rect(18f, 37f, 6f, 3f, Color.FromHex("#2A1E1C"));
        g.Line(24f, 38f, 28f, 37f, 0.8f, Color.FromHex("#2A1E1C"));
        g.Circle(76f, 14f, 0.5f, Color.FromHex("#FFF2C4"));
        g.Circle(12f, 8f, 0.4f, Color.FromHex("#FFF2C4"));
    }

    private static void Pine(Canvas2D g, float x, float y, float s)
    {
        g.Rect(x - 0.5f * s, y, 1f * s, 3f * s, Palette.Bark);
        g.Polygon(Palette.Pine, x, y - 9f * s, x + 3.5f * s, y + 1f * s, x - 3.5f * s, y + 1f * s);
    }
}
