namespace Ridgeline.Engine;

/// <summary>
/// The persistent key/value store: int, float and string values under case-sensitive keys.
/// Absent keys (or keys of another kind) read 0, 0.0 or "". Writes are visible at once and reach
/// the file at <see cref="Save"/>, which writes a temporary file, flushes it to disk and renames it
/// over the old one, so a crash leaves either the old or the new file whole. A file that cannot be
/// read is moved aside (never deleted) with one log line and the store starts with no keys; a value
/// that cannot be read is dropped with a line and the rest kept. The file is locked while the store
/// is open: a second store on the same file reads it but never saves.
/// </summary>
public sealed class StoredSettings : IDisposable
{
    // Room for every key a game writes from the start, so a key first written in play (the first
    // kill's counter) grows nothing in its frame.
    private const int KeysAtStart = 256;
    private readonly Dictionary<string, StoredValue> _values = new(KeysAtStart, StringComparer.Ordinal);
    private readonly Log _log;
    private readonly DataFile? _file;

    private StoredSettings(DataFile? file, Log log)
    {
        _file = file;
        _log = log;
    }

    /// <summary>The file behind the store, or null for a store kept only in memory.</summary>
    public string? FilePath => _file?.FilePath;

    /// <summary>Where a damaged file was moved (or, when only some values were dropped, copied) on load, or null.</summary>
    public string? MovedAsidePath => _file?.AsidePath;

    /// <summary>True when <see cref="Save"/> can reach the file: false for a file another game holds, a read-only file, or a path that is not a file.</summary>
    public bool CanSave => _file?.CanWrite ?? true;

    /// <summary>Why saves do not reach the file, or null.</summary>
    public string? NotSavingReason => _file?.ReadOnlyReason;

    /// <summary>True when a write happened since the last save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>A store that never touches the disk (tests, tools).</summary>
    public static StoredSettings InMemory(Log log) => new(null, log ?? throw new ArgumentNullException(nameof(log)));

    /// <summary>Opens the store kept in <paramref name="path"/> and locks it until <see cref="Dispose"/>; a missing file means no keys yet.</summary>
    public static StoredSettings Open(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        var settings = new StoredSettings(DataFile.Open(path, "Stored settings file", log, holdForRun: true), log);
        settings.Load();
        return settings;
    }

    /// <summary>The default file in the user's data folder.</summary>
    public static string DefaultPath() => Path.Combine(DataFolders.UserData(), "settings.json");

    /// <summary>Every key in ordinal order.</summary>
    public IReadOnlyList<string> Keys => _values.Keys.OrderBy(k => k, StringComparer.Ordinal).ToList();

    /// <summary>Every key with its value, in ordinal order of the keys.</summary>
    public IReadOnlyList<KeyValuePair<string, StoredValue>> Entries => _values.OrderBy(v => v.Key, StringComparer.Ordinal).ToList();

    /// <summary>Whether <paramref name="key"/> holds a value.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key ?? throw new ArgumentNullException(nameof(key)));

    /// <summary>The integer under <paramref name="key"/>; 0 when absent or of another kind.</summary>
    public int GetInt(string key) => TryGet(key, StoredType.Int, out StoredValue v) ? v.Int : 0;

    /// <summary>The number under <paramref name="key"/>; 0 when absent or of another kind.</summary>
    public float GetFloat(string key) => TryGet(key, StoredType.Float, out StoredValue v) ? v.Float : 0f;

    /// <summary>The text under <paramref name="key"/>; empty when absent or of another kind.</summary>
    public string GetString(string key) => TryGet(key, StoredType.String, out StoredValue v) ? v.String : "";

    /// <summary>The stored value with its kind, or null when absent.</summary>
    public StoredValue? Get(string key) => _values.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out StoredValue v) ? v : null;

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>; it reaches the file at the next save.</summary>
    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    /// <summary>Adds to a stored counter (absent reads 0) and returns the new value; it stops at the ends of the int range rather than wrapping.</summary>
    public int AddInt(string key, int amount)
    {
        int value = Saturating.Add(GetInt(key), amount);
        SetInt(key, value);
        return value;
    }

    /// <summary>Stores a finite float; NaN and the infinities throw, as the file could not read them back.</summary>
    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    /// <summary>Stores text of at most <see cref="StoredLimits.MaxTextLength"/> characters.</summary>
    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? throw new ArgumentNullException(nameof(value))));

    /// <summary>Stores a value of any kind, checked against <see cref="StoredLimits"/>.</summary>
    public void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        string? problem = StoredLimits.Problem(key, value);
        if (problem != null) throw new ArgumentException($"\"{key}\" cannot be stored: {problem}.", nameof(value));
        _values[key] = value;
        HasUnsavedChanges = true;
    }

    /// <summary>Removes <paramref name="key"/> and its value; an absent key changes nothing.</summary>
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

    /// <summary>
    /// Writes the store to its file (nothing for an in-memory store). Never throws: a failed write
    /// logs one error, keeps the old file and returns false; a store that may not save returns false.
    /// </summary>
    public bool Save()
    {
        if (_file == null)
        {
            HasUnsavedChanges = false;
            return true;
        }
        if (!_file.Write(StoredSettingsFile.Write(_values))) return false;
        HasUnsavedChanges = false;
        return true;
    }

    /// <summary>Releases the file's lock; the store's values stay readable.</summary>
    public void Dispose() => _file?.Dispose();

    private bool TryGet(string key, StoredType type, out StoredValue value) =>
        _values.TryGetValue(key ?? throw new ArgumentNullException(nameof(key)), out value) && value.Type == type;

    private void Load()
    {
        const string consequence = "starting with no keys";
        byte[]? bytes = _file!.Read(out string? fault);
        if (fault != null)
        {
            _file.SetAside(fault, consequence);
            return;
        }
        if (bytes == null) return;
        StoredSettingsFile.Contents contents;
        try
        {
            contents = StoredSettingsFile.Read(bytes);
        }
        catch (FormatException ex)
        {
            _file.SetAside(ex.Message, consequence);
            return;
        }
        foreach ((string key, StoredValue value) in contents.Values) _values[key] = value;
        foreach (string note in contents.Notes) _log.Warning($"{_file.Description} {_file.Target}: {note}.");
        if (contents.Notes.Count > 0) _file.KeepCopy();
    }
}
