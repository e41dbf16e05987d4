namespace Ridgeline.Engine;

/// <summary>
/// A number over a particle's life (0 at birth, 1 at death), linear between keys and held flat
/// before the first and after the last. Used as a multiplier, e.g. of the start size.
/// </summary>
public sealed class LifeCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    /// <summary>Keys as (life fraction, value), in increasing life order; at least one.</summary>
    public LifeCurve(params (float Time, float Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _times = new float[keys.Length];
        _values = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || !float.IsFinite(keys[i].Value)) throw new ArgumentException($"Key {i} is not finite.", nameof(keys));
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException($"Key {i} comes before key {i - 1}.", nameof(keys));
            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    /// <summary>1 throughout.</summary>
    public static LifeCurve One { get; } = new((0f, 1f));

    /// <summary>From <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public static LifeCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public float Evaluate(float life)
    {
        int next = KeyAfter(_times, life);
        if (next == 0) return _values[0];
        if (next == _times.Length) return _values[^1];
        float span = _times[next] - _times[next - 1];
        float t = span > 0f ? (life - _times[next - 1]) / span : 1f;
        return _values[next - 1] + (_values[next] - _values[next - 1]) * t;
    }

    /// <summary>Index of the first key later than <paramref name="time"/> (the key count when none is).</summary>
    internal static int KeyAfter(float[] times, float time)
    {
        int i = 0;
        while (i < times.Length && times[i] <= time) i++;
        return i;
    }
}
