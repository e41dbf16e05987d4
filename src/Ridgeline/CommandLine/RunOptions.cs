using Ridgeline.Autoplay;
using Ridgeline.Engine;
using Ridgeline.Looks;

namespace Ridgeline.CommandLine;

/// <summary>What the command line asked for.</summary>
internal sealed record RunOptions
{
    public string? Scene { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public bool Autoplay { get; init; }
    public BotSkill BotSkill { get; init; }
    public string? Until { get; init; }
    public string? PrefsPath { get; init; }
    public string? LeaderboardPath { get; init; }
    public IReadOnlyList<(string Key, StoredValue Value)> Sets { get; init; } = Array.Empty<(string, StoredValue)>();
    public string? ReportPath { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool Fullscreen { get; init; }
    public int Seed { get; init; } = 1;
    public bool NoAds { get; init; }
    public bool Mute { get; init; }
    public bool Developer { get; init; }
    public LogLevel LogLevel { get; init; } = LogLevel.Warning;
    public string? LogFile { get; init; }
    public bool Bench { get; init; }

    /// <summary>Where to write the run's recording; in the window a game is recorded to the data folder's replays/ when this is null.</summary>
    public string? RecordPath { get; init; }

    /// <summary>The recording to play instead of a new run.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The frame a replay in the window starts showing at; the frames before it run unseen.</summary>
    public int? ReplayFrom { get; init; }

    /// <summary>The frame the replay's final-kill key (K) jumps to.</summary>
    public int? ReplayKill { get; init; }

    /// <summary>With the statistics, time each render pass and count its pixels (window only; slows every frame).</summary>
    public bool BenchPasses { get; init; }

    /// <summary>A developer's view to frame for a screenshot; null for none.</summary>
    public LookView? Look { get; init; }

    /// <summary>The window advances one 60 Hz step per drawn frame instead of the real time, so a run repeats.</summary>
    public bool FixedStep { get; init; }
    public bool Help { get; init; }
}
