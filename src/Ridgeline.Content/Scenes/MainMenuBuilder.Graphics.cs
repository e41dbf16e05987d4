/*
 * Builds the graphics settings screen: three buttons that show and change a setting's state, and a
 * slider for the render scale. Switch makes each button and returns its label, so GraphicsOptions
 * can hold the labels while the clicks are wired to its methods. RenderScaleSlider holds the
 * slider and receives its changes.
 */
using System.Numerics;
using Ridgeline.Content.Sprites;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

internal sealed partial class MainMenuBuilder
{
    /// <summary>Shadows, terrain detail, render scale and dynamic scale; their behaviours sit on <paramref name="keeper"/>, which is always shown.</summary>
    public void GraphicsPanel(SceneObject keeper)
    {
        SceneObject card = Card(Panel(ScreenList.GRAPHICS), new Vector2(820f, 560f), "GRAPHICS");
        // The initialiser runs the Switch calls first, which makes the rows and sets the three out
        // variables. The clicks can only be wired afterwards, once options exists to receive them.
        var options = keeper.AddComponent(new GraphicsOptions
        {
            shadowsLabel = Switch(card, "Shadows", "SHADOWS", 130f, GraphicsOptions.OnText, out Button shadows),
            terrainLabel = Switch(card, "TerrainDetail", "TERRAIN DETAIL", 45f, "HIGH", out Button terrain),
            dynamicLabel = Switch(card, "DynamicScale", "HOLD 60 FPS", -125f, GraphicsOptions.OffText, out Button dynamic),
        });
        shadows.AddClick(options.ToggleShadows);
        terrain.AddClick(options.CycleTerrain);
        dynamic.AddClick(options.ToggleDynamicScale);
        Slider scale = SliderRow(card, "RenderScaleSlider", "RENDER SCALE", -40f, RenderQuality.MinRenderScale, 1f, 1f, "100 %");
        RenderScaleSlider scaleSetting = keeper.AddComponent(new RenderScaleSlider { slider = scale });
        scale.AddValueChanged(scaleSetting.AdjustRenderScale);
        BackButton(card, new Vector2(0f, -212f));
    }

    // A labelled row whose button shows the setting's state; returns the button's label.
    private Text Switch(SceneObject card, string name, string label, float y, string state, out Button button)
    {
        RowLabel(card, name + "Label", label, y);
        button = UiKit.Button(_rt, name + "Button", card, new Vector2(245f, y), new Vector2(170f, 56f), state, plateSprite: SpritePaths.Button);
        // Relies on the button having a "Label" child with a Text.
        return button.SceneObject.FindChild("Label")!.GetComponent<Text>()!;
    }
}
