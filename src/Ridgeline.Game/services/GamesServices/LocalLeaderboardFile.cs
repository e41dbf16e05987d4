using System.Text;
using System.Text.Json;

namespace Ridgeline.Game.Services;

/// <summary>
/// The local leaderboards, kept in one JSON file: for each leaderboard the best score of each
/// player. Written crash-safe (a temporary file, flushed, then moved over the old one); a file
/// that cannot be read is moved aside with one log line and the boards start empty.
/// </summary>
public sealed class LocalLeaderboardFile
{
    private readonly Dictionary<string, Dictionary<string, long>> _boards = new(StringComparer.Ordinal);
    private readonly Action<string> _log;

    private LocalLeaderboardFile(string? path, Action<string> log)
    {
        FilePath = path;
        _log = log;
    }

    /// <summary>Null for a store that is never written.</summary>
    public string? FilePath { get; }

    /// <summary>Where a damaged file was moved, or null.</summary>
    public string? MovedAsidePath { get; private set; }

    public static string DefaultPath() => Path.Combine(Ridgeline.Engine.DataFolders.UserData(), "leaderboard.json");

    public static LocalLeaderboardFile InMemory() => new(null, _ => { });

    /// <summary>Reads the file at <paramref name="path"/> (a missing file is an empty store).</summary>
    public static LocalLeaderboardFile Open(string path, Action<string> log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        var file = new LocalLeaderboardFile(path, log);
        file.Load();
        return file;
    }

    /// <summary>Keeps <paramref name="score"/> when it is the player's best on that board; returns whether it was kept.</summary>
    public bool Submit(string board, string player, long score)
    {
        ArgumentException.ThrowIfNullOrEmpty(board);
        ArgumentException.ThrowIfNullOrEmpty(player);
        if (!_boards.TryGetValue(board, out Dictionary<string, long>? scores)) _boards[board] = scores = new(StringComparer.Ordinal);
        if (scores.TryGetValue(player, out long best) && best >= score) return false;
        scores[player] = score;
        return true;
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

    /// <summary>Writes the file; a failed write logs one line, keeps the old file and returns false.</summary>
    public bool Save()
    {
        if (FilePath == null) return true;
        string temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(_boards, new JsonSerializerOptions { WriteIndented = true });
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log($"Could not save the leaderboard to {FilePath}: {ex.Message}. The previous file is unchanged.");
            return false;
        }
    }

    private void Load()
    {
        string path = FilePath!;
        if (!File.Exists(path)) return;
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, long>>>(File.ReadAllText(path, Encoding.UTF8))
                ?? throw new JsonException("the file holds null");
            foreach ((string board, Dictionary<string, long> scores) in read)
            {
                if (scores == null) throw new JsonException($"board \"{board}\" holds null");
                _boards[board] = new Dictionary<string, long>(scores, StringComparer.Ordinal);
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _boards.Clear();
            MoveAside(path, ex.Message);
        }
    }

    private void MoveAside(string path, string reason)
    {
        string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(path, aside);
            MovedAsidePath = aside;
            _log($"Leaderboard file {path} could not be read ({reason}); moved it to {aside} and starting with empty boards.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log($"Leaderboard file {path} could not be read ({reason}) nor moved aside ({ex.Message}); starting with empty boards.");
        }
    }
}
