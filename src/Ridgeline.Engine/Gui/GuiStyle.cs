namespace Ridgeline.Engine;

/// <summary>
/// The look of an immediate-mode control: font, text colour, alignment, padding and a
/// background for each state. Styles are mutable; a change shows in every control drawn with the
/// style after it (a command keeps the values it was drawn with).
/// </summary>
public sealed class GuiStyle
{
    private int _fontSize = 20;

    /// <summary>A style called <paramref name="name"/> with white text at the upper left.</summary>
    public GuiStyle(string name = "")
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
    }

    /// <summary>A copy of <paramref name="other"/>, states included.</summary>
    public GuiStyle(GuiStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Name = other.Name;
        _fontSize = other._fontSize;
        TextColor = other.TextColor;
        Alignment = other.Alignment;
        Bold = other.Bold;
        Padding = other.Padding;
        CornerRadius = other.CornerRadius;
        ShadowColor = other.ShadowColor;
        ShadowOffset = other.ShadowOffset;
        Normal = other.Normal.Clone();
        Hover = other.Hover.Clone();
        Active = other.Active.Clone();
    }

    /// <summary>The style's name.</summary>
    public string Name { get; set; }

    /// <summary>Font size in screen pixels; must be positive.</summary>
    public int FontSize
    {
        get => _fontSize;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(FontSize), "A font size must be positive.");
            _fontSize = value;
        }
    }

    /// <summary>The colour of the text.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Whether the text is bold.</summary>
    public bool Bold { get; set; }

    /// <summary>Space kept between the rectangle's edges and its text.</summary>
    public GuiPadding Padding { get; set; }

    /// <summary>Radius in screen pixels of the corners of a flat background colour; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A shadow drawn under the text, <see cref="ShadowOffset"/> down and to the right; null for none.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>How far the text's shadow falls, in screen pixels, down and to the right.</summary>
    public float ShadowOffset { get; set; } = 2f;

    /// <summary>The look of a control in its normal state.</summary>
    public GuiStyleState Normal { get; } = new();

    /// <summary>Under the pointer; a state with nothing set falls back to <see cref="Normal"/>.</summary>
    public GuiStyleState Hover { get; } = new();

    /// <summary>Held by touch 0; a state with nothing set falls back to <see cref="Normal"/>.</summary>
    public GuiStyleState Active { get; } = new();

    /// <summary>The state to draw <paramref name="state"/> with: its own, or <see cref="Normal"/> when it sets nothing.</summary>
    public GuiStyleState Resolve(GuiControlState state)
    {
        GuiStyleState chosen = state switch
        {
            GuiControlState.Active => Active,
            GuiControlState.Hover => Hover,
            _ => Normal,
        };
        bool empty = chosen.Background == null && chosen.BackgroundColor.A <= 0f && chosen.TextColor == null;
        return empty ? Normal : chosen;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
