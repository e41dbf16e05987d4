namespace Ridgeline.Engine;

/// <summary>A value picked at random between <see cref="Min"/> and <see cref="Max"/>; a plain number converts to a constant range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range that always gives <paramref name="value"/>.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A value in the range from <paramref name="random"/>; a constant range draws no number.</summary>
    public float Pick(EngineRandom random) => Min == Max ? Min : random.Float(MathF.Min(Min, Max), MathF.Max(Min, Max));
}
