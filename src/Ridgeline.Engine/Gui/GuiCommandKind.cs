namespace Ridgeline.Engine;

/// <summary>Which call made a <see cref="GuiCommand"/>.</summary>
public enum GuiCommandKind
{
    /// <summary>Text with no background.</summary>
    Label,
    /// <summary>A background with optional text.</summary>
    Box,
    /// <summary>A clickable box.</summary>
    Button,

    /// <summary>A bare texture from <see cref="Gui.DrawTexture"/>: no background, no text.</summary>
    Texture,
}
