/*
 * Runs the whole program in-process with awkward command lines and reads its exit code and both
 * output streams. A shared helper fills in the temporary folder, supplies a private settings file
 * and limits the run to one frame. Most cases expect a refusal that leaves no trace on disk; the
 * rest expect a short run whose settings file or JSON report is then inspected. The last test
 * holds the settings file open itself to play the part of the first game.
 */
using System.Diagnostics;
using System.Text.Json;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Robustness;

/// <summary>
/// Command lines that cannot be honoured are refused before the run, with one line naming the
/// option, the usage, exit 2 and no stack trace; and two games on one settings file.
/// </summary>
public sealed class HostileCommandLineTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-hostile-cli-").FullName;

    public HostileCommandLineTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "a-folder"));
        File.WriteAllText(Path.Combine(_folder, "notes.txt"), "shopping: eggs, milk\n");
        // A named pipe needs the mkfifo command, so it exists only off Windows. Waiting for the
        // exit makes sure the pipe is there before a test names it.
        if (!OperatingSystem.IsWindows()) Process.Start("mkfifo", Path.Combine(_folder, "pipe.json")).WaitForExit();
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Prefs => Path.Combine(_folder, "p.json");

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        // The test data is static and cannot know this instance's folder, so it writes {dir} and
        // the path is put in here.
        string[] expanded = args.Select(a => a.Replace("{dir}", _folder, StringComparison.Ordinal)).ToArray();
        // A case that names its own settings file keeps it; any other gets one in the temporary
        // folder, so a run does not touch the settings of whoever runs the tests.
        if (!expanded.Contains("--prefs")) expanded = [.. expanded, "--prefs", Prefs];
        var output = new StringWriter();
        var error = new StringWriter();
        // Should a command line be accepted by mistake, the run still ends after one frame and the
        // test fails instead of hanging.
        int code = Program.Run([.. expanded, "--frames", "1"], output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Each row pairs arguments with text that must stand in the first error line. Several sit just
    /// past a limit: 1e39 is finite as a double but beyond the range of a float, and the long name
    /// is one character over MaxTextLength. A folder given for a screenshot is refused by its name,
    /// which does not end in .png.
    /// </summary>
    public static TheoryData<string[], string> Refused => new()
    {
        { ["--headless", "--report", "{dir}/a-folder"], "--report {dir}/a-folder is a folder" },
        { ["--headless", "--report", "{dir}/missing/report.json"], "the folder {dir}/missing does not exist" },
        { ["--headless", "--report", "/proc/self/status"], "--report /proc/self/status is in a kernel file system" },
        { ["--headless", "--log-file", "{dir}/a-folder"], "--log-file {dir}/a-folder is a folder" },
        { ["--headless", "--log-file", "{dir}/missing/log.txt"], "does not exist" },
        { ["--screenshot", "{dir}/x.bmp"], "end the name in .png" },
        { ["--screenshot", "{dir}/a-folder"], "end the name in .png" },
        { ["--screenshot", "{dir}/missing/x.png"], "does not exist" },
        { ["--headless", "--width", "100000"], "--width 100000: the window is 800 to 7680" },
        { ["--width", "100000"], "--width 100000: the window is 800 to 7680" },
        { ["--headless", "--width", "1"], "--width 1:" },
        { ["--headless", "--height", "5000"], "--height 5000: the window is 600 to 4320" },
        { ["--headless", "--set", "Coin=99999999999999"], "an integer must lie between" },
        { ["--headless", "--set", "Coin=0x10"], "write the number in decimal" },
        { ["--headless", "--set", "Volume=NaN"], "a number must be finite" },
        { ["--headless", "--set", "Volume=-Infinity"], "a number must be finite" },
        { ["--headless", "--set", "Volume=1e39"], "a number must be finite" },
        { ["--headless", "--set", "Name=" + new string('x', StoredLimits.MaxTextLength + 1)], "text longer than 4096" },
        { ["--headless", "--until", "scene:Nope"], "--until scene:Nope: no scene \"Nope\"" },
        { ["--headless", "--prefs", "{dir}/a-folder"], "--prefs {dir}/a-folder is a folder" },
        { ["--headless", "--prefs", "{dir}/pipe.json"], "--prefs {dir}/pipe.json is a named pipe" },
        { ["--headless", "--prefs", "/dev/null"], "--prefs /dev/null is a character device" },
        { ["--headless", "--prefs", "{dir}/notes.txt"], "is not one of the game's files" },
        { ["--headless", "--leaderboard", "{dir}/a-folder"], "--leaderboard {dir}/a-folder is a folder" },
        { ["--headless", "--leaderboard", "{dir}/notes.txt"], "is not one of the game's files" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_command_line_that_cannot_be_honoured_is_refused_before_the_run(string[] args, string said)
    {
        // The rows use /proc, /dev/null and a named pipe, none of which Windows has.
        if (OperatingSystem.IsWindows()) return;
        (int code, string output, string err) = Run(args);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        string first = err.Split('\n')[0];
        Assert.Contains(said.Replace("{dir}", _folder, StringComparison.Ordinal), first);
        Assert.StartsWith("ridgeline: ", first);
        Assert.Contains("Usage: Ridgeline", err);
        // Each frame of a .NET stack trace starts with this indent and word, so its absence shows
        // that no exception text was printed.
        Assert.DoesNotContain("   at ", err);
        Assert.False(File.Exists(Prefs), "the run started and saved before the refusal");
        // The notes file is passed as settings and as leaderboard in two rows. A foreign file must
        // be refused without being overwritten.
        Assert.Equal("shopping: eggs, milk\n", File.ReadAllText(Path.Combine(_folder, "notes.txt")));
        Assert.Equal("is a character device", FileKind.Refusal("/dev/null"));
    }

    [Fact]
    public void Numbers_with_an_exponent_are_stored_as_numbers()
    {
        // These forms pass where 0x10 and 1e39 are refused: an exponent within float range, and a
        // fraction without a leading zero.
        Assert.Equal(0, Run("--headless", "--set", "Volume=1e5", "--set", "Sensitivity=.5").Code);
        using StoredSettings stored = StoredSettings.Open(Prefs, new Log(LogLevel.Off));
        Assert.Equal(100000f, stored.GetFloat("Volume"));
        Assert.Equal(0.5f, stored.GetFloat("Sensitivity"));
    }

    [Fact]
    public void The_bench_figures_go_to_standard_error_when_the_report_holds_standard_output()
    {
        (int code, string output, string err) = Run("--headless", "--bench", "--report", "-");
        Assert.Equal(0, code);
        using JsonDocument report = JsonDocument.Parse(output);
        Assert.True(report.RootElement.GetProperty("saving").GetBoolean());
        Assert.NotEqual("", err.Trim());
    }

    [Fact]
    public void A_second_game_on_one_settings_file_runs_without_saving_and_refuses_set_values()
    {
        // The block keeps the first game's hold on the file while both runs below try to use it.
        // Closing it earlier would let them save.
        using (StoredSettings first = StoredSettings.Open(Prefs, new Log(LogLevel.Off)))
        {
            first.SetInt("Coin", 40);
            Assert.True(first.Save());

            (int code, string output, string err) = Run("--headless", "--report", "-");
            Assert.Equal(0, code);
            using JsonDocument report = JsonDocument.Parse(output);
            Assert.False(report.RootElement.GetProperty("saving").GetBoolean());
            // The second game cannot write, but it still reads what the first one saved.
            Assert.Equal(40, report.RootElement.GetProperty("settings").GetProperty("Coin").GetProperty("value").GetInt32());
            Assert.Contains("another game is using it", Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));

            (int refused, _, string why) = Run("--headless", "--set", "Coin=99");
            // Without --set the locked file only costs a warning. With it the run is refused,
            // because the player asked for a value that could not be kept.
            Assert.Equal(2, refused);
            Assert.Contains("--set: the values cannot be stored", why);
        }
        using StoredSettings back = StoredSettings.Open(Prefs, new Log(LogLevel.Off));
        Assert.Equal(40, back.GetInt("Coin"));
    }
}
