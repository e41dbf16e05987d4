using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>Keyframed rotations, interpolated by slerp along the shorter arc and held beyond the first and last key.</summary>
public sealed class RotationCurve
{
    private readonly float[] _times;
    private readonly Quaternion[] _values;

    internal RotationCurve(float[] times, Quaternion[] values)
    {
        _times = times;
        _values = values;
    }

    /// <summary>Number of keys (at least one).</summary>
    public int KeyCount => _times.Length;

    /// <summary>The time of key <paramref name="index"/> in seconds.</summary>
    public float KeyTime(int index) => _times[index];

    /// <summary>The rotation at <paramref name="time"/> seconds.</summary>
    public Quaternion Sample(float time)
    {
        int i = KeySearch.Find(_times, time, out float f);
        return f == 0f ? _values[i] : Quaternion.Slerp(_values[i], _values[i + 1], f);
    }
}
