using System.Numerics;

namespace Ridgeline.Game;

/// <summary>
/// The right stick's push as a turn: nothing inside the dead zone, then the rest of the travel
/// rescaled to 0..1 and raised to the curve's power, at up to <see cref="FullTurnRate"/> degrees
/// a second times the stick's sensitivity, slowed with the view's field of view so a deep scope
/// step turns as finely as the drag does.
/// </summary>
public static class StickAim
{
    /// <summary>Degrees a second at a full push, sensitivity 1, unscoped.</summary>
    public const float FullTurnRate = 120f;

    /// <summary>The field of view at which the stick turns at its full rate.</summary>
    public const float UnscopedFieldOfView = 60f;

    /// <summary>The push after the dead zone and the curve, in the stick's direction; length 0..1.</summary>
    public static Vector2 Shape(Vector2 stick, float deadZone, float curve)
    {
        float length = stick.Length();
        if (length <= deadZone || length == 0f) return Vector2.Zero;
        float travel = Math.Clamp((length - deadZone) / (1f - deadZone), 0f, 1f);
        return stick / length * MathF.Pow(travel, MathF.Max(curve, 0.1f));
    }

    /// <summary>This frame's turn in degrees (x yaw right, y pitch down) for a stick held over <paramref name="seconds"/>.</summary>
    public static Vector2 Turn(Vector2 stick, float seconds, float fieldOfView) =>
        Shape(stick, StickSettings.DeadZone, StickSettings.Curve) * (FullTurnRate * StickSettings.Sensitivity * seconds * MathF.Min(1f, fieldOfView / UnscopedFieldOfView));
}
