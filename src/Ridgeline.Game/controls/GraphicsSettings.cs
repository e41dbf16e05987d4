using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The stored graphics choices put into the world's <see cref="RenderQuality"/>, which the
/// backend reads every frame: done when a world starts and after every change on the settings screen.
/// </summary>
public static class GraphicsSettings
{
    public static void Apply(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        StoredSettings s = runtime.Settings;
        RenderQuality quality = runtime.Rendering.Quality;
        quality.Shadows = !s.HasKey(DataList.GRAPHICS_SHADOWS) || s.GetInt(DataList.GRAPHICS_SHADOWS) != 0;
        quality.TerrainDetail = (TerrainDetail)Math.Clamp(s.GetInt(DataList.TERRAIN_DETAIL), (int)TerrainDetail.High, (int)TerrainDetail.Low);
        quality.RenderScale = s.HasKey(DataList.RENDER_SCALE) ? s.GetFloat(DataList.RENDER_SCALE) : 1f;
        quality.DynamicScale = s.GetInt(DataList.DYNAMIC_SCALE) != 0;
    }
}
