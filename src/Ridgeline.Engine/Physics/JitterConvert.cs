using System.Numerics;
using Jitter2.LinearMath;

namespace Ridgeline.Engine;

/// <summary>Conversions between our maths types and Jitter2's; both use the same axes, so values copy across unchanged.</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJitterMatrix(this Quaternion q)
    {
        JQuaternion jq = q.ToJitter();
        return JMatrix.CreateFromQuaternion(jq);
    }
}
