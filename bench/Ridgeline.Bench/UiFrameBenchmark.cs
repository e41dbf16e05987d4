/*
 * Measures a headless interface frame that goes through both UI paths: the component canvas made
 * by Build and the immediate-mode drawing in HudProbe.OnGui. Each call of the local Step sets the
 * touch state, steps the host so the frame sees it, then collects the draw items. The same Step is
 * timed first and measured for allocation afterwards, and its frame counter carries on between the
 * two.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Bench;

/// <summary>
/// A menu-sized canvas (panels of buttons with captions and a slider) and a drawn HUD, with a
/// finger dragging over them: the cost and allocation of routing, collecting the draw list and
/// the GUI refresh per frame. Allocation per frame should read 0 once warm.
/// </summary>
public sealed class UiFrameBenchmark : IBenchmark
{
    public string Name => "ui-frame";

    public void Run(TextWriter output)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true });
        var host = new HeadlessHost(runtime);
        Build(runtime);
        runtime.MakeCurrent();

        int frame = 0;
        void Step()
        {
            // A finger that goes down, drags across the panels and lifts, over and over.
            int phase = frame++ % 40;
            // The gesture repeats every 40 frames: 30 with the finger down, moving from (100, 200)
            // to (970, 490), then 10 with it lifted. The position follows from the phase alone, so
            // each drag takes the same path.
            if (phase < 30) host.Input.TouchAt(0, new Vector2(100f + phase * 30f, 200f + phase * 10f));
            else host.Input.Lift(0);
            host.Step();
            runtime.Ui.CollectDrawItems();
        }

        double[] times = Measure.Times(200, 2000, Step);
        double bytes = Measure.BytesPerCall(2000, Step);
        // Both counts are read after the measuring, so they describe the last frame run.
        output.WriteLine($"ui items {runtime.Ui.DrawItems.Count}, gui commands {runtime.ImmediateGui.Commands.Count}");
        output.WriteLine($"frame ms median {Measure.Median(times):F4} p99 {Measure.Percentile(times, 0.99):F4}");
        output.WriteLine($"bytes allocated per frame {bytes:F1}");
    }

    private static void Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, "Canvas");
        root.AddComponent<Canvas>();
        // Eight panels of ten buttons give 80 buttons, each with an image and a caption. Positions
        // are relative to the parent: the last button starts at 10 + 9 * 70 = 640 and ends at 700,
        // inside the panel's 720.
        for (int p = 0; p < 8; p++)
        {
            var panel = new SceneObject(runtime, "Panel" + p, root);
            Place(panel, p * 150f, 0f, 140f, 720f);
            panel.AddComponent<Image>().CornerRadius = 8f;
            for (int b = 0; b < 10; b++)
            {
                var button = new SceneObject(runtime, "Button" + b, panel);
                Place(button, 10f, 10f + b * 70f, 120f, 60f);
                button.AddComponent<Image>();
                // The handler is empty, so a click costs only its routing.
                button.AddComponent<Button>().AddClick(_ => { }, "control");
                var caption = new SceneObject(runtime, "Text", button);
                RectTransform.Of(caption).Stretch();
                caption.AddComponent<Text>().Value = "Play";
            }
        }
        // A child of the canvas, not of a panel; it lies across the bottom buttons of the middle
        // panels.
        var track = new SceneObject(runtime, "Slider", root);
        Place(track, 400f, 650f, 400f, 40f);
        track.AddComponent<Image>();
        track.AddComponent<Slider>().AddValueChanged(_ => { });
        // Stands outside the canvas, since it draws through OnGui and needs no rectangle.
        new SceneObject(runtime, "Hud").AddComponent<HudProbe>();
    }

    private static void Place(SceneObject obj, float x, float y, float w, float h)
    {
        RectTransform rect = RectTransform.Of(obj);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
    }

    private sealed class HudProbe : Behaviour
    {
        /// <summary>
        /// Made once per probe, because building a skin in OnGui would allocate on each call. The
        /// style indices used below, up to 15, must stay under the 16 asked for here.
        /// </summary>
        private readonly GuiSkin _skin = GuiSkin.WithCustomStyles(16);

        protected internal override void OnGui()
        {
            Gui.Skin = _skin;
            // Rectangles are fractions of the screen, so the layout scales with it: at a width of
            // 1280 the first starts at 0.43 * 1280 = 550.4.
            float w = Gui.ScreenWidth, h = Gui.ScreenHeight;
            Gui.DrawTexture(new Rect(0.43f * w, 0.01f * h, 0.2f * w, 0.1f * h), "Graphics/textBG");
            Gui.Label(new Rect(0.47f * w, 0.02f * h, 0.12f * w, 0.08f * h), "18:40", _skin.CustomStyles[2]);
            Gui.Button(new Rect(0.875f * w, 0.02f * h, 0.07f * w, 0.1f * h), "", _skin.CustomStyles[15]);
            Gui.Button(new Rect(0.05f * w, 0.75f * h, 0.15f * w, 0.15f * h), GuiContent.FromImage("Graphics/scope"), _skin.CustomStyles[0]);
        }
    }
}
