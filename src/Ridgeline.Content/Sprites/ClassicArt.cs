using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Sprites;

/// <summary>The drawn HUD's own art: the shade laid over the field under its screens, and its fire button held down.</summary>
internal static class ClassicArt
{
    /// <summary>The canvas screens' shade, flat, so the drawn screens darken the field as theirs do.</summary>
    public static void Shade(Canvas2D g) => g.Rect(0f, 0f, g.DesignWidth, g.DesignHeight, UiStyle.Shade);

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
}
