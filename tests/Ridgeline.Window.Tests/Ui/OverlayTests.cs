/*
 * Draws one canvas and one immediate-mode GUI box over an empty scene, then probes single pixels
 * of the resulting screenshot. Place puts each graphic at a rectangle measured from the canvas's
 * lower-left corner, while screenshot rows and GUI rectangles count from the top, so canvas
 * heights are flipped with 720 - y and GUI ones are not. Each shape has a probe inside it, and the
 * partly filled ones also have a probe where nothing may be drawn.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Ui;

/// <summary>Canvas graphics and GUI commands reach the screen where their rectangles say, over the scene.</summary>
[Collection(WindowCollection.Name)]
public sealed class OverlayTests
{
    private static readonly Color Amber = new(1f, 0.6f, 0f);
    private static readonly Color Cyan = new(0f, 1f, 1f);

    [Fact]
    public void Panels_bars_texts_and_gui_boxes_land_in_their_rectangles()
    {
        var logs = new CaptureLogSink();
        Runtime runtime = WindowRun.NewWorld(logs);
        new SceneKit(runtime).Camera(Vector3.Zero, Vector3.Zero);
        var canvas = new SceneObject(runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        // Reference 1280x720 on a 1280x720 window: reference pixels are screen pixels.
        Place(canvas, "Panel", 40, 40, 200, 100).AddComponent<Image>().Color = Amber;
        // Covers x 400 to 600, so half a fill ends at 500: the probe at 450 must be amber and the
        // one at 580 must not.
        Image bar = Place(canvas, "Bar", 400, 40, 200, 40).AddComponent<Image>();
        bar.Color = Amber;
        bar.FillMethod = ImageFillMethod.Horizontal;
        bar.FillAmount = 0.5f;
        // A quarter sweep from the bottom, clockwise on screen, covers the lower-left quarter.
        Image dial = Place(canvas, "Dial", 800, 40, 200, 200).AddComponent<Image>();
        dial.Color = Amber;
        dial.FillMethod = ImageFillMethod.Radial360;
        dial.FillAmount = 0.25f;
        Text text = Place(canvas, "Label", 40, 400, 600, 80).AddComponent<Text>();
        text.Value = "RIDGELINE";
        text.FontSize = 48;
        text.Color = Color.White;
        new SceneObject(runtime, "Hud").AddComponent<ProbeGui>();

        (Screenshot shot, _, _) = WindowRun.Frames(runtime, 3);

        Assert.True(IsColour(shot, 140, 720 - 90, Amber), "The panel is not drawn at its rectangle (rows count from the top).");
        Assert.True(IsColour(shot, 450, 720 - 60, Amber), "The filled half of the bar is missing.");
        Assert.False(IsColour(shot, 580, 720 - 60, Amber), "The empty half of the bar is drawn.");
        Assert.True(IsColour(shot, 850, 720 - 90, Amber), "The radial fill misses its lower-left quarter.");
        // The dial's centre is at (900, 140) in canvas units. This probe is in its lower-right
        // quarter, which a counter-clockwise sweep from the bottom would fill.
        Assert.False(IsColour(shot, 950, 720 - 90, Amber), "The radial fill turned the wrong way.");
        // Glyph shapes depend on the font, so the text is judged by the mean row of its near-white
        // pixels, not by single probes. The label spans 400 to 480 up from the bottom, which is
        // rows 240 to 320; the count rules out a few stray pixels.
        var white = shot.Centroid((r, g, b) => r > 230 && g > 230 && b > 230);
        Assert.True(white.Count > 500 && white.Y > 720 - 480 && white.Y < 720 - 400, $"The label's text is not in its rectangle ({white.Count} px around row {white.Y}).");
        Assert.True(IsColour(shot, 1100, 100, Cyan), "The GUI box (top-left coordinates) is not drawn.");
        Assert.False(logs.Contains(LogLevel.Info, "TrueType"), "No system font was found; scripts/setup installs one.");
    }

    /// <summary>
    /// With both anchors and the pivot at zero, the anchored position is the lower-left corner and
    /// the size delta is the full size.
    /// </summary>
    private static SceneObject Place(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var obj = new SceneObject(parent.Runtime, name, parent);
        RectTransform rect = RectTransform.Of(obj);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return obj;
    }

    /// <summary>
    /// Allows each channel to be off by up to 7 of 255, which leaves room for rounding but still
    /// tells amber, cyan and the background apart.
    /// </summary>
    private static bool IsColour(Screenshot shot, int x, int y, Color c)
    {
        (byte r, byte g, byte b) = shot.At(x, y);
        return Math.Abs(r - c.R8) < 8 && Math.Abs(g - c.G8) < 8 && Math.Abs(b - c.B8) < 8;
    }

    private sealed class ProbeGui : Behaviour
    {
        private readonly GuiStyle _style = new("probe") { Normal = { BackgroundColor = Cyan } };

        /// <summary>
        /// Covers x 1000 to 1200 and rows 50 to 150, so the probe at (1100, 100) hits its centre.
        /// </summary>
        protected override void OnGui() => Gui.Box(new Rect(1000, 50, 200, 100), "", _style);
    }
}
