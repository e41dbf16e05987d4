using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>Keyframed vectors (positions or scales; times in seconds), interpolated linearly and held beyond the first and last key.</summary>
public sealed class VectorCurve : KeyedCurve<Vector3>
{
    internal VectorCurve(float[] times, Vector3[] values) : base(times, values) { }

    private protected override Vector3 Blend(Vector3 from, Vector3 to, float fraction) => Vector3.Lerp(from, to, fraction);
}
