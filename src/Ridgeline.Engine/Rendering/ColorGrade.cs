using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A gentle grade of a scene's picture: saturation about each colour's own grey, contrast about a
/// mid grey, then a tint. All three are linear but for the contrast's fixed lift, so the backend
/// can fold the grade into the colours it already works with instead of a pass over the screen:
/// <see cref="Apply"/> is <see cref="Scale"/> plus <see cref="Lift"/>.
/// </summary>
public readonly record struct ColorGrade(Color Tint, float Contrast, float Saturation)
{
    /// <summary>The grey that contrast leaves where it is.</summary>
    public const float Pivot = 0.45f;

    /// <summary>Leaves every colour as it is.</summary>
    public static ColorGrade None => new(Color.White, 1f, 1f);

    /// <summary>The graded colour of <paramref name="rgb"/>.</summary>
    public Vector3 Apply(Vector3 rgb) => Scale(rgb) + Lift;

    /// <summary>The grade's linear part: saturation, the contrast's slope and the tint.</summary>
    public Vector3 Scale(Vector3 rgb)
    {
        float grey = Vector3.Dot(rgb, Luma);
        Vector3 saturated = new Vector3(grey) + (rgb - new Vector3(grey)) * Saturation;
        return saturated * Contrast * TintRgb;
    }

    /// <summary>What contrast adds to every colour (below zero when it deepens the darks).</summary>
    public Vector3 Lift => TintRgb * (Pivot * (1f - Contrast));

    private Vector3 TintRgb => new(Tint.R, Tint.G, Tint.B);

    /// <summary>How bright each channel looks (Rec. 709), so saturation keeps a colour's brightness.</summary>
    private static readonly Vector3 Luma = new(0.2126f, 0.7152f, 0.0722f);
}
