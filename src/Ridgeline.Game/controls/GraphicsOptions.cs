using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The graphics screen's switches: shadows, terrain detail and dynamic render scale. Their
/// labels read from the stored settings when the scene starts; a press changes the setting,
/// stores it and applies it at once, so the 3D view behind the menu shows the change.
/// </summary>
public sealed class GraphicsOptions : Behaviour
{
    public const string OnText = "ON", OffText = "OFF";
    private static readonly string[] DetailTexts = ["HIGH", "MEDIUM", "LOW"];

    /// <summary>The shadows switch's label (scene setting).</summary>
    public Text? shadowsLabel;

    /// <summary>The terrain detail switch's label (scene setting).</summary>
    public Text? terrainLabel;

    /// <summary>The dynamic scale switch's label (scene setting).</summary>
    public Text? dynamicLabel;

    protected override void OnStart() => Show();

    /// <summary>Bound to the shadows switch.</summary>
    public void ToggleShadows() => Change(DataList.GRAPHICS_SHADOWS, Runtime.Rendering.Quality.Shadows ? 0 : 1);

    /// <summary>Bound to the terrain switch: high, medium, low, then high again.</summary>
    public void CycleTerrain() => Change(DataList.TERRAIN_DETAIL, ((int)Runtime.Rendering.Quality.TerrainDetail + 1) % DetailTexts.Length);

    /// <summary>Bound to the dynamic scale switch.</summary>
    public void ToggleDynamicScale() => Change(DataList.DYNAMIC_SCALE, Runtime.Rendering.Quality.DynamicScale ? 0 : 1);

    private void Change(string key, int value)
    {
        Runtime.Settings.SetInt(key, value);
        Runtime.Settings.Save();
        GraphicsSettings.Apply(Runtime);
        AudioList.PlayAudio(AudioList.BUTTON_CLICK);
        Show();
    }

    private void Show()
    {
        RenderQuality quality = Runtime.Rendering.Quality;
        if (shadowsLabel != null) shadowsLabel.Value = quality.Shadows ? OnText : OffText;
        if (terrainLabel != null) terrainLabel.Value = DetailTexts[(int)quality.TerrainDetail];
        if (dynamicLabel != null) dynamicLabel.Value = quality.DynamicScale ? OnText : OffText;
    }
}
