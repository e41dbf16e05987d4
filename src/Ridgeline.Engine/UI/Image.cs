namespace Ridgeline.Engine;

/// <summary>
/// A sprite, or a flat panel when it has none, drawn over the object's rectangle: tinted by
/// <see cref="Graphic.Color"/>, optionally cut by a fill and rounded at the corners.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private int _fillOrigin;
    private float _cornerRadius;

    /// <summary>The sprite's resource path ("Graphics/pause"), or null for a flat panel. The backend maps it to a texture.</summary>
    public string? Sprite { get; set; }

    /// <summary>How the image is cut to <see cref="FillAmount"/>.</summary>
    public ImageFillMethod FillMethod { get; set; }

    /// <summary>Where the fill starts; its meaning depends on <see cref="FillMethod"/> (see there). Kept in 0..3.</summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = Math.Clamp(value, 0, 3);
    }

    /// <summary>The part of the image shown, from 0 to 1; a value outside is clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(FillAmount), "A fill amount must be a number.");
            _fillAmount = Maths.Clamp01(value);
        }
    }

    /// <summary>Whether a radial fill sweeps clockwise (seen on screen).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draw the sprite at its own aspect ratio, centred in the rectangle, rather than stretched.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in reference pixels (0: square corners).</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(CornerRadius), "A corner radius must be zero or positive.");
            _cornerRadius = value;
        }
    }
}
