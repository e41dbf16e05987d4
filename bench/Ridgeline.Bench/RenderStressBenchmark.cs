using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Bench;

/// <summary>
/// The window renderer under load at 1280x720: 2,000 meshes, 1,500 of them one repeated mesh and
/// 500 each their own, under a shadow-casting sun, the camera slowly turning. Needs a display.
/// </summary>
public sealed class RenderStressBenchmark : IBenchmark
{
    private const int Frames = 400;

    public string Name => "render-stress";

    public void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            output.WriteLine("skipped: no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return;
        }
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(LogLevel.Warning, new ConsoleLogSink()) });
        runtime.Time.TargetFrameRate = 0;
        Build(runtime);
        var host = new WindowHost(new WindowOptions { Bench = true, BenchOutput = output, Audio = false });
        host.Run(runtime, () => runtime.Time.FrameCount >= Frames);
    }

    private static void Build(Runtime runtime)
    {
        var camera = new SceneObject(runtime, "Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 12f, -30f);
        camera.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
        camera.AddComponent<Camera>().Far = 600f;
        camera.AddComponent<Turner>();
        var sun = new SceneObject(runtime, "Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>().Color = new Color(1f, 0.94f, 0.82f);

        var random = new Random(7);
        Place(runtime, "Ground", BenchShapes.Box(Vector3.One), new Material("Ground", new Color(0.42f, 0.46f, 0.28f)), new Vector3(0f, -0.5f, 60f), new Vector3(400f, 1f, 400f));
        Mesh crate = BenchShapes.Box(Vector3.One);
        var crateMaterial = new Material("Crate", new Color(0.55f, 0.42f, 0.28f));
        for (int i = 0; i < 1500; i++)
            Place(runtime, "Crate", crate, crateMaterial, Scatter(random), Vector3.One * (0.6f + (float)random.NextDouble()));
        var rockMaterial = new Material("Rock", new Color(0.5f, 0.5f, 0.48f));
        for (int i = 0; i < 499; i++)
        {
            Mesh rock = BenchShapes.Box(new Vector3(1f + (float)random.NextDouble(), 0.5f + (float)random.NextDouble(), 1f + (float)random.NextDouble()));
            Place(runtime, "Rock", rock, rockMaterial, Scatter(random), Vector3.One);
        }
    }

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
        protected internal override void OnUpdate() => Transform.Rotate(new Vector3(0f, 10f * Runtime.Time.Delta, 0f), world: true);
    }
}
