/*
 * Checks how anchors, pivot, offsets and canvas scale combine into a rectangle in screen pixels,
 * with the origin at the bottom-left. The expected numbers rest on a reference resolution of
 * 1280x720, at which one reference pixel is one screen pixel. Some tests compare a single layout
 * across screen sizes, others change the screen, an ancestor or a parent after a rectangle has
 * been read, to show that the result is worked out again.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// For "top-right" at 800x600 the scale is the smaller of 800/1280 = 0.625 and 600/720 = 0.833.
    /// The 80x60 box becomes 50x37.5 and the margin of 20 becomes 12.5, so x is 800 - 12.5 - 50 =
    /// 737.5 and y is 600 - 12.5 - 37.5 = 550.
    /// </summary>
    public static TheoryData<string, int, int, float, float, float, float> Layouts => new()
    {
        // name, screen width, height, expected x, y, width, height
        { "centred", 1280, 720, 590f, 310f, 100f, 100f },
        { "centred", 1920, 1080, 885f, 465f, 150f, 150f },
        { "stretched", 1280, 720, 10f, 20f, 1250f, 670f },
        { "stretched", 1920, 1080, 15f, 30f, 1875f, 1005f },
        { "top-right", 1280, 720, 1180f, 640f, 80f, 60f },
        { "top-right", 1920, 1080, 1770f, 960f, 120f, 90f },
        // A wider screen keeps the height-scaled size but anchors follow the width.
        { "top-right", 2560, 720, 2460f, 640f, 80f, 60f },
        // A squarer one scales by its width, so the reference still fits across it.
        { "top-right", 800, 600, 737.5f, 550f, 50f, 37.5f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rects_follow_anchors_and_scale_to_fit_the_reference(string layout, int width, int height, float x, float y, float w, float h)
    {
        var scene = new UiScene(width, height);
        scene.World.Step();
        RectTransform rect = RectTransform.Of(scene.World.Object(layout, scene.Root));
        switch (layout)
        {
            case "centred":
                break; // defaults: centre anchors and pivot, 100x100
            case "stretched":
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                // Offsets are measured from the anchored corners, so the maximum is negative to
                // pull the edge inwards: at 1280 wide the rect runs from 10 to 1260.
                rect.OffsetMin = new Vector2(10f, 20f);
                rect.OffsetMax = new Vector2(-20f, -30f);
                break;
            case "top-right":
                // With the pivot in the same corner as the anchors, the position below moves the
                // rect's own top-right corner 20 in from the screen's.
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
                rect.AnchoredPosition = new Vector2(-20f, -20f);
                rect.SizeDelta = new Vector2(80f, 60f);
                break;
        }

        Assert.Equal(new Rect(x, y, w, h), Round(rect.ScreenRect));
    }

    /// <summary>
    /// Matching blends the width ratio (match 0) and the height ratio (match 1) as a geometric
    /// mean: 2560x720 gives 2 and 1, and halfway is the square root of 2, not 1.5. Fitting takes
    /// the smaller ratio whatever the match value: 3440x1440 gives 2.69 and 2, so 2.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1f, 1920, 720, 1f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0f, 1920, 720, 1.5f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 0.5f, 2560, 720, 1.4142135f)]
    [InlineData(CanvasScaleMode.MatchWidthOrHeight, 1f, 1280, 1440, 2f)]
    [InlineData(CanvasScaleMode.FitReference, 1f, 1280, 1440, 1f)]
    [InlineData(CanvasScaleMode.FitReference, 1f, 3440, 1440, 2f)]
    [InlineData(CanvasScaleMode.FitReference, 0f, 1024, 768, 0.8f)]
    public void Scale_follows_the_mode(CanvasScaleMode mode, float match, int width, int height, float expected)
    {
        var scene = new UiScene(width, height);
        scene.World.Step();
        scene.Canvas.ScaleMode = mode;
        scene.Canvas.MatchWidthOrHeight = match;
        // Mode and match were set after the step, so the factor must follow them without another
        // frame.
        Assert.Equal(expected, scene.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Resize_moves_every_rect_on_the_next_frame()
    {
        var scene = new UiScene();
        Image parent = scene.Panel("Parent", 100f, 100f, 400f, 200f);
        Image child = scene.Panel("Child", 10f, 10f, 50f, 50f, parent.SceneObject);
        scene.World.Step();
        Assert.Equal(new Rect(110f, 110f, 50f, 50f), child.RectTransform.ScreenRect);

        scene.World.Input.ScreenWidth = 1920;
        scene.World.Input.ScreenHeight = 1080;
        // The new screen size reaches the canvas with this frame; the scale becomes 1.5 and the
        // child's 110 becomes 165.
        scene.World.Step();

        Assert.Equal(new Rect(150f, 150f, 600f, 300f), parent.RectTransform.ScreenRect);
        Assert.Equal(new Rect(165f, 165f, 75f, 75f), child.RectTransform.ScreenRect);
    }

    [Fact]
    public void Cached_child_rects_follow_changes_to_an_ancestor()
    {
        var scene = new UiScene();
        Image grand = scene.Panel("Grand", 0f, 0f, 400f, 400f);
        Image parent = scene.Panel("Parent", 100f, 100f, 200f, 200f, grand.SceneObject);
        Image child = scene.Panel("Child", 10f, 10f, 20f, 20f, parent.SceneObject);
        // Reading the rect here matters: it gives the child a computed result that the move of its
        // grandparent must then invalidate.
        Assert.Equal(new Rect(110f, 110f, 20f, 20f), child.RectTransform.ScreenRect);

        grand.RectTransform.AnchoredPosition = new Vector2(50f, 0f);
        Assert.Equal(new Rect(160f, 110f, 20f, 20f), child.RectTransform.ScreenRect);

        // Re-parenting the middle object places its subtree against the new parent.
        Image other = scene.Panel("Other", 500f, 300f, 100f, 100f);
        // Without keeping the world position, the parent holds on to its local (100, 100), so the
        // child lands at 500 + 100 + 10 = 610 and 300 + 100 + 10 = 410.
        parent.Transform.SetParent(other.Transform, worldPositionStays: false);
        Assert.Equal(new Rect(610f, 410f, 20f, 20f), child.RectTransform.ScreenRect);
    }

    [Fact]
    public void Offsets_and_anchored_position_describe_the_same_edges()
    {
        var scene = new UiScene();
        RectTransform rect = RectTransform.Of(scene.World.Object("Bar", scene.Root));
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.OffsetMin = new Vector2(40f, 10f);
        rect.OffsetMax = new Vector2(-40f, 60f);

        // The size delta is the maximum offset minus the minimum, (-80, 50), and the position is
        // the minimum offset plus the pivot's share of it: 40 - 80 * 0.5 = 0 across and 10 + 0 up.
        Assert.Equal(new Vector2(0f, 10f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(-80f, 50f), rect.SizeDelta);
        Assert.Equal(new Rect(40f, 10f, 1200f, 50f), rect.ScreenRect);
    }

    [Fact]
    public void Non_finite_layout_values_are_refused()
    {
        var scene = new UiScene();
        RectTransform rect = RectTransform.Of(scene.World.Object("Bad", scene.Root));
        Assert.Throws<ArgumentOutOfRangeException>(() => rect.SizeDelta = new Vector2(float.NaN, 1f));
        // Zero is finite, but a reference side of zero is refused as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Canvas.ReferenceResolution = new Vector2(0f, 720f));
    }

    /// <summary>
    /// Scaled values carry float error while rects are compared exactly, so both sides must agree
    /// to three decimals.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
}
