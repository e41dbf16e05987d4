/*
 * Checks that the local leaderboard file keeps the best score per player through saving, sharing
 * and damage. Each test works on one file in a temporary folder and captures the log, since a
 * repair must be reported and a normal run must stay silent. Scores are submitted in memory and
 * reach the disk only on a save. Readers then reopen the file to see what was really stored.
 */
using System.Text;
using Ridgeline.Engine;
using Ridgeline.Game.Services;

namespace Ridgeline.Game.Tests.Services;

public sealed class LeaderboardFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-board-").FullName;
    private readonly CaptureLogSink _lines = new();
    private readonly Log _log;

    public LeaderboardFileTests() => _log = new Log(LogLevel.Info, _lines);

    private string FilePath => Path.Combine(_folder, "leaderboard.json");

    private LocalLeaderboardFile Open() => LocalLeaderboardFile.Open(FilePath, _log);

    /// <summary>
    /// Files opened with a using declaration are closed when the test method ends, which is before
    /// xUnit calls this and the folder goes.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Best_scores_survive_a_save_and_a_reopen_and_a_lower_score_is_not_kept()
    {
        using LocalLeaderboardFile file = Open();
        Assert.True(file.Submit("total", "ana", 300));
        // The return value tells whether the score became the player's best, so 200 after 300
        // gives false.
        Assert.False(file.Submit("total", "ana", 200));
        Assert.True(file.Submit("total", "ben", 450));
        Assert.True(file.Save());
        // A leftover temporary file would mean that the save did not finish its clean-up.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));

        using LocalLeaderboardFile again = Open();
        Assert.Equal(new[] { new LeaderboardEntry("ben", 450), new LeaderboardEntry("ana", 300) }, again.Top("total", 10));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void Two_games_on_one_file_keep_both_games_scores()
    {
        using LocalLeaderboardFile first = Open();
        using LocalLeaderboardFile second = Open();
        first.Submit("total", "ana", 300);
        second.Submit("total", "ben", 450);
        second.Submit("total", "ana", 100);
        Assert.True(first.Save());
        // The second game opened the file before the first one saved, so its save has to merge
        // with what is on disk now. Writing only its own scores would lose ana's 300 and store her
        // 100.
        Assert.True(second.Save());

        using LocalLeaderboardFile back = Open();
        Assert.Equal(new[] { new LeaderboardEntry("ben", 450), new LeaderboardEntry("ana", 300) }, back.Top("total", 10));
    }

    /// <summary>
    /// The three contents are broken JSON, a valid null and a valid array. None has an object at
    /// the top, so nothing can be rescued and the file is set aside whole.
    /// </summary>
    [Theory]
    [InlineData("{\"total\": {\"ana\": 30")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_moved_aside_with_one_line_and_the_boards_start_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        using LocalLeaderboardFile file = Open();
        Assert.Empty(file.Top("total", 10));
        Assert.Single(_lines.Lines);
        Assert.NotNull(file.MovedAsidePath);
        Assert.Equal(content, File.ReadAllText(file.MovedAsidePath!));
        // The damaged file is moved, not copied, so its name is free for the next save.
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// Here the file as a whole is readable and only one entry is bad. The third row is built from
    /// raw bytes because 0xFF and 0xFE cannot occur in UTF-8. In the last row ana stands at 10 and
    /// at 30, and 30 is the score that must remain.
    /// </summary>
    public static TheoryData<string, byte[], string> PartlyBadFiles => new()
    {
        { "a board of null", Encoding.UTF8.GetBytes("{\"total\": {\"ana\": 30}, \"old\": null}"), "board \"old\"" },
        { "a score that is no number", Encoding.UTF8.GetBytes("{\"total\": {\"ana\": 30, \"ben\": \"lots\"}}"), "\"ben\"" },
        { "a name that is not UTF-8", [.. "{\"total\": {\"ana\": 30, \""u8, 0xFF, 0xFE, .. "\": 99}}"u8], "not valid UTF-8" },
        { "a repeated name", Encoding.UTF8.GetBytes("{\"total\": {\"ana\": 10, \"ana\": 30}}"), "more than once" },
    };

    [Theory]
    [MemberData(nameof(PartlyBadFiles))]
    public void A_bad_entry_is_dropped_with_a_line_and_the_good_ones_stay(string kind, byte[] bytes, string said)
    {
        File.WriteAllBytes(FilePath, bytes);
        using LocalLeaderboardFile file = Open();
        Assert.Equal(new[] { new LeaderboardEntry("ana", 30) }, file.Top("total", 10));
        Assert.True(_lines.Contains(LogLevel.Warning, said), kind);
        Assert.Equal(bytes, File.ReadAllBytes(file.MovedAsidePath!));
        // Unlike a file damaged as a whole, this one stays in place unchanged, and the set-aside
        // file is a copy with the same bytes.
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void A_byte_order_mark_is_read_past()
    {
        // These three bytes are the UTF-8 byte order mark, which some editors write. It must not
        // count as damage, so no line is logged either.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{\"total\": {\"ana\": 30}}"u8]);
        using LocalLeaderboardFile file = Open();
        Assert.Equal(30, file.Best("total", "ana"));
        Assert.Empty(_lines.Lines);
    }
}
