/*
 * Paints four landscapes from back to front: sky, distant relief, ground, then details, each shape
 * covering part of those before it, so the order of calls matters. Positions are fixed design
 * units, but the lowest ground corners use the canvas's own height. Sprites relies on this when it
 * puts a picture on a portrait card: it scales by Height and lets the ground fill the space under
 * the caption band. Pine is shared by the two green landscapes.
 */
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Sprites;

/// <summary>The pictures of the maps, drawn 100 units wide and 56.25 high (16:9).</summary>
internal static class MapArt
{
    /// <summary>The pictures' height in design units; below it each picture's ground runs on.</summary>
    public const float Height = 56.25f;

    /// <summary>The wave map: a green valley between hills under a clear morning sky.</summary>
    public static void Valley(Canvas2D g)
    {
        float h = g.DesignHeight;
        // Flat sky behind everything. The mountains stop at y = 34 while the hills dip to about 42
        // in the middle, and this colour fills the gap between them.
        g.Rect(0f, 0f, 100f, h, Color.FromHex("#7FB4E0"));
        g.Polygon(Color.FromHex("#7FB4E0"), Color.FromHex("#E8E2C8"), 0, 0, 100, 0, 100, 30, 0, 30);
        g.Circle(68f, 9f, 4f, Color.FromHex("#FFF2C4"));
        g.Polygon(Color.FromHex("#8FA0B8"), Color.FromHex("#A8B4C4"), 0, 30, 14, 17, 26, 25, 40, 13, 55, 24, 70, 15, 86, 26, 100, 18, 100, 34, 0, 34);
        // The snow cap shares the peak at (40, 13) with the mountain polygon above, so the two
        // must move together.
        g.Polygon(Color.FromHex("#F4F4F4"), 40, 13, 44, 16, 40, 17, 37, 16);
        g.Polygon(Palette.Leaf, Palette.GrassDark, 0, 26, 18, 28, 38, 38, 50, 44, 50, h, 0, h);
        g.Polygon(Palette.Grass, Palette.GrassDark, 100, 24, 80, 29, 62, 38, 50, 44, 50, h, 100, h);
        g.Polygon(Palette.Grass, Palette.Leaf, 0, h, 30, 44, 50, 42, 70, 44, 100, h);
        // Drawn after the hills, the river widens from 2 units at y = 41 to 14 at the bottom,
        // which makes it recede.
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
        // The sun spans 23 to 37 both ways; the mesa and the ground painted over it leave just its
        // right edge showing.
        g.Circle(30f, 30f, 7f, Color.FromHex("#FFC870"));
        g.Polygon(Color.FromHex("#5A3A48"), Color.FromHex("#6E4A4C"), 0, 34, 8, 22, 30, 21, 36, 34);
        g.Polygon(Color.FromHex("#4A3040"), Color.FromHex("#5E3C42"), 52, 34, 60, 18, 84, 17, 92, 34);
        // The top edge runs from y = 32 to 30, above the mesas' feet at 34, and so hides them.
        g.Polygon(Color.FromHex("#6E4E3E"), Color.FromHex("#3A2A26"), 0, 32, 100, 30, 100, h, 0, h);
        g.Polygon(Color.FromHex("#2A1E1C"), 0, 44, 20, 40, 46, 42, 70, 39, 100, 42, 100, h, 0, h);
        // This block and the line beside it take the foreground's colour, so they merge with it
        // into one silhouette.
        g.Rect(18f, 37f, 6f, 3f, Color.FromHex("#2A1E1C"));
        g.Line(24f, 38f, 28f, 37f, 0.8f, Color.FromHex("#2A1E1C"));
        g.Circle(76f, 14f, 0.5f, Color.FromHex("#FFF2C4"));
        g.Circle(12f, 8f, 0.4f, Color.FromHex("#FFF2C4"));
    }

    /// <summary>The classic run: a bare ridge at midday under a pale sky, a watchtower on its crest.</summary>
    public static void Ridge(Canvas2D g)
    {
        float h = g.DesignHeight;
        g.Polygon(Color.FromHex("#A9C4D8"), Color.FromHex("#EDE6CF"), 0, 0, 100, 0, 100, 36, 0, 36);
        g.Circle(33f, 9f, 3.5f, Color.FromHex("#FFF6D8"));
        g.Polygon(Color.FromHex("#9AA6A8"), Color.FromHex("#B4BAB2"), 0, 36, 20, 24, 34, 30, 48, 20, 66, 31, 82, 22, 100, 30, 100, 40, 0, 40);
        g.Polygon(Palette.Earth, Color.FromHex("#6A5238"), 0, 40, 30, 30, 58, 26, 100, 38, 100, h, 0, h);
        g.Polygon(Palette.Grass, Palette.GrassDark, 0, 46, 40, 42, 70, 44, 100, 48, 100, h, 0, h);
        // The legs end at y = 27, close to the crest at (58, 26); reshaping the ridge means moving
        // the tower with it.
        g.Rect(55f, 14f, 1.2f, 13f, Palette.Bark);
        g.Rect(61f, 14f, 1.2f, 13f, Palette.Bark);
        g.Rect(53.5f, 11f, 10f, 4f, Palette.Bark);
        g.Polygon(Palette.Signal, 52.5f, 11, 58.5f, 7, 64.5f, 11);
        foreach ((float x, float y, float s) in new[] { (28f, 44f, 0.9f), (33f, 46f, 0.7f), (72f, 46f, 0.9f) })
            Pine(g, x, y, s);
    }

    /// <summary>The range: a sandy firing range in the afternoon, round targets on posts at three distances.</summary>
    public static void Range(Canvas2D g)
    {
        float h = g.DesignHeight;
        g.Polygon(Color.FromHex("#6FA0C8"), Color.FromHex("#F0D8A8"), 0, 0, 100, 0, 100, 30, 0, 30);
        g.Polygon(Color.FromHex("#B89870"), Color.FromHex("#C8A878"), 0, 30, 18, 22, 40, 27, 64, 20, 100, 28, 100, 32, 0, 32);
        g.Polygon(Palette.SandLight, Palette.Earth, 0, 32, 100, 32, 100, h, 0, h);
        g.Polygon(Palette.Road, 46, 32, 54, 32, 70, h, 30, h);
        // Each entry is a disc's centre and radius; the smallest sits highest, so it looks
        // farthest away.
        foreach ((float x, float y, float r) in new[] { (33f, 36f, 3f), (67f, 39f, 4f), (50f, 33f, 2f) })
        {
            // The post scales with the disc: radius 3 gives a width of 0.8 and a length of 6. It
            // is drawn first so the disc covers its top half.
            g.Rect(x - 0.4f * r / 3f, y, 0.8f * r / 3f, r * 2f, Palette.Bark);
            g.Circle(x, y, r, Palette.Paper);
            g.Circle(x, y, r * 0.66f, Palette.Signal);
            g.Circle(x, y, r * 0.33f, Palette.Paper);
        }
        g.RoundedRect(28f, 48f, 12f, 3f, 1f, Palette.OliveDark);
        g.RoundedRect(60f, 50f, 12f, 3f, 1f, Palette.OliveDark);
    }

    private static void Pine(Canvas2D g, float x, float y, float s)
    {
        // y is the top of the trunk, not the tree's foot. At scale 1 the trunk runs 3 units down
        // from y, and the crown reaches from 9 above to 1 below, overlapping it.
        g.Rect(x - 0.5f * s, y, 1f * s, 3f * s, Palette.Bark);
        g.Polygon(Palette.Pine, x, y - 9f * s, x + 3.5f * s, y + 1f * s, x - 3.5f * s, y + 1f * s);
    }
}
