using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// How the right stick aims, apart from the drag's sensitivity: its own sensitivity, the dead zone
/// in the middle of its travel that does nothing (so a worn stick does not drift the view), and the
/// curve's power that keeps small pushes fine and full pushes fast. Stored floats; absent keys
/// keep the first values.
/// </summary>
public static class StickSettings
{
    public const string SENSITIVITY = "StickSensitivity", DEAD_ZONE = "StickDeadZone", CURVE = "StickCurve";

    public const float FirstSensitivity = 1f, FirstDeadZone = 0.15f, FirstCurve = 2f;

    public static float Sensitivity { get => GameRecord.Current.StickSensitivity; set => GameRecord.Current.StickSensitivity = value; }
    public static float DeadZone { get => GameRecord.Current.StickDeadZone; set => GameRecord.Current.StickDeadZone = value; }
    public static float Curve { get => GameRecord.Current.StickCurve; set => GameRecord.Current.StickCurve = value; }

    /// <summary>Takes the stored values where there are any.</summary>
    public static void Load(StoredSettings settings)
    {
        Sensitivity = settings.HasKey(SENSITIVITY) ? settings.GetFloat(SENSITIVITY) : FirstSensitivity;
        DeadZone = settings.HasKey(DEAD_ZONE) ? settings.GetFloat(DEAD_ZONE) : FirstDeadZone;
        Curve = settings.HasKey(CURVE) ? settings.GetFloat(CURVE) : FirstCurve;
    }
}
