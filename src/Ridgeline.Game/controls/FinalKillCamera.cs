using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// When a round is followed by the action camera: only a round that kills, only once the wave has
/// switched the camera on, and only while the player has not turned it off in the settings. A
/// miss followed in slow motion is a second of the fight lost for nothing.
/// </summary>
public static class FinalKillCamera
{
    /// <summary>The scene object of the action camera; on once a wave's last kills are near.</summary>
    public const string ObjectName = "ActionCamera";

    /// <summary>The player's setting: on unless stored as 0.</summary>
    public static bool SettingOn(StoredSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return !settings.HasKey(DataList.KILL_CAMERA) || settings.GetInt(DataList.KILL_CAMERA) != 0;
    }

    /// <summary>A kill made now would be followed: the camera is switched on and the setting allows it.</summary>
    public static bool Armed(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return SettingOn(runtime.Settings) && runtime.Find(ObjectName) != null;
    }

    /// <summary>The camera's view is on screen, so the first-person overlays (scope mask, crosshair) stay off.</summary>
    public static bool Showing(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Find(ObjectName)?.GetComponent<ActionCamera>() is { Showing: true };
    }
}
