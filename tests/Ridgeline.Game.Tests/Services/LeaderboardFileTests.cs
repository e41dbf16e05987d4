using Ridgeline.Game.Services;

namespace Ridgeline.Game.Tests.Services;

public sealed class LeaderboardFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ridgeline-board-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    private string FilePath => Path.Combine(_folder, "leaderboard.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Best_scores_survive_a_save_and_a_reopen_and_a_lower_score_is_not_kept()
    {
        LocalLeaderboardFile file = LocalLeaderboardFile.Open(FilePath, _log.Add);
        Assert.True(file.Submit("total", "ana", 300));
        Assert.False(file.Submit("total", "ana", 200));
        Assert.True(file.Submit("total", "ben", 450));
        Assert.True(file.Save());
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));

        LocalLeaderboardFile again = LocalLeaderboardFile.Open(FilePath, _log.Add);
        Assert.Equal(new[] { new LeaderboardEntry("ben", 450), new LeaderboardEntry("ana", 300) }, again.Top("total", 10));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("{\"total\": {\"ana\": 30")]
    [InlineData("null")]
    [InlineData("{\"total\": null}")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_is_moved_aside_with_one_line_and_the_boards_start_empty(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, content);
        LocalLeaderboardFile file = LocalLeaderboardFile.Open(FilePath, _log.Add);
        Assert.Empty(file.Top("total", 10));
        Assert.Single(_log);
        Assert.NotNull(file.MovedAsidePath);
        Assert.Equal(content, File.ReadAllText(file.MovedAsidePath!));
        Assert.False(File.Exists(FilePath));
    }
}
