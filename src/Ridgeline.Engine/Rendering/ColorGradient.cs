namespace Ridgeline.Engine;

/// <summary>
/// A colour over a particle's or trail's life (0 to 1), blended linearly between a few keys and held
/// flat outside them. Alpha is part of each key, so a gradient can fade as well as tint.
/// </summary>
public sealed class ColorGradient : KeyedCurve<Color>
{
    /// <summary>Keys as (life fraction, colour), in increasing life order; at least one.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys) : base(keys, nameof(keys)) { }

    /// <summary>White throughout: leaves the start colour as it is.</summary>
    public static ColorGradient White { get; } = new((0f, Color.White));

    /// <summary>From <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public static ColorGradient Linear(Color start, Color end) => new((0f, start), (1f, end));

    /// <summary>The colour at <paramref name="life"/> (the same as <see cref="KeyedCurve{T}.Sample"/>).</summary>
    public Color Evaluate(float life) => Sample(life);

    private protected override Color Blend(Color from, Color to, float fraction) => Color.Lerp(from, to, fraction);
}
