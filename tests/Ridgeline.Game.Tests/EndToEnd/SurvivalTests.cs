/*
 * Plays the survival mode to the player's death, once from the menu through BotWorld and once from
 * the command line. The first test moves through stages that must come in order: entering the
 * scene, dying, seeing the game-over panel and returning to the menu, with values captured between
 * stages because later ones need them. The second judges the same outcome from the exit code and
 * the JSON report alone.
 */
using System.Globalization;
using System.Text.Json;
using Ridgeline.Autoplay;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.EndToEnd;

/// <summary>The bot in the survival mode from fresh settings, headless: in from the menu, a run to the death, the points on the game-over panel and banked in the menu.</summary>
public sealed class SurvivalTests : IDisposable
{
    // Game seconds; the tiring bot lasts a quarter of an hour or so.
    private const float EnterLimit = 30f, RunLimit = 3600f, SettleLimit = 10f;

    /// <summary>
    /// Created per test and deleted by Dispose, so the command line run never sees earlier
    /// settings.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-survival-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string Describe(BotWorld world) =>
        $"in {world.Runtime.Scenes.ActiveSceneName} on {string.Join(", ", GameStatusReport.ShownPanels())} at {world.Runtime.Time.GameTime:0}s, " +
        $"points {world.Settings.GetInt(DataList.CURRENT_POINTS)}, health {PlayerHealth.Fill}, shots {CombatStats.Shots}, hits {CombatStats.Hits}";

    /// <summary>
    /// ActiveInHierarchy also requires the parents to be active; a panel that does not exist counts
    /// as not shown.
    /// </summary>
    private static bool Shown(string panel) => GameStatus.GetCanvasPanel(panel) is { ActiveInHierarchy: true };

    [Fact]
    public void The_bot_enters_survival_from_the_menu_dies_sees_its_points_and_banks_them_in_the_menu()
    {
        // This is the value that finishing the campaign stores, so the menu lets the bot into the
        // mode.
        var world = new BotWorld("S1_MainMenu", s => s.SetInt(DataList.INFINITY_MODE_UNLOCKED, 1));
        // Without this choice the final wait for the main menu would depend on what the bot does
        // by default after a death.
        world.Bot.AfterGameOver = BotAfterGameOver.Menu;

        Assert.True(world.PlayUntil(() => world.Runtime.Scenes.ActiveSceneName == "S3_InfinityMode" && Shown(ScreenList.HUD), EnterLimit), Describe(world));
        // Counted on arrival, before the fight can set any off, as the baseline for the check
        // after the death.
        int explosives = world.Runtime.FindAllWithTag(Tags.Drum).Count;
        Assert.True(world.PlayUntil(() => world.Runtime.Events.Happened(PlayerStatus.PlayerDeadEvent), RunLimit), Describe(world));
        // As the bot tires the soldiers get further in, past the explosives it then sets off.
        Assert.True(world.Runtime.FindAllWithTag(Tags.Drum).Count < explosives, Describe(world));
        // The death event comes before the panel, so this waits for the panel and its menu button.
        // The wait ends as soon as both are there, which lets the points be read before the bot
        // leaves for the menu.
        Assert.True(world.PlayUntil(() => Shown(ScreenList.GAME_OVER) && GameStatus.GetChild(ScreenList.GAME_OVER, "menu") is { ActiveInHierarchy: true }, SettleLimit), Describe(world));

        int points = world.Settings.GetInt(DataList.CURRENT_POINTS);
        Assert.True(points > 0, Describe(world));
        Assert.True(world.Settings.GetInt(DataList.ENEMY_KILLED_INF) > 0, Describe(world));
        string? shown = GameStatus.GetCanvasPanel(ScreenList.GAME_OVER)!.FindChild("ScoreImage/ScoreText")?.GetComponent<Text>()?.Value;
        Assert.Equal(points.ToString(CultureInfo.InvariantCulture), shown);

        Assert.True(world.PlayUntil(() => world.Runtime.Scenes.ActiveSceneName == "S1_MainMenu", SettleLimit), Describe(world));
        // The settings began without a total, so the banked total must equal this one run's points
        // exactly.
        Assert.Equal(points, world.Settings.GetInt(DataList.TOTAL_SCORE));
        Assert.Equal(0, world.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void The_command_line_survival_run_exits_0_with_kills_points_and_the_game_over_panel()
    {
        string prefs = Path.Combine(_folder, "prefs.json");
        var output = new StringWriter();
        var error = new StringWriter();

        // The report goes to the output writer, so anything else printed there would break the
        // JSON parse below.
        int code = Program.Run(new[] { "--headless", "--scene", "S3_InfinityMode", "--prefs", prefs, "--autoplay", "--until", "player-dead", "--report", "-" }, output, error);

        Assert.True(code == 0, error.ToString());
        using JsonDocument doc = JsonDocument.Parse(output.ToString());
        JsonElement root = doc.RootElement, survival = root.GetProperty("survival"), over = survival.GetProperty("gameOver");
        Assert.True(root.GetProperty("until").GetProperty("reached").GetBoolean());
        Assert.Equal(0, root.GetProperty("errors").GetInt32());
        Assert.True(survival.GetProperty("kills").GetInt32() > 0);
        int points = survival.GetProperty("points").GetInt32();
        Assert.True(points > 0);
        Assert.True(over.GetProperty("shown").GetBoolean());
        // The order counts: restart first, then menu.
        Assert.Equal(new[] { "restart", "menu" }, over.GetProperty("buttons").EnumerateArray().Select(b => b.GetString()));
        // The panel's points are reported as text and the run's as a number, hence the
        // culture-free conversion.
        Assert.Equal(points.ToString(CultureInfo.InvariantCulture), over.GetProperty("points").GetString());
    }
}
