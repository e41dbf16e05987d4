using System.Text.Json;
using Ridgeline.Engine;

namespace Ridgeline.Game.Services;

/// <summary>
/// The local leaderboards, kept in one JSON file: for each leaderboard the best score of each
/// player. Guarded like the stored settings (only a regular file is read or replaced, written
/// crash-safe, a file that cannot be read is moved aside with one log line, an entry that cannot
/// be read is dropped with a line and the rest kept). Several games may share the file: a save
/// folds this run's scores into what the file holds by then, under its lock.
/// </summary>
public sealed class LocalLeaderboardFile : IDisposable
{
    private readonly Dictionary<string, Dictionary<string, long>> _boards = new(StringComparer.Ordinal);
    private readonly DataFile? _file;
    private readonly Log _log;

    private LocalLeaderboardFile(DataFile? file, Log log)
    {
        _file = file;
        _log = log;
    }

    /// <summary>Null for a store that is never written.</summary>
    public string? FilePath => _file?.FilePath;

    /// <summary>Where a damaged file was moved (or, when only some entries were dropped, copied), or null.</summary>
    public string? MovedAsidePath => _file?.AsidePath;

    public static string DefaultPath() => Path.Combine(DataFolders.UserData(), "leaderboard.json");

    public static LocalLeaderboardFile InMemory() => new(null, new Log(LogLevel.Off));

    /// <summary>Reads the file at <paramref name="path"/> (a missing file is an empty store).</summary>
    public static LocalLeaderboardFile Open(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        var store = new LocalLeaderboardFile(DataFile.Open(path, "Leaderboard file", log, holdForRun: false), log);
        store.Load();
        return store;
    }

    /// <summary>Keeps <paramref name="score"/> when it is the player's best on that board; returns whether it was kept.</summary>
    public bool Submit(string board, string player, long score)
    {
        CheckName(board, nameof(board));
        CheckName(player, nameof(player));
        return Keep(_boards, board, player, score);
    }

    /// <summary>The best <paramref name="count"/> entries of a board, highest first (ties by name).</summary>
    public IReadOnlyList<LeaderboardEntry> Top(string board, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (!_boards.TryGetValue(board, out Dictionary<string, long>? scores)) return Array.Empty<LeaderboardEntry>();
        return scores.OrderByDescending(s => s.Value).ThenBy(s => s.Key, StringComparer.Ordinal).Take(count)
            .Select(s => new LeaderboardEntry(s.Key, s.Value)).ToList();
    }

    /// <summary>The player's best on a board, or null.</summary>
    public long? Best(string board, string player) =>
        _boards.TryGetValue(board, out Dictionary<string, long>? scores) && scores.TryGetValue(player, out long best) ? best : null;

    /// <summary>
    /// Writes the file, keeping every better score another game saved meanwhile. Never throws: a
    /// failed write logs one line, keeps the old file and returns false.
    /// </summary>
    public bool Save()
    {
        if (_file == null) return true;
        return _file.Update(current =>
        {
            if (current != null && TryParse(current, new List<string>()) is { } stored)
                foreach ((string board, Dictionary<string, long> scores) in stored)
                    foreach ((string player, long score) in scores) Keep(_boards, board, player, score);
            return JsonSerializer.SerializeToUtf8Bytes(_boards, new JsonSerializerOptions { WriteIndented = true });
        });
    }

    public void Dispose() => _file?.Dispose();

    private static bool Keep(Dictionary<string, Dictionary<string, long>> boards, string board, string player, long score)
    {
        if (!boards.TryGetValue(board, out Dictionary<string, long>? scores)) boards[board] = scores = new(StringComparer.Ordinal);
        if (scores.TryGetValue(player, out long best) && best >= score) return false;
        scores[player] = score;
        return true;
    }

    private static void CheckName(string name, string argument)
    {
        ArgumentException.ThrowIfNullOrEmpty(name, argument);
        if (StoredLimits.Problem(name, StoredValue.Of(0)) is string problem)
            throw new ArgumentException($"\"{name}\" is not a name the leaderboard file can hold: {problem}.", argument);
    }

    private void Load()
    {
        const string consequence = "starting with empty boards";
        byte[]? bytes = _file!.Read(out string? fault);
        if (fault != null)
        {
            _file.SetAside(fault, consequence);
            return;
        }
        if (bytes == null) return;
        var notes = new List<string>();
        Dictionary<string, Dictionary<string, long>>? read = TryParse(bytes, notes);
        if (read == null)
        {
            _file.SetAside(notes[^1], consequence);
            return;
        }
        foreach ((string board, Dictionary<string, long> scores) in read) _boards[board] = scores;
        foreach (string note in notes) _log.Warning($"{_file.Description} {_file.Target}: {note}.");
        if (notes.Count > 0) _file.KeepCopy();
    }

    /// <summary>The boards a file holds, with a note for each entry dropped; null (the last note says why) when it is not a leaderboard file at all.</summary>
    private static Dictionary<string, Dictionary<string, long>>? TryParse(byte[] bytes, List<string> notes)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException ex)
        {
            notes.Add("not valid JSON (" + ex.Message + ")");
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                notes.Add("the file is not a JSON object");
                return null;
            }
            var boards = new Dictionary<string, Dictionary<string, long>>(StringComparer.Ordinal);
            foreach (JsonProperty board in document.RootElement.EnumerateObject())
            {
                if (ReadName(board, "board", notes) is not string id) continue;
                if (board.Value.ValueKind != JsonValueKind.Object)
                {
                    notes.Add($"dropped board \"{id}\": it holds no scores");
                    continue;
                }
                if (boards.ContainsKey(id)) notes.Add($"board \"{id}\" appears more than once; the last one is kept");
                var scores = new Dictionary<string, long>(StringComparer.Ordinal);
                foreach (JsonProperty entry in board.Value.EnumerateObject())
                {
                    if (ReadName(entry, $"a score on board \"{id}\"", notes) is not string player) continue;
                    if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt64(out long score))
                    {
                        notes.Add($"dropped the score of \"{player}\" on board \"{id}\": not a whole number");
                        continue;
                    }
                    if (scores.ContainsKey(player)) notes.Add($"\"{player}\" appears more than once on board \"{id}\"; the last one is kept");
                    scores[player] = score;
                }
                boards[id] = scores;
            }
            return boards;
        }
    }

    private static string? ReadName(JsonProperty property, string what, List<string> notes)
    {
        string name;
        try
        {
            name = property.Name;
        }
        catch (InvalidOperationException)
        {
            notes.Add($"dropped {what} whose name is not valid UTF-8 text");
            return null;
        }
        // Names are held to the limits of stored keys, so every name read can be written back.
        if (StoredLimits.Problem(name, StoredValue.Of(0)) is string problem)
        {
            notes.Add($"dropped {what}: {problem.Replace("the key", "its name")}");
            return null;
        }
        return name;
    }
}
