using System.Diagnostics;
using Ridgeline.Autoplay;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Bench;

/// <summary>
/// The bot plays the survival field for 30 minutes of game time, headless, with the player kept
/// alive (<see cref="GameOptions.Undying"/>) and the bot at full speed, untiring. Prints wall time,
/// the managed heap minute by minute and at its peak, the peak working set, the slowest frame's
/// update time (the goal is 4 ms), the enemies spawned and every error logged. The goals: no
/// error, a heap flat after the first minutes.
/// </summary>
public sealed class SurvivalSoakBenchmark : IBenchmark
{
    public const float GameMinutes = 30f;
    private static readonly int FramesPerMinute = (int)MathF.Round(60f / HeadlessHost.FrameStep);

    // The first second loads the scene and compiles the code paths; the goal is for the run after it.
    private const float WarmUpSeconds = 1f;
    private const double GoalMs = 4.0;

    public string Name => "survival-soak";

    public void Run(TextWriter output)
    {
        var errors = new CaptureLogSink();
        var runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList(), Log = new Log(LogLevel.Warning, errors), Seed = 1, Headless = true });
        GameContent.Install(runtime);
        // The options belong to this world's record, so they end with it.
        GameOptions.NoAds = true;
        GameOptions.Undying = true;
        // Code first reached late would be compiled in the frame that reaches it. Compiled ahead
        // in the background, as the game does from its start; a run at hundreds of times real
        // speed would outrun that, so it waits the seconds a player spends in the menus.
        long warming = Stopwatch.GetTimestamp();
        GameContent.WarmUp(runtime);
        CodeWarmer.Wait();
        output.WriteLine($"warmed up in {Stopwatch.GetElapsedTime(warming).TotalSeconds:0.00} s");
        var bot = new Bot(runtime, new ScriptedInput());
        bot.Combat.Fatigue = 0f;
        var host = new HeadlessHost(runtime, bot.Input);
        runtime.Scenes.LoadImmediately(SceneList.InfinityMode);
        Soak(runtime, bot, host, output);
        output.WriteLine($"errors {errors.Count(LogLevel.Error)}   warnings {errors.Count(LogLevel.Warning)}");
        foreach ((LogLevel level, string line) in errors.Lines.Take(10)) output.WriteLine($"  {level}: {line}");
    }

    private static void Soak(Runtime runtime, Bot bot, HeadlessHost host, TextWriter output)
    {
        var found = new List<SceneObject>();
        var seen = new HashSet<SceneObject>();
        int tankCount = 0, minutes = (int)GameMinutes, explosives = runtime.FindAllWithTag(Tags.Drum).Count;
        double slowest = 0, slowestAt = 0, warmUpSlowest = 0;
        int overGoal = 0, overGoalCompiling = 0, overGoalCollecting = 0;
        var slowFrames = new List<string>();
        long peakHeap = 0;
        var heapByMinute = new long[minutes];
        long started = Stopwatch.GetTimestamp();
        for (int minute = 0; minute < minutes; minute++)
        {
            for (int frame = 0; frame < FramesPerMinute; frame++)
            {
                long compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                int collections = GC.CollectionCount(0);
                int copiesBefore = runtime.CopiesMade;
                // The bot stands in for the player: its thinking is not the game's update.
                bot.Step();
                long start = Stopwatch.GetTimestamp();
                host.Step();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (runtime.Time.GameTime < WarmUpSeconds) warmUpSlowest = Math.Max(warmUpSlowest, ms);
                else if (ms > GoalMs)
                {
                    overGoal++;
                    long jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
                    bool collected = GC.CollectionCount(0) != collections;
                    if (jitted > 0) overGoalCompiling++;
                    if (collected) overGoalCollecting++;
                    if (slowFrames.Count < 10) slowFrames.Add($"{ms:0.0} ms at {runtime.Time.GameTime:0.0} s ({jitted} methods compiled{(collected ? ", a collection" : "")}{(runtime.CopiesMade != copiesBefore ? ", copied " + runtime.LastCopied!.Path : "")})");
                }
                if (runtime.Time.GameTime >= WarmUpSeconds && ms > slowest)
                {
                    slowest = ms;
                    slowestAt = runtime.Time.GameTime;
                }
                // Tanks are not recorded with the other enemies: count each one as it appears. A wreck
                // goes back to its pool and comes again as a later tank, so a tank is one not in the field at the last look.
                if (frame % 30 != 0) continue;
                found.Clear();
                runtime.FindAllWithTag(Tags.Tank, found);
                foreach (SceneObject tank in found)
                    if (!seen.Contains(tank)) tankCount++;
                seen.Clear();
                seen.UnionWith(found);
            }
            heapByMinute[minute] = GC.GetTotalMemory(forceFullCollection: true);
            peakHeap = Math.Max(peakHeap, GC.GetGCMemoryInfo().HeapSizeBytes);
        }
        double wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
        StoredSettings s = runtime.Settings;
        output.WriteLine($"game time {runtime.Time.GameTime,7:0} s   wall time {wall,7:0.0} s   {runtime.Time.GameTime / wall,6:0}x real time   frames {runtime.Time.FrameCount}");
        output.WriteLine($"slowest frame update {slowest,6:0.00} ms at {slowestAt:0} s (goal under {GoalMs:0} ms); {overGoal} frames over it ({overGoalCompiling} compiling code, {overGoalCollecting} collecting garbage); {warmUpSlowest:0.00} ms in the first {WarmUpSeconds:0} s");
        foreach (string frame in slowFrames) output.WriteLine("  " + frame);
        output.WriteLine($"peak GC heap {peakHeap / 1048576.0,6:0.0} MB   peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0,6:0.0} MB");
        output.WriteLine("live heap after a full collection, by game minute (MB):");
        output.WriteLine("  " + string.Join(" ", heapByMinute.Select(b => (b / 1048576.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture))));
        output.WriteLine($"spawned: {GameStatus.InfinityEnemies.Count} soldiers and drones, {tankCount} tanks   kills {s.GetInt(DataList.ENEMY_KILLED_INF)}   points {s.GetInt(DataList.CURRENT_POINTS)}");
        output.WriteLine($"explosives set off {explosives - runtime.FindAllWithTag(Tags.Drum).Count} of {explosives}");
        output.WriteLine($"player alive {PlayerStatus.IsPlayerAlive}   health {PlayerHealth.Fill:0.00}   shots {CombatStats.Shots}   hits {CombatStats.Hits}");
    }
}
