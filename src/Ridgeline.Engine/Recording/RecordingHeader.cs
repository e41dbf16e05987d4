namespace Ridgeline.Engine;

/// <summary>
/// What a world is made from, written at the top of a recording so a replay makes the same world:
/// the seed, the first scene, the day the run began on, the stored settings at start and the
/// game's own options (names and values as text).
/// </summary>
public sealed record RecordingHeader
{
    public int FormatVersion { get; init; } = RecordingFormat.Version;
    public string GameVersion { get; init; } = "";
    public int Seed { get; init; } = 1;
    public int Scene { get; init; }
    public string SceneName { get; init; } = "";

    /// <summary>The calendar day at start (yyyy-MM-dd); the game's only tie to the wall clock.</summary>
    public string Today { get; init; } = "";

    public IReadOnlyList<KeyValuePair<string, StoredValue>> Settings { get; init; } = Array.Empty<KeyValuePair<string, StoredValue>>();
    public IReadOnlyList<KeyValuePair<string, string>> Options { get; init; } = Array.Empty<KeyValuePair<string, string>>();

    /// <summary>The option called <paramref name="name"/>, or null.</summary>
    public string? Option(string name)
    {
        foreach ((string key, string value) in Options)
            if (key == name) return value;
        return null;
    }
}
