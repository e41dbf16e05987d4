using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Sprites;

/// <summary>The sprites of the HUD and of the menus' frames.</summary>
internal static class HudArt
{
    public static void Coin(Canvas2D g, float cx, float cy, float r)
    {
        g.Circle(cx, cy + r * 0.06f, r, Palette.AmberDark);
        g.Fill(new CircleShape(new(cx, cy), r * 0.94f), new(cx - r, cy - r), new(cx + r, cy + r), Color.FromHex("#FFD35A"), Palette.Amber);
        g.Ring(cx, cy, r * 0.72f, r * 0.08f, Palette.AmberDark);
        g.Star(cx, cy + r * 0.04f, r * 0.45f, r * 0.19f, 5, Palette.AmberDark);
    }

    /// <summary>A stack of coins with one standing in front: money, for the shop.</summary>
    public static void CoinStack(Canvas2D g)
    {
        // Placed so the stack and the coin together sit in the middle of the square.
        for (int i = 0; i < 4; i++)
        {
            float y = 69f - i * 10f;
            g.Ellipse(37f, y + 3.5f, 28f, 10f, Palette.AmberDark);
            g.Ellipse(37f, y, 28f, 10f, Color.FromHex("#FFD35A"));
        }
        Coin(g, 65f, 53f, 28f);
    }

    public static void Star(Canvas2D g)
    {
        g.Star(50f, 54f, 46f, 19f, 5, Palette.AmberDark);
        g.Polygon(Color.FromHex("#FFE08A"), Palette.Amber, Canvas2D.StarPoints(50f, 52f, 40f, 16.5f, 5));
    }

    /// <summary>A bar meant for a horizontal fill: bright core, light top edge, dark underside.</summary>
    public static void HealthFill(Canvas2D g)
    {
        float h = g.DesignHeight;
        g.RoundedRect(0.5f, 0.5f, 99f, h - 1f, h / 2f, Color.FromHex("#9BD35A"), Color.FromHex("#3E7A22"));
        g.RoundedRect(3f, 1.8f, 94f, h * 0.28f, h * 0.14f, Color.White.WithAlpha(0.35f));
    }

    /// <summary>A translucent charcoal panel with a fine olive border.</summary>
    public static void Panel(Canvas2D g)
    {
        float h = g.DesignHeight - 2f;
        g.RoundedRect(1f, 1f, 98f, h, 14f, Palette.CharcoalLight.WithAlpha(0.92f), Palette.Charcoal.WithAlpha(0.92f));
        g.RoundedRectOutline(1f, 1f, 98f, h, 14f, 2.5f, Palette.OliveLight);
    }

    /// <summary>A wide button; the focused one lit amber.</summary>
    public static void Button(Canvas2D g, bool focused)
    {
        float h = g.DesignHeight;
        ButtonLook look = ButtonLook.For(focused);
        g.RoundedRect(1f, 2f, 98f, h - 2.5f, 6f, Palette.Ink.WithAlpha(0.5f));
        g.RoundedRect(1f, 0.5f, 98f, h - 2.5f, 6f, focused ? Palette.Amber : look.Top, focused ? Palette.AmberDark : look.Bottom);
        g.RoundedRectOutline(1f, 0.5f, 98f, h - 2.5f, 6f, 1.2f, focused ? Palette.SandLight : look.Rim);
        g.RoundedRect(4f, 2f, 92f, h * 0.3f, 4f, Color.White.WithAlpha(0.12f));
    }

    /// <summary>The scope: black beyond a soft-edged circle, with a fine reticle and mil dots.</summary>
    public static void Scope(Canvas2D g)
    {
        Color ink = Color.FromHex("#050505");
        // The glass darkens gently well inside its rim, the way a real eyepiece vignettes, before the hard black edge.
        g.RadialShade(50f, 50f, 32f, 47f, ink.WithAlpha(0.3f));
        g.RadialShade(50f, 50f, 43f, 49.5f, ink);
        g.Ring(50f, 50f, 48.8f, 1.4f, ink);
        float thin = 0.25f, thick = 1.4f;
        g.Line(50f, 2f, 50f, 36f, thick, ink);
        g.Line(50f, 64f, 50f, 98f, thick, ink);
        g.Line(2f, 50f, 36f, 50f, thick, ink);
        g.Line(64f, 50f, 98f, 50f, thick, ink);
        g.Line(50f, 36f, 50f, 64f, thin, ink);
        g.Line(36f, 50f, 64f, 50f, thin, ink);
        for (int i = 1; i <= 4; i++)
        {
            float o = i * 3f;
            g.Circle(50f + o, 50f, 0.45f, ink);
            g.Circle(50f - o, 50f, 0.45f, ink);
            g.Circle(50f, 50f + o, 0.45f, ink);
            g.Circle(50f, 50f - o, 0.45f, ink);
        }
        g.Circle(50f, 50f, 0.4f, Palette.Signal);
    }

    public static void Crosshair(Canvas2D g)
    {
        g.Circle(50f, 50f, 22f, Palette.Ink.WithAlpha(0.7f));
        g.Circle(50f, 50f, 15f, Color.White);
        g.Ring(50f, 50f, 40f, 6f, Color.White.WithAlpha(0.55f));
    }

    /// <summary>Four short white strokes round an empty middle, tinted by the HUD for each kind of hit.</summary>
    public static void HitMarker(Canvas2D g)
    {
        foreach ((float dx, float dy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            g.Line(50f + dx * 18f, 50f + dy * 18f, 50f + dx * 44f, 50f + dy * 44f, 13f, Palette.Ink.WithAlpha(0.55f));
            g.Line(50f + dx * 20f, 50f + dy * 20f, 50f + dx * 42f, 50f + dy * 42f, 8f, Color.White);
        }
    }

    /// <summary>A bold white arrowhead pointing <paramref name="degrees"/> counter-clockwise from the right, edged dark so it reads on bright ground; the HUD tints it red.</summary>
    public static void DamageMark(Canvas2D g, float degrees)
    {
        float a = degrees * Maths.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        // Design space has y down; the direction is meant on the screen, y up.
        float[] At(float scale, params (float X, float Y)[] points)
        {
            var xy = new float[points.Length * 2];
            for (int i = 0; i < points.Length; i++)
            {
                float x = points[i].X * scale, y = points[i].Y * scale;
                xy[i * 2] = 50f + x * c - y * s;
                xy[i * 2 + 1] = 50f - (x * s + y * c);
            }
            return xy;
        }
        (float, float)[] head = { (40f, 0f), (-14f, 34f), (-4f, 0f), (-14f, -34f) };
        g.Polygon(Palette.Ink.WithAlpha(0.7f), At(1.15f, head));
        g.Polygon(Color.White, At(1f, head));
    }

    public static void FireButton(Canvas2D g)
    {
        Plates.Round(g, Color.FromHex("#D8483C"), Color.FromHex("#8A2018"), Palette.SandLight.WithAlpha(0.8f));
        Glyphs.Target(g, Palette.Paper);
    }

    public static void RoundButton(Canvas2D g, Action<Canvas2D, Color> glyph)
    {
        Plates.Round(g, Palette.OliveLight.WithAlpha(0.9f), Palette.OliveDark.WithAlpha(0.9f), Palette.Sand.WithAlpha(0.7f));
        glyph(g, Palette.SandLight);
    }
}
