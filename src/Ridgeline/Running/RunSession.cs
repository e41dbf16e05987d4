using System.Diagnostics;
using Ridgeline.Autoplay;
using Ridgeline.CommandLine;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Ridgeline.Game;
using Ridgeline.Game.Services;

namespace Ridgeline.Running;

/// <summary>One run of the game from the command line: makes the world, runs it under the chosen host, reports and saves.</summary>
internal sealed class RunSession
{
    private readonly RunOptions _options;
    private readonly TextWriter _out;
    private readonly TextWriter _err;

    public RunSession(RunOptions options, TextWriter output, TextWriter error)
    {
        _options = options;
        _out = output;
        _err = error;
    }

    public int Run()
    {
        long started = Stopwatch.GetTimestamp();
        var log = new Log(_options.LogLevel, new ConsoleLogSink(_err));
        using FileLogSink? fileSink = _options.LogFile == null ? null : new FileLogSink(_options.LogFile);
        if (fileSink != null) log.AddSink(fileSink);

        using StoredSettings settings = StoredSettings.Open(_options.PrefsPath ?? StoredSettings.DefaultPath(), log);
        if (_options.Sets.Count > 0 && !settings.CanSave)
            throw new CommandLineError($"--set: the values cannot be stored in {settings.FilePath}: {settings.NotSavingReason}.");
        foreach ((string key, StoredValue value) in _options.Sets) settings.Set(key, value);
        if (_options.Sets.Count > 0) settings.Save();

        GameOptions.NoAds = _options.NoAds;
        GameOptions.Developer = _options.Developer;
        var runtime = new Runtime(new RuntimeOptions
        {
            BuildList = GameContent.CreateBuildList(),
            Settings = settings,
            Log = log,
            Seed = _options.Seed,
            Headless = _options.Headless,
        });
        GameContent.Install(runtime);
        // A player sees a stalled frame; a headless run only its total time, which the warm-up would lengthen.
        if (!_options.Headless) GameContent.WarmUp(runtime);
        PlayGamesScript.UseFile(runtime, _options.LeaderboardPath ?? LocalLeaderboardFile.DefaultPath());
        GameStatusReport.Register(runtime);
        RigReport.Register(runtime);
        CombatReport.Register(runtime);
        SurvivalReport.Register(runtime);
        ClassicReport.Register(runtime);
        HudReport.Register(runtime);
        // Without a window the screen is the one asked for, so a headless run lays out as that window would.
        var input = new ScriptedInput { ScreenWidth = _options.Width ?? WindowWidth, ScreenHeight = _options.Height ?? WindowHeight };
        Bot? bot = _options.Autoplay ? new Bot(runtime, input, _options.BotSkill, _options.Seed) : null;
        if (bot != null) BotReport.Register(runtime, bot);
        int sceneIndex = _options.Scene == null ? 0 : OptionChecks.SceneIndex(_options.Scene, SceneNames.InBuildOrder);

        bool untilReached = false;
        float reachedAt = 0f;
        if (_options.Until != null)
            runtime.Events.Raised += e =>
            {
                if (untilReached || e.Name != _options.Until) return;
                untilReached = true;
                reachedAt = runtime.Time.GameTime;
            };
        runtime.Scenes.LoadImmediately(sceneIndex);
        double startupMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        long runStarted = Stopwatch.GetTimestamp();
        int framesAtStart = runtime.Time.FrameCount;
        bool ShouldStop() =>
            (untilReached && !AwaitingGameOver(runtime, reachedAt))
            || (_options.Frames is int frames && runtime.Time.FrameCount - framesAtStart >= frames)
            || (_options.Seconds is float seconds && runtime.Time.GameTime >= seconds - 1e-4f);

        int hostCode = _options.Headless ? RunHeadless(runtime, bot?.Input ?? input, bot, ShouldStop) : RunWindow(runtime, bot, ShouldStop);

        settings.Save();
        var outcome = new RunOutcome(_options.Until, untilReached, startupMs, Stopwatch.GetElapsedTime(runStarted).TotalSeconds);
        if (_options.ReportPath != null && !WriteReport(RunReport.Build(runtime, outcome))) return 1;
        if (hostCode != 0) return hostCode;
        if (_options.Until != null && !untilReached)
        {
            _err.WriteLine($"ridgeline: the run ended after {runtime.Time.FrameCount} frames without {_options.Until}.");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// A death in the survival field ends the run once its game-over panel has come up with its
    /// buttons (2.2 s on), so the report shows what the player is left looking at; a panel that
    /// never comes is waited for no more than <see cref="GameOverWaitSeconds"/>.
    /// </summary>
    private bool AwaitingGameOver(Runtime runtime, float reachedAt) =>
        _options.Until == PlayerStatus.PlayerDeadEvent
        && runtime.Scenes.ActiveSceneName == SurvivalReport.Scene
        && !SurvivalReport.GameOverSettled()
        && runtime.Time.GameTime - reachedAt < GameOverWaitSeconds;

    public const float GameOverWaitSeconds = 5f;

    private const int WindowWidth = 1280, WindowHeight = 720;

    private int RunHeadless(Runtime runtime, ScriptedInput input, Bot? bot, Func<bool> shouldStop)
    {
        var host = new HeadlessHost(runtime, input);
        FrameStatistics? statistics = _options.Bench ? new FrameStatistics() : null;
        while (!shouldStop() && !runtime.Application.QuitRequested)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            bot?.Step();
            host.Step();
            statistics?.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0, 0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        statistics?.Print(BenchOutput);
        return 0;
    }

    private int RunWindow(Runtime runtime, Bot? bot, Func<bool> shouldStop)
    {
        var window = new WindowHost(new WindowOptions
        {
            Width = _options.Width ?? WindowWidth,
            Height = _options.Height ?? WindowHeight,
            Fullscreen = _options.Fullscreen,
            Audio = !_options.Mute,
            ScreenshotPath = _options.ScreenshotPath,
            Bench = _options.Bench,
            ProfilePasses = _options.BenchPasses,
            BenchOutput = BenchOutput,
            Input = bot == null ? null : new BotWindowInput(bot.Input),
            BeforeFrame = bot == null ? null : bot.Step,
        });
        return window.Run(runtime, shouldStop);
    }

    /// <summary>Writes the report; the path was checked before the run, so a failure here (a full disk) is one line, not a trace.</summary>
    private bool WriteReport(string json)
    {
        if (_options.ReportPath == "-")
        {
            _out.WriteLine(json);
            return true;
        }
        try
        {
            File.WriteAllText(_options.ReportPath!, json + Environment.NewLine);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _err.WriteLine($"ridgeline: --report {_options.ReportPath} could not be written: {ex.Message.TrimEnd('.')}.");
            return false;
        }
    }

    /// <summary>Where --bench prints: standard output, unless the report holds it.</summary>
    private TextWriter BenchOutput => _options.ReportPath == "-" ? _err : _out;
}
