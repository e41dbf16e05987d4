namespace Ridgeline.Engine;

/// <summary>
/// What a world is made from, written at the top of a recording so a replay makes the same world:
/// the seed, the first scene, the day the run began on, the stored settings at start and the
/// game's own options (names and values as text).
/// </summary>
public sealed record RecordingHeader
{
    /// <summary>The version of the recording format.</summary>
    public int FormatVersion { get; init; } = RecordingFormat.Version;
    /// <summary>The game version that recorded it.</summary>
    public string GameVersion { get; init; } = "";
    /// <summary>The seed of the world's random generator.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>The build index of the first scene.</summary>
    public int Scene { get; init; }
    /// <summary>The name of the first scene.</summary>
    public string SceneName { get; init; } = "";

    /// <summary>The calendar day at start (yyyy-MM-dd); the game's only tie to the wall clock.</summary>
    public string Today { get; init; } = "";

    /// <summary>The stored settings as the run found them at its start.</summary>
    public IReadOnlyList<KeyValuePair<string, StoredValue>> Settings { get; init; } = Array.Empty<KeyValuePair<string, StoredValue>>();
    /// <summary>The run's options by name.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Options { get; init; } = Array.Empty<KeyValuePair<string, string>>();

    /// <summary>The option called <paramref name="name"/>, or null.</summary>
    public string? Option(string name)
    {
        foreach ((string key, string value) in Options)
            if (key == name) return value;
        return null;
    }
}
