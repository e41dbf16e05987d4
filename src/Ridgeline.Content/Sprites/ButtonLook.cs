using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Sprites;

/// <summary>The colours of a button in its resting or its pressed/focused state.</summary>
internal readonly record struct ButtonLook(Color Top, Color Bottom, Color Rim, Color Glyph)
{
    public static readonly ButtonLook Resting = new(Palette.OliveLight, Palette.OliveDark, Palette.Sand.WithAlpha(0.6f), Palette.SandLight);

    // Pressed reads as lit: warmer plate, amber rim and glyph, so the state shows at a glance.
    public static readonly ButtonLook Focused = new(Palette.Olive, Palette.OliveDark, Palette.Amber, Palette.Amber);

    public static ButtonLook For(bool focused) => focused ? Focused : Resting;
}
