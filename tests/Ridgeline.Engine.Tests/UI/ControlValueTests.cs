/*
 * Checks the values held by fill images, sliders and buttons, and who is told when they change.
 * The slider tests share one helper that builds a track with a fill and a handle and records each
 * notified value in a list, so a test compares the whole sequence and not just the final value.
 * Drags go through the scene's touch helpers and so take frames, while values set from code act at
 * once. The button tests read the tint of the target graphic or count the clicks.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.UI;

public class ControlValueTests
{
    /// <summary>
    /// Infinity has a nearest bound and clamps to 1, whereas NaN has none and is refused in the
    /// next test.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_kept_between_zero_and_one(float set, float expected)
    {
        var image = new Image { FillMethod = ImageFillMethod.Radial360, FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Nan_fill_amount_is_refused()
    {
        var image = new Image();
        Assert.Throws<ArgumentOutOfRangeException>(() => image.FillAmount = float.NaN);
    }

    /// <summary>A slider 400 reference pixels wide from x = 100, with a fill and a handle.</summary>
    private static (UiScene Scene, Slider Slider, List<float> Changes) MakeSlider(float min, float max, bool wholeNumbers)
    {
        var scene = new UiScene();
        Image track = scene.Panel("Volume", 100f, 100f, 400f, 40f);
        Slider slider = track.SceneObject.AddComponent<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.WholeNumbers = wholeNumbers;
        Image fill = scene.Panel("Fill", 0f, 0f, 0f, 0f, track.SceneObject);
        fill.RectTransform.Stretch();
        slider.Fill = fill;
        slider.Handle = RectTransform.Of(scene.World.Object("Handle", track.SceneObject));
        // Runs before the listener is added, so the returned list starts empty whatever the
        // minimum is.
        slider.SetValueWithoutNotify(min);
        var changes = new List<float>();
        slider.AddValueChanged(changes.Add);
        return (scene, slider, changes);
    }

    [Fact]
    public void Dragging_sets_the_value_along_the_rect_and_notifies_each_change()
    {
        (UiScene scene, Slider slider, List<float> changes) = MakeSlider(0f, 2f, wholeNumbers: false);

        // The track runs from x = 100 to 500, so x = 200 is a quarter of the way: 0.25 of the
        // range 0 to 2 gives 0.5.
        scene.Down(new Vector2(200f, 120f));
        Assert.Equal(0.5f, slider.Value, 4);
        scene.Down(new Vector2(400f, 120f));
        Assert.Equal(1.5f, slider.Value, 4);
        scene.Down(new Vector2(900f, 500f)); // past the end, off the slider: still dragging, clamped
        scene.Down(new Vector2(900f, 500f)); // no move, no change
        scene.Up();

        Assert.Equal(new[] { 0.5f, 1.5f, 2f }, changes.Select(v => MathF.Round(v, 4)));
        Assert.Equal(1f, slider.NormalizedValue);
        // The fill shows the value through its right anchor; at 1 the stretched fill covers the
        // whole track, as the next line checks.
        Assert.Equal(1f, slider.Fill!.RectTransform.AnchorMax.X);
        Assert.Equal(new Rect(100f, 100f, 400f, 40f), slider.Fill.RectTransform.ScreenRect);
        Assert.Equal(1f, slider.Handle!.AnchorMin.X);
    }

    [Fact]
    public void Whole_numbers_round_the_dragged_value()
    {
        (UiScene scene, Slider slider, List<float> changes) = MakeSlider(0f, 10f, wholeNumbers: true);

        scene.Down(new Vector2(158f, 120f)); // 1.45 of 10
        scene.Down(new Vector2(164f, 120f)); // 1.6: rounds to 2
        scene.Down(new Vector2(166f, 120f)); // 1.65: still 2, no notification
        scene.Up();

        // The first drag rounds 1.45 down to 1, which differs from the starting 0 and is therefore
        // notified.
        Assert.Equal(new[] { 1f, 2f }, changes);
    }

    [Fact]
    public void Setting_from_code_notifies_unless_without_notify()
    {
        (_, Slider slider, List<float> changes) = MakeSlider(0f, 1f, wholeNumbers: false);
        int plain = 0;
        slider.AddValueChanged(() => plain++);

        slider.Value = 0.25f;
        slider.Value = 0.25f;
        slider.SetValueWithoutNotify(0.75f);
        // Clamped to the maximum of 1 before listeners hear of it. The silent 0.75 above is
        // missing from the list, and so is the repeated 0.25, which leaves three notifications.
        slider.Value = 5f;
        slider.Max = 0.5f; // re-clamps the value to the new end

        Assert.Equal(new[] { 0.25f, 1f, 0.5f }, changes);
        Assert.Equal(3, plain);
        Assert.Equal(0.5f, slider.Value);
        Assert.Throws<ArgumentOutOfRangeException>(() => slider.Value = float.NaN);
    }

    [Fact]
    public void Button_tint_follows_hover_press_and_interactable()
    {
        var scene = new UiScene();
        Button button = scene.Button("Play", 100f, 100f, 100f, 100f);
        Graphic target = button.TargetGraphic!;
        Assert.Equal(button.NormalColor, target.Tint);

        // Hover is noticed by a frame, so the pointer is placed first and the world stepped after
        // it.
        scene.World.Input.Pointer = new Vector2(150f, 150f);
        scene.World.Step();
        Assert.Equal(button.HighlightedColor, target.Tint);

        button.Interactable = false;
        // No step is needed here: the tint follows the interactable flag at once, even with the
        // pointer still over the button.
        Assert.Equal(button.DisabledColor, target.Tint);
        Assert.Equal(target.Color * button.DisabledColor, target.DrawColor);
    }

    [Fact]
    public void A_button_added_before_its_image_still_tints_it()
    {
        var scene = new UiScene();
        SceneObject obj = scene.World.Object("Play", scene.Root);
        // At this point the object has no graphic, so the button must find its target after its
        // own creation.
        Button button = obj.AddComponent<Button>();
        Image image = obj.AddComponent<Image>();
        button.Interactable = false;
        Assert.Same(image, button.TargetGraphic);
        Assert.Equal(button.DisabledColor, image.Tint);
    }

    [Fact]
    public void Click_from_code_needs_a_shown_interactable_button()
    {
        var scene = new UiScene();
        int clicks = 0;
        Button button = scene.Button("Play", 100f, 100f, 100f, 100f);
        button.AddClick(() => clicks++);

        Assert.True(button.Click());
        button.Interactable = false;
        Assert.False(button.Click());
        button.Interactable = true;
        // Hiding the object blocks the click even though the button is interactable again; a
        // refused click returns false and runs no handler.
        button.SceneObject.SetActive(false);
        Assert.False(button.Click());
        Assert.Equal(1, clicks);
    }
}
