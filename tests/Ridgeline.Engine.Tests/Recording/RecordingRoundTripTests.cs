/*
 * Records a TestWorld's input to a file through RecordingInput and RecordingWriter, loads that
 * file and drives a second TestWorld from it with ReplayHost. The recording source has to be in
 * place before the first frame, and the writer finished and disposed before the file is read.
 * Besides a full round trip, the tests cover a replay whose checksums differ, a file that was cut
 * short, and the set of properties on InputState that a recording has to carry.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Recording;

/// <summary>What a world sees of its input, recorded and played back: every phase, key edge, wheel turn, pointer, screen size and step.</summary>
public sealed class RecordingRoundTripTests : IDisposable
{
    /// <summary>
    /// Uneven on purpose: the frame number modulo five picks the step, so a replay that assumed a
    /// fixed step or rounded it would differ in UnscaledDelta and in the summed RealTime.
    /// </summary>
    private static readonly float[] Steps = [1f / 60f, 0.013f, 0.1f, 1f / 144f, 0.0333f];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets its own folder and
    /// they can all use the file name "run" without clashing.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-recording-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // One line per frame of everything a behaviour can read of its input and clock.
    private static string Seen(Runtime runtime)
    {
        Input input = runtime.Input;
        var line = new StringBuilder();
        // R prints a float with enough digits to read back the same value, so even a last-bit
        // change in the step or wheel makes the compared lines differ.
        line.Append(CultureInfo.InvariantCulture, $"{runtime.Time.UnscaledDelta:R} {input.ScreenWidth}x{input.ScreenHeight} p{input.PointerPosition} w{input.Wheel:R}");
        foreach (Touch touch in input.Touches) line.Append(CultureInfo.InvariantCulture, $" t{touch.FingerId}:{touch.Phase}@{touch.Position}d{touch.DeltaPosition}");
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (input.GetKeyDown(key)) line.Append(CultureInfo.InvariantCulture, $" down:{key}");
            if (input.GetKeyUp(key)) line.Append(CultureInfo.InvariantCulture, $" up:{key}");
        }
        for (int button = 0; button < 3; button++)
            if (input.GetMouseButtonDown(button)) line.Append(CultureInfo.InvariantCulture, $" click:{button}");
        line.Append(CultureInfo.InvariantCulture, $" pad:{input.GamepadConnected} {input.LastDevice}");
        foreach (GamepadButton button in Enum.GetValues<GamepadButton>())
            if (input.GetGamepadButtonDown(button)) line.Append(CultureInfo.InvariantCulture, $" {button}");
        foreach (GamepadAxis axis in Enum.GetValues<GamepadAxis>()) line.Append(CultureInfo.InvariantCulture, $" {input.GetGamepadAxis(axis):R}");
        return line.ToString();
    }

    private static void Script(ScriptedInput input, int frame)
    {
        // Frames without a case leave the input alone, so held state has to survive between them:
        // finger 0 stays down from frame 1 until it lifts in frame 5, and LeftShift from frame 2
        // until frame 7.
        switch (frame)
        {
            case 1: input.TouchAt(0, new Vector2(100.25f, 200.5f)); break;
            case 2: input.TouchAt(0, new Vector2(101.1f, 199.9f)); input.Hold(Key.LeftShift); break;
            case 4: input.TouchAt(1, new Vector2(900f, 80f)); input.Scroll(-1.5f); break;
            case 5: input.Lift(0); input.Press(Key.Space); input.Click(1); break;
            case 7: input.Release(Key.LeftShift); input.Tap(new Vector2(640f, 360f)); break;
            case 9: input.ScreenWidth = 1920; input.ScreenHeight = 1080; input.Lift(1); break;
            case 11: input.GamepadConnected = true; input.SetAxis(GamepadAxis.RightX, 0.731f); input.HoldButton(GamepadButton.LeftShoulder); break;
            case 12: input.PressButton(GamepadButton.A); input.SetAxis(GamepadAxis.RightTrigger, 1f); input.ReleaseButton(GamepadButton.LeftShoulder); break;
            case 14: input.SetAxis(GamepadAxis.RightX, 0f); input.PressButton(GamepadButton.DPadLeft); break;
        }
    }

    [Fact]
    public void A_replay_sees_every_frame_as_the_recorded_run_saw_it()
    {
        string path = Path.Combine(_folder, "run" + RecordingFormat.Extension);
        var recorded = new List<string>();
        var world = new TestWorld();
        // The recorded world itself runs on TestWorld's default seed of 1; the 7 and the date are
        // there to be read back from the loaded header.
        using (RecordingWriter writer = RecordingWriter.Create(path, new RecordingHeader { Seed = 7, SceneName = "none", Today = "2030-01-02" }))
        {
            world.Runtime.Input.Source = new RecordingInput(world.Runtime, world.Input, writer);
            for (int frame = 0; frame < 140; frame++)
            {
                // The script acts before the frame runs and Seen reads after it, so each line
                // holds what that frame made of its input. The replay loop reads at the same
                // point, after StepFrame.
                Script(world.Input, frame);
                world.Runtime.Frame(Steps[frame % Steps.Length]);
                recorded.Add(Seen(world.Runtime));
            }
            writer.Finish();
        }

        Engine.Recording recording = Engine.Recording.Load(path);
        var replay = new TestWorld();
        var host = new ReplayHost(replay.Runtime, recording);
        var played = new List<string>();
        while (host.StepFrame()) played.Add(Seen(replay.Runtime));

        Assert.False(recording.Truncated);
        Assert.Equal(7, recording.Header.Seed);
        Assert.Equal("2030-01-02", recording.Header.Today);
        Assert.Equal(recorded, played);
        // Compared without a tolerance: the clock adds up 140 uneven steps, so one step restored
        // inexactly could show here.
        Assert.Equal(world.Runtime.Time.RealTime, replay.Runtime.Time.RealTime);
    }

    // A field added to the input state that a recording does not carry would make every replay of a game that used it depart.
    [Fact]
    public void A_recording_carries_every_field_of_the_input_state()
    {
        // Kept in ordinal order because the property names are sorted that way and Assert.Equal
        // compares position by position. A new InputState property belongs in this list only once
        // the recording carries it.
        string[] recorded = ["Fingers", "Gamepad", "HeldKeys", "MouseButtons", "Pointer", "ScreenHeight", "ScreenWidth", "Wheel"];

        string[] fields = typeof(InputState).GetProperties().Select(p => p.Name).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(recorded, fields);
    }

    [Fact]
    public void A_world_that_leaves_its_recording_is_stopped_at_the_second_and_field_that_differ()
    {
        string path = Path.Combine(_folder, "run" + RecordingFormat.Extension);
        var world = new TestWorld();
        // The name given here is the one the divergence message reports, so both worlds must add
        // their value under "frame" to be compared.
        world.Runtime.ChecksumParts.Add(fields => fields.Add("frame", world.Runtime.Time.FrameCount));
        using (RecordingWriter writer = RecordingWriter.Create(path, new RecordingHeader()))
        {
            world.Runtime.Input.Source = new RecordingInput(world.Runtime, world.Input, writer);
            world.Step(200);
            writer.Finish();
        }
        var replay = new TestWorld();
        // Off by one from the second second on, as a world whose logic changed would be.
        replay.Runtime.ChecksumParts.Add(fields => fields.Add("frame", replay.Runtime.Time.FrameCount + (replay.Runtime.Time.RealTime > 1.5f ? 1 : 0)));
        var host = new ReplayHost(replay.Runtime, Engine.Recording.Load(path));

        host.PlayToEnd();

        // The shift begins after 1.5 seconds, so the check at second 1 still agrees and second 2
        // is the first to differ: the recording holds 121, the replay gives 121 + 1 = 122.
        // Playback stops there, at position 121 of 200 frames.
        Assert.Equal("the replay departs from the recording at second 2: frame is 122, but 121 in the recording.", host.Divergence);
        Assert.Equal(121, host.Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(40)]
    public void A_file_cut_off_anywhere_after_its_header_plays_the_whole_frames_it_holds(int cutFromEnd)
    {
        string path = Path.Combine(_folder, "run" + RecordingFormat.Extension);
        var world = new TestWorld();
        using (RecordingWriter writer = RecordingWriter.Create(path, new RecordingHeader()))
        {
            world.Runtime.Input.Source = new RecordingInput(world.Runtime, world.Input, writer);
            // The finger is never lifted, so the touch is held through all 100 frames.
            world.Input.TouchAt(0, new Vector2(1f, 2f));
            world.Step(100);
            writer.Finish();
        }
        string whole = File.ReadAllText(path);
        // The end mark goes with any cut, and the last line may be left half written.
        string cut = whole[..(whole.LastIndexOf("end", StringComparison.Ordinal) - cutFromEnd)];
        File.WriteAllText(path, cut);

        Engine.Recording recording = Engine.Recording.Load(path);

        Assert.True(recording.Truncated);
        // Dropping the last piece of the split leaves only lines that ended in a newline: the
        // piece is empty when the cut falls just after one, and a half-written line otherwise.
        int wholeFrameLines = cut.Split('\n')[..^1].Count(l => l.StartsWith("f ", StringComparison.Ordinal));
        Assert.Equal(wholeFrameLines, recording.Frames.Count);
        // Guards against both counts being wrong alike: of 100 recorded frames, losing up to 40
        // characters before the end mark may cost three at most.
        Assert.InRange(recording.Frames.Count, 97, 100);
    }
}
