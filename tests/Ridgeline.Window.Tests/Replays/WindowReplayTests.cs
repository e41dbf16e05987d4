/*
 * Plays a short seeded game through the program's own command line, then replays its recording
 * once in the window and once headless. Run is the shared step: it starts the program in this
 * process, insists on a clean exit and parses the JSON report written to the temporary folder. The
 * three reports are compared section by section, and the test also checks how many recordings are
 * kept and that replaying leaves the preferences alone.
 */
using System.Text.Json.Nodes;
using Ridgeline.Engine;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Replays;

/// <summary>A game in the window is kept in replays/ with its real frame steps, and plays back to the same report in the window and headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowReplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-window-replay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Only these report sections have to match; a difference anywhere else in the report does not
    /// fail the test.
    /// </summary>
    private static readonly string[] Reproduced = ["frames", "gameTime", "settings", "events", "combat", "gameStatus", "rig"];

    private JsonObject Run(string report, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Program.Run([.. args, "--report", Path.Combine(_folder, report)], output, error);
        Assert.True(code == 0, $"exit {code}: {error}");
        // Exit code 0 is not enough: anything written to the error output, even a warning, fails
        // the run.
        Assert.Equal("", error.ToString());
        return JsonNode.Parse(File.ReadAllText(Path.Combine(_folder, report)))!.AsObject();
    }

    [Fact]
    public void A_game_in_the_window_is_kept_with_the_newest_twenty_and_replays_to_its_own_report()
    {
        WindowRun.RequireDisplay();
        string replays = Path.Combine(DataFolders.UserData(), "replays");
        Directory.CreateDirectory(replays);
        // With the game about to be played there are at least 26 recordings, so some must go to
        // leave twenty. Names run from 20000100-000000-000 to 20000102-000040-000 and sort by age.
        for (int i = 0; i < 25; i++) File.WriteAllText(Path.Combine(replays, $"2000010{i / 10}-0000{i % 10}0-000{RecordingFormat.Extension}"), "old");
        string prefs = Path.Combine(_folder, "prefs.json");

        JsonObject played = Run("played.json", "--scene", "S2_WaveMode", "--set", "WavePoints=1", "--set", "levelNumber=1", "--autoplay", "--seed", "4",
            "--seconds", "3", "--prefs", prefs, "--mute");

        string[] kept = Directory.GetFiles(replays).OrderBy(f => f, StringComparer.Ordinal).ToArray();
        Assert.Equal(20, kept.Length);
        // Ordinal order puts the latest name last; the next check makes sure it is not one of the
        // planted files, whose text is only "old".
        string recording = kept[^1];
        Assert.False(Path.GetFileName(recording).StartsWith("2000", StringComparison.Ordinal));
        // Taken after the game and before the replays, so that the last comparison covers the
        // replays alone.
        byte[] prefsAfterPlay = File.ReadAllBytes(prefs);
        JsonObject inWindow = Run("window.json", "--replay", recording, "--prefs", prefs, "--mute");
        JsonObject headless = Run("headless.json", "--headless", "--replay", recording, "--prefs", prefs);

        foreach (string section in Reproduced)
        {
            Assert.True(JsonNode.DeepEquals(played[section], inWindow[section]), $"in the window, {section} differs: {inWindow[section]?.ToJsonString()}");
            Assert.True(JsonNode.DeepEquals(played[section], headless[section]), $"headless, {section} differs: {headless[section]?.ToJsonString()}");
        }
        Assert.Equal(prefsAfterPlay, File.ReadAllBytes(prefs));
        Assert.Equal(20, Directory.GetFiles(replays).Length);
    }
}
