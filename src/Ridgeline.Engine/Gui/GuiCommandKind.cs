namespace Ridgeline.Engine;

/// <summary>Which call made a <see cref="GuiCommand"/>.</summary>
public enum GuiCommandKind
{
    Label,
    Box,
    Button,

    /// <summary>A bare texture from <see cref="Gui.DrawTexture"/>: no background, no text.</summary>
    Texture,
}
