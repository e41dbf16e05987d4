using System.Diagnostics;
using System.Globalization;
using Ridgeline.Autoplay;
using Ridgeline.CommandLine;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Ridgeline.Game;
using Ridgeline.Game.Services;
using Ridgeline.Looks;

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

        Recording? replay = _options.ReplayPath == null ? null : Recording.Load(_options.ReplayPath);
        RunStart start = RunStart.For(_options, replay);
        BuildList scenes = GameContent.CreateBuildList();
        // The first scene's ground and layouts are made on other cores while the world is set up.
        scenes[start.Scene].PrepareAhead();
        using StoredSettings settings = replay == null ? OpenSettings(log) : RunStart.RecordedSettings(replay.Header, log);

        var runtime = new Runtime(new RuntimeOptions
        {
            BuildList = scenes,
            Settings = settings,
            Log = log,
            Seed = start.Seed,
            Headless = _options.Headless,
            Today = start.Today,
        });
        // The options belong to the new world's own record.
        GameOptions.NoAds = start.NoAds;
        GameOptions.Developer = start.Developer;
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
        StateChecksum.Register(runtime);
        // Without a window the screen is the one asked for, so a headless run lays out as that window would.
        var input = new ScriptedInput { ScreenWidth = _options.Width ?? WindowWidth, ScreenHeight = _options.Height ?? WindowHeight };
        Bot? bot = _options.Autoplay ? new Bot(runtime, input, _options.BotSkill, start.Seed) : null;
        if (bot != null) BotReport.Register(runtime, bot);
        LookDirector? look = _options.Look is LookView view ? new LookDirector(runtime, input, view) : null;
        ReplayHost? player = replay == null ? null : new ReplayHost(runtime, replay);

        bool untilReached = false;
        float reachedAt = 0f;
        if (_options.Until != null)
            runtime.Events.Raised += e =>
            {
                if (untilReached || e.Name != _options.Until) return;
                untilReached = true;
                reachedAt = runtime.Time.GameTime;
            };
        bool autoRecorded = replay == null && _options.RecordPath == null && !_options.Headless;
        using RecordingWriter? recorder = replay != null ? null
            : _options.RecordPath != null ? RecordingWriter.Create(_options.RecordPath, start.Header(runtime, _options), log)
            : autoRecorded ? AutoRecording(start.Header(runtime, _options), log)
            : null;
        runtime.Scenes.LoadImmediately(start.Scene);
        double startupMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        long runStarted = Stopwatch.GetTimestamp();
        int framesAtStart = runtime.Time.FrameCount;
        bool ShouldStop() =>
            (untilReached && !AwaitingGameOver(runtime, reachedAt))
            || (_options.Frames is int frames && runtime.Time.FrameCount - framesAtStart >= frames)
            || (_options.Seconds is float seconds && runtime.Time.GameTime >= seconds - 1e-4f)
            || (_options.Headless && player is { Finished: true });

        IInputSource headlessInput = bot?.Input ?? input;
        Action? beforeFrame = bot != null ? bot.Step : look != null ? look.Step : null;
        int hostCode = _options.Headless && player != null ? ReplayHeadless(runtime, player, ShouldStop)
            : _options.Headless ? RunHeadless(runtime, recorder == null ? headlessInput : new RecordingInput(runtime, headlessInput, recorder), beforeFrame, ShouldStop)
            : RunWindow(runtime, bot?.Input ?? look?.Input, beforeFrame, player, recorder, ShouldStop);
        recorder?.Finish();
        if (autoRecorded && recorder != null) RecordingFolder.Prune(RecordingFolder.Path(), RecordingFolder.Kept, log);

        settings.Save();
        var outcome = new RunOutcome(_options.Until, untilReached, startupMs, Stopwatch.GetElapsedTime(runStarted).TotalSeconds);
        if (_options.ReportPath != null && !WriteReport(RunReport.Build(runtime, outcome))) return 1;
        if (hostCode != 0) return hostCode;
        if (player != null && ReplayEnding(player) is int replayCode) return replayCode;
        if (_options.Until != null && !untilReached)
        {
            _err.WriteLine($"ridgeline: the run ended after {runtime.Time.FrameCount} frames without {_options.Until}.");
            return 1;
        }
        return 0;
    }

    /// <summary>The window's own recording in replays/; a folder that cannot be written costs the recording, not the game.</summary>
    private static RecordingWriter? AutoRecording(RecordingHeader header, Log log)
    {
        string folder = RecordingFolder.Path();
        try
        {
            return RecordingWriter.Create(RecordingFolder.NewFile(folder), header, log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"This game is not recorded: {folder} cannot be written ({ex.Message.TrimEnd('.')}).");
            return null;
        }
    }

    private StoredSettings OpenSettings(Log log)
    {
        StoredSettings settings = StoredSettings.Open(_options.PrefsPath ?? StoredSettings.DefaultPath(), log);
        if (_options.Sets.Count > 0 && !settings.CanSave)
            throw new CommandLineError($"--set: the values cannot be stored in {settings.FilePath}: {settings.NotSavingReason}.");
        foreach ((string key, StoredValue value) in _options.Sets) settings.Set(key, value);
        if (_options.Sets.Count > 0) settings.Save();
        return settings;
    }

    /// <summary>The replay's last word: the line where it left its recording (exit 1), or that the file ended early.</summary>
    private int? ReplayEnding(ReplayHost player)
    {
        if (player.Divergence != null)
        {
            _err.WriteLine($"ridgeline: {player.Divergence}");
            return 1;
        }
        if (player.Position < player.Recording.Frames.Count) return null;
        if (player.Recording.DamagedLine is int line)
            _err.WriteLine($"ridgeline: {player.Recording.Path} is damaged at line {line}; the replay played the {player.Position} frames before it.");
        else if (player.Recording.Truncated)
            _err.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"ridgeline: {player.Recording.Path} is cut off after {player.Position} frames ({player.PlayedSeconds:0.0} s); the replay played up to there."));
        return null;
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

    private int RunHeadless(Runtime runtime, IInputSource input, Action? beforeFrame, Func<bool> shouldStop)
    {
        var host = new HeadlessHost(runtime);
        runtime.Input.Source = input;
        FrameStatistics? statistics = _options.Bench ? new FrameStatistics() : null;
        while (!shouldStop() && !runtime.Application.QuitRequested)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            beforeFrame?.Invoke();
            host.Step();
            statistics?.Record(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0, 0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        statistics?.Print(BenchOutput);
        return 0;
    }

    /// <summary>The options a WATCH AGAIN window shares with this one.</summary>
    private List<string> ReplayWindowOptions()
    {
        var options = new List<string>();
        if (_options.Width is int width) options.AddRange(["--width", width.ToString(CultureInfo.InvariantCulture)]);
        if (_options.Height is int height) options.AddRange(["--height", height.ToString(CultureInfo.InvariantCulture)]);
        if (_options.Fullscreen) options.Add("--fullscreen");
        if (_options.Mute) options.Add("--mute");
        return options;
    }

    /// <summary>Plays the recording's frames, each with its own step, as fast as the machine allows.</summary>
    private static int ReplayHeadless(Runtime runtime, ReplayHost player, Func<bool> shouldStop)
    {
        while (!shouldStop() && !runtime.Application.QuitRequested && player.StepFrame()) { }
        return 0;
    }

    /// <summary>The window, its fingers and pointer from <paramref name="played"/> when the bot or --look plays, which <paramref name="beforeFrame"/> steps.</summary>
    private int RunWindow(Runtime runtime, ScriptedInput? played, Action? beforeFrame, ReplayHost? player, RecordingWriter? recorder, Func<bool> shouldStop)
    {
        IInputSource? input = player != null ? player : played == null ? null : new BotWindowInput(played);
        if (recorder != null) input = new RecordingInput(runtime, input ?? new RaylibInput(), recorder);
        WatchAgainLauncher? watchAgain = recorder == null ? null : new WatchAgainLauncher(runtime, recorder, ReplayWindowOptions());
        RecordedFrame? first = player?.Recording.Frames.Count > 0 ? player.Recording.Frames[0] : null;
        var window = new WindowHost(new WindowOptions
        {
            Width = _options.Width ?? first?.ScreenWidth ?? WindowWidth,
            Height = _options.Height ?? first?.ScreenHeight ?? WindowHeight,
            Fullscreen = _options.Fullscreen,
            Audio = !_options.Mute,
            ScreenshotPath = _options.ScreenshotPath,
            Bench = _options.Bench,
            ProfilePasses = _options.BenchPasses,
            BenchOutput = BenchOutput,
            Input = input,
            BeforeFrame = beforeFrame == null && watchAgain == null ? null : () =>
            {
                watchAgain?.Observe();
                beforeFrame?.Invoke();
            },
            Driver = player != null ? new ReplayControls(player) { SeekTo = _options.ReplayFrom ?? 0, KillFrame = _options.ReplayKill ?? 0 }
                : _options.FixedStep ? new FixedStepDriver()
                : null,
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
