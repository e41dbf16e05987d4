using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Turning an enemy toward a point.</summary>
public static class Facing
{
    /// <summary>
    /// Turns <paramref name="obj"/> about the vertical axis only, so that its forward points at
    /// <paramref name="target"/> seen from above: a soldier or a tank in the valley never tips over
    /// to look up at the ridge. A target straight above or below leaves it as it is.
    /// </summary>
    public static void FaceFlat(Transform obj, Vector3 target)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Vector3 d = target - obj.Position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-8f) return;
        obj.Rotation = Rotations.LookRotation(d, Vector3.UnitY);
    }
}
