using Ridgeline.Content.Sprites;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The drawn HUD's skin, in the look the canvases are built in (<see cref="UiStyle"/>): charcoal
/// plates under its counters and icon buttons, the olive fire plate, the menus' button plate on
/// its screens, amber titles and shadowed texts. Sixteen custom styles, by the indices the HUD
/// names (<see cref="GameGUI"/>). Sizes are for a 720-pixel-high screen; the HUD scales them to
/// the screen it draws on.
/// </summary>
internal static class ClassicSkin
{
    public static GuiSkin Create()
    {
        GuiSkin skin = GuiSkin.WithCustomStyles(16);
        GuiStyle[] s = skin.CustomStyles;
        IconButton(s[GameGUI.ScopeStyle]);
        Text(s[GameGUI.ScoreStyle], 30, Palette.Amber, TextAlignment.MiddleCenter);
        Text(s[GameGUI.TimerStyle], 30, UiStyle.TextColor, TextAlignment.MiddleCenter);
        Text(s[GameGUI.CaptionStyle], UiStyle.CaptionSize, UiStyle.TextColor, TextAlignment.MiddleCenter);
        Text(s[GameGUI.TitleStyle], UiStyle.TitleSize, UiStyle.TitleColor, TextAlignment.MiddleCenter);
        Text(s[GameGUI.RowNameStyle], 16, UiStyle.TextColor, TextAlignment.MiddleRight);
        Text(s[GameGUI.TallyStyle], 22, UiStyle.TextColor, TextAlignment.MiddleCenter);
        foreach (int plate in new[] { GameGUI.ResumeStyle, GameGUI.RestartStyle, GameGUI.MenuStyle }) ScreenButton(s[plate]);
        Flat(s[GameGUI.PlateStyle], UiStyle.Plate, UiStyle.PlateCorner);
        Flat(s[GameGUI.FirePlateStyle], UiStyle.FirePlate, UiStyle.PlateCorner);
        Flat(s[GameGUI.FocusStyle], UiStyle.FocusColor, 0f);
        for (int i = GameGUI.FocusStyle + 1; i < GameGUI.PauseStyle; i++) Text(s[i], 22, UiStyle.TextColor, TextAlignment.MiddleCenter);
        IconButton(s[GameGUI.PauseStyle]);
        return skin;
    }

    private static void Text(GuiStyle style, int size, Color color, TextAlignment alignment)
    {
        style.FontSize = size;
        style.TextColor = color;
        style.Alignment = alignment;
        style.Bold = true;
        style.ShadowColor = UiStyle.TextShadow;
        style.ShadowOffset = UiStyle.TextShadowOffset;
    }

    private static void Flat(GuiStyle style, Color color, float corner)
    {
        style.Normal.BackgroundColor = color;
        style.CornerRadius = corner;
    }

    // A charcoal plate with its icon inset, darkening while pressed as a canvas button does.
    private static void IconButton(GuiStyle style)
    {
        Flat(style, UiStyle.Plate, UiStyle.PlateCorner);
        style.Active.BackgroundColor = UiStyle.Plate * UiStyle.PressedShade;
        style.Padding = GuiPadding.All(UiStyle.IconInset);
    }

    // The menus' plate, lit while pressed as the dispatcher lights it.
    private static void ScreenButton(GuiStyle style)
    {
        Text(style, UiStyle.CaptionSize, UiStyle.TextColor, TextAlignment.MiddleCenter);
        style.Normal.Background = SpritePaths.Button;
        style.Hover.Background = SpritePaths.Button;
        style.Active.Background = SpritePaths.ButtonFocused;
    }
}
