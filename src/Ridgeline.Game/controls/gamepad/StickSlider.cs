/*
 * Ties a base slider to one stick value: a single field picks the stored key, the live value and
 * the text format, so the three must agree for each setting.
 */
using System.Globalization;

namespace Ridgeline.Game;

/// <summary>One of the stick's aim settings (<see cref="StickSettings"/>) on a slider.</summary>
public sealed class StickSlider : SettingSlider
{
    public enum Setting { Sensitivity, DeadZone, Curve }

    /// <summary>
    /// Sensitivity unless set, being the enum's zero value.
    /// </summary>
    public Setting setting;

    protected override string Key => setting switch
    {
        Setting.Sensitivity => StickSettings.SENSITIVITY,
        Setting.DeadZone => StickSettings.DEAD_ZONE,
        _ => StickSettings.CURVE,
    };

    protected override float Published
    {
        get => setting switch
        {
            Setting.Sensitivity => StickSettings.Sensitivity,
            Setting.DeadZone => StickSettings.DeadZone,
            _ => StickSettings.Curve,
        };
        // Writes through to the current game record, which StickAim.Turn reads at each call, so
        // the next turn uses the new value.
        set
        {
            switch (setting)
            {
                case Setting.Sensitivity: StickSettings.Sensitivity = value; break;
                case Setting.DeadZone: StickSettings.DeadZone = value; break;
                default: StickSettings.Curve = value; break;
            }
        }
    }

    public void AdjustStick() => Adjust();

    /// <summary>
    /// A dead zone of 0.15 reads "15 %", a curve of 2 "2.00", with a point in any locale.
    /// </summary>
    protected override string Format(float value) => setting == Setting.DeadZone
        ? (value * 100f).ToString("0", CultureInfo.InvariantCulture) + " %"
        : value.ToString("0.00", CultureInfo.InvariantCulture);
}
