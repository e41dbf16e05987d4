using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Keeps a GUI skin in step with the screen. A skin is written for a 1280x720 screen, while the
/// layouts that use it place their rectangles in fractions of the screen; without this its texts
/// would stay the same number of pixels and crowd their boxes on a small window and look lost on a
/// large one. Every style's font size, padding, corners and text shadow scale as the canvases do, by the smaller of the
/// width's and the height's ratio to the reference, so a text that fits its box at 16:9 still fits
/// the narrower box of a 4:3 screen.
/// </summary>
public sealed class SkinScale
{
    /// <summary>The screen size the skin's sizes are written for.</summary>
    public const float ReferenceWidth = 1280f, ReferenceHeight = 720f;

    private readonly GuiStyle[] _styles;
    private readonly int[] _fontSizes;
    private readonly GuiPadding[] _paddings;
    private readonly float[] _corners, _shadows;
    private float _factor;

    /// <summary>Takes the skin's sizes as they are now as its 720-pixel sizes.</summary>
    public SkinScale(GuiSkin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        Skin = skin;
        _styles = new[] { skin.Label, skin.Box, skin.Button }.Concat(skin.CustomStyles).ToArray();
        _fontSizes = Array.ConvertAll(_styles, s => s.FontSize);
        _paddings = Array.ConvertAll(_styles, s => s.Padding);
        _corners = Array.ConvertAll(_styles, s => s.CornerRadius);
        _shadows = Array.ConvertAll(_styles, s => s.ShadowOffset);
        _factor = 1f;
    }

    /// <summary>The skin this scales.</summary>
    public GuiSkin Skin { get; }

    /// <summary>
    /// Sizes the skin for a screen of <paramref name="screenWidth"/> x <paramref name="screenHeight"/>
    /// pixels; nothing changes when the scale is the one last applied, and a side of 0 or less (no
    /// screen yet) is ignored.
    /// </summary>
    public void Apply(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return;
        float factor = MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
        if (factor == _factor) return;
        _factor = factor;
        for (int i = 0; i < _styles.Length; i++)
        {
            _styles[i].FontSize = Math.Max(1, (int)MathF.Round(_fontSizes[i] * factor, MidpointRounding.AwayFromZero));
            GuiPadding p = _paddings[i];
            _styles[i].Padding = new GuiPadding(p.Left * factor, p.Right * factor, p.Top * factor, p.Bottom * factor);
            _styles[i].CornerRadius = _corners[i] * factor;
            _styles[i].ShadowOffset = _shadows[i] * factor;
        }
    }
}
