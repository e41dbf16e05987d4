using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A line or block of text drawn in the object's rectangle. Not a touch target unless
/// <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private int _fontSize = 24;

    /// <summary>A text that lets touches through to what lies under it.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text shown; null reads back as empty.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Font size in reference pixels (scaled with the canvas); must be positive.</summary>
    public int FontSize
    {
        get => _fontSize;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(FontSize), "A font size must be positive.");
            _fontSize = value;
        }
    }

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Whether the text is bold.</summary>
    public bool Bold { get; set; }

    /// <summary>An outline drawn around the glyphs in this colour, or none.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>A drop shadow in this colour, or none.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>Where the shadow falls, in reference pixels (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);
}
