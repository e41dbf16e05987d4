using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Support;

/// <summary>Assertions for vectors and rotations within a tolerance.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance) Assert.Fail($"Expected {expected}, got {actual}.");
    }

    /// <summary>Two quaternions describe the same rotation (q and -q alike).</summary>
    public static void Same(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        float angle = Rotations.Angle(expected, actual);
        if (angle > degrees) Assert.Fail($"Expected {expected}, got {actual}: {angle} degrees apart.");
    }
}
