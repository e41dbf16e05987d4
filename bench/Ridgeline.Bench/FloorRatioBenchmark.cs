using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ridgeline.Bench;

/// <summary>
/// The wave-6 frame against the renderer's floor (bench/Ridgeline.Floor: the same triangles, draws,
/// shadow pass and overlay draws with raylib's default shader), run alternately in separate
/// processes, game then floor, four times at 1280x720 and at 1920x1080. Each floor run draws the
/// counts and as many frames as the game run before it, so the comparison follows the scene as it
/// changes. Prints the ratio of the medians of the runs' median frames and of their p99s (the goal:
/// a median within 1.10x, a p99 within 1.5x), and the median of the pairs' own ratios, which a
/// machine whose load changes from minute to minute disturbs less. It also prints each side's CPU
/// time a frame on all threads (the software GL's workers included): the work a frame asks for,
/// which such a machine disturbs least of all, and how it grows with the pixels. Needs a display of at least 1920x1080
/// (xvfb-run -a -s "-screen 0 1920x1080x24"); build the floor first (dotnet build Ridgeline.sln -c Release).
/// </summary>
public sealed partial class FloorRatioBenchmark : IBenchmark
{
    private const int Pairs = 4;
    // Long enough that the first seconds (code not yet at its optimised tier, caches cold) weigh little.
    private const int GameSeconds = 20;
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    public string Name => "floor-ratio";

    public void Run(TextWriter output)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: no display (run under xvfb-run -a -s \"-screen 0 1920x1080x24\")");
            return;
        }
        string floor = FloorProgram();
        if (!File.Exists(floor))
        {
            output.WriteLine($"skipped: the floor program is not built ({floor}); run dotnet build Ridgeline.sln -c Release");
            return;
        }
        var growth = new List<(double Game, double Floor)>();
        var cpuGrowth = new List<(double Game, double Floor)>();
        foreach ((int width, int height) in Sizes)
        {
            var game = new List<FrameFigures>();
            var floorRuns = new List<FrameFigures>();
            for (int pair = 0; pair < Pairs; pair++)
            {
                FrameFigures? a = RunGame(width, height, output);
                if (a == null) return;
                FrameFigures? b = RunFloor(floor, width, height, a.Scene!, output);
                if (b == null) return;
                game.Add(a);
                floorRuns.Add(b);
                output.WriteLine($"  {width}x{height} pair {pair + 1}: game median {a.Median:F2} p99 {a.P99:F2} ms, cpu {a.CpuMs:F2} ms; floor median {b.Median:F2} p99 {b.P99:F2} ms, cpu {b.CpuMs:F2} ms ({a.Scene})");
            }
            double gameMedian = MedianOf(game.Select(f => f.Median)), floorMedian = MedianOf(floorRuns.Select(f => f.Median));
            double gameP99 = MedianOf(game.Select(f => f.P99)), floorP99 = MedianOf(floorRuns.Select(f => f.P99));
            output.WriteLine($"{width}x{height}: median ratio {gameMedian / floorMedian:F2} (game {gameMedian:F2} ms, floor {floorMedian:F2} ms; goal <= 1.10), "
                + $"p99 ratio {gameP99 / floorP99:F2} (game {gameP99:F2} ms, floor {floorP99:F2} ms; goal <= 1.50); "
                + $"pair by pair: median {MedianOf(game.Zip(floorRuns, (a, b) => a.Median / b.Median)):F2}, p99 {MedianOf(game.Zip(floorRuns, (a, b) => a.P99 / b.P99)):F2}");
            growth.Add((gameMedian, floorMedian));
            double gameCpu = MedianOf(game.Select(f => f.CpuMs)), floorCpu = MedianOf(floorRuns.Select(f => f.CpuMs));
            output.WriteLine($"{width}x{height}: cpu a frame (all threads) game {gameCpu:F2} ms, floor {floorCpu:F2} ms, ratio {gameCpu / floorCpu:F2}; pair by pair {MedianOf(game.Zip(floorRuns, (a, b) => a.CpuMs / b.CpuMs)):F2}");
            cpuGrowth.Add((gameCpu, floorCpu));
        }
        output.WriteLine($"growth from 1280x720 to 1920x1080: game {growth[1].Game / growth[0].Game:F2}x, floor {growth[1].Floor / growth[0].Floor:F2}x (goal: the game's no larger)");
        output.WriteLine($"cpu growth from 1280x720 to 1920x1080: game {cpuGrowth[1].Game / cpuGrowth[0].Game:F2}x (+{cpuGrowth[1].Game - cpuGrowth[0].Game:F1} ms), floor {cpuGrowth[1].Floor / cpuGrowth[0].Floor:F2}x (+{cpuGrowth[1].Floor - cpuGrowth[0].Floor:F1} ms)");
    }

    private static FrameFigures? RunGame(int width, int height, TextWriter output)
    {
        string folder = Directory.CreateTempSubdirectory("ridgeline-bench-floor-ratio-").FullName;
        try
        {
            string game = Path.Combine(AppContext.BaseDirectory, "Ridgeline.dll");
            string[] arguments =
            [
                game, "--scene", "S2_WaveMode", "--prefs", Path.Combine(folder, "prefs.json"), "--leaderboard", Path.Combine(folder, "leaderboard.json"),
                "--set", "WavePoints=6", "--set", "levelNumber=6", "--autoplay", "--seconds", GameSeconds.ToString(CultureInfo.InvariantCulture),
                "--width", width.ToString(CultureInfo.InvariantCulture), "--height", height.ToString(CultureInfo.InvariantCulture),
                "--mute", "--no-ads", "--bench", "--log-level", "error",
            ];
            return Parse(Launch(arguments), output, "game");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static FrameFigures? RunFloor(string floor, int width, int height, SceneCounts scene, TextWriter output)
    {
        string[] arguments =
        [
            floor, "--width", N(width), "--height", N(height), "--frames", N(scene.Frames),
            "--triangles", N(scene.Triangles), "--draws", N(scene.Draws), "--shadow-triangles", N(scene.ShadowTriangles),
            "--shadow-draws", N(scene.ShadowDraws), "--shadow-size", N(scene.ShadowSize), "--overlay-draws", N(scene.OverlayDraws),
        ];
        return Parse(Launch(arguments), output, "floor");
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Beside this benchmark's own build output, in the same configuration.
    private static string FloorProgram()
    {
        DirectoryInfo framework = new(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        DirectoryInfo configuration = framework.Parent!;
        string benchFolder = configuration.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(benchFolder, "Ridgeline.Floor", "bin", configuration.Name, framework.Name, "Ridgeline.Floor.dll");
    }

    private static string Launch(string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in arguments) start.ArgumentList.Add(a);
        using Process process = Process.Start(start)!;
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? text : $"exit {process.ExitCode}: {errors.Result.Trim()}";
    }

    private static FrameFigures? Parse(string text, TextWriter output, string what)
    {
        Match frame = FrameLine().Match(text);
        if (!frame.Success)
        {
            output.WriteLine($"the {what} run printed no frame times: {text.Trim()}");
            return null;
        }
        Match scene = SceneLine().Match(text);
        Match frames = FramesLine().Match(text);
        SceneCounts? counts = scene.Success && frames.Success ? new SceneCounts(I(frames, 1), I(scene, 1), I(scene, 2), I(scene, 3), I(scene, 4), I(scene, 5), I(scene, 6)) : null;
        if (what == "game" && counts == null)
        {
            output.WriteLine($"the game run printed no scene counts: {text.Trim()}");
            return null;
        }
        Match cpu = CpuLine().Match(text);
        return new FrameFigures(D(frame, 1), D(frame, 2), cpu.Success ? D(cpu, 1) : double.NaN, counts);
    }

    private static double D(Match m, int group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    private static int I(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    private static double MedianOf(IEnumerable<double> values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    [GeneratedRegex(@"frame ms \(update \+ render\): median ([\d.]+), p99 ([\d.]+)")]
    private static partial Regex FrameLine();

    [GeneratedRegex(@"frame cpu ms \(all threads\): mean ([\d.]+)")]
    private static partial Regex CpuLine();

    [GeneratedRegex(@"frames: (\d+)")]
    private static partial Regex FramesLine();

    [GeneratedRegex(@"scene: triangles median (\d+), camera draws median (\d+), shadow triangles median (\d+), shadow draws median (\d+), shadow map (\d+), overlay draws median (\d+)")]
    private static partial Regex SceneLine();

    private sealed record SceneCounts(int Frames, int Triangles, int Draws, int ShadowTriangles, int ShadowDraws, int ShadowSize, int OverlayDraws)
    {
        public override string ToString() => $"{Frames} frames, {Triangles} triangles in {Draws} draws, shadow {ShadowTriangles} in {ShadowDraws} at {ShadowSize}, {OverlayDraws} overlay draws";
    }

    private sealed record FrameFigures(double Median, double P99, double CpuMs, SceneCounts? Scene);
}
