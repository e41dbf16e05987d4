using System.Text.Json;
using Ridgeline.Game;

namespace Ridgeline.Bench;

/// <summary>
/// The whole wave campaign played by the bot, headless, from fresh settings, exactly as the
/// command line runs it: game time against wall time (the goal is at least 60 times faster than
/// real time counting the process start, measured from outside on the build scripts/publish makes;
/// in process, as here, the start is left out), frames per second and the per-frame figures of --bench. One campaign per process,
/// because the game's record outlives a run.
/// </summary>
public sealed class CampaignBenchmark : IBenchmark
{
    public string Name => "campaign";

    public void Run(TextWriter output)
    {
        string folder = Directory.CreateTempSubdirectory("ridgeline-bench-campaign-").FullName;
        try
        {
            string report = Path.Combine(folder, "report.json");
            var frames = new StringWriter();
            var errors = new StringWriter();
            int code = Program.Run(new[]
            {
                "--headless", "--scene", SceneList.WaveMode, "--prefs", Path.Combine(folder, "prefs.json"), "--leaderboard", Path.Combine(folder, "leaderboard.json"), "--set", "WavePoints=1", "--set", "levelNumber=1",
                "--autoplay", "--until", "game-completed", "--report", report, "--bench", "--log-level", "error",
            }, frames, errors);
            if (code != 0)
            {
                output.WriteLine($"the campaign run failed (exit {code}): {errors.ToString().Trim()}");
                return;
            }
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(report));
            JsonElement root = doc.RootElement, timings = root.GetProperty("timings"), combat = root.GetProperty("combat");
            double game = root.GetProperty("gameTime").GetDouble(), wall = timings.GetProperty("wallSeconds").GetDouble();
            output.WriteLine($"game time {game,9:0.0} s   wall time {wall,7:0.000} s   {game / wall,6:0.0}x real time in process");
            output.WriteLine($"frames {root.GetProperty("frames").GetInt32(),8}   {timings.GetProperty("framesPerSecond").GetDouble(),8:0} frames/s   start-up {timings.GetProperty("startupMs").GetDouble():0} ms");
            output.WriteLine($"shots {combat.GetProperty("shots").GetInt32()}   hits {combat.GetProperty("hits").GetInt32()}   kills {combat.GetProperty("kills").GetInt32()}");
            output.Write(frames.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
