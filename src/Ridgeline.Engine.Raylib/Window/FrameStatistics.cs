namespace Ridgeline.Engine.Raylib;

/// <summary>Per-frame samples for --bench: update and render milliseconds, draw calls and bytes allocated.</summary>
public sealed class FrameStatistics
{
    private readonly List<double> _update = new(1 << 14);
    private readonly List<double> _render = new(1 << 14);
    private readonly List<double> _frame = new(1 << 14);
    private readonly List<double> _drawCalls = new(1 << 14);
    private readonly List<double> _allocated = new(1 << 14);
    private readonly List<double> _triangles = new(1 << 14);
    private readonly List<double> _cameraDraws = new(1 << 14);
    private readonly List<double> _shadowTriangles = new(1 << 14);
    private readonly List<double> _shadowDraws = new(1 << 14);
    private readonly List<double> _overlayDraws = new(1 << 14);
    private readonly List<double> _cpu = new(1 << 14);
    private int _shadowMapSize;

    /// <summary>Frames recorded.</summary>
    public int Frames => _update.Count;

    public void Record(double updateMs, double renderMs, int drawCalls, long bytesAllocated)
    {
        _update.Add(updateMs);
        _render.Add(renderMs);
        _frame.Add(updateMs + renderMs);
        _drawCalls.Add(drawCalls);
        _allocated.Add(bytesAllocated);
    }

    /// <summary>
    /// CPU milliseconds the process spent on the frame just recorded, on all its threads (a software
    /// GL library's workers included): the frame's work, which a busy machine disturbs far less than its time.
    /// </summary>
    public void RecordCpu(double cpuMs) => _cpu.Add(cpuMs);

    /// <summary>What the frame just recorded drew, for a program that repeats the same work elsewhere (the renderer's floor).</summary>
    public void RecordScene(in RenderStats scene, int overlayDraws, int shadowMapSize)
    {
        _triangles.Add(scene.Triangles);
        _cameraDraws.Add(scene.DrawCalls - scene.ShadowDrawCalls);
        _shadowTriangles.Add(scene.ShadowTriangles);
        _shadowDraws.Add(scene.ShadowDrawCalls);
        _overlayDraws.Add(overlayDraws);
        _shadowMapSize = shadowMapSize;
    }

    /// <summary>Median and 99th percentile of frame times, median draw calls and mean bytes per frame.</summary>
    public void Print(TextWriter output, int skipFirst = 10)
    {
        ArgumentNullException.ThrowIfNull(output);
        int skip = Frames > skipFirst * 2 ? skipFirst : 0;
        if (Frames - skip <= 0)
        {
            output.WriteLine("frames: 0");
            return;
        }
        output.WriteLine($"frames: {Frames - skip} (first {skip} skipped as warm-up)");
        output.WriteLine($"update ms: median {Median(_update, skip):F3}, p99 {Percentile(_update, skip, 0.99):F3}");
        output.WriteLine($"render ms: median {Median(_render, skip):F3}, p99 {Percentile(_render, skip, 0.99):F3}");
        output.WriteLine($"frame ms (update + render): median {Median(_frame, skip):F3}, p99 {Percentile(_frame, skip, 0.99):F3}");
        if (_cpu.Count == Frames) output.WriteLine($"frame cpu ms (all threads): mean {Mean(_cpu, skip):F3}");
        output.WriteLine($"draw calls: median {Median(_drawCalls, skip):F0}, max {Percentile(_drawCalls, skip, 1.0):F0}");
        output.WriteLine($"bytes allocated per frame: mean {Mean(_allocated, skip):F0}, p99 {Percentile(_allocated, skip, 0.99):F0}");
        if (_triangles.Count == Frames)
            output.WriteLine($"scene: triangles median {Median(_triangles, skip):F0}, camera draws median {Median(_cameraDraws, skip):F0}, shadow triangles median {Median(_shadowTriangles, skip):F0}, "
                + $"shadow draws median {Median(_shadowDraws, skip):F0}, shadow map {_shadowMapSize}, overlay draws median {Median(_overlayDraws, skip):F0}");
    }

    public static double Median(IReadOnlyList<double> samples, int skip) => Percentile(samples, skip, 0.5);

    /// <summary>The <paramref name="p"/> quantile (0 to 1) of the samples after the first <paramref name="skip"/>.</summary>
    public static double Percentile(IReadOnlyList<double> samples, int skip, double p)
    {
        double[] sorted = samples.Skip(skip).Order().ToArray();
        if (sorted.Length == 0) return 0;
        int index = Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }

    private static double Mean(IReadOnlyList<double> samples, int skip) => samples.Skip(skip).DefaultIfEmpty(0).Average();

    /// <summary>Update times recorded so far.</summary>
    public IReadOnlyList<double> UpdateMs => _update;

    /// <summary>Render times recorded so far.</summary>
    public IReadOnlyList<double> RenderMs => _render;

    /// <summary>Update plus render times recorded so far.</summary>
    public IReadOnlyList<double> FrameMs => _frame;

    /// <summary>Draw calls per frame recorded so far.</summary>
    public IReadOnlyList<double> DrawCalls => _drawCalls;
}
