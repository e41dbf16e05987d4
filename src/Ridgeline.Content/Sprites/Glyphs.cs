/*
 * Draws single-colour pictograms out of simple canvas shapes, laid over whatever the canvas
 * already holds, such as a button plate. Those that take just a canvas and a colour share the
 * shape of Action<Canvas2D, Color>, so Sprites and HudArt pass them as method groups, and an added
 * parameter would break those calls. Polygon and polyline corners are flat x, y pairs with y
 * running down. Pictograms with holes are built on a separate layer and composited once finished,
 * so that a cut stays within the pictogram.
 */
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Sprites;

/// <summary>The pictograms of the menu buttons, drawn in a 100x100 box centred on (50, 50).</summary>
internal static class Glyphs
{
    public static void Trophy(Canvas2D g, Color c)
    {
        g.Polygon(c, 30, 24, 70, 24, 67, 44, 60, 54, 40, 54, 33, 44);
        g.Ring(30f, 36f, 9f, 4f, c);
        g.Ring(70f, 36f, 9f, 4f, c);
        g.Rect(46f, 52f, 8f, 14f, c);
        g.RoundedRect(34f, 66f, 32f, 8f, 2f, c);
        g.RoundedRect(30f, 73f, 40f, 6f, 2f, c);
    }

    public static void Podium(Canvas2D g, Color c)
    {
        // The three blocks share a base line at y = 78 (52 + 26, 40 + 38, 60 + 18), so a change to
        // a block's top needs the opposite change to its height.
        g.RoundedRect(22f, 52f, 18f, 26f, 2f, c);
        g.RoundedRect(41f, 40f, 18f, 38f, 2f, c);
        g.RoundedRect(60f, 60f, 18f, 18f, 2f, c);
        g.Star(50f, 27f, 10f, 4.2f, 5, c);
    }

    public static void Gear(Canvas2D g, Color c)
    {
        // The hub hole is cut from this layer; cut straight from g, it would go through the plate
        // underneath too.
        Canvas2D layer = g.NewLayer();
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth stand 45 degrees apart, clockwise from the top: i = 0 gives (0, -1),
            // straight up, and i = 2 gives (1, 0), to the right.
            float a = MathF.PI * i / 4f;
            float dx = MathF.Sin(a), dy = -MathF.Cos(a);
            layer.Line(50f + dx * 18f, 50f + dy * 18f, 50f + dx * 29f, 50f + dy * 29f, 10f, c);
        }
        // The disc reaches radius 22, past the teeth's inner ends at 18, so no gap shows between
        // them. The hole has to be cut after it.
        layer.Circle(50f, 50f, 22f, c);
        layer.CutCircle(50f, 50f, 9f);
        g.Composite(layer);
    }

    public static void Pause(Canvas2D g, Color c)
    {
        g.RoundedRect(32f, 28f, 13f, 44f, 3f, c);
        g.RoundedRect(55f, 28f, 13f, 44f, 3f, c);
    }

    public static void Play(Canvas2D g, Color c)
    {
        g.Polygon(c, 36, 26, 74, 50, 36, 74);
        // Strokes the same triangle to make it bolder; the first corner is repeated at the end to
        // close the outline.
        g.Polyline(6f, c, 36, 26, 74, 50, 36, 74, 36, 26);
    }

    public static void BackArrow(Canvas2D g, Color c)
    {
        g.Line(34f, 50f, 74f, 50f, 12f, c);
        g.Polygon(c, 24, 50, 46, 28, 46, 72);
    }

    public static void LetterF(Canvas2D g, Color c)
    {
        g.Polyline(10f, c, 50, 80, 50, 40, 51, 32, 55, 27, 61, 25, 67, 25);
        g.Line(38f, 46f, 64f, 46f, 9f, c);
    }

    public static void Bird(Canvas2D g, Color c)
    {
        g.Ellipse(48f, 56f, 22f, 14f, c);
        g.Circle(64f, 40f, 10f, c);
        g.Polygon(c, 72, 36, 82, 32, 74, 42);
        g.Polygon(c, 28, 52, 18, 36, 32, 44, 50, 48);
        g.Polygon(c, 30, 60, 14, 64, 28, 68);
    }

    public static void Magnifier(Canvas2D g, Color c)
    {
        g.Ring(44f, 44f, 18f, 6f, c);
        g.Line(57f, 57f, 74f, 74f, 10f, c);
        g.Line(35f, 44f, 53f, 44f, 5f, c);
        g.Line(44f, 35f, 44f, 53f, 5f, c);
    }

    public static void SwapArrows(Canvas2D g, Color c)
    {
        g.Line(28f, 38f, 62f, 38f, 7f, c);
        g.Polygon(c, 60, 28, 76, 38, 60, 48);
        // The lower arrow is the upper one turned half a circle about (50, 50): each point (x, y)
        // becomes (100 - x, 100 - y).
        g.Line(38f, 62f, 72f, 62f, 7f, c);
        g.Polygon(c, 40, 52, 24, 62, 40, 72);
    }

    public static void Target(Canvas2D g, Color c)
    {
        g.Ring(50f, 50f, 24f, 5f, c);
        g.Circle(50f, 50f, 7f, c);
        g.Line(50f, 16f, 50f, 32f, 5f, c);
        g.Line(50f, 68f, 50f, 84f, 5f, c);
        g.Line(16f, 50f, 32f, 50f, 5f, c);
        g.Line(68f, 50f, 84f, 50f, 5f, c);
    }

    /// <summary>A map pin between left and right arrows: move to another firing position.</summary>
    public static void PinBetweenArrows(Canvas2D g, Color c)
    {
        // A layer again, so the pin's hole shows the plate behind it; the arrows have no holes and
        // go straight onto g.
        Canvas2D layer = g.NewLayer();
        layer.Circle(50f, 40f, 14f, c);
        layer.Polygon(c, 38, 46, 62, 46, 50, 72);
        layer.CutCircle(50f, 40f, 6f);
        g.Composite(layer);
        g.Polygon(c, 14, 56, 26, 46, 26, 66);
        g.Polygon(c, 86, 56, 74, 46, 74, 66);
    }

    /// <summary>A padlock of <paramref name="size"/> design units centred at (cx, cy); open, its shackle lifts clear of the body on one side.</summary>
    public static void Padlock(Canvas2D g, float cx, float cy, float size, Color body, bool open)
    {
        float s = size / 100f;
        float lift = open ? 12f * s : 0f;
        // Height of the shackle's centre. At size 100 and cy = 46 it is 34 when closed and 22 when
        // open.
        float top = cy - 12f * s - lift;
        Canvas2D layer = g.NewLayer();
        layer.Ring(cx, top, 18f * s, 8f * s, Palette.Steel);
        // Removes the ring's lower half and leaves an arch. This must come before the legs, which
        // stand in the area being cut.
        layer.CutRoundedRect(cx - 30f * s, top, 60f * s, 60f * s, 0f);
        // The legs span 14 to 22 units from the middle, the same band as a ring of radius 18 and
        // thickness 8. This one ends 1.5 units below cy, behind the body whose top is 2 above it,
        // whether open or closed.
        layer.Rect(cx + 14f * s, top - 0.5f * s, 8f * s, cy - top + 2f * s, Palette.Steel);
        // When open, this leg is a stub ending 19.5 units above cy, well short of the body.
        layer.Rect(cx - 22f * s, top - 0.5f * s, 8f * s, open ? 5f * s : cy - top + 2f * s, Palette.Steel);
        layer.RoundedRect(cx - 30f * s, cy - 2f * s, 60f * s, 44f * s, 7f * s, body, body * 0.75f);
        // The keyhole, a circle over a flared slot, is cut last because the body would otherwise
        // fill it in.
        layer.CutCircle(cx, cy + 15f * s, 5.5f * s);
        layer.CutPolygon(cx - 3f * s, cy + 17f * s, cx + 3f * s, cy + 17f * s, cx + 4f * s, cy + 31f * s, cx - 4f * s, cy + 31f * s);
        g.Composite(layer);
    }

    public static void ThreeDots(Canvas2D g, Color c)
    {
        foreach (float x in new[] { 26f, 50f, 74f }) g.Circle(x, 50f, 9f, c);
    }

    /// <summary>An open door with an arrow leaving through it.</summary>
    public static void Door(Canvas2D g, Color c)
    {
        g.RoundedRectOutline(24f, 18f, 36f, 64f, 3f, 6f, c);
        // The door leaf hangs from the frame's left side; its free edge drops to y = 88, below the
        // frame's foot at 82, so it seems to swing forward.
        g.Polygon(c, 24, 18, 46, 26, 46, 88, 24, 82);
        g.Line(54f, 50f, 76f, 50f, 8f, c);
        g.Polygon(c, 74, 38, 90, 50, 74, 62);
    }
}
