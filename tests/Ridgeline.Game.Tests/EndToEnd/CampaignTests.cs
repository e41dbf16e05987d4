/*
 * Runs the wave mode end to end in two ways: in process through BotWorld, where the test can watch
 * panels, events and settings, and through Program.Run, where only the exit code, the JSON report
 * and the settings file can be seen. All of them start at wave 1, level 1. The in-process runs
 * wait on a condition with a limit in game seconds, and a run that misses it fails with the state
 * given by Describe.
 */
using System.Text.Json;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.EndToEnd;

/// <summary>The bot plays the wave mode from fresh settings, headless: the first wave, then the whole campaign.</summary>
public sealed class CampaignTests : IDisposable
{
    // Game seconds; the campaign takes under a minute of game time when the bot plays well.
    private const float WaveLimit = 120f, CampaignLimit = 900f;

    /// <summary>
    /// Holds the settings and report files of one test; Dispose removes it with its contents,
    /// whether the test passed or failed.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-campaign-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Seeds the two settings that tapping map 1 and wave 1 in the menu would store, so the scene
    /// can open directly in its first wave.
    /// </summary>
    private static BotWorld FirstWave() => new("S2_WaveMode", s =>
    {
        s.SetInt(DataList.WAVE_POINTS, 1);
        s.SetInt(DataList.LEVEL_NUMBER, 1);
    });

    /// <summary>
    /// The text is built even when the assertion passes, so whatever it reads must also be readable
    /// after a won run.
    /// </summary>
    private static string Describe(BotWorld world) =>
        $"in {world.Runtime.Scenes.ActiveSceneName} on {string.Join(", ", GameStatusReport.ShownPanels())}, wave {world.Settings.GetInt(DataList.WAVE_POINTS)}, " +
        $"score {world.Settings.GetInt(DataList.CURRENT_SCORE)}, health {PlayerHealth.Fill}, shots {CombatStats.Shots}, hits {CombatStats.Hits}";

    [Fact]
    public void The_bot_wins_wave_1()
    {
        BotWorld world = FirstWave();

        // The pattern is false while the panel is missing, so the poll can begin before it exists.
        // Waiting for the unlock as well avoids depending on which of the two comes first.
        bool won = world.PlayUntil(() => GameStatus.GetCanvasPanel("WaveCompletePanel") is { ActiveSelf: true } && world.Settings.GetInt(DataList.UNLOCKED_LEVEL_INDEX) == 1, WaveLimit);

        Assert.True(won, Describe(world));
        Assert.True(world.Runtime.Events.Happened("wave-complete"));
        // At least one hit is required, and no shot may count for more than one on average.
        Assert.True(CombatStats.Hits > 0 && CombatStats.Hits <= CombatStats.Shots, Describe(world));
        Assert.Equal(0, world.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void The_bot_plays_the_whole_campaign_and_opens_the_survival_mode()
    {
        BotWorld world = FirstWave();

        bool done = world.PlayUntil(() => world.Runtime.Events.Happened("game-completed"), CampaignLimit);

        Assert.True(done, Describe(world));
        // Comparing the whole list also proves that no other panel is left showing.
        Assert.Equal(new[] { ScreenList.GAME_COMPLETED }, GameStatusReport.ShownPanels());
        // A missing child or component yields null and fails the comparison instead of throwing.
        Assert.Equal("CONGRATULATION! SURVIVAL MODE HAS BEEN UNLOCKED.", GameStatus.GetChild("TextHolder", "Text")?.GetComponent<Text>()?.Value);
        Assert.Equal(1, world.Settings.GetInt(DataList.INFINITY_MODE_UNLOCKED));
        Assert.Equal(6, world.Settings.GetInt(DataList.UNLOCKED_LEVEL_INDEX));
        Assert.Equal(0, world.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void The_command_line_campaign_exits_0_and_reports_the_unlocks()
    {
        string prefs = Path.Combine(_folder, "prefs.json"), report = Path.Combine(_folder, "report.json");
        var output = new StringWriter();
        var error = new StringWriter();

        // The two --set pairs give the same start as FirstWave, by the stored key names.
        int code = Program.Run(new[]
        {
            "--headless", "--scene", "S2_WaveMode", "--prefs", prefs, "--set", "WavePoints=1", "--set", "levelNumber=1",
            "--autoplay", "--until", "game-completed", "--report", report,
        }, output, error);

        Assert.True(code == 0, error.ToString());
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(report));
        // A setting is reported as an object, so its number sits one level down under "value".
        JsonElement root = doc.RootElement, settings = root.GetProperty("settings");
        Assert.Equal(1, settings.GetProperty("InfinityModeUnlocked").GetProperty("value").GetInt32());
        Assert.Equal(6, settings.GetProperty("UnlockedLevelIndex").GetProperty("value").GetInt32());
        JsonElement combat = root.GetProperty("combat");
        Assert.True(combat.GetProperty("shots").GetInt32() >= combat.GetProperty("hits").GetInt32());
        Assert.True(combat.GetProperty("hits").GetInt32() > 0);
        // What the run wrote is on disk for the next run.
        Assert.Equal(6, StoredSettings.Open(prefs, new Log(LogLevel.Off)).GetInt("UnlockedLevelIndex"));
    }
}
