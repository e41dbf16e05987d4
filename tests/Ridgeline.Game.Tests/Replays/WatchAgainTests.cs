using System.Diagnostics;
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;
using Ridgeline.Running;

namespace Ridgeline.Game.Tests.Replays;

/// <summary>WATCH AGAIN on a won wave: the recording so far is on disk and a replay is asked for from the scene's start, with the final kill marked.</summary>
public sealed class WatchAgainTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-watch-again-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void WATCH_AGAIN_on_a_won_wave_asks_for_the_recording_from_the_scene_start_with_the_final_kill_marked()
    {
        var world = new BotWorld("S2_WaveMode", s =>
        {
            s.SetInt(DataList.WAVE_POINTS, 1);
            s.SetInt(DataList.LEVEL_NUMBER, 1);
        });
        string path = Path.Combine(_folder, "game" + RecordingFormat.Extension);
        using RecordingWriter writer = RecordingWriter.Create(path, new RecordingHeader());
        world.Runtime.Input.Source = new RecordingInput(world.Runtime, world.Host.Input, writer);
        var asked = new List<ProcessStartInfo>();
        var launcher = new WatchAgainLauncher(world.Runtime, writer, ["--mute"], start =>
        {
            asked.Add(start);
            return null;
        });
        var shotFrames = new List<int>();
        int shots = 0;
        bool won = world.PlayUntil(() =>
        {
            launcher.Observe();
            if (CombatStats.Shots > shots) shotFrames.Add(world.Runtime.Time.FrameCount);
            shots = CombatStats.Shots;
            return GameStatus.GetCanvasPanel(ScreenList.WAVE_COMPLETE) is { ActiveSelf: true };
        }, 120f);
        Assert.True(won);
        float scale = world.Runtime.Time.Scale;

        Button watch = GameStatus.GetCanvasPanel(ScreenList.WAVE_COMPLETE)!.FindChild(WatchAgain.Control)!.GetComponent<Button>()!;
        // The bot's finger comes off first, so the press is a touch of its own.
        world.Host.Input.Lift(0);
        world.Host.Step();
        world.Host.Input.Tap(watch.RectTransform.ScreenRect.Center);
        world.Host.Step(2);

        ProcessStartInfo replay = Assert.Single(asked);
        List<string> args = replay.ArgumentList.ToList();
        Assert.Equal(path, args[args.IndexOf("--replay") + 1]);
        Assert.Equal("0", args[args.IndexOf("--replay-from") + 1]);
        Assert.Equal((shotFrames[^1] - 30).ToString(System.Globalization.CultureInfo.InvariantCulture), args[args.IndexOf("--replay-kill") + 1]);
        Assert.Equal("--mute", args[^1]);
        Assert.True(world.Runtime.Events.Happened(WatchAgain.Event));
        Assert.Equal(scale, world.Runtime.Time.Scale);
        Assert.Contains(ScreenList.WAVE_COMPLETE, GameStatusReport.ShownPanels());
        // What was played up to the press is in the file already, for the replay to read.
        Assert.InRange(Engine.Recording.Load(path).Frames.Count, world.Runtime.Time.FrameCount - 2, world.Runtime.Time.FrameCount);
    }
}
