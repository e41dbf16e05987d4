/*
 * Checks the order in which graphics are handed over for drawing. Canvases come by ascending sort
 * order, and within one canvas a parent precedes its children and earlier siblings precede later
 * ones. The first test builds a mixed scene and compares the whole list, the second changes sort
 * orders on live canvases.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.UI;

public class DrawOrderTests
{
    [Fact]
    public void Draw_items_run_by_canvas_order_then_hierarchy_and_skip_hidden()
    {
        var scene = new UiScene(1920, 1080);
        scene.World.Step();
        Image background = scene.Root.AddComponent<Image>();
        Image panel = scene.Panel("Panel", 100f, 100f, 200f, 200f);
        Text caption = panel.SceneObject.AddComponent<Text>();
        Image icon = scene.Panel("Icon", 10f, 10f, 20f, 20f, panel.SceneObject);
        scene.Panel("Hidden", 0f, 0f, 10f, 10f).SceneObject.SetActive(false);
        Image disabled = scene.Panel("Disabled", 0f, 0f, 10f, 10f);
        disabled.Enabled = false;
        Image late = scene.Panel("Late", 0f, 0f, 10f, 10f);
        SceneObject overlay = scene.Canvas2(sortOrder: 1);
        Image top = scene.Panel("Top", 0f, 0f, 10f, 10f, overlay);
        SceneObject under = scene.Canvas2(sortOrder: -1);
        Image bottom = scene.Panel("Bottom", 0f, 0f, 10f, 10f, under);

        IReadOnlyList<UiDrawItem> items = scene.Ui.CollectDrawItems();

        // The caption shares the panel's object and was added after its image, so it follows the
        // image but precedes the child icon.
        Assert.Equal(new Graphic[] { bottom, background, panel, caption, icon, late, top }, items.Select(i => i.Graphic));
        UiDrawItem iconItem = items[4];
        // At scale 1.5 the icon's corner is (100 + 10) * 1.5 = 165 and its side 20 * 1.5 = 30.
        Assert.Equal(new Rect(165f, 165f, 30f, 30f), iconItem.Rect);
        Assert.Equal(1.5f, iconItem.Scale);
        Assert.Same(scene.Canvas, iconItem.Canvas);
        Assert.Equal(new Rect(0f, 0f, 1920f, 1080f), items[1].Rect);
    }

    [Fact]
    public void Changing_sort_order_reorders_canvases()
    {
        var scene = new UiScene();
        SceneObject other = scene.Canvas2(sortOrder: 1);
        // The last canvas in the list is the one drawn on top.
        Assert.Same(other.GetComponent<Canvas>(), scene.Ui.Canvases[^1]);
        scene.Canvas.SortOrder = 2;
        Assert.Same(scene.Canvas, scene.Ui.Canvases[^1]);
        other.SetActive(false);
        Assert.Single(scene.Ui.Canvases);
    }
}
