namespace Ridgeline.Engine;

/// <summary>How an image is cut to show only <see cref="Image.FillAmount"/> of it.</summary>
public enum ImageFillMethod
{
    /// <summary>The whole image is shown; the fill amount is ignored.</summary>
    None,

    /// <summary>A horizontal bar grows from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>A vertical bar grows from the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A sweep around the centre that starts at the bottom (origin 0), right (1), top (2) or left (3).</summary>
    Radial360,
}
