/*
 * Draws three weapon silhouettes in one colour. Each method paints overlapping shapes on an empty
 * layer that keeps the caller's view, cuts holes in it, then composites it onto the canvas.
 * Cutting on the layer removes only the weapon's own paint, so the backdrop shows through. A cut
 * must therefore follow the shapes it pierces and precede Composite.
 */
using Ridgeline.Engine;

namespace Ridgeline.Content.Sprites;

/// <summary>Side silhouettes of the weapons, muzzle to the right, drawn 100 units wide and 37.5 high.</summary>
internal static class ArmsArt
{
    public static void Rifle(Canvas2D g, Color c)
    {
        Canvas2D layer = g.NewLayer();
        layer.Polygon(c, 4, 18, 22, 15, 30, 16, 30, 22, 22, 23, 8, 28, 4, 27);
        layer.Rect(30f, 15.5f, 36f, 5f, c);
        layer.Rect(66f, 16.5f, 30f, 2.2f, c);
        layer.Rect(94f, 15.8f, 3f, 3.6f, c);
        layer.RoundedRect(34f, 7f, 26f, 5f, 2f, c);
        layer.Rect(39f, 11f, 3f, 5f, c);
        layer.Rect(52f, 11f, 3f, 5f, c);
        layer.Polygon(c, 36, 20, 40, 20, 38, 28, 34, 28);
        layer.Ring(43f, 22f, 3f, 1.3f, c);
        layer.Line(72f, 19f, 68f, 29f, 1.2f, c);
        layer.Line(72f, 19f, 76f, 29f, 1.2f, c);
        // Reaches x = 60.7, past the tube's end at 60, so it bites an open notch into the rim.
        layer.CutCircle(59.5f, 9.5f, 1.2f);
        g.Composite(layer);
    }

    public static void MachineGun(Canvas2D g, Color c)
    {
        Canvas2D layer = g.NewLayer();
        layer.Polygon(c, 4, 17, 20, 15, 24, 16, 24, 22, 16, 23, 6, 27, 4, 26);
        layer.RoundedRect(24f, 13f, 34f, 9f, 1.5f, c);
        layer.Rect(58f, 15f, 26f, 5f, c);
        // Six slots, at x = 60 to 80, each 2.4 wide with 1.6 of metal between; the last ends at
        // 82.4, inside the shroud's end at 84.
        for (float x = 60f; x < 82f; x += 4f) layer.CutRoundedRect(x, 16f, 2.4f, 3f, 1f);
        layer.Rect(84f, 16.3f, 12f, 2.4f, c);
        layer.Rect(95f, 15.6f, 2.5f, 3.8f, c);
        layer.RoundedRect(38f, 22f, 9f, 10f, 2f, c);
        layer.Polygon(c, 28, 21, 33, 21, 31, 30, 27, 30);
        layer.Rect(30f, 10f, 22f, 3f, c);
        layer.Line(82f, 20f, 78f, 31f, 1.2f, c);
        layer.Line(82f, 20f, 86f, 31f, 1.2f, c);
        g.Composite(layer);
    }

    public static void RocketLauncher(Canvas2D g, Color c)
    {
        Canvas2D layer = g.NewLayer();
        layer.RoundedRect(8f, 13f, 80f, 8f, 2f, c);
        layer.Polygon(c, 88, 11.5f, 97, 9.5f, 97, 24.5f, 88, 22.5f);
        layer.Polygon(c, 2, 12, 8, 13.5f, 8, 20.5f, 2, 22);
        layer.Rect(40f, 21f, 4f, 9f, c);
        layer.Rect(54f, 21f, 4f, 7f, c);
        layer.RoundedRect(46f, 7f, 14f, 5f, 1.5f, c);
        layer.Rect(50f, 11f, 3f, 3f, c);
        // Hollows the flared end but stops at x = 96, leaving a strip one unit wide at the mouth.
        layer.CutRoundedRect(92f, 13f, 4f, 8f, 1f);
        g.Composite(layer);
    }
}
