using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Window.Tests.Support;

/// <summary>Runs a world in a real window for a number of frames and reads back its exit screenshot.</summary>
public static class WindowRun
{
    /// <summary>Fails the test, saying why, when there is no display to open a window on.</summary>
    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Assert.Fail("No display: window tests need X (run them under xvfb-run, as scripts/test does).");
    }

    public static (Screenshot Shot, WindowHost Host, int ExitCode) Frames(Runtime runtime, int frames, WindowOptions? options = null)
    {
        RequireDisplay();
        string path = Path.Combine(Path.GetTempPath(), $"ridgeline-window-test-{Guid.NewGuid():N}.png");
        try
        {
            var host = new WindowHost((options ?? new WindowOptions { Audio = false }) with { ScreenshotPath = path });
            int code = host.Run(runtime, () => runtime.Time.FrameCount >= frames);
            Assert.Equal(0, code);
            return (Screenshot.Load(path), host, code);
        }
        finally
        {
            File.Delete(path);
        }
    }

    public static Runtime NewWorld(CaptureLogSink logs) => new(new RuntimeOptions { Log = new Log(LogLevel.Debug, logs) });
}

/// <summary>raylib has one window per process: window tests never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
