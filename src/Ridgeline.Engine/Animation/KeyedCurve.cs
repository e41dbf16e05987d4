namespace Ridgeline.Engine;

/// <summary>
/// Values keyed by time, in increasing time order: a sample blends the last key at or before the
/// time with the next one, each kind of curve by its own blend, and holds the first and last key
/// beyond them; of keys that share a time the last one holds from that time on, and a time that is
/// not a number reads the first key. The curves of animation clips and of particle lives are this.
/// </summary>
public abstract class KeyedCurve<T>
{
    private readonly float[] _times;
    private readonly T[] _values;

    /// <summary>Keys already checked: as many times as values, at least one, finite and in order.</summary>
    private protected KeyedCurve(float[] times, T[] values)
    {
        _times = times;
        _values = values;
    }

    /// <summary>Keys given by code: at least one, with finite times that never go back; misuse throws naming <paramref name="paramName"/>.</summary>
    private protected KeyedCurve((float Time, T Value)[] keys, string paramName)
    {
        ArgumentNullException.ThrowIfNull(keys, paramName);
        if (keys.Length == 0) throw new ArgumentException("At least one key is needed.", paramName);
        _times = new float[keys.Length];
        _values = new T[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time)) throw new ArgumentException($"Key {i} has no finite time.", paramName);
            if (i > 0 && keys[i].Time < keys[i - 1].Time) throw new ArgumentException($"Key {i} comes before key {i - 1}.", paramName);
            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    /// <summary>Number of keys (at least one).</summary>
    public int KeyCount => _times.Length;

    /// <summary>The time of key <paramref name="index"/>.</summary>
    public float KeyTime(int index) => _times[index];

    /// <summary>The value at <paramref name="time"/>; exactly a key's value at that key's time.</summary>
    public T Sample(float time)
    {
        int next = KeyAfter(time);
        if (next == 0) return _values[0];
        if (next == _times.Length) return _values[^1];
        float from = _times[next - 1];
        // The key before is at or before the time and the next one after it, so the span is never 0.
        float fraction = (time - from) / (_times[next] - from);
        return fraction == 0f ? _values[next - 1] : Blend(_values[next - 1], _values[next], fraction);
    }

    /// <summary>The value <paramref name="fraction"/> (0 to 1, 1 excluded) of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private protected abstract T Blend(T from, T to, float fraction);

    /// <summary>Index of the first key later than <paramref name="time"/>: the key count when none is, 0 for a time that is not a number.</summary>
    private int KeyAfter(float time)
    {
        int lo = 0, hi = _times.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_times[mid] <= time) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
