using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Sprites;

/// <summary>The backgrounds that icons sit on.</summary>
internal static class Plates
{
    /// <summary>A rounded square button over the whole canvas.</summary>
    public static void Square(Canvas2D g, ButtonLook look)
    {
        float w = g.DesignWidth, h = g.DesignHeight;
        g.RoundedRect(3f, 4f, w - 6f, h - 6f, 16f, Palette.Ink.WithAlpha(0.5f));
        g.RoundedRect(3f, 2f, w - 6f, h - 6f, 16f, look.Top, look.Bottom);
        g.RoundedRectOutline(3f, 2f, w - 6f, h - 6f, 16f, 3.5f, look.Rim);
    }

    /// <summary>A round touch button over the whole (square) canvas.</summary>
    public static void Round(Canvas2D g, Color top, Color bottom, Color rim)
    {
        g.Circle(50f, 51.5f, 47f, Palette.Ink.WithAlpha(0.45f));
        g.Fill(new CircleShape(new(50f, 50f), 46f), new(4f, 4f), new(96f, 96f), top, bottom);
        g.Ring(50f, 50f, 44f, 3.5f, rim);
    }

    /// <summary>A frame around a picture: a rim, thicker and amber when focused.</summary>
    public static void Frame(Canvas2D g, bool focused)
    {
        float w = g.DesignWidth, h = g.DesignHeight;
        g.RoundedRectOutline(0f, 0f, w, h, 5f, focused ? 3.5f : 2f, focused ? Palette.Amber : Palette.Sand);
    }
}
