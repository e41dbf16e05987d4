namespace Ridgeline.Engine;

/// <summary>
/// A colour over a particle's or trail's life (0 to 1), blended linearly between a few keys and held
/// flat outside them. Alpha is part of each key, so a gradient can fade as well as tint.
/// </summary>
public sealed class ColorGradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    /// <summary>Keys as (life fraction, colour), in increasing life order; at least one.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _colors = new Color[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time)) throw new ArgumentException($"Key {i} has no finite time.", nameof(keys));
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException($"Key {i} comes before key {i - 1}.", nameof(keys));
            _times[i] = keys[i].Time;
            _colors[i] = keys[i].Color;
        }
    }

    /// <summary>White throughout: leaves the start colour as it is.</summary>
    public static ColorGradient White { get; } = new((0f, Color.White));

    /// <summary>From <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public static ColorGradient Linear(Color start, Color end) => new((0f, start), (1f, end));

    public Color Evaluate(float life)
    {
        int next = LifeCurve.KeyAfter(_times, life);
        if (next == 0) return _colors[0];
        if (next == _times.Length) return _colors[^1];
        float span = _times[next] - _times[next - 1];
        return Color.Lerp(_colors[next - 1], _colors[next], span > 0f ? (life - _times[next - 1]) / span : 1f);
    }
}
