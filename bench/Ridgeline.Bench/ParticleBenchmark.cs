using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Bench;

/// <summary>
/// 300 particle systems of about 100 live particles each (a battle's worth of smoke, fire and
/// dust), one world frame at a time. Each system emits 100 a second that live a second, so
/// particles are born and die every frame, under gravity, from a cone.
/// </summary>
public sealed class ParticleBenchmark : IBenchmark
{
    private const int Systems = 300;
    private const int PerSystem = 100;

    public string Name => "particles";

    public void Run(TextWriter output)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true });
        for (int i = 0; i < Systems; i++)
        {
            var obj = new SceneObject(runtime, "Smoke" + i);
            obj.Transform.Position = new Vector3(i % 20 * 5f, 0f, i / 20 * 5f);
            obj.AddComponent(new ParticleSystem
            {
                MaxParticles = PerSystem,
                EmissionRate = PerSystem,
                StartLifetime = new FloatRange(0.9f, 1f),
                StartSpeed = new FloatRange(1f, 3f),
                StartSize = new FloatRange(0.5f, 1f),
                GravityModifier = -0.2f,
                SizeOverLife = LifeCurve.Linear(1f, 3f),
                ColorOverLife = new ColorGradient((0f, Color.White), (0.5f, Color.Grey), (1f, Color.Black.WithAlpha(0f))),
                ShapeRadius = 0.5f,
            });
        }
        // Two seconds fill every system to its steady population.
        for (int i = 0; i < 120; i++) runtime.Frame(1f / 60f);

        int live = 0;
        foreach (ParticleSystem system in runtime.Rendering.ParticleSystems) live += system.ParticleCount;
        double[] times = Measure.Times(60, 600, () => runtime.Frame(1f / 60f));
        double bytes = Measure.BytesPerCall(600, () => runtime.Frame(1f / 60f));
        output.WriteLine($"{Systems} systems, {live} live particles: median {Measure.Median(times):0.000} ms/frame, p99 {Measure.Percentile(times, 0.99):0.000} ms, {bytes:0} bytes/frame");
    }
}
