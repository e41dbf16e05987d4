using System.Text.Json;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.EndToEnd;

/// <summary>The bot wins the classic run under the drawn HUD from fresh settings, headless and from the command line.</summary>
public sealed class ClassicRunTests : IDisposable
{
    // Game seconds: six waves of a few soldiers each, well inside one wave's countdown.
    private const float WinLimit = 900f;

    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-classic-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string Describe(BotWorld world) =>
        $"at {world.Runtime.Time.GameTime:0}s wave {world.Settings.GetInt(DataList.WAVE_POINTS)}, score {world.Settings.GetInt(DataList.CURRENT_SCORE)}, " +
        $"kills {CombatStats.Kills}, shots {CombatStats.Shots}, alive {PlayerStatus.IsPlayerAlive}, over {GameGUI.isGameOver}, target {world.Bot.Combat.Target?.Owner.Name ?? "none"}";

    [Fact]
    public void The_bot_clears_all_six_waves_through_the_drawn_fire_button_and_the_result_shows()
    {
        var world = new BotWorld(SceneNames.Classic);

        Assert.True(world.PlayUntil(() => world.Runtime.Events.Happened(WaveFinish.GameCompletedEvent), WinLimit), Describe(world));
        Assert.True(Hit_Body.showGameEnd);
        Assert.False(GameGUI.isGameOver, Describe(world));
        Assert.Equal(ClassicRun.FinalWavePoints, world.Settings.GetInt(DataList.WAVE_POINTS));
        int total = world.Settings.GetInt(DataList.CURRENT_SCORE) + world.Settings.GetInt(DataList.BONUS_SCORE);
        Assert.True(world.PlayUntil(() => world.Settings.GetInt(DataList.TOTAL_SCORE_COPY) == total, 1f), "the won run's total was not banked");
        Assert.Contains(world.Runtime.ImmediateGui.Commands, c => c.Kind == GuiCommandKind.Label && c.Text == "RESTART");
        Assert.Equal(0, world.Runtime.Log.ErrorCount);
    }

    // A run that keeps losing: the player falls a few seconds into every attempt and the bot
    // restarts from the result. The game clock, which --seconds counts, must run on at full speed
    // through every loss and restart, and nothing may leave the run paused or in slow motion.
    [Fact]
    public void A_run_that_keeps_losing_restarts_each_time_and_its_clock_never_stalls()
    {
        var world = new BotWorld(SceneNames.Classic);
        Runtime rt = world.Runtime;
        int restarts = 0;
        rt.Events.Raised += e => restarts += e.Name == "scene:" + SceneNames.Classic ? 1 : 0;
        const int Seconds = 60;
        for (int i = 1; i <= Seconds * 60; i++)
        {
            world.Bot.Step();
            world.Host.Step();
            if (i % 300 == 0 && PlayerStatus.IsPlayerAlive)
            {
                PlayerHealth.Set(0f);
                PlayerStatus.CheckDie();
            }
        }

        Assert.True(restarts >= 5, $"{restarts} restarts");
        Assert.Equal(Seconds, rt.Time.GameTime, 1);
        Assert.Equal(1f, rt.Time.Scale);
        Assert.False(GameGUI.isPause);
        Assert.Equal(0, rt.Log.ErrorCount);
    }

    [Fact]
    public void The_command_line_classic_run_exits_0_once_it_is_won()
    {
        string prefs = Path.Combine(_folder, "prefs.json");
        var output = new StringWriter();
        var error = new StringWriter();

        int code = Program.Run(new[] { "--headless", "--scene", SceneNames.Classic, "--prefs", prefs, "--autoplay", "--until", "game-completed", "--seconds", "900", "--report", "-" }, output, error);

        Assert.True(code == 0, error.ToString());
        using JsonDocument doc = JsonDocument.Parse(output.ToString());
        Assert.True(doc.RootElement.GetProperty("until").GetProperty("reached").GetBoolean());
        Assert.Equal(0, doc.RootElement.GetProperty("errors").GetInt32());
        JsonElement classic = doc.RootElement.GetProperty("classic");
        Assert.True(classic.GetProperty("won").GetBoolean());
        Assert.False(classic.GetProperty("over").GetBoolean());
        Assert.Equal(ClassicRun.FinalWavePoints, classic.GetProperty("wave").GetInt32());
        Assert.Equal(56, classic.GetProperty("bonus").GetInt32());
        Assert.InRange(classic.GetProperty("secondsLeft").GetInt32(), 1, (int)GameGUI.WaveSeconds);
    }
}
