using Ridgeline.Autoplay;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Bench;

/// <summary>
/// Bytes the game allocates per frame, headless, with the bot playing, in each of the four play
/// scenes: the wave scene at its sixth wave, the survival field, the classic run and the range.
/// After a warm-up, prints the frame's average bytes (the bot's own step left out), how many
/// frames allocated at all, and the behaviour steps that allocated, heaviest first, with how
/// often, then the frame's phases that allocated (button handlers run in UI routing, contacts in
/// physics) and the template copies play made, which allocate until they are pooled. The goal is
/// nothing at all in any frame, shots, kills and spawns included.
/// "--minutes N" measures N minutes of game time in each scene rather than one (a scene that ends
/// sooner stops there): the survival field's later spawns, tanks and drones come only after the
/// first minutes. "--scene NAME" measures that scene only. "--fatigue S" sets the seconds the bot
/// adds between shots for each minute in the survival field (0: it fights on at full speed, as in
/// survival-soak; by default it tires, and with the player kept alive the field then fills up).
/// </summary>
public sealed class FrameAllocationBenchmark : IBenchmark, IBenchmarkOptions
{
    private const int WarmUpFrames = 180;
    private static readonly int FramesPerMinute = (int)MathF.Round(60f / HeadlessHost.FrameStep);
    private const int ShownSteps = 12;

    private static readonly (string Scene, (string Key, int Value)[] Settings)[] Scenes =
    [
        (SceneNames.WaveMode, [(DataList.WAVE_POINTS, 6), (DataList.LEVEL_NUMBER, 6)]),
        (SceneNames.InfinityMode, []),
        (SceneNames.Classic, []),
        (SceneNames.Range, []),
    ];

    private int _minutes = 1;
    private string? _scene;
    private float? _fatigue;

    public string Name => "frame-alloc";

    public void Configure(IReadOnlyDictionary<string, string> options)
    {
        foreach ((string name, string value) in options)
        {
            if (name == "minutes")
            {
                if (!int.TryParse(value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out _minutes) || _minutes < 1)
                    throw new ArgumentException($"--minutes takes a whole number of at least 1, not {value}.");
            }
            else if (name == "scene")
            {
                if (!Scenes.Any(s => s.Scene == value))
                    throw new ArgumentException($"--scene takes one of {string.Join(", ", Scenes.Select(s => s.Scene))}, not {value}.");
                _scene = value;
            }
            else if (name == "fatigue")
            {
                if (!float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float fatigue) || !(fatigue >= 0f) || float.IsInfinity(fatigue))
                    throw new ArgumentException($"--fatigue takes a number of seconds of at least 0, not {value}.");
                _fatigue = fatigue;
            }
            else throw new ArgumentException($"{Name} takes --minutes, --scene and --fatigue, not --{name}.");
        }
    }

    public void Run(TextWriter output)
    {
        foreach ((string scene, (string Key, int Value)[] settings) in Scenes)
            if (_scene == null || _scene == scene) Measure(scene, settings, _minutes * FramesPerMinute, _fatigue, output);
    }

    private static void Measure(string scene, (string Key, int Value)[] settings, int measuredFrames, float? fatigue, TextWriter output)
    {
        var log = new Log(LogLevel.Error, new CaptureLogSink());
        StoredSettings stored = StoredSettings.InMemory(log);
        foreach ((string key, int value) in settings) stored.SetInt(key, value);
        var runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList(), Settings = stored, Log = log, Seed = 1, Headless = true });
        GameContent.Install(runtime);
        // As the game in its window does: code, physics pairs and templates first met in play would allocate as they are met.
        GameContent.WarmUp(runtime);
        // Headless play runs a hundred times faster than a player's: without the wait, a path met
        // before the warmer reaches it (a wave won in the first minute) is compiled on the game
        // thread, which allocates, as the window never does once its menus have given the warmer its seconds.
        CodeWarmer.Wait();
        GameOptions.NoAds = true;
        GameOptions.Undying = true;
        var bot = new Bot(runtime, new ScriptedInput());
        if (fatigue is { } tiring) bot.Combat.Fatigue = tiring;
        var host = new HeadlessHost(runtime, bot.Input);
        runtime.Scenes.LoadImmediately(scene);
        for (int i = 0; i < WarmUpFrames; i++) Step(bot, host);

        // Per step: the bytes, and the calls that allocated at all, which tells garbage made every
        // frame from garbage made when something happens (a shot, a kill, a spawn).
        // Sized before the count starts: a table growing inside a measured frame would be counted as the game's.
        var bySteps = new Dictionary<(Type, string), (long Bytes, int Calls)>(256);
        runtime.Lifecycle.StepAllocations = (b, step, bytes) =>
        {
            if (bytes == 0) return;
            bySteps.TryGetValue((b.GetType(), step), out (long Bytes, int Calls) sum);
            bySteps[(b.GetType(), step)] = (sum.Bytes + bytes, sum.Calls + 1);
        };
        var byPhases = new Dictionary<FramePhase, (long Bytes, int Frames)>(Enum.GetValues<FramePhase>().Length);
        _ = EqualityComparer<(Type, string)>.Default;
        runtime.PhaseAllocations = (phase, bytes) =>
        {
            byPhases.TryGetValue(phase, out (long Bytes, int Frames) sum);
            byPhases[phase] = (sum.Bytes + bytes, sum.Frames + 1);
        };
        Dictionary<string, int> copiesBefore = Copies(runtime);
        long total = 0;
        int frames = 0, allocating = 0;
        while (frames < measuredFrames && runtime.Scenes.ActiveSceneName == scene)
        {
            bot.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            frames++;
            if (bytes > 0) allocating++;
        }
        runtime.Lifecycle.StepAllocations = null;
        runtime.PhaseAllocations = null;

        long inSteps = bySteps.Values.Sum(v => v.Bytes);
        output.WriteLine($"{scene,-16} {total / (double)frames,8:0.0} B/frame over {frames} frames, {allocating} of them allocated   in behaviour steps {inSteps / (double)frames,7:0.0}   elsewhere {(total - inSteps) / (double)frames,7:0.0}");
        foreach (((Type type, string step), (long bytes, int calls)) in bySteps.OrderByDescending(p => p.Value.Bytes).Take(ShownSteps))
            output.WriteLine($"    {type.Name + "." + step,-40} {bytes / (double)frames,8:0.0} B/frame   {calls,6} calls allocated, {bytes / (double)calls,7:0} B each");
        output.WriteLine("  by frame phase:");
        foreach ((FramePhase phase, (long bytes, int inFrames)) in byPhases.OrderByDescending(p => p.Value.Bytes))
            output.WriteLine($"    {phase,-40} {bytes / (double)frames,8:0.0} B/frame   {inFrames,6} frames allocated, {bytes / (double)inFrames,7:0} B each");
        string made = string.Join(", ", Copies(runtime).Select(p => (p.Key, Made: p.Value - copiesBefore.GetValueOrDefault(p.Key))).Where(p => p.Made > 0).Select(p => $"{p.Key} x{p.Made}"));
        output.WriteLine($"  copies made: {(made.Length == 0 ? "none" : made)}");
    }

    private static Dictionary<string, int> Copies(Runtime runtime) =>
        runtime.Templates.Paths.ToDictionary(p => p, p => runtime.Templates.Load(p).Copies);

    private static void Step(Bot bot, HeadlessHost host)
    {
        bot.Step();
        host.Step();
    }
}
