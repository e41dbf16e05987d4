/*
 * Fills a scene with meshes, a canvas and fires, then hands it to a WindowHost that runs it until
 * the frame limit is reached. The three Build methods only create objects and must finish before
 * the host starts; from then on Turner, attached to the camera, is the only behaviour defined here
 * that changes the view. The host receives the output writer in its options, and Run itself writes
 * only the message for a skipped run.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Bench;

/// <summary>
/// The window renderer under load at 1280x720: 2,000 meshes, 1,500 of them one repeated mesh and
/// 500 each their own, under a shadow-casting sun, with 300 additive particles in view and a
/// canvas of 60 panels, bars and texts, the camera slowly turning. Needs a display.
/// </summary>
public sealed class RenderStressBenchmark : IBenchmark
{
    private const int Frames = 400;

    public string Name => "render-stress";

    public void Run(TextWriter output)
    {
        // Either variable is enough to go on; the run is skipped only when both are unset or
        // empty.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            output.WriteLine("skipped: no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return;
        }
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(LogLevel.Warning, new ConsoleLogSink()) });
        runtime.Time.TargetFrameRate = 0;
        Build(runtime);
        BuildCanvas(runtime);
        BuildFires(runtime);
        var host = new WindowHost(new WindowOptions { Bench = true, BenchOutput = output, Audio = false });
        // The stop condition reads the runtime's own frame counter, so the run is bounded by
        // frames and not by seconds.
        host.Run(runtime, () => runtime.Time.FrameCount >= Frames);
    }

    private static void Build(Runtime runtime)
    {
        var camera = new SceneObject(runtime, "Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 12f, -30f);
        camera.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
        // The ground's farthest corner is about 352 units from the camera, so 600 keeps all of it
        // within range whichever way the camera turns.
        camera.AddComponent<Camera>().Far = 600f;
        camera.AddComponent<Turner>();
        var sun = new SceneObject(runtime, "Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>().Color = new Color(1f, 0.94f, 0.82f);

        // A fixed seed gives the same scene on each run. Crates and rocks share the sequence, so
        // changing the number of crates also moves and reshapes the rocks.
        var random = new Random(7);
        // Centred at -0.5 and scaled to a height of 1. It spans x from -200 to 200 and z from -140
        // to 260, wider than the area Scatter covers.
        Place(runtime, "Ground", BenchShapes.Box(Vector3.One), new Material("Ground", new Color(0.42f, 0.46f, 0.28f)), new Vector3(0f, -0.5f, 60f), new Vector3(400f, 1f, 400f));
        // All 1,500 crates share this mesh and one material and differ only in position and scale,
        // which is the repeated-mesh half of the load.
        Mesh crate = BenchShapes.Box(Vector3.One);
        var crateMaterial = new Material("Crate", new Color(0.55f, 0.42f, 0.28f));
        for (int i = 0; i < 1500; i++)
            Place(runtime, "Crate", crate, crateMaterial, Scatter(random), Vector3.One * (0.6f + (float)random.NextDouble()));
        var rockMaterial = new Material("Rock", new Color(0.5f, 0.5f, 0.48f));
        // With the ground these make the 500 meshes used once each, and with the crates 2,000 in
        // all.
        for (int i = 0; i < 499; i++)
        {
            // Built inside the loop on purpose: sharing one rock mesh and scaling it would turn
            // this into another repeated-mesh case.
            Mesh rock = BenchShapes.Box(new Vector3(1f + (float)random.NextDouble(), 0.5f + (float)random.NextDouble(), 1f + (float)random.NextDouble()));
            Place(runtime, "Rock", rock, rockMaterial, Scatter(random), Vector3.One);
        }
    }

    // Three fires of about a hundred live particles each, in front of the camera's starting view.
    private static void BuildFires(Runtime runtime)
    {
        for (int i = 0; i < 3; i++)
        {
            var fire = new SceneObject(runtime, "Fire");
            fire.Transform.Position = new Vector3(-8f + i * 8f, 0.2f, 0f);
            fire.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
            ParticleSystem system = fire.AddComponent<ParticleSystem>();
            system.Additive = true;
            system.StartColor = new Color(1f, 0.45f, 0.1f, 0.5f);
            system.StartSpeed = 3f;
            system.StartSize = 0.8f;
            system.StartLifetime = 1f;
            // 100 a second living 1 second settle at 100 alive, exactly MaxParticles, so the three
            // fires reach 300. Change rate, lifetime and limit together.
            system.EmissionRate = 100f;
            system.MaxParticles = 100;
        }
    }

    private static void BuildCanvas(Runtime runtime)
    {
        var canvas = new SceneObject(runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 20; i++)
        {
            // Lays out five columns by four rows using integer division: i = 7 gives x = 20 + 2 *
            // 250 = 520 and y = 20 + 1 * 170 = 190. The last panel ends at 1250 by 680, inside
            // 1280x720.
            float x = 20 + i % 5 * 250, y = 20 + i / 5 * 170;
            Image panel = Element(canvas, x, y, 230, 150).AddComponent<Image>();
            panel.Color = new Color(0.25f, 0.28f, 0.18f, 0.6f);
            panel.CornerRadius = 10f;
            // The bar and the text are children of the canvas, not of the panel, so their
            // positions repeat the panel's x and y plus an offset.
            Image bar = Element(canvas, x + 10, y + 10, 210, 20).AddComponent<Image>();
            bar.Color = new Color(1f, 0.7f, 0.2f);
            bar.FillMethod = ImageFillMethod.Horizontal;
            // Runs from 0.3 to 0.87 over the 20 bars, so each is partly filled and no two are
            // alike.
            bar.FillAmount = 0.3f + i * 0.03f;
            Text text = Element(canvas, x + 10, y + 40, 210, 100).AddComponent<Text>();
            text.Value = $"Panel {i}: 12 / 30";
            text.FontSize = 22;
            text.Alignment = TextAlignment.MiddleCenter;
        }
    }

    private static SceneObject Element(SceneObject canvas, float x, float y, float w, float h)
    {
        var obj = new SceneObject(canvas.Runtime, "Element", canvas);
        RectTransform rect = RectTransform.Of(obj);
        // With anchors and pivot all at zero, x and y are measured from one corner of the parent
        // and SizeDelta is the plain size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return obj;
    }

    /// <summary>
    /// Gives x from -80 to 80 and z from -20 to 140, at a constant height.
    /// </summary>
    private static Vector3 Scatter(Random random) => new((float)(random.NextDouble() * 160 - 80), 0.5f, (float)(random.NextDouble() * 160 - 20));

    private static void Place(Runtime runtime, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = new SceneObject(runtime, name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    /// <summary>Turns the camera slowly so the culling and shadow box change every frame.</summary>
    private sealed class Turner : Behaviour
    {
        /// <summary>
        /// Scaling by the frame time keeps the turn at 10 degrees a second at any frame rate.
        /// Turning about the world's vertical keeps the camera's 12 degree downward tilt; about its
        /// own tilted axis the horizon would start to lean.
        /// </summary>
        protected internal override void OnUpdate() => Transform.Rotate(new Vector3(0f, 10f * Runtime.Time.Delta, 0f), world: true);
    }
}
