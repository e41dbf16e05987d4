using System.Globalization;

namespace Ridgeline.Game;

/// <summary>The master volume, shown as a whole percentage and applied to the scene's sounds at once.</summary>
public sealed class VolumeSlider : SettingSlider
{
    protected override string Key => DataList.VOLUME;
    protected override float Published { get => GameStatus.Volume; set => GameStatus.Volume = value; }

    /// <summary>Bound to the slider's value-changed event.</summary>
    public void AdjustVolume() => Adjust();

    protected override string Format(float value) => ((int)(value * 100f)).ToString(CultureInfo.InvariantCulture) + " %";

    protected override void Apply(float value) => GameStatus.UpdateVolume(value);
}
