/*
 * Runs the whole program in-process through Program.Run and judges it by its exit code, its two
 * text streams and the files it leaves. Run captures the streams, and each test instance gets its
 * own temporary folder for settings and reports, deleted on Dispose. The exit codes seen here are
 * 0 for success, 1 for an awaited event that never came and 2 for a command line that is refused.
 */
using System.Text.Json;
using Ridgeline.CommandLine;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.CommandLine;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-cli-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// The cases cover unknown options, missing or malformed values, numbers out of range, unknown
    /// scenes by name or index, a value given to a plain switch, and options that are refused in
    /// combination, such as a look together with autoplay.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--set", "novalue")]
    [InlineData("--log-level", "loud")]
    [InlineData("--until", "sunrise")]
    [InlineData("--headless", "--scene", "S9_Nowhere", "--frames", "1")]
    [InlineData("--headless", "--scene", "17", "--frames", "1")]
    [InlineData("--headless=yes")]
    [InlineData("--bot-skill", "expert")]
    [InlineData("--bot-skill")]
    [InlineData("--look", "sunset")]
    [InlineData("--look", "scope:5")]
    [InlineData("--look", "scope:far")]
    [InlineData("--look", "kill", "--autoplay")]
    [InlineData("--headless", "--fixed-step")]
    public void Bad_command_lines_exit_2_with_the_usage(params string[] args)
    {
        (int code, _, string err) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("Usage: Ridgeline", err);
    }

    /// <summary>
    /// The kind is read from the text alone: 140 is a whole number and 0.75 a float, while 1.2.3
    /// parses as neither and stays a string. Only the first equals sign splits name from value, so
    /// Eq=a=b stores a=b under Eq.
    /// </summary>
    [Theory]
    [InlineData("Coin=140", StoredType.Int, "140")]
    [InlineData("Debt=-3", StoredType.Int, "-3")]
    [InlineData("Volume=0.75", StoredType.Float, "0.75")]
    [InlineData("Name=abc", StoredType.String, "abc")]
    [InlineData("Version=1.2.3", StoredType.String, "1.2.3")]
    [InlineData("Empty=", StoredType.String, "")]
    [InlineData("Eq=a=b", StoredType.String, "a=b")]
    public void Set_values_take_the_kind_their_text_shows(string text, StoredType type, string shown)
    {
        (string _, StoredValue value) = CommandLineParser.Setting(text);
        Assert.Equal(type, value.Type);
        Assert.Equal(shown, value.ToString());
    }

    [Fact]
    public void Settings_given_on_the_command_line_are_stored_with_their_types()
    {
        string prefs = Path.Combine(_folder, "prefs.json");
        (int code, _, _) = Run("--prefs", prefs, "--set", "Coin=140", "--set", "Volume=0.75", "--set", "Name=abc", "--headless", "--frames", "1");
        Assert.Equal(0, code);
        // Reopening the file after the run shows that the values reached the disk with their
        // types, not just the run's memory.
        StoredSettings stored = StoredSettings.Open(prefs, new Log(LogLevel.Off));
        Assert.Equal(140, stored.GetInt("Coin"));
        // 0.75 has an exact binary form, so comparing without a tolerance holds after the trip
        // through text.
        Assert.Equal(0.75f, stored.GetFloat("Volume"));
        Assert.Equal("abc", stored.GetString("Name"));
    }

    [Fact]
    public void A_damaged_settings_file_is_moved_aside_and_the_run_still_succeeds()
    {
        string prefs = Path.Combine(_folder, "prefs.json");
        // The JSON breaks off inside a value, as a half-finished write would leave it, so it
        // cannot be parsed.
        File.WriteAllText(prefs, "{\"format\": 1, \"values\": {\"Coin\": {\"int\": 14");
        (int code, _, string err) = Run("--prefs", prefs, "--headless", "--frames", "1");
        Assert.Equal(0, code);
        // Single fails on no match as well as on several, so exactly one copy must be set aside;
        // its full path must also appear in the error text so that a user can find it.
        string aside = Assert.Single(Directory.GetFiles(_folder, "prefs.json.damaged-*"));
        Assert.Contains(aside, err);
        Assert.StartsWith("{\"format\": 1", File.ReadAllText(aside));
    }

    /// <summary>
    /// A report path of "-" sends the report to standard output. The whole output is parsed as one
    /// JSON document, so any other line printed there would break this test.
    /// </summary>
    [Fact]
    public void The_report_counts_frames_and_lists_typed_settings()
    {
        (int code, string output, _) = Run("--prefs", Path.Combine(_folder, "p.json"), "--set", "Coin=5", "--headless", "--frames", "60", "--report", "-");
        Assert.Equal(0, code);
        using JsonDocument report = JsonDocument.Parse(output);
        Assert.Equal(60, report.RootElement.GetProperty("frames").GetInt32());
        JsonElement coin = report.RootElement.GetProperty("settings").GetProperty("Coin");
        Assert.Equal("int", coin.GetProperty("type").GetString());
        Assert.Equal(5, coin.GetProperty("value").GetInt32());
        // No scene was asked for, so the run starts at the title and is still there after 60
        // frames.
        Assert.Equal("S0_Title", report.RootElement.GetProperty("scene").GetProperty("name").GetString());
    }

    [Fact]
    public void An_until_event_that_never_happens_fails_the_run()
    {
        (int code, _, string err) = Run("--prefs", Path.Combine(_folder, "p.json"), "--headless", "--frames", "5", "--until", "scene:S1_MainMenu");
        // A missed event gives 1 rather than 2: the command line was valid, but the five frames
        // ran out first.
        Assert.Equal(1, code);
        Assert.Contains("without scene:S1_MainMenu", err);
    }

    /// <summary>
    /// No frame count is given, so the event is the only end this command line asks for. The scene
    /// awaited is the one the run starts in, so loading the starting scene must count as the event.
    /// </summary>
    [Fact]
    public void An_until_event_that_happens_ends_the_run()
    {
        string report = Path.Combine(_folder, "report.json");
        (int code, _, _) = Run("--prefs", Path.Combine(_folder, "p.json"), "--headless", "--scene", "S2_WaveMode", "--until", "scene:S2_WaveMode", "--report", report);
        Assert.Equal(0, code);
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.True(doc.RootElement.GetProperty("until").GetProperty("reached").GetBoolean());
    }

    [Theory]
    // Half a second of wave 1: the full bot has its first kill; the newcomer is still reacting and aiming.
    [InlineData(new string[0], "full", true)]
    [InlineData(new[] { "--bot-skill", "newcomer" }, "newcomer", false)]
    [InlineData(new[] { "--bot-skill=full" }, "full", true)]
    public void The_report_names_the_bot_s_skill_and_its_first_kill(string[] skill, string named, bool killed)
    {
        // The skill arguments are appended to this shared list. The case that adds none expects
        // "full", which pins the default, and the last case checks the form joined by an equals
        // sign.
        string[] args = { "--prefs", Path.Combine(_folder, "p.json"), "--headless", "--scene", "S2_WaveMode", "--autoplay", "--set", "WavePoints=1", "--set", "levelNumber=1", "--frames", "30", "--report", "-" };
        (int code, string output, _) = Run(args.Concat(skill).ToArray());
        Assert.Equal(0, code);
        using JsonDocument report = JsonDocument.Parse(output);
        JsonElement bot = report.RootElement.GetProperty("bot");
        Assert.Equal(named, bot.GetProperty("skill").GetString());
        // The property must be present even without a kill, since GetProperty throws on a missing
        // name; a null value stands for no kill yet.
        Assert.Equal(killed ? JsonValueKind.Number : JsonValueKind.Null, bot.GetProperty("timeToFirstKill").ValueKind);
    }
}
