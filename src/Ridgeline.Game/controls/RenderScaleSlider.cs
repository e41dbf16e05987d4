using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The 3D scene's resolution, 50 to 100 % of the window's, shown as a whole percentage and applied at once.</summary>
public sealed class RenderScaleSlider : SettingSlider
{
    protected override string Key => DataList.RENDER_SCALE;

    protected override float Published { get => Runtime.Rendering.Quality.RenderScale; set => Runtime.Rendering.Quality.RenderScale = value; }

    /// <summary>Bound to the slider's value-changed event.</summary>
    public void AdjustRenderScale() => Adjust();

    protected override string Format(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + " %";
}
