using Ridgeline.Content.Sprites;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The drawn HUD's skin: sixteen custom styles in the military palette; the HUD uses 0 to 9 and 15.
/// Sizes are for a 720-pixel-high screen; the HUD scales them to the screen it draws on.
/// </summary>
internal static class ClassicSkin
{
    public static GuiSkin Create()
    {
        GuiSkin skin = GuiSkin.WithCustomStyles(16);
        GuiStyle[] s = skin.CustomStyles;
        Plate(s[0], SpritePaths.Button, SpritePaths.ButtonFocused);
        Text(s[1], 30, UiKit.Amber, TextAlignment.MiddleCenter);
        Text(s[2], 30, UiKit.Sand, TextAlignment.MiddleCenter);
        Text(s[3], 34, UiKit.Sand, TextAlignment.MiddleCenter);
        // The overlay titles sit between the banner art's two medallions; "MISSION COMPLETE" at 30 ran into them.
        Text(s[4], 26, UiKit.Sand, TextAlignment.MiddleCenter);
        Text(s[5], 16, UiKit.Sand, TextAlignment.MiddleRight);
        Text(s[6], 20, UiKit.Sand, TextAlignment.MiddleCenter);
        Plate(s[7], SpritePaths.Button, SpritePaths.ButtonFocused);
        Plate(s[8], SpritePaths.Button, SpritePaths.ButtonFocused);
        Plate(s[9], SpritePaths.Button, SpritePaths.ButtonFocused);
        for (int i = 10; i <= 14; i++) Text(s[i], 22, UiKit.Sand, TextAlignment.MiddleCenter);
        Plate(s[15], SpritePaths.Pause, SpritePaths.Pause);
        return skin;
    }

    private static void Text(GuiStyle style, int size, Color color, TextAlignment alignment)
    {
        style.FontSize = size;
        style.TextColor = color;
        style.Alignment = alignment;
        style.Bold = true;
    }

    private static void Plate(GuiStyle style, string normal, string pressed)
    {
        Text(style, 26, UiKit.Sand, TextAlignment.MiddleCenter);
        style.Normal.Background = normal;
        style.Hover.Background = normal;
        style.Active.Background = pressed;
    }
}
