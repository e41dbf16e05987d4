namespace Ridgeline.Engine;

/// <summary>
/// A number over a particle's life (0 at birth, 1 at death), linear between keys and held flat
/// before the first and after the last. Used as a multiplier, e.g. of the start size.
/// </summary>
public sealed class LifeCurve : KeyedCurve<float>
{
    /// <summary>Keys as (life fraction, value), in increasing life order; at least one, every value finite.</summary>
    public LifeCurve(params (float Time, float Value)[] keys) : base(keys, nameof(keys))
    {
        for (int i = 0; i < keys.Length; i++)
            if (!float.IsFinite(keys[i].Value)) throw new ArgumentException($"Key {i} has no finite value.", nameof(keys));
    }

    /// <summary>1 throughout.</summary>
    public static LifeCurve One { get; } = new((0f, 1f));

    /// <summary>From <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public static LifeCurve Linear(float start, float end) => new((0f, start), (1f, end));

    /// <summary>The value at <paramref name="life"/> (the same as <see cref="KeyedCurve{T}.Sample"/>).</summary>
    public float Evaluate(float life) => Sample(life);

    private protected override float Blend(float from, float to, float fraction) => from + (to - from) * fraction;
}
