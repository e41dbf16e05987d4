using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The settings screen's switch for the final-kill camera: its label reads ON or OFF from the
/// stored setting when the scene starts, and a press flips the setting and stores it at once.
/// </summary>
public sealed class KillCameraToggle : Behaviour
{
    public const string OnText = "ON", OffText = "OFF";

    /// <summary>The switch's label (scene setting).</summary>
    public Text? label;

    protected override void OnStart() => Show();

    /// <summary>Bound to the switch: the camera on when it was off, and off when it was on.</summary>
    public void Toggle()
    {
        StoredSettings settings = Runtime.Settings;
        settings.SetInt(DataList.KILL_CAMERA, FinalKillCamera.SettingOn(settings) ? 0 : 1);
        settings.Save();
        AudioList.PlayAudio(AudioList.BUTTON_CLICK);
        Show();
    }

    private void Show()
    {
        if (label != null) label.Value = FinalKillCamera.SettingOn(Runtime.Settings) ? OnText : OffText;
    }
}
