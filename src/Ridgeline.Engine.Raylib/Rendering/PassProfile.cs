using System.Diagnostics;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Wall-clock milliseconds and shaded pixels of each <see cref="RenderPass"/>, for finding where a
/// frame's time goes. Every pass ends with a wait for the GPU, which costs the overlap of CPU and
/// GPU work, so the passes add up to more than an unprofiled frame: read the shares, not the sum.
/// Pixels are samples that passed the depth test (what a shader without discard shades once early
/// depth testing has rejected the rest); they read 0 where the GL library exports no queries.
/// CPU milliseconds are the process's CPU time over the pass, on all threads (see <see cref="ProcessCpuClock"/>).
/// </summary>
public sealed class PassProfile
{
    private static readonly int PassCount = Enum.GetValues<RenderPass>().Length;
    private readonly List<double>[] _milliseconds = new List<double>[PassCount];
    private readonly List<double>[] _pixels = new List<double>[PassCount];
    private readonly List<double>[] _cpuMilliseconds = new List<double>[PassCount];
    private readonly double[] _frameMilliseconds = new double[PassCount];
    private readonly double[] _framePixels = new double[PassCount];
    private readonly double[] _frameCpuMilliseconds = new double[PassCount];
    private readonly List<double> _allocatedUpdate = new(1 << 14);
    private readonly List<double> _allocatedRender = new(1 << 14);
    private readonly List<double> _vertices = new(1 << 14);
    private readonly List<double> _shadowVertices = new(1 << 14);
    private uint _query;
    private bool _queryTried;
    private RenderPass _open;
    private long _openedAt;
    private double _openedAtCpu;
    private bool _isOpen;

    public PassProfile()
    {
        for (int i = 0; i < PassCount; i++)
        {
            _milliseconds[i] = new List<double>(1 << 14);
            _pixels[i] = new List<double>(1 << 14);
            _cpuMilliseconds[i] = new List<double>(1 << 14);
        }
    }

    /// <summary>What allocated in each frame, by name.</summary>
    public FrameAllocationNotes Allocations { get; } = new();

    /// <summary>Milliseconds of the run's first frame, update and drawing, where the window readies the scene (see <see cref="SceneRenderer.Preload"/>).</summary>
    public double FirstFrameMilliseconds { get; set; }

    /// <summary>Frames recorded.</summary>
    public int Frames => _allocatedUpdate.Count;

    /// <summary>Bytes this thread allocated drawing each frame (the scene, the overlay and the present).</summary>
    public IReadOnlyList<double> AllocatedDrawing => _allocatedRender;

    /// <summary>Pixels <paramref name="pass"/> shaded, frame by frame.</summary>
    public IReadOnlyList<double> Pixels(RenderPass pass) => _pixels[(int)pass];

    /// <summary>Milliseconds <paramref name="pass"/> took, frame by frame.</summary>
    public IReadOnlyList<double> Milliseconds(RenderPass pass) => _milliseconds[(int)pass];

    /// <summary>CPU milliseconds (all threads) <paramref name="pass"/> took, frame by frame; 0 where the clock cannot be read.</summary>
    public IReadOnlyList<double> CpuMilliseconds(RenderPass pass) => _cpuMilliseconds[(int)pass];

    /// <summary>Starts timing <paramref name="pass"/> once the GPU has caught up with what came before it.</summary>
    public void Begin(RenderPass pass)
    {
        if (_isOpen) throw new InvalidOperationException($"Pass {_open} is still open; end it before beginning {pass}.");
        NativeGl.Finish();
        if (!_queryTried)
        {
            _query = NativeGl.NewSampleQuery();
            _queryTried = true;
        }
        if (_query != 0 && pass != RenderPass.Present) NativeGl.BeginSamples(_query);
        _open = pass;
        _isOpen = true;
        _openedAt = Stopwatch.GetTimestamp();
        _openedAtCpu = ProcessCpuClock.Milliseconds();
    }

    /// <summary>Ends the open pass, adding its time and pixels to this frame's figures.</summary>
    public void End()
    {
        if (!_isOpen) throw new InvalidOperationException("No pass is open.");
        NativeGl.Finish();
        _frameMilliseconds[(int)_open] += Stopwatch.GetElapsedTime(_openedAt).TotalMilliseconds;
        _frameCpuMilliseconds[(int)_open] += ProcessCpuClock.Milliseconds() - _openedAtCpu;
        if (_query != 0 && _open != RenderPass.Present)
        {
            NativeGl.EndSamples();
            _framePixels[(int)_open] += NativeGl.Samples(_query);
        }
        _isOpen = false;
    }

    /// <summary>Closes the frame: its pass figures, the vertices drawn, and the bytes allocated by the update and by drawing.</summary>
    public void EndFrame(in RenderStats stats, long bytesAllocatedUpdate, long bytesAllocatedRender)
    {
        _vertices.Add(stats.Vertices);
        _shadowVertices.Add(stats.ShadowVertices);
        for (int i = 0; i < PassCount; i++)
        {
            _milliseconds[i].Add(_frameMilliseconds[i]);
            _pixels[i].Add(_framePixels[i]);
            _cpuMilliseconds[i].Add(_frameCpuMilliseconds[i]);
            _frameMilliseconds[i] = _framePixels[i] = _frameCpuMilliseconds[i] = 0;
        }
        _allocatedUpdate.Add(bytesAllocatedUpdate);
        _allocatedRender.Add(bytesAllocatedRender);
        Allocations.EndFrame();
    }

    /// <summary>Per pass: median and p99 milliseconds, median thousands of pixels, median and 10th-percentile CPU milliseconds (the least disturbed); then allocation by phase.</summary>
    public void Print(TextWriter output, int skipFirst = 10)
    {
        ArgumentNullException.ThrowIfNull(output);
        int skip = Frames > skipFirst * 2 ? skipFirst : 0;
        if (Frames - skip <= 0)
        {
            output.WriteLine("passes: no frames");
            return;
        }
        output.WriteLine($"passes over {Frames - skip} frames (each waited for; shares matter, not the sum):");
        foreach (RenderPass pass in Enum.GetValues<RenderPass>())
        {
            int i = (int)pass;
            output.WriteLine($"  {pass,-12} ms median {FrameStatistics.Median(_milliseconds[i], skip),7:F3}, p99 {FrameStatistics.Percentile(_milliseconds[i], skip, 0.99),7:F3}; kpixels median {FrameStatistics.Median(_pixels[i], skip) / 1000.0,7:F0}; cpu ms median {FrameStatistics.Median(_cpuMilliseconds[i], skip),7:F3}, p10 {FrameStatistics.Percentile(_cpuMilliseconds[i], skip, 0.1),7:F3}");
        }
        output.WriteLine($"vertices: camera pass median {FrameStatistics.Median(_vertices, skip):F0}, shadow map median {FrameStatistics.Median(_shadowVertices, skip):F0}");
        output.WriteLine($"bytes allocated per frame by the update (with the bot): {Allocation(_allocatedUpdate, skip)}");
        output.WriteLine($"bytes allocated per frame by drawing: {Allocation(_allocatedRender, skip)}");
        output.WriteLine($"first frame (the scene readied): {FirstFrameMilliseconds:F1} ms");
        output.WriteLine("what allocated, frame by frame, after the first:");
        Allocations.Print(output, firstFrame: 1, frames: 60);
    }

    // A mean alone hides whether every frame allocates a little or a few frames (a scene load) a lot.
    private static string Allocation(List<double> samples, int skip)
    {
        int frames = samples.Count - skip, allocating = 0;
        for (int i = skip; i < samples.Count; i++) if (samples[i] > 0) allocating++;
        return $"mean {samples.Skip(skip).Average():F0}, median {FrameStatistics.Median(samples, skip):F0}, p99 {FrameStatistics.Percentile(samples, skip, 0.99):F0}, {allocating} of {frames} frames allocate";
    }
}
