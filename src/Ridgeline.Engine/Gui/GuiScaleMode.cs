namespace Ridgeline.Engine;

/// <summary>How a texture drawn by <see cref="Gui.DrawTexture"/> fills its rectangle.</summary>
public enum GuiScaleMode
{
    /// <summary>Stretched over the whole rectangle.</summary>
    StretchToFill,

    /// <summary>Scaled, keeping its aspect, to cover the rectangle; the overflow is cropped.</summary>
    ScaleAndCrop,

    /// <summary>Scaled, keeping its aspect, to fit inside the rectangle, centred.</summary>
    ScaleToFit,
}
