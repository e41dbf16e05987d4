namespace Ridgeline.Engine;

/// <summary>How a style draws in one state: a background texture and/or colour, and optionally its own text colour.</summary>
public sealed class GuiStyleState
{
    /// <summary>A background texture's resource path, stretched over the rectangle; null for none.</summary>
    public string? Background { get; set; }

    /// <summary>A flat background colour drawn under the texture (or tinting it when both are set); clear for none.</summary>
    public Color BackgroundColor { get; set; } = Color.Clear;

    /// <summary>The text colour in this state; null uses the style's <see cref="GuiStyle.TextColor"/>.</summary>
    public Color? TextColor { get; set; }

    /// <summary>A copy of this state that can be changed on its own.</summary>
    public GuiStyleState Clone() => new() { Background = Background, BackgroundColor = BackgroundColor, TextColor = TextColor };
}
