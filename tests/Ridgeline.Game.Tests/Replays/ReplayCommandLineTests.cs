/*
 * Drives the whole game through its command line entry point and judges it by exit code, error
 * text and JSON report. xUnit builds the RecordedWave fixture once and passes it to the
 * constructor for every test, so the bot plays a single time. The tests share the fixture's
 * temporary folder: they read the recording there, must not change it, and write their own files
 * beside it under other names. The folder is deleted when the fixture is disposed of.
 */
using System.Text.Json.Nodes;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Replays;

/// <summary>A wave won by the bot, recorded once, then replayed from the command line as it was and spoiled in the ways files are spoiled.</summary>
public sealed class ReplayCommandLineTests : IClassFixture<ReplayCommandLineTests.RecordedWave>
{
    /// <summary>The first wave, won by the bot with seed 3 and recorded, and its report.</summary>
    public sealed class RecordedWave : IDisposable
    {
        /// <summary>
        /// Exit code and error text are kept rather than asserted here, so that a test can fail
        /// with the game's own message.
        /// </summary>
        public RecordedWave()
        {
            (Code, _, Error) = Run("--headless", "--scene", "S2_WaveMode", "--set", "WavePoints=1", "--set", "levelNumber=1", "--autoplay", "--seed", "3",
                "--until", "wave-complete", "--prefs", File("recorded-prefs.json"), "--record", Recording, "--report", File("recorded.json"));
            Report = JsonNode.Parse(System.IO.File.ReadAllText(File("recorded.json")))!.AsObject();
        }

        /// <summary>
        /// An initializer runs before the constructor body, so the folder exists by the time File
        /// and Recording are used there.
        /// </summary>
        public string Folder { get; } = Directory.CreateTempSubdirectory("ridgeline-replay-").FullName;
        public string Recording => File("wave.ridgeline-replay");
        public int Code { get; }
        public string Error { get; }
        public JsonObject Report { get; }

        /// <summary>
        /// Inside this class the plain name File means this method, which is why the framework's
        /// class is written out as System.IO.File.
        /// </summary>
        public string File(string name) => Path.Combine(Folder, name);

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    private readonly RecordedWave _wave;

    public ReplayCommandLineTests(RecordedWave wave) => _wave = wave;

    /// <summary>
    /// Runs the game inside the test process with string writers in place of the console. Static
    /// state therefore carries over from one call to the next.
    /// </summary>
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    // What a replay must reproduce; the timings, the bot's own section and the --until it was asked for are the run's, not the game's.
    private static readonly string[] Reproduced = ["scene", "frames", "gameTime", "settings", "events", "combat", "gameStatus", "rig"];

    [Fact]
    public void A_recorded_wave_replays_to_the_same_report_twice_in_one_process_and_leaves_the_settings_file_alone()
    {
        Assert.True(_wave.Code == 0, _wave.Error);
        string prefs = _wave.File("player-prefs.json");
        // Gives the replay an existing settings file that it could overwrite; its bytes are
        // compared at the end.
        System.IO.File.WriteAllText(prefs, "{\"Volume\":{\"type\":\"float\",\"value\":0.25}}");
        byte[] before = System.IO.File.ReadAllBytes(prefs);

        // The second pass would show anything the first replay left behind in the process.
        foreach (string name in new[] { "first.json", "second.json" })
        {
            (int code, _, string error) = Run("--headless", "--replay", _wave.Recording, "--prefs", prefs, "--report", _wave.File(name));

            Assert.True(code == 0, error);
            Assert.Equal("", error);
            JsonObject replayed = JsonNode.Parse(System.IO.File.ReadAllText(_wave.File(name)))!.AsObject();
            // A section absent from both reports counts as equal, as both lookups give null.
            foreach (string section in Reproduced)
                Assert.True(JsonNode.DeepEquals(_wave.Report[section], replayed[section]), $"{name}: {section} differs: {replayed[section]?.ToJsonString()}");
        }
        // Shows that the recording holds a real fight, since two empty runs would match as well.
        Assert.Equal(3, _wave.Report["combat"]!["kills"]!.GetValue<int>());
        Assert.Equal(before, System.IO.File.ReadAllBytes(prefs));
    }

    /// <summary>
    /// Each row holds a name, an edit to the recording's text, the expected exit code and the start
    /// of the error, where {0} becomes the file's path. Code 1 means the replay departed from the
    /// recording, 2 that it was refused, and 0 that it played as far as the file could be read. The
    /// checksum row changes only shots, from 2 to 5, so the message must name that field. The last
    /// row puts an x into the first frame line, which is why 0 frames come before the damage.
    /// </summary>
    public static TheoryData<string, Func<string, string>, int, string> Spoiled => new()
    {
        {
            "a checksum changed", text => text.Replace("\nc 2 frame=121 gameTime=2.016666889190674 scene=2 shots=2", "\nc 2 frame=121 gameTime=2.016666889190674 scene=2 shots=5", StringComparison.Ordinal),
            1, "ridgeline: the replay departs from the recording at second 2: shots is 2, but 5 in the recording.\n"
        },
        { "another format version", text => "ridgeline-recording 2" + text[text.IndexOf('\n')..], 2, "ridgeline: --replay {0} is a recording of format 2; this game plays format 1.\n" },
        { "cut off mid-line", text => text[..(text.Length * 2 / 3)], 0, "ridgeline: {0} is cut off after" },
        { "a frame line damaged", text => text.Insert(text.IndexOf("\nf ", StringComparison.Ordinal) + 3, "x"), 0, "ridgeline: {0} is damaged at line 4; the replay played the 0 frames before it.\n" },
    };

    [Theory]
    [MemberData(nameof(Spoiled))]
    public void A_spoiled_recording_is_told_in_one_line(string spoiling, Func<string, string> spoil, int expectedCode, string expectedLine)
    {
        // The spoiled text goes to a file named after its row, so the shared recording stays whole
        // for the other tests.
        string path = _wave.File(spoiling.Replace(' ', '-') + ".ridgeline-replay");
        System.IO.File.WriteAllText(path, spoil(System.IO.File.ReadAllText(_wave.Recording)));
        // A Replace that finds nothing returns the text unchanged; this catches an edit that no
        // longer matches the recording.
        Assert.NotEqual(System.IO.File.ReadAllText(_wave.Recording), System.IO.File.ReadAllText(path));

        (int code, _, string error) = Run("--headless", "--replay", path, "--report", _wave.File("spoiled.json"));

        Assert.Equal(expectedCode, code);
        Assert.StartsWith(string.Format(expectedLine, path), error.ReplaceLineEndings("\n"));
        // The final line break is trimmed first, as it would otherwise count as a second, empty
        // line.
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    [Theory]
    [InlineData("--scene", "S1_MainMenu")]
    [InlineData("--autoplay", null)]
    [InlineData("--set", "WavePoints=2")]
    public void A_replay_refuses_options_that_would_make_another_run(string option, string? value)
    {
        // An option without a value is passed alone, so that no null ends up among the arguments.
        string[] args = value == null ? ["--headless", "--replay", _wave.Recording, option] : ["--headless", "--replay", _wave.Recording, option, value];

        (int code, _, string error) = Run(args);

        Assert.Equal(2, code);
        Assert.StartsWith($"ridgeline: --replay plays the recording's own run; leave out {option}.", error);
    }
}
