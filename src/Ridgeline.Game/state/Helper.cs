using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Smooth turning toward a target, one frame at a time.</summary>
public static class Helper
{
    /// <summary>Turns <paramref name="source"/> one step toward <paramref name="target"/>; see the point overload.</summary>
    public static Quaternion SmoothLookAt(Transform source, Transform target, bool x, bool y, bool z, float speed) =>
        SmoothLookAt(source, target.Position, x, y, z, speed);

    /// <summary>
    /// Turns <paramref name="source"/> toward <paramref name="target"/> by at most
    /// <paramref name="speed"/> degrees per second of this frame, and returns the aim rotation: the
    /// look rotation with the components whose flag is false set to zero (not renormalised, so that
    /// with only y the turn stays about the vertical axis).
    /// </summary>
    public static Quaternion SmoothLookAt(Transform source, Vector3 target, bool x, bool y, bool z, float speed)
    {
        Quaternion look = Rotations.LookRotation(target - source.Position, Vector3.UnitY);
        var aim = new Quaternion(x ? look.X : 0f, y ? look.Y : 0f, z ? look.Z : 0f, look.W);
        float maxTurn = source.Runtime().Time.Delta * speed;
        float angle = AngleBetween(source.Rotation, aim);
        source.Rotation = angle == 0f ? aim : Rotations.SlerpUnclamped(source.Rotation, aim, MathF.Min(1f, maxTurn / angle));
        return aim;
    }

    /// <summary>Degrees between two rotations; 0 once they are this close, so a turn that is all but done snaps onto its aim.</summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        float d = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return d > AimedDot ? 0f : 2f * MathF.Acos(d) * 57.29578f;
    }

    /// <summary>Above this absolute dot product two rotations count as one.</summary>
    public const float AimedDot = 0.999999f;

    private static Runtime Runtime(this Transform transform) => transform.SceneObject.Runtime;
}
