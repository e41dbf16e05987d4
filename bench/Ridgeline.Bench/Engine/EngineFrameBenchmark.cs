/*
 * Fills a headless runtime with ticking objects, steps it through a host, then calls the runtime's
 * Frame directly, first for timings and then for allocations on the same warmed-up runtime.
 */
using Ridgeline.Engine;

namespace Ridgeline.Bench.Engine;

/// <summary>Engine overhead per frame and bytes allocated per frame for 10,000 objects that each tick once a frame.</summary>
public sealed class EngineFrameBenchmark : IBenchmark
{
    private const int Objects = 10_000;

    public string Name => "engine-frame";

    public void Run(TextWriter output)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(LogLevel.Warning) });
        var host = new HeadlessHost(runtime);
        for (int i = 0; i < Objects; i++) new SceneObject(runtime, "Ticker" + i).AddComponent<Ticker>();
        host.Step(10);

        // The times come back sorted, as Median and Percentile require; for 2,000 samples they
        // read indexes 1000 and 1979.
        double[] times = Measure.Times(warmup: 200, count: 2_000, () => runtime.Frame(HeadlessHost.FrameStep));
        // Counts this thread's allocations only, after one uncounted frame.
        double bytes = Measure.BytesPerCall(1_000, () => runtime.Frame(HeadlessHost.FrameStep));

        output.WriteLine($"objects {Objects}: frame median {Measure.Median(times):F4} ms, p99 {Measure.Percentile(times, 0.99):F4} ms");
        output.WriteLine($"allocated per frame in the steady state: {bytes:F1} bytes (target 0)");
    }
}
