using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>Keyframed rotations (times in seconds), interpolated by slerp along the shorter arc and held beyond the first and last key.</summary>
public sealed class RotationCurve : KeyedCurve<Quaternion>
{
    internal RotationCurve(float[] times, Quaternion[] values) : base(times, values) { }

    private protected override Quaternion Blend(Quaternion from, Quaternion to, float fraction) => Quaternion.Slerp(from, to, fraction);
}
