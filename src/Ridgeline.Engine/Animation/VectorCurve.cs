using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>Keyframed vectors (positions or scales), interpolated linearly and held beyond the first and last key.</summary>
public sealed class VectorCurve
{
    private readonly float[] _times;
    private readonly Vector3[] _values;

    internal VectorCurve(float[] times, Vector3[] values)
    {
        _times = times;
        _values = values;
    }

    /// <summary>Number of keys (at least one).</summary>
    public int KeyCount => _times.Length;

    /// <summary>The time of key <paramref name="index"/> in seconds.</summary>
    public float KeyTime(int index) => _times[index];

    /// <summary>The value at <paramref name="time"/> seconds.</summary>
    public Vector3 Sample(float time)
    {
        int i = KeySearch.Find(_times, time, out float f);
        return f == 0f ? _values[i] : Vector3.Lerp(_values[i], _values[i + 1], f);
    }
}
