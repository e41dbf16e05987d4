/*
 * Checks two questions about opaque panels: whether PanelCover hides a given part of a graphic,
 * and what rectangle UiCover leaves for the scene. Item builds the draw items for both from bare
 * rectangles, without any canvas layout, so the numbers in a test are the ones the code under test
 * sees.
 */
using Rectangle = Raylib_cs.Rectangle;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Rect = Ridgeline.Engine.Rect;

namespace Ridgeline.Window.Tests.Ui;

/// <summary>What opaque panels hide, and what they leave of the scene (no window needed).</summary>
public sealed class PanelCoverTests
{
    /// <summary>
    /// Shared by all the items built here; the objects pile up in it, but the tests pass their
    /// items explicitly and never ask the world for them.
    /// </summary>
    private static readonly Runtime World = new();

    /// <summary>
    /// Gives every graphic a canvas of its own and a scale of 1; only the colour, sprite and corner
    /// radius decide whether it can hide anything.
    /// </summary>
    private static UiDrawItem Item(Rect rect, Color color, string? sprite = null, float cornerRadius = 0f)
    {
        var obj = new SceneObject(World, "Graphic");
        Canvas canvas = obj.AddComponent<Canvas>();
        var image = obj.AddComponent(new Image { Color = color, Sprite = sprite, CornerRadius = cornerRadius });
        return new UiDrawItem(canvas, image, null, rect, 1f);
    }

    [Fact]
    public void Only_a_later_opaque_flat_panel_hides_what_lies_wholly_under_it()
    {
        UiDrawItem under = Item(new Rect(0f, 0f, 1280f, 720f), Color.White, sprite: "Graphics/vignette");
        UiDrawItem bar = Item(new Rect(0f, 0f, 280f, 720f), Color.Black);
        UiDrawItem glass = Item(new Rect(1000f, 0f, 280f, 720f), new Color(0f, 0f, 0f, 0.9f));
        UiDrawItem rounded = Item(new Rect(300f, 0f, 200f, 720f), Color.Black, cornerRadius: 8f);
        var cover = new PanelCover();
        // List order is drawing order, and the index given to Drawing refers to it: only items
        // after that index can hide the one being drawn.
        cover.Reset([under, bar, glass, rounded], 720);

        cover.Drawing(0);
        Assert.True(cover.Hides(new Rectangle(10f, 10f, 200f, 300f)), "A part under the later black bar is drawn.");
        // Reaches from x 200 to 400 while the bar ends at 280, so the rest would go missing if it
        // were skipped.
        Assert.False(cover.Hides(new Rectangle(200f, 10f, 200f, 300f)), "A part only half under the bar was left out.");
        Assert.False(cover.Hides(new Rectangle(1010f, 10f, 200f, 300f)), "A see-through panel hid what lies under it.");
        // Lies well away from the corners, yet a rounded panel does not count as cover even there.
        Assert.False(cover.Hides(new Rectangle(310f, 10f, 100f, 100f)), "A panel with rounded corners hid what lies under it.");
        // Drawn after the bar, a graphic lies on top of it.
        cover.Drawing(2);
        // The same rectangle was hidden at index 0. From index 2 the bar is already drawn, and the
        // only later panel starts at x 300.
        Assert.False(cover.Hides(new Rectangle(10f, 10f, 200f, 300f)), "A graphic over the bar was left out.");
    }

    /// <summary>
    /// In the lens case the left bar ends at -1000 + 1280 = 280 and the right one starts at 1000,
    /// leaving 720 across. Full cover is expected as a rectangle of all zeros, not merely one
    /// without area.
    /// </summary>
    public static TheoryData<string, Rect[], Rect> Layouts => new()
    {
        { "no panels", [], new Rect(0f, 0f, 1280f, 720f) },
        { "bars either side of a lens", [new Rect(-1000f, 0f, 1280f, 720f), new Rect(1000f, 0f, 1280f, 720f)], new Rect(280f, 0f, 720f, 720f) },
        // Bars above and below as well, as on a 4:3 screen: each edge moves once the others have.
        { "a frame of four bars", [new Rect(0f, 0f, 100f, 720f), new Rect(1180f, 0f, 100f, 720f), new Rect(0f, 0f, 1280f, 60f), new Rect(0f, 660f, 1280f, 60f)], new Rect(100f, 60f, 1080f, 600f) },
        // A panel that does not reach across the whole rectangle leaves it as it is.
        { "a button at the side", [new Rect(0f, 300f, 200f, 100f)], new Rect(0f, 0f, 1280f, 720f) },
        { "a screen over everything", [new Rect(0f, 0f, 1280f, 720f)], new Rect(0f, 0f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_scene_is_left_the_rectangle_no_opaque_panel_covers_from_edge_to_edge(string layout, Rect[] panels, Rect expected)
    {
        UiDrawItem[] items = panels.Select(p => Item(p, Color.Black)).ToArray();

        Assert.True(expected == UiCover.Uncovered(items, 1280, 720), $"With {layout} the scene keeps {UiCover.Uncovered(items, 1280, 720)}, not {expected}.");
    }
}
