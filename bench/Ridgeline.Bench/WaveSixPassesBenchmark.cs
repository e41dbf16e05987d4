namespace Ridgeline.Bench;

/// <summary>
/// The wave-6 window run with every render pass timed and its pixels counted, and the frame's
/// allocation split between the update and drawing: where a frame's time and bytes go. Each pass
/// waits for the GPU, so its frame times are longer than <see cref="WaveSixWindowBenchmark"/>'s.
/// </summary>
public sealed class WaveSixPassesBenchmark : WaveSixWindowBenchmark
{
    public override string Name => "wave6-passes";

    protected override string[] ExtraArguments => ["--bench-passes"];
}
