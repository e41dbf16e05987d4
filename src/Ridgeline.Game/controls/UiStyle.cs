using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The one look of the menus and of every HUD: plates, the shade under a screen, titles, button
/// captions, text shadows and the focus frame. The canvas builders and the drawn HUD's skin both
/// take their values from here, so the two ways of drawing an interface cannot drift apart.
/// Sizes are reference pixels of a 1280x720 screen.
/// </summary>
public static class UiStyle
{
    /// <summary>Counters, boxes and icon buttons over the field: translucent charcoal.</summary>
    public static readonly Color Plate = Palette.Charcoal.WithAlpha(0.7f);

    /// <summary>The fire control's plate, olive so the thumb finds it.</summary>
    public static readonly Color FirePlate = Palette.Olive.WithAlpha(0.75f);

    /// <summary>The corner radius of plates and buttons.</summary>
    public const float PlateCorner = 12f;

    /// <summary>The margin between an icon button's plate and its icon.</summary>
    public const float IconInset = 8f;

    /// <summary>How much a pressed plate darkens: the canvas buttons' pressed tint.</summary>
    public const float PressedShade = 0.78f;

    /// <summary>Laid over the field under a pause or result screen.</summary>
    public static readonly Color Shade = Palette.Ink.WithAlpha(0.6f);

    /// <summary>A screen's title: large amber capitals.</summary>
    public const int TitleSize = 52;

    public static Color TitleColor => Palette.Amber;

    /// <summary>The size of a pause or result screen's buttons.</summary>
    public static readonly Vector2 ScreenButton = new(320f, 80f);

    /// <summary>The captions of the buttons with a text, on the menus' plate.</summary>
    public const int CaptionSize = 28;

    public static Color TextColor => Palette.Sand;

    /// <summary>Every text casts a short dark shadow down and to the right, so it reads over the bright field.</summary>
    public static readonly Color TextShadow = Palette.Ink.WithAlpha(0.6f);

    public const float TextShadowOffset = 2f;

    /// <summary>The frame round the control with the gamepad's focus: amber bars just outside its edges.</summary>
    public static Color FocusColor => Palette.Amber;

    public const float FocusFrameWidth = 6f;
}
