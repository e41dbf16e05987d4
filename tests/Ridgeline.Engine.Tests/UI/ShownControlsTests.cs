/*
 * Checks the collector that lists the controls visible on screen, with the overlap and bounds
 * checks built on its result. A shared heads-up display supplies a button, a counter and several
 * elements that must not be listed, and tests add pieces to it. A frame is run before the scene is
 * collected. The last tests cover controls drawn through the immediate GUI and the walk that
 * switches full-screen panels on one at a time.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.UI;

/// <summary>What counts as a control on screen, and which of them are off it or over each other.</summary>
public class ShownControlsTests
{
    // A 1280x720 screen: reference pixels are screen pixels, the rows count from the top.
    private static UiScene Hud()
    {
        var scene = new UiScene();
        Button fire = scene.Button("Fire", 1100f, 40f, 150f, 150f);
        Text caption = scene.World.Object("Caption", fire.SceneObject).AddComponent<Text>();
        caption.Value = "FIRE";
        // The caption lies wholly on the button, so it counts as part of it and gets no entry of
        // its own.
        UiScene.Place(caption.RectTransform, 0f, 0f, 150f, 30f);
        Image counter = scene.Panel("Counter", 20f, 640f, 200f, 48f);
        Text value = scene.World.Object("Value", counter.SceneObject).AddComponent<Text>();
        value.Value = "12";
        UiScene.Place(value.RectTransform, 60f, 2f, 130f, 44f);
        // An image that takes no touches is decoration, and the text below has no value, so
        // neither may appear among the controls.
        scene.Panel("Icon", 600f, 300f, 80f, 80f).RaycastTarget = false;
        scene.World.Object("Blank").AddComponent<Text>();
        return scene;
    }

    [Fact]
    public void Buttons_counters_and_texts_are_controls_and_what_lies_on_a_button_is_part_of_it()
    {
        UiScene scene = Hud();
        scene.World.Step();

        List<ShownControl> controls = ShownControls.Collect(scene.Runtime);

        Assert.Equal(new[] { "Canvas/Fire", "Canvas/Counter", "Canvas/Counter/Value" }, controls.Select(c => c.Name));
        // The button was placed 40 up from the bottom, but the collected rect counts from the top:
        // 720 - 40 - 150 = 530.
        Assert.Equal(new Rect(1100f, 530f, 150f, 150f), controls[0].Rect);
        // The value lies entirely within its counter, and full containment is not an overlap.
        Assert.Empty(ShownControls.Overlaps(controls));
        Assert.Empty(ShownControls.Outside(controls, 1280f, 720f));
    }

    [Fact]
    public void A_full_screen_backdrop_hides_what_was_drawn_before_it()
    {
        UiScene scene = Hud();
        // Comes after the display among the canvas's children and covers the full screen, so
        // everything before it drops out. The backdrop is not listed as a control either.
        scene.Panel("Dim", 0f, 0f, 1280f, 720f);
        scene.Button("Resume", 540f, 320f, 200f, 80f);
        scene.World.Step();

        Assert.Equal(new[] { "Canvas/Resume" }, ShownControls.Collect(scene.Runtime).Select(c => c.Name));
    }

    /// <summary>
    /// The fire button spans 1100 to 1250 across and 40 to 190 up, and the added panel is 60
    /// square. At (1200, 20) it reaches up to 80 and overlaps in part; at x = 1040 it ends exactly
    /// at 1100, and a shared edge does not count.
    /// </summary>
    [Theory]
    [InlineData(1200f, 20f, "overlap")] // reaches into the fire button's corner
    [InlineData(1120f, 60f, "inside")] // wholly on the fire button: part of it
    [InlineData(1040f, 40f, "apart")] // beside it, edges touching
    [InlineData(1200f, -30f, "outside")] // below the screen's bottom
    public void Only_a_partial_overlap_counts_and_a_control_past_an_edge_is_outside(float x, float y, string expected)
    {
        UiScene scene = Hud();
        scene.Panel("Zoom", x, y, 60f, 60f);
        scene.World.Step();
        List<ShownControl> controls = ShownControls.Collect(scene.Runtime);

        var overlaps = ShownControls.Overlaps(controls).Select(p => p.First.Name + "+" + p.Second.Name).ToList();
        var outside = ShownControls.Outside(controls, 1280f, 720f).Select(c => c.Name).ToList();

        Assert.Equal(expected == "overlap" ? new[] { "Canvas/Fire+Canvas/Zoom" } : Array.Empty<string>(), overlaps);
        Assert.Equal(expected == "outside" ? new[] { "Canvas/Zoom" } : Array.Empty<string>(), outside);
    }

    [Fact]
    public void Of_the_immediate_gui_a_box_with_a_background_is_a_plate_and_an_empty_one_is_nothing()
    {
        var world = new TestWorld();
        var plate = new GuiStyle("plate");
        plate.Normal.BackgroundColor = Color.Black;
        var art = new GuiStyle("art");
        art.Normal.Background = "Graphics/panel";
        // The drawing code runs during the step below, so the controls exist only after that
        // frame.
        world.With<Gui.GuiProbe>("Hud").Draw = () =>
        {
            Engine.Gui.Box(new Rect(10f, 10f, 200f, 60f), "", plate);
            Engine.Gui.Box(new Rect(10f, 100f, 200f, 60f), "", art);
            Engine.Gui.Box(new Rect(10f, 200f, 200f, 60f), "", new GuiStyle("bare"));
            Engine.Gui.Label(new Rect(10f, 300f, 200f, 60f), "");
        };
        world.Step();

        // A plate is named by its style when it has a colour and by its picture when it has one;
        // the bare box and the empty label leave nothing to list.
        Assert.Equal(new[] { "GUI/Box/plate", "GUI/Box/Graphics/panel" }, ShownControls.Collect(world.Runtime).Select(c => c.Name));
    }

    [Fact]
    public void Walking_the_views_shows_each_full_screen_panel_alone_then_each_hidden_piece_and_restores_them()
    {
        var scene = new UiScene();
        SceneObject hud = Screen(scene, "Hud", active: true);
        SceneObject pause = Screen(scene, "Pause", active: false);
        SceneObject notice = scene.Panel("Notice", 400f, 500f, 400f, 60f, hud).SceneObject;
        // Hidden inside an otherwise visible panel, so the walk has to show it in a view of its
        // own, on top of the plain view of that panel.
        notice.SetActive(false);
        scene.World.Step();
        var seen = new List<string>();

        // Collecting inside the callback is essential, as each view holds only while the callback
        // runs; afterwards the active flags are put back.
        CanvasViews.Walk(scene.Runtime, view => seen.Add(view + ":" + string.Join(",", ShownControls.Collect(scene.Runtime).Select(c => c.Name.Split('/').Last()))));

        Assert.Equal(new[] { "as it starts:HudButton", "Canvas/Hud:HudButton", "Canvas/Hud with Notice:HudButton,Notice", "Canvas/Pause:PauseButton" }, seen);
        Assert.True(hud.ActiveSelf && !pause.ActiveSelf && !notice.ActiveSelf);
    }

    private static SceneObject Screen(UiScene scene, string name, bool active)
    {
        SceneObject panel = scene.World.Object(name, scene.Root);
        // Stretching over the canvas is what makes the walk treat this object as a full-screen
        // panel and not as a piece of one.
        RectTransform.Of(panel).Stretch();
        scene.Button(name + "Button", 100f, 100f, 100f, 60f, panel);
        panel.SetActive(active);
        return panel;
    }
}
