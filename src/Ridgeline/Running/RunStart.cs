using System.Reflection;
using Ridgeline.CommandLine;
using Ridgeline.Content;
using Ridgeline.Engine;

namespace Ridgeline.Running;

/// <summary>
/// What a run's world is made from: the command line's choices for a new run, the recording's for
/// a replay, so a replay makes the very world that was recorded.
/// </summary>
internal sealed record RunStart(int Seed, int Scene, string? Today, bool NoAds, bool Developer)
{
    private const string NoAdsOption = "no-ads", DeveloperOption = "developer";

    public static RunStart For(RunOptions options, Recording? replay) => replay == null
        ? new RunStart(options.Seed, options.Scene == null ? 0 : OptionChecks.SceneIndex(options.Scene, SceneNames.InBuildOrder), null, options.NoAds, options.Developer)
        : new RunStart(replay.Header.Seed, replay.Header.Scene, replay.Header.Today,
            replay.Header.Option(NoAdsOption) == "true", replay.Header.Option(DeveloperOption) == "true");

    /// <summary>The header of a recording of this run, made as the world's first scene is about to load.</summary>
    public RecordingHeader Header(Runtime runtime, RunOptions options) => new()
    {
        GameVersion = typeof(RunStart).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "",
        Seed = Seed,
        Scene = Scene,
        SceneName = SceneNames.InBuildOrder[Scene],
        Today = runtime.Application.Today,
        Settings = runtime.Settings.Entries,
        Options =
        [
            new(NoAdsOption, NoAds ? "true" : "false"),
            new(DeveloperOption, Developer ? "true" : "false"),
            new("autoplay", options.Autoplay ? options.BotSkill.ToString().ToLowerInvariant() : "off"),
            new("until", options.Until ?? ""),
            new("headless", options.Headless ? "true" : "false"),
        ],
    };

    /// <summary>A replay's settings are the recording's, held in memory: the player's own file is never read or written.</summary>
    public static StoredSettings RecordedSettings(RecordingHeader header, Log log)
    {
        StoredSettings settings = StoredSettings.InMemory(log);
        foreach ((string key, StoredValue value) in header.Settings) settings.Set(key, value);
        return settings;
    }
}
