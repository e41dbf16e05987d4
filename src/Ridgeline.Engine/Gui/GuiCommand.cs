namespace Ridgeline.Engine;

/// <summary>
/// One thing the immediate GUI drew this frame, with every value the backend needs already
/// resolved (state, colours, style values), so later changes to a style do not reach it.
/// The backend draws, in this order: <see cref="BackgroundColor"/> over <see cref="Rect"/>, then
/// the <see cref="Background"/> texture over it, then the content inside
/// <see cref="ContentRect"/>: <see cref="Image"/> tinted by <see cref="ImageColor"/> (placed by
/// <see cref="ScaleMode"/>), then <see cref="Text"/> over its <see cref="ShadowColor"/>. Rectangles are in screen pixels with the
/// origin at the top-left.
/// </summary>
public readonly record struct GuiCommand
{
    /// <summary>What to draw: a label, a box, a button or a texture.</summary>
    public GuiCommandKind Kind { get; init; }

    /// <summary>The control's rectangle, top-left origin.</summary>
    public Rect Rect { get; init; }

    /// <summary>The rectangle inside the style's padding, where content goes.</summary>
    public Rect ContentRect { get; init; }

    /// <summary>The text to draw; null for none.</summary>
    public string? Text { get; init; }

    /// <summary>The content image or drawn texture's resource path, or null.</summary>
    public string? Image { get; init; }

    /// <summary>The style state's background texture, or null.</summary>
    public string? Background { get; init; }

    /// <summary>The style state's flat background colour, times the GUI's background colour and colour; clear for none.</summary>
    public Color BackgroundColor { get; init; }

    /// <summary>Radius in pixels of the flat background's corners; 0 for square ones.</summary>
    public float CornerRadius { get; init; }

    /// <summary>The text's shadow colour, times the GUI's content colour and colour; null for none.</summary>
    public Color? ShadowColor { get; init; }

    /// <summary>How far the text's shadow falls, in pixels, down and to the right.</summary>
    public float ShadowOffset { get; init; }

    /// <summary>Tint of the background texture: the GUI's background colour times its colour.</summary>
    public Color BackgroundTint { get; init; }

    /// <summary>The text colour, times the GUI's content colour and colour.</summary>
    public Color TextColor { get; init; }

    /// <summary>Tint of the content image: the GUI's content colour times its colour.</summary>
    public Color ImageColor { get; init; }

    /// <summary>Font size in pixels.</summary>
    public int FontSize { get; init; }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; init; }

    /// <summary>Whether the text is bold.</summary>
    public bool Bold { get; init; }

    /// <summary>How a texture fills the rectangle.</summary>
    public GuiScaleMode ScaleMode { get; init; }

    /// <summary>False when the texture should be drawn opaque, ignoring its alpha.</summary>
    public bool AlphaBlend { get; init; }

    /// <summary>The control's state this frame: normal, under the pointer, or pressed.</summary>
    public GuiControlState State { get; init; }

    /// <summary>False when drawn while the GUI was disabled (colours are already dimmed).</summary>
    public bool Enabled { get; init; }

    /// <summary>The name of the style used, for tests and diagnostics ("" for a bare texture).</summary>
    public string StyleName { get; init; }
}
