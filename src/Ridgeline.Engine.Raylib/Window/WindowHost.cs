using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Runs a world in a native window: real frame times (at most 0.1 s a frame) at the world's
/// <see cref="Time.TargetFrameRate"/>, mouse and keyboard through <see cref="RaylibInput"/>, the scene
/// drawn by <see cref="SceneRenderer"/>. F11 toggles full screen, F12 saves a screenshot into the
/// data folder. Stops when the window closes, the game asks to quit or the caller's condition holds.
/// Only one window exists at a time, on the thread that calls <see cref="Run"/>.
/// </summary>
public sealed class WindowHost
{
    /// <summary>The longest frame step the world is given; a stall beyond it slows the game instead of leaping.</summary>
    public const float MaxFrameStep = 0.1f;

    private readonly WindowOptions _options;

    public WindowHost(WindowOptions? options = null)
    {
        _options = options ?? new WindowOptions();
        _options.Validate();
    }

    /// <summary>Statistics of the last run when <see cref="WindowOptions.Bench"/> was set, else null.</summary>
    public FrameStatistics? Statistics { get; private set; }

    /// <summary>Pass figures of the last run when <see cref="WindowOptions.ProfilePasses"/> was set, else null.</summary>
    public PassProfile? Passes { get; private set; }

    /// <summary>Frames run by the last <see cref="Run"/>.</summary>
    public int FramesRun { get; private set; }

    /// <summary>
    /// Opens the window and runs frames until the window closes, the game quits or
    /// <paramref name="shouldStop"/> (checked after each frame) returns true. Returns the exit
    /// code: 0 done, 1 when no window could be opened.
    /// </summary>
    public int Run(Runtime runtime, Func<bool>? shouldStop = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!OpenWindow(runtime.Log)) return 1;
        // Each raylib function is bound to the library at its first call, which allocates: the
        // first blast drawn or panel shown would then allocate in its frame.
        BindNative(typeof(RL));
        BindNative(typeof(Rlgl));
        IInputSource? previousInput = runtime.Input.Source;
        BuiltInCapture? builtInCapture = BuiltInCapture.Divert(runtime.Log);
        try
        {
            RL.SetExitKey(KeyboardKey.Null);
            runtime.Input.Source = _options.Input ?? new RaylibInput();
            // A machine without a sound card gets the null device and one warning from UseDevice.
            if (_options.Audio) runtime.Audio.UseDevice(new RaylibAudioDevice());
            using var renderer = new SceneRenderer(runtime, _options.Atmosphere);
            using var overlay = new OverlayRenderer(runtime, renderer.Textures);
            using var resolution = new SceneResolution();
            Statistics = _options.Bench ? new FrameStatistics() : null;
            Passes = _options.ProfilePasses ? new PassProfile() : null;
            renderer.Profile = Passes;
            if (Passes != null)
            {
                runtime.Lifecycle.StepAllocations = Passes.Allocations.Step;
                runtime.PhaseAllocations = Passes.Allocations.Phase;
            }
            _options.Driver?.Open(runtime.Log);
            RunFrames(runtime, renderer, overlay, resolution, builtInCapture, shouldStop);
            renderer.Profile = null;
            runtime.Lifecycle.StepAllocations = null;
            runtime.PhaseAllocations = null;
            if (_options.ScreenshotPath != null) DrawOnce(runtime, renderer, overlay, resolution, _options.ScreenshotPath);
            Statistics?.Print(_options.BenchOutput ?? Console.Out);
            Passes?.Print(_options.BenchOutput ?? Console.Out);
            return 0;
        }
        finally
        {
            _options.Driver?.Close();
            if (runtime.Audio.Device is RaylibAudioDevice) runtime.Audio.UseDevice(new NullAudioDevice());
            // Without its window the mouse and keyboard source would read stale state.
            runtime.Input.Source = previousInput;
            RL.CloseWindow();
            builtInCapture?.Dispose();
        }
    }

    private static void BindNative(Type library)
    {
        foreach (MethodInfo method in library.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
        {
            if ((method.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
            try
            {
                Marshal.Prelink(method);
            }
            catch (EntryPointNotFoundException)
            {
                // A function this build of the library lacks is one the game never calls.
            }
        }
    }

    private const int WindowAttempts = 3;

    private bool OpenWindow(Log log)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            log.Error("No display to open a window on (DISPLAY is not set); run under xvfb-run or use --headless.");
            return false;
        }
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (_options.VSync) flags |= ConfigFlags.VSyncHint;
        if (_options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        // On a heavily loaded X server a window now and then comes up without a GL context; a short
        // wait and another try get one. A failed start has already let go of its display connection,
        // and closing the window would touch GL that never loaded.
        for (int attempt = 1; attempt <= WindowAttempts; attempt++)
        {
            RL.InitWindow(_options.Width, _options.Height, _options.Title);
            if (RL.IsWindowReady()) return true;
            if (attempt < WindowAttempts) Thread.Sleep(250);
        }
        log.Error("The window could not be opened (no OpenGL 3.3 context).");
        return false;
    }

    private void RunFrames(Runtime runtime, SceneRenderer renderer, OverlayRenderer overlay, SceneResolution resolution, BuiltInCapture? builtInCapture, Func<bool>? shouldStop)
    {
        FramesRun = 0;
        double lastFrameMs = 0;
        long previous = Stopwatch.GetTimestamp();
        while (!RL.WindowShouldClose())
        {
            long frameStart = Stopwatch.GetTimestamp();
            double cpuStart = ProcessCpuClock.Milliseconds();
            float step = (float)Math.Min(Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds, MaxFrameStep);
            previous = frameStart;
            if (RL.IsKeyPressed(KeyboardKey.F11)) RL.ToggleFullscreen();
            bool screenshot = RL.IsKeyPressed(KeyboardKey.F12);
            if (screenshot) builtInCapture?.Clear();

            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            Passes?.Allocations.Mark();
            _options.BeforeFrame?.Invoke();
            Passes?.Allocations.Note("before the frame (the bot)");
            int copies = runtime.CopiesMade;
            if (_options.Driver != null) _options.Driver.Advance(runtime, step);
            else runtime.Frame(step);
            if (runtime.CopiesMade != copies && runtime.LastCopied is { } copied) Passes?.Allocations.Built(copied, runtime.CopiesMade - copies);
            // The frame's phases have noted their own bytes.
            Passes?.Allocations.Mark();
            long updated = Stopwatch.GetTimestamp();
            long allocatedUpdate = GC.GetAllocatedBytesForCurrentThread();
            RL.BeginDrawing();
            DrawFrame(runtime, renderer, overlay, resolution, Passes, lastFrameMs);
            if (screenshot) Screenshots.Capture(Screenshots.NewPath(ScreenshotFolder()), runtime.Log);
            Passes?.Begin(RenderPass.Present);
            RL.EndDrawing();
            Passes?.End();
            Passes?.Allocations.Note("present");
            long drawn = Stopwatch.GetTimestamp();
            lastFrameMs = Stopwatch.GetElapsedTime(frameStart, drawn).TotalMilliseconds;
            if (FramesRun == 0 && Passes != null) Passes.FirstFrameMilliseconds = lastFrameMs;
            Passes?.EndFrame(renderer.Stats, allocatedUpdate - allocatedBefore, GC.GetAllocatedBytesForCurrentThread() - allocatedUpdate);
            FramesRun++;
            Statistics?.Record(Stopwatch.GetElapsedTime(frameStart, updated).TotalMilliseconds, Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds,
                renderer.Stats.DrawCalls + overlay.DrawCalls, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            Statistics?.RecordScene(renderer.Stats, overlay.DrawCalls, renderer.ShadowMapSize);
            if (ProcessCpuClock.IsAvailable) Statistics?.RecordCpu(ProcessCpuClock.Milliseconds() - cpuStart);

            if (runtime.Application.QuitRequested || (_options.Driver?.Done ?? false) || (shouldStop?.Invoke() ?? false)) break;
            Pace(runtime.Time.TargetFrameRate, frameStart);
        }
    }

    // Our own pacing rather than raylib's: its wait happens inside EndDrawing and would count as render time.
    private void Pace(int targetFrameRate, long frameStart)
    {
        if (targetFrameRate <= 0 || _options.VSync) return;
        double remaining = 1.0 / targetFrameRate - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (remaining > 0) RL.WaitTime(remaining);
    }

    // The back buffer is not kept after a swap, so the exit screenshot is the last state drawn once more.
    private void DrawOnce(Runtime runtime, SceneRenderer renderer, OverlayRenderer overlay, SceneResolution resolution, string path)
    {
        RL.BeginDrawing();
        DrawFrame(runtime, renderer, overlay, resolution, null, 0);
        Screenshots.Capture(path, runtime.Log);
        RL.EndDrawing();
    }

    private void DrawFrame(Runtime runtime, SceneRenderer renderer, OverlayRenderer overlay, SceneResolution resolution, PassProfile? passes, double lastFrameMs)
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        resolution.Draw(renderer, runtime.Rendering.Quality, width, height, lastFrameMs);
        passes?.Allocations.Note("scene at its render scale");
        passes?.Begin(RenderPass.Overlay);
        overlay.Draw(height);
        passes?.Allocations.Note("OverlayRenderer.Draw");
        _options.Driver?.Draw(width, height);
        passes?.End();
        passes?.Allocations.Note("driver's drawing");
    }

    private string ScreenshotFolder() => _options.ScreenshotFolder ?? Path.Combine(DataFolders.UserData(), "screenshots");
}
