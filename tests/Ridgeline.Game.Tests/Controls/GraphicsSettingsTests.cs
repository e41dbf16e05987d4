/*
 * Checks the two ways a graphics choice reaches RenderQuality: GraphicsSettings.Apply reading
 * stored values, and taps on the graphics screen, which change, store and apply a choice at once.
 * Terrain detail is stored as 0 for high, 1 for medium and 2 for low, and the switches as 0 or 1.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

public sealed class GraphicsSettingsTests
{
    /// <summary>
    /// A null leaves its key unset, so the first row gives the defaults. In the out-of-range rows
    /// terrain 9 becomes low and -4 high, and scale 0.1 becomes 0.5 and 3 becomes 1. The two
    /// switches behave differently: a non-zero number means on, so -1 and -2 also turn them on.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, true, TerrainDetail.High, 1f, false)]
    [InlineData(0, 1, 0.75f, 1, false, TerrainDetail.Medium, 0.75f, true)]
    [InlineData(1, 2, 0.5f, 0, true, TerrainDetail.Low, 0.5f, false)]
    // A hand-edited file: out-of-range values are held to the nearest allowed one.
    [InlineData(7, 9, 0.1f, 3, true, TerrainDetail.Low, 0.5f, true)]
    [InlineData(-1, -4, 3f, -2, true, TerrainDetail.High, 1f, true)]
    public void Stored_choices_become_the_worlds_render_quality(int? shadows, int? terrain, float? scale, int? dynamic,
        bool shadowsOn, TerrainDetail detail, float renderScale, bool dynamicOn)
    {
        var menu = new MenuWorld();
        // The values are stored after the menu is built, so the explicit Apply below is what has
        // to carry them into the quality.
        if (shadows is int s) menu.Settings.SetInt("GraphicsShadows", s);
        if (terrain is int t) menu.Settings.SetInt("TerrainDetail", t);
        if (scale is float r) menu.Settings.SetFloat("RenderScale", r);
        if (dynamic is int d) menu.Settings.SetInt("DynamicScale", d);

        GraphicsSettings.Apply(menu.Runtime);

        RenderQuality quality = menu.Runtime.Rendering.Quality;
        Assert.Equal((shadowsOn, detail, renderScale, dynamicOn), (quality.Shadows, quality.TerrainDetail, quality.RenderScale, quality.DynamicScale));
    }

    [Fact]
    public void The_graphics_screen_changes_stores_and_applies_each_choice_at_once()
    {
        var menu = new MenuWorld();
        menu.Tap("setting");
        menu.Tap("graphics");
        Assert.Equal(new[] { ScreenList.GRAPHICS }, menu.ShownPanels());
        // The object is fetched once and read again after the taps, so a choice must change it in
        // place; a replacement would leave these checks reading old values.
        RenderQuality quality = menu.Runtime.Rendering.Quality;
        Assert.Equal(("ON", "HIGH", "OFF"), (Label(menu, "ShadowsButton"), Label(menu, "TerrainDetailButton"), Label(menu, "DynamicScaleButton")));

        menu.Tap("ShadowsButton");
        // Two taps go from high through medium to low; the further tap near the end of the test
        // wraps round to high.
        menu.Tap("TerrainDetailButton");
        menu.Tap("TerrainDetailButton");
        menu.Tap("DynamicScaleButton");
        Rect track = RectTransform.Of(menu.Shown("RenderScaleSlider")).ScreenRect;
        // The slider runs from 0.5 to 1, so its middle is 0.5 + 0.5 × 0.5 = 0.75, shown as 75 %.
        menu.TapAt(new Vector2(track.X + track.Width * 0.5f, track.Center.Y));

        Assert.Equal((false, TerrainDetail.Low, true), (quality.Shadows, quality.TerrainDetail, quality.DynamicScale));
        Assert.Equal(0.75f, quality.RenderScale, 2);
        Assert.Equal(("OFF", "LOW", "ON"), (Label(menu, "ShadowsButton"), Label(menu, "TerrainDetailButton"), Label(menu, "DynamicScaleButton")));
        Assert.Equal("75 %", menu.Shown("RenderScaleSlider").FindChild("Value")!.GetComponent<Text>()!.Value);
        Assert.Equal((0, 2, 1), (menu.Settings.GetInt("GraphicsShadows"), menu.Settings.GetInt("TerrainDetail"), menu.Settings.GetInt("DynamicScale")));
        Assert.Equal(quality.RenderScale, menu.Settings.GetFloat("RenderScale"));
        Assert.False(menu.Settings.HasUnsavedChanges);

        menu.Tap("TerrainDetailButton");
        Assert.Equal(TerrainDetail.High, quality.TerrainDetail);
        menu.Tap("back");
        Assert.Equal(new[] { ScreenList.SETTING }, menu.ShownPanels());
    }

    private static string Label(MenuWorld menu, string button) => menu.Shown(button).FindChild("Label")!.GetComponent<Text>()!.Value;
}
