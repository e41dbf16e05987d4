using System.Diagnostics;
using Ridgeline.Autoplay;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Bench;

/// <summary>
/// The frame in which a play scene is built again, as its restart button does after a death:
/// headless, the bot playing, the scene reloaded several times after a first load has compiled
/// the code. Prints, per scene, the reload frame's time (median and slowest) and the slowest of
/// the frames that follow it, as the player would feel them (the goal is no frame over 50 ms),
/// with the bytes a reload allocates.
/// </summary>
public sealed class SceneReloadBenchmark : IBenchmark
{
    private const int Reloads = 6;
    private const int FramesBetween = 120;
    private const double GoalMs = 50.0;

    private static readonly string[] Scenes = [SceneNames.WaveMode, SceneNames.InfinityMode, SceneNames.Classic, SceneNames.Range];

    public string Name => "scene-reload";

    public void Run(TextWriter output)
    {
        foreach (string scene in Scenes) Reload(scene, output);
    }

    private static void Reload(string scene, TextWriter output)
    {
        var log = new Log(LogLevel.Error, new CaptureLogSink());
        var runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList(), Settings = StoredSettings.InMemory(log), Log = log, Seed = 1, Headless = true });
        GameContent.Install(runtime);
        // The options belong to this world's record, so each world sets them.
        GameOptions.NoAds = true;
        var bot = new Bot(runtime, new ScriptedInput());
        var host = new HeadlessHost(runtime, bot.Input);
        runtime.Scenes.LoadImmediately(scene);
        int index = runtime.Scenes.ActiveSceneIndex;
        var reloadMs = new double[Reloads];
        double slowestAfter = 0;
        long bytes = 0;
        for (int reload = -1; reload < Reloads; reload++)
        {
            for (int i = 0; i < FramesBetween; i++)
            {
                double ms = TimedStep(bot, host);
                if (reload >= 0) slowestAfter = Math.Max(slowestAfter, ms);
            }
            // The restart buttons queue the scene; it is built at the end of the frame that asked.
            runtime.Scenes.LoadScene(index);
            long before = GC.GetAllocatedBytesForCurrentThread();
            double frame = TimedStep(bot, host);
            if (reload < 0) continue;
            reloadMs[reload] = frame;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(reloadMs);
        output.WriteLine($"{scene,-16} reload frame median {Bench.Measure.Median(reloadMs),7:0.0} ms   slowest {reloadMs[^1],7:0.0} ms   slowest frame after it {slowestAfter,6:0.0} ms   (goal under {GoalMs:0} ms)   {bytes / (double)Reloads / 1048576.0,6:0.0} MB allocated a reload");
    }

    private static double TimedStep(Bot bot, HeadlessHost host)
    {
        long start = Stopwatch.GetTimestamp();
        bot.Step();
        host.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
