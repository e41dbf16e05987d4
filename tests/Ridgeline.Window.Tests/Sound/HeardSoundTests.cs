/*
 * Listens to what the game sends to the sound device and judges it by loudness. The PulseServer
 * fixture is built before the tests, so the window's audio goes to its null sink, and each test
 * starts a SinkRecording before it runs the game. One test fires the rifle at a known sample
 * position and compares the sound before and after it; the other runs the title scene from the
 * command line and measures its end.
 */
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Ridgeline.Game;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Sound;

/// <summary>The game's sound as it reaches a sound device: recorded from a null sink while the game plays in a window.</summary>
[Collection(WindowCollection.Name)]
public sealed class HeardSoundTests(PulseServer pulse) : IClassFixture<PulseServer>
{
    /// <summary>About -40 dBFS: quiet, but well above anything a silent device lets through.</summary>
    private const double Heard = 0.01;

    /// <summary>About -60 dBFS.</summary>
    private const double Silent = 0.001;

    /// <summary>
    /// Loudness is taken over 50 ms pieces, 2400 samples at 48000 per second, so a short shot is
    /// not averaged away in a longer silence.
    /// </summary>
    private const double StretchSeconds = 0.05;

    [Fact]
    public void The_rifle_is_heard_when_it_fires_on_the_quiet_range()
    {
        WindowRun.RequireDisplay();
        var logs = new CaptureLogSink();
        var runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList(), Headless = false, Log = new Log(LogLevel.Warning, logs) });
        GameContent.Install(runtime);
        runtime.Scenes.LoadImmediately(SceneNames.Range);
        SniperScript rifle = runtime.Find("SniperRifle")!.GetComponent<SniperScript>()!;
        using SinkRecording recording = pulse.Record();
        int stretch = recording.SamplesIn(StretchSeconds);
        // -1 means not fired yet, which keeps the stop condition from counting samples too early.
        int shotAt = -1;
        const int FireFrame = 90, FrameLimit = 600;

        // The rifle is fired the way its fire control does, a second and a half into the scene.
        var host = new WindowHost(new WindowOptions
        {
            BeforeFrame = () =>
            {
                if (runtime.Time.FrameCount != FireFrame) return;
                // The position is read before Fire, so the shot's sound falls after the mark.
                shotAt = recording.Count;
                rifle.Fire();
            },
        });
        // The run goes on until 1.5 s of sound has been recorded after the shot, because the
        // samples arrive in real time and not per frame. The frame limit ends it if they never
        // come.
        int code = host.Run(runtime, () => (shotAt >= 0 && recording.Count >= shotAt + recording.SamplesIn(1.5)) || runtime.Time.FrameCount >= FrameLimit);

        Assert.Equal(0, code);
        Assert.DoesNotContain(logs.Lines, l => l.Level >= LogLevel.Warning);
        // Also fails when the hook never fired, before shotAt = -1 could be used as a position
        // below.
        Assert.Equal(1, rifle.shotsFired);
        double before = recording.LoudestRms(shotAt - recording.SamplesIn(1), shotAt, stretch);
        double after = recording.LoudestRms(shotAt, shotAt + recording.SamplesIn(1.5), stretch);
        Assert.True(before < Silent, $"The range before the shot: loudest RMS {before:0.0000}.");
        Assert.True(after > Heard, $"The shot: loudest RMS {after:0.0000} (before it {before:0.0000}).");
    }

    [Fact]
    public void The_title_music_is_heard_from_the_command_line_with_sound_on()
    {
        WindowRun.RequireDisplay();
        string folder = Directory.CreateTempSubdirectory("ridgeline-sound-").FullName;
        try
        {
            using SinkRecording recording = pulse.Record();
            var error = new StringWriter();
            int code = Program.Run(new[] { "--scene", SceneNames.Title, "--seconds", "3", "--prefs", Path.Combine(folder, "p.json") }, new StringWriter(), error);
            int end = recording.Count;

            Assert.True(code == 0, $"exit {code}: {error}");
            Assert.DoesNotContain("warning:", error.ToString());
            // Measured back from the end, so silence while the scene starts up does not count.
            double music = recording.LoudestRms(end - recording.SamplesIn(1.5), end, recording.SamplesIn(StretchSeconds));
            Assert.True(music > Heard, $"The title's last 1.5 s: loudest RMS {music:0.0000}.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
