using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Bench;

/// <summary>
/// One physics step with 300 crates, stacked three high on a height-field terrain: milliseconds per step and bytes allocated per step once
/// everything has settled into its steady state (target 0).
/// </summary>
public sealed class StepBenchmark : IBenchmark
{
    private const int BodyCount = 300;

    public string Name => "physics-step";

    public void Run(TextWriter output)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 11 });
        var ground = new SceneObject(runtime, "Terrain");
        ground.Transform.Position = new Vector3(-64f, 0f, -64f);
        ground.AddComponent<TerrainCollider>().SetHeights(new float[65, 65], 2f);

        for (int i = 0; i < BodyCount; i++)
        {
            var obj = new SceneObject(runtime, "Crate" + i);
            // Stacked in columns of three, so bodies also rest on each other.
            obj.Transform.Position = new Vector3((i / 3 % 20 - 10) * 3f, 3f + i % 3 * 1.2f, (i / 60 - 2.5f) * 3f);
            obj.AddComponent<BoxCollider>();
            obj.AddComponent<RigidBody>();
        }

        PhysicsWorld physics = runtime.Physics;
        float step = runtime.Time.PhysicsStep;
        // Let the heap settle: the first contacts grow Jitter's pools and our pair table.
        for (int i = 0; i < 500; i++) physics.Step(step);
        double[] times = Measure.Times(10, 200, () => physics.Step(step));
        long touchesBefore = physics.TouchCount;
        double bytes = Measure.BytesPerCall(200, () => physics.Step(step));

        output.WriteLine($"bodies {physics.BodyCount}, colliders {physics.ColliderCount}, touching pairs {physics.TouchingPairCount}");
        output.WriteLine($"step  median {Measure.Median(times):F3} ms, p99 {Measure.Percentile(times, 0.99):F3} ms");
        // Each touch that begins hands a new Contact to both sides; that is the only allocation we expect.
        output.WriteLine($"bytes per step {bytes:F1} (target 0), touches begun meanwhile {physics.TouchCount - touchesBefore}");
    }
}
