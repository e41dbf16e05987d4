using System.Globalization;

namespace Ridgeline.Game;

/// <summary>The look sensitivity while the scope is up; the weapons apply it.</summary>
public sealed class ScopeSensitivitySlider : SettingSlider
{
    protected override string Key => DataList.SCOPE_SENSITIVITY;
    protected override float Published { get => GameStatus.ScopeSensitivity; set => GameStatus.ScopeSensitivity = value; }

    public void AdjustScopeSensitivity() => Adjust();

    protected override string Format(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
