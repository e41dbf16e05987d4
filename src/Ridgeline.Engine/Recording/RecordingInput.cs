namespace Ridgeline.Engine;

/// <summary>
/// An input source that passes on what <paramref name="inner"/> reports and writes it, with the
/// frame's real step, to a recording. Works under any host, since the world asks for input once a frame.
/// </summary>
public sealed class RecordingInput(Runtime runtime, IInputSource? inner, RecordingWriter writer) : IInputSource
{
    /// <summary>Where the frames are written.</summary>
    public RecordingWriter Writer { get; } = writer ?? throw new ArgumentNullException(nameof(writer));

    /// <summary>Polls the inner source into <paramref name="state"/> and records what it reported.</summary>
    public void Poll(InputState state)
    {
        if (inner != null) inner.Poll(state);
        else
        {
            state.Fingers.Clear();
            state.HeldKeys.Clear();
            state.Gamepad.Clear();
        }
        Writer.Write(runtime, state, runtime.Time.UnscaledDelta);
    }
}
