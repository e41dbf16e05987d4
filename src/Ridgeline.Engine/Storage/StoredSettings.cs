namespace Ridgeline.Engine;

/// <summary>
/// The persistent key/value store: int, float and string values under case-sensitive keys.
/// Absent keys (or keys of another kind) read 0, 0.0 or "". Writes are visible at once and reach
/// the file at <see cref="Save"/>, which writes a temporary file, flushes it to disk and renames it
/// over the old one, so a crash leaves either the old or the new file whole. A file that cannot be
/// read is moved aside (never deleted) with one log line, and the store starts with no keys.
/// </summary>
public sealed class StoredSettings
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Log _log;

    private StoredSettings(string? path, Log log)
    {
        FilePath = path;
        _log = log;
    }

    /// <summary>The file behind the store, or null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Where a damaged file was moved on load, or null.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>True when a write happened since the last save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>A store that never touches the disk (tests, tools).</summary>
    public static StoredSettings InMemory(Log log) => new(null, log ?? throw new ArgumentNullException(nameof(log)));

    /// <summary>Opens the store kept in <paramref name="path"/>; a missing file means no keys yet.</summary>
    public static StoredSettings Open(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        var settings = new StoredSettings(Path.GetFullPath(path), log);
        settings.Load();
        return settings;
    }

    /// <summary>The default file in the user's data folder.</summary>
    public static string DefaultPath() => Path.Combine(DataFolders.UserData(), "settings.json");

    /// <summary>Every key in ordinal order.</summary>
    public IReadOnlyList<string> Keys => _values.Keys.OrderBy(k => k, StringComparer.Ordinal).ToList();

    /// <summary>Every key with its value, in ordinal order of the keys.</summary>
    public IReadOnlyList<KeyValuePair<string, StoredValue>> Entries => _values.OrderBy(v => v.Key, StringComparer.Ordinal).ToList();

    public bool HasKey(string key) => _values.ContainsKey(key ?? throw new ArgumentNullException(nameof(key)));

    public int GetInt(string key) => TryGet(key, StoredType.Int, out StoredValue v) ? v.Int : 0;

    public float GetFloat(string key) => TryGet(key, StoredType.Float, out StoredValue v) ? v.Float : 0f;

    public string GetString(string key) => TryGet(key, StoredType.String, out StoredValue v) ? v.String : "";

    /// <summary>The stored value with its kind, or null when absent.</summary>
    public StoredValue? Get(string key) => _values.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out StoredValue v) ? v : null;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? throw new ArgumentNullException(nameof(value))));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key ?? throw new ArgumentNullException(nameof(key)))) HasUnsavedChanges = true;
    }

    /// <summary>Removes every key; the file follows at the next save.</summary>
    public void DeleteAll()
    {
        _values.Clear();
        HasUnsavedChanges = true;
        _log.Info("Stored settings erased.");
    }

    /// <summary>Writes the store to its file (nothing for an in-memory store). A failed write logs one error and keeps the old file.</summary>
    public bool Save()
    {
        HasUnsavedChanges = false;
        if (FilePath == null) return true;
        try
        {
            SafeFile.WriteAtomically(FilePath, StoredSettingsFile.Write(_values));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            HasUnsavedChanges = true;
            _log.Error($"Could not save stored settings to {FilePath}: {ex.Message.TrimEnd('.')}. The previous file is unchanged.");
            return false;
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    private bool TryGet(string key, StoredType type, out StoredValue value) =>
        _values.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out value) && value.Type == type;

    private void Load()
    {
        string path = FilePath!;
        if (!File.Exists(path)) return;
        try
        {
            foreach ((string key, StoredValue value) in StoredSettingsFile.Read(File.ReadAllBytes(path))) _values[key] = value;
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            MoveAside(path, ex.Message);
        }
    }

    private void MoveAside(string path, string reason)
    {
        MovedAsidePath = SafeFile.MoveAside(path, out string error);
        _log.Error(MovedAsidePath != null
            ? $"Stored settings file {path} could not be read ({reason}); moved it to {MovedAsidePath} and starting with no keys."
            : $"Stored settings file {path} could not be read ({reason}) nor moved aside ({error}); starting with no keys and leaving it in place.");
    }
}
