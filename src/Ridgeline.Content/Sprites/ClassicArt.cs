using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Sprites;

/// <summary>
/// The drawn HUD's overlay art: the shade laid over the field and the title banners of the pause
/// and result screens. A banner carries its emblem at both ends and leaves its middle plain for
/// the title the HUD writes over it.
/// </summary>
internal static class ClassicArt
{
    /// <summary>Darkens the whole field, more at the edges, so the overlay's plates stand out.</summary>
    public static void Shade(Canvas2D g)
    {
        g.Rect(0f, 0f, g.DesignWidth, g.DesignHeight, Palette.Ink.WithAlpha(0.55f));
        g.RadialShade(50f, g.DesignHeight / 2f, 20f, 62f, Palette.Ink.WithAlpha(0.6f));
    }

    /// <summary>A ribbon on a 4:1 canvas (design 100 x 25) with a medallion at each end.</summary>
    public static void Banner(Canvas2D g, Color rim, Action<Canvas2D, Color> emblem)
    {
        // Tails behind the ribbon, notched like a pennant.
        g.Polygon(Palette.OliveDark, Palette.Ink, 12, 6, 0.5f, 6, 4, 14.5f, 0.5f, 23, 12, 23);
        g.Polygon(Palette.OliveDark, Palette.Ink, 88, 6, 99.5f, 6, 96, 14.5f, 99.5f, 23, 88, 23);
        g.RoundedRect(6f, 2.6f, 88f, 19.5f, 3f, Palette.Ink.WithAlpha(0.5f));
        g.RoundedRect(6f, 1.5f, 88f, 19.5f, 3f, Palette.OliveLight, Palette.OliveDark);
        g.RoundedRect(8f, 2.2f, 84f, 5f, 2f, Color.White.WithAlpha(0.1f));
        g.RoundedRectOutline(6f, 1.5f, 88f, 19.5f, 3f, 0.7f, rim);
        g.RoundedRectOutline(7.6f, 3.1f, 84.8f, 16.3f, 2f, 0.25f, Palette.Sand.WithAlpha(0.45f));
        // The medallions sit out on the tails so the ribbon's middle is free for a long title.
        Medallion(g, 9f, rim, emblem);
        Medallion(g, 91f, rim, emblem);
    }

    private static void Medallion(Canvas2D g, float cx, Color rim, Action<Canvas2D, Color> emblem)
    {
        const float cy = 11.25f, r = 8.5f;
        g.Circle(cx, cy + 0.6f, r, Palette.Ink.WithAlpha(0.55f));
        g.Circle(cx, cy, r, Palette.Charcoal);
        g.Ring(cx, cy, r - 0.6f, 1.2f, rim);
        const float box = 14f;
        g.SetView(cx - box / 2f, cy - box / 2f, box / 100f);
        emblem(g, rim);
        g.ResetView();
    }

    /// <summary>The round fire button held down: the plate pressed in and lit, with an amber rim.</summary>
    public static void FirePressed(Canvas2D g)
    {
        g.Circle(50f, 50f, 49f, Palette.Amber.WithAlpha(0.35f));
        g.Fill(new CircleShape(new(50f, 51f), 45f), new(5f, 6f), new(95f, 96f), Color.FromHex("#9E2A20"), Color.FromHex("#E0584A"));
        g.Ring(50f, 51f, 43.5f, 4f, Palette.Amber);
        g.SetView(3f, 4f, 0.94f);
        Glyphs.Target(g, Color.FromHex("#FFE3A0"));
        g.ResetView();
    }

    /// <summary>A skull: the run is lost.</summary>
    public static void Skull(Canvas2D g, Color c)
    {
        Canvas2D layer = g.NewLayer();
        layer.Circle(50f, 44f, 27f, c);
        layer.RoundedRect(36f, 56f, 28f, 20f, 5f, c);
        layer.CutCircle(39f, 46f, 8f);
        layer.CutCircle(61f, 46f, 8f);
        layer.CutPolygon(50f, 54f, 45f, 63f, 55f, 63f);
        layer.CutLine(44f, 69f, 44f, 78f, 2.5f);
        layer.CutLine(50f, 69f, 50f, 78f, 2.5f);
        layer.CutLine(56f, 69f, 56f, 78f, 2.5f);
        g.Composite(layer);
    }

    /// <summary>A five-pointed star: the run is won.</summary>
    public static void Star(Canvas2D g, Color c) => g.Star(50f, 54f, 42f, 17f, 5, c);
}
