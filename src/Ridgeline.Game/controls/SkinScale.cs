using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Keeps a GUI skin in step with the screen. A skin is written for a screen 720 pixels high, while
/// the layouts that use it place their rectangles in fractions of the screen; without this its
/// texts would stay the same number of pixels and crowd their boxes on a small window and look lost
/// on a large one. Every style's font size and padding scale by the screen's height against 720.
/// </summary>
public sealed class SkinScale
{
    /// <summary>The screen height the skin's sizes are written for.</summary>
    public const float ReferenceHeight = 720f;

    private readonly GuiStyle[] _styles;
    private readonly int[] _fontSizes;
    private readonly GuiPadding[] _paddings;
    private int _height;

    /// <summary>Takes the skin's sizes as they are now as its 720-pixel sizes.</summary>
    public SkinScale(GuiSkin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        Skin = skin;
        _styles = new[] { skin.Label, skin.Box, skin.Button }.Concat(skin.CustomStyles).ToArray();
        _fontSizes = Array.ConvertAll(_styles, s => s.FontSize);
        _paddings = Array.ConvertAll(_styles, s => s.Padding);
        _height = (int)ReferenceHeight;
    }

    /// <summary>The skin this scales.</summary>
    public GuiSkin Skin { get; }

    /// <summary>
    /// Sizes the skin for a screen <paramref name="screenHeight"/> pixels high; nothing changes
    /// when the height is the one last applied, and a height of 0 or less (no screen yet) is ignored.
    /// </summary>
    public void Apply(int screenHeight)
    {
        if (screenHeight <= 0 || screenHeight == _height) return;
        _height = screenHeight;
        float factor = screenHeight / ReferenceHeight;
        for (int i = 0; i < _styles.Length; i++)
        {
            _styles[i].FontSize = Math.Max(1, (int)MathF.Round(_fontSizes[i] * factor, MidpointRounding.AwayFromZero));
            GuiPadding p = _paddings[i];
            _styles[i].Padding = new GuiPadding(p.Left * factor, p.Right * factor, p.Top * factor, p.Bottom * factor);
        }
    }
}
