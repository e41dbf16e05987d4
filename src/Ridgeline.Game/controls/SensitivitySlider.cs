using System.Globalization;

namespace Ridgeline.Game;

/// <summary>The look sensitivity with the scope down; the weapons apply it.</summary>
public sealed class SensitivitySlider : SettingSlider
{
    protected override string Key => DataList.SENSITIVITY;
    protected override float Published { get => GameStatus.Sensitivity; set => GameStatus.Sensitivity = value; }

    public void AdjustSensitivity() => Adjust();

    protected override string Format(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
