using Ridgeline.Engine;

namespace Ridgeline.Content.Sprites;

/// <summary>Silhouettes of the enemy vehicles for the HUD and the briefings.</summary>
internal static class VehicleArt
{
    /// <summary>A tank seen from the side, gun to the right; 100 by 50 units.</summary>
    public static void Tank(Canvas2D g, Color c)
    {
        Canvas2D layer = g.NewLayer();
        layer.RoundedRect(8f, 30f, 76f, 14f, 7f, c);
        layer.Polygon(c, 6, 30, 90, 30, 84, 22, 14, 22);
        layer.Polygon(c, 30, 22, 36, 11, 60, 11, 66, 22);
        layer.Rect(62f, 14f, 34f, 3.5f, c);
        layer.Rect(42f, 7f, 8f, 4f, c);
        for (int i = 0; i < 6; i++) layer.CutCircle(17f + i * 11.5f, 37f, 3.6f);
        g.Composite(layer);
        for (int i = 0; i < 6; i++) g.Circle(17f + i * 11.5f, 37f, 2f, c);
    }

    /// <summary>A quad-rotor drone from the front and slightly above; 100 by 100 units.</summary>
    public static void Drone(Canvas2D g, Color c)
    {
        g.Line(24f, 40f, 76f, 60f, 6f, c);
        g.Line(76f, 40f, 24f, 60f, 6f, c);
        foreach ((float x, float y) in new[] { (20f, 38f), (80f, 38f), (20f, 62f), (80f, 62f) })
        {
            g.Ellipse(x, y - 5f, 17f, 3.5f, c.WithAlpha(c.A * 0.7f));
            g.Rect(x - 1.5f, y - 5f, 3f, 6f, c);
        }
        g.RoundedRect(36f, 41f, 28f, 18f, 7f, c);
        g.Circle(50f, 62f, 6f, c);
        g.Line(42f, 58f, 38f, 72f, 2.5f, c);
        g.Line(58f, 58f, 62f, 72f, 2.5f, c);
    }
}
