/*
 * Checks which control a touch reaches and what that control reports. A test places overlapping
 * elements, sends touches through the scene helpers, which run a frame for each change, and then
 * looks at the handlers that ran. The topmost graphic that accepts touches decides: the touch goes
 * to its button or to a button above it in the hierarchy, and does not fall through to what lies
 * beneath. From then on the press belongs to that button until the finger lifts.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.UI;

public class RoutingTests
{
    /// <summary>
    /// Lies in the 100 to 200 square used by the buttons here, while the other point misses them
    /// all. Both are screen pixels, equal to reference pixels on the default 1280x720 screen.
    /// </summary>
    private static readonly Vector2 Inside = new(150f, 150f);
    private static readonly Vector2 Outside = new(600f, 600f);

    [Fact]
    public void Later_sibling_and_higher_canvas_win_the_touch()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        scene.Button("Below", 100f, 100f, 100f, 100f).AddClick(clicks.Add, "below");
        scene.Button("Above", 100f, 100f, 100f, 100f).AddClick(clicks.Add, "above");
        scene.Tap(Inside);
        Assert.Equal(new[] { "above" }, clicks);

        SceneObject front = scene.Canvas2(sortOrder: 5);
        SceneObject back = scene.Canvas2(sortOrder: -5);
        scene.Button("Front", 100f, 100f, 100f, 100f, front).AddClick(clicks.Add, "front");
        scene.Button("Back", 100f, 100f, 100f, 100f, back).AddClick(clicks.Add, "back");
        scene.Tap(Inside);
        // The list keeps the entry of the first tap, so this tap added only "front".
        Assert.Equal(new[] { "above", "front" }, clicks);
    }

    [Fact]
    public void A_child_graphic_presses_its_parent_button()
    {
        var scene = new UiScene();
        int clicks = 0;
        Button button = scene.Button("Play", 100f, 100f, 200f, 100f);
        button.AddClick(() => clicks++);
        // The label covers the whole button, so the touch lands on the child and has to be passed
        // up to the parent.
        Text label = scene.Panel("Label", 0f, 0f, 200f, 100f, button.SceneObject).SceneObject.AddComponent<Text>();
        label.RaycastTarget = true;
        scene.Tap(Inside);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hidden_objects_and_their_children_never_receive()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        scene.Button("Under", 100f, 100f, 100f, 100f).AddClick(clicks.Add, "under");
        Image panel = scene.Panel("Panel", 0f, 0f, 400f, 400f);
        scene.Button("Child", 100f, 100f, 100f, 100f, panel.SceneObject).AddClick(clicks.Add, "child");
        // The child itself stays active and would be on top; only its hidden parent keeps it from
        // the touch.
        panel.SceneObject.SetActive(false);

        scene.Tap(Inside);

        Assert.Equal(new[] { "under" }, clicks);
    }

    [Fact]
    public void Non_interactable_button_swallows_the_touch_and_does_nothing()
    {
        var scene = new UiScene();
        var events = new List<string>();
        scene.Button("Under", 100f, 100f, 100f, 100f).AddClick(events.Add, "under");
        Button locked = scene.Button("Locked", 100f, 100f, 100f, 100f);
        locked.AddClick(events.Add, "locked");
        locked.AddPointerDown(() => events.Add("down"));
        locked.Interactable = false;

        scene.Down(Inside);
        // The locked button still counts as hit, which is what keeps the touch from the one under
        // it.
        Assert.True(scene.Ui.IsPointerOverUi(0));
        Assert.False(locked.IsPressed);
        scene.Up();

        Assert.Empty(events);
        Assert.Equal(locked.DisabledColor, locked.TargetGraphic!.Tint);
    }

    /// <summary>
    /// The text in front only names the case in the test output; the test method ignores it.
    /// </summary>
    public static TheoryData<string, bool, bool, int> ClickCases => new()
    {
        // began on it, ended on it, expected clicks
        { "begin and end on it", true, true, 1 },
        { "began on it, ended outside", true, false, 0 },
        { "began outside, ended on it", false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(ClickCases))]
    public void Click_needs_the_touch_to_begin_and_end_on_the_button(string _, bool beginOn, bool endOn, int expected)
    {
        var scene = new UiScene();
        int clicks = 0;
        scene.Button("Fire", 100f, 100f, 100f, 100f).AddClick(() => clicks++);

        scene.Down(beginOn ? Inside : Outside);
        // The same finger is still down, so this is a move and not a second touch. A finger that
        // slides onto the button from outside therefore does not press it.
        scene.Down(endOn ? Inside : Outside); // moves the finger
        scene.Up();

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Hold_control_gets_down_on_begin_and_up_on_end_even_outside()
    {
        var scene = new UiScene();
        var events = new List<string>();
        Button hold = scene.Button("Hold", 100f, 100f, 100f, 100f);
        hold.AddPointerDown(() => events.Add("down"));
        hold.AddPointerUp(() => events.Add("up"));

        scene.Down(Inside);
        Assert.True(hold.IsPressed);
        Assert.Equal(hold.PressedColor, hold.TargetGraphic!.Tint);
        // Holding through further frames must not repeat the down event.
        scene.World.Step(3);
        Assert.Equal(new[] { "down" }, events);

        scene.Down(Outside);
        // Leaving the rect does not release the button; only lifting the finger does, and the up
        // event then arrives although the finger is outside.
        Assert.True(hold.IsPressed);
        scene.Up();

        Assert.Equal(new[] { "down", "up" }, events);
        Assert.False(hold.IsPressed);
    }

    [Fact]
    public void Pointer_over_ui_is_reported_per_finger()
    {
        var scene = new UiScene();
        scene.Button("Fire", 100f, 100f, 100f, 100f);
        // Both fingers are placed before a single step, so the two answers come from the same
        // frame.
        scene.World.Input.TouchAt(0, Inside);
        scene.World.Input.TouchAt(1, Outside);
        scene.World.Step();

        Assert.True(scene.Ui.IsPointerOverUi(0));
        Assert.False(scene.Ui.IsPointerOverUi(1));
        // A finger that never touched the screen gives false, not an error.
        Assert.False(scene.Ui.IsPointerOverUi(7));
    }

    [Fact]
    public void A_graphic_that_is_not_a_raycast_target_lets_the_touch_through()
    {
        var scene = new UiScene();
        int clicks = 0;
        scene.Button("Fire", 100f, 100f, 100f, 100f).AddClick(() => clicks++);
        // Added last and covering the button, so it would take the touch if it were a raycast
        // target.
        scene.Panel("Decal", 0f, 0f, 400f, 400f).RaycastTarget = false;
        scene.Tap(Inside);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        var scene = new UiScene();
        int clicks = 0;
        Button button = scene.Button("Fire", 100f, 100f, 100f, 100f);
        // Registered first on purpose: the counting handler proves that the exception did not end
        // the round.
        button.AddClick(() => throw new InvalidOperationException("broken"));
        button.AddClick(() => clicks++);
        scene.Tap(Inside);
        Assert.Equal(1, clicks);
        Assert.True(scene.World.Logs.Contains(LogLevel.Error, "broken"));
    }

    [Fact]
    public void Rect_contains_uses_screen_pixels_from_the_bottom_left()
    {
        var scene = new UiScene(1920, 1080);
        scene.World.Step();
        RectTransform rect = scene.Panel("Fire", 100f, 100f, 100f, 100f).RectTransform;
        // At scale 1.5 the rect covers 150 to 300 pixels. The point (300, 300) below is its far
        // corner and counts as outside.
        Assert.True(UiSystem.RectContains(rect, new Vector2(151f, 151f)));
        Assert.False(UiSystem.RectContains(rect, new Vector2(149f, 151f)));
        Assert.False(UiSystem.RectContains(rect, new Vector2(300f, 300f)));
    }
}
