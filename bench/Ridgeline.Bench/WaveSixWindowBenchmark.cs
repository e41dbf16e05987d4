using Ridgeline.Game;

namespace Ridgeline.Bench;

/// <summary>
/// Wave 6 of the wave scene in the window at 1280x720, the bot playing, for 30 s of game time:
/// update and render milliseconds (median, p99), draw calls and bytes allocated per frame, as
/// --bench prints them. The goal is a median frame under 16.7 ms and a p99 under 25 ms. Needs a
/// display (run it under xvfb-run); without one it says so and measures nothing.
/// </summary>
public class WaveSixWindowBenchmark : IBenchmark
{
    public virtual string Name => "wave6-window";

    /// <summary>Added to the game's command line.</summary>
    protected virtual string[] ExtraArguments => [];

    public void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            output.WriteLine("skipped: no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return;
        }
        string folder = Directory.CreateTempSubdirectory("ridgeline-bench-wave6-").FullName;
        try
        {
            var errors = new StringWriter();
            string[] arguments =
            [
                "--scene", SceneList.WaveMode, "--prefs", Path.Combine(folder, "prefs.json"), "--leaderboard", Path.Combine(folder, "leaderboard.json"), "--set", "WavePoints=6", "--set", "levelNumber=6",
                "--autoplay", "--seconds", "30", "--width", "1280", "--height", "720", "--mute", "--no-ads", "--bench", "--log-level", "error",
                .. ExtraArguments,
            ];
            int code = Program.Run(arguments, output, errors);
            if (code != 0) output.WriteLine($"the wave-6 run failed (exit {code}): {errors.ToString().Trim()}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
