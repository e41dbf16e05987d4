namespace Ridgeline.Engine;

/// <summary>
/// Plays a <see cref="Recording"/> into a world: each frame runs with its recorded real step and
/// input, and where the recording holds the state of a new second the world's state is checked
/// against it. The first difference stops the replay with <see cref="Divergence"/>.
/// </summary>
public sealed class ReplayHost : IInputSource
{
    private readonly Runtime _runtime;
    private readonly StateFields _fields = new();

    /// <summary>A host that plays <paramref name="recording"/> back into <paramref name="runtime"/>, frame by frame, with each frame's recorded step and input.</summary>
    public ReplayHost(Runtime runtime, Recording recording)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Recording = recording ?? throw new ArgumentNullException(nameof(recording));
        runtime.Input.Source = this;
    }

    /// <summary>The recording being played back.</summary>
    public Recording Recording { get; }

    /// <summary>Frames played so far.</summary>
    public int Position { get; private set; }

    /// <summary>Real seconds of the recording played so far.</summary>
    public double PlayedSeconds { get; private set; }

    /// <summary>One line naming the second and the first field where the world left the recording; null while it agrees.</summary>
    public string? Divergence { get; private set; }

    /// <summary>True once every frame has played or the world left the recording.</summary>
    public bool Finished => Position >= Recording.Frames.Count || Divergence != null;

    /// <summary>The real step of the next frame; 0 when finished.</summary>
    public float NextStep => Finished ? 0f : Recording.Frames[Position].Step;

    /// <summary>Runs the next recorded frame; false when there was none to run.</summary>
    public bool StepFrame()
    {
        if (Finished) return false;
        _runtime.Frame(Recording.Frames[Position].Step);
        return true;
    }

    /// <summary>Runs frames until the recording ends, the world leaves it or quits.</summary>
    public void PlayToEnd()
    {
        while (!_runtime.Application.QuitRequested && StepFrame()) { }
    }

    void IInputSource.Poll(InputState state)
    {
        RecordedFrame frame = Recording.Frames[Position];
        if (frame.Check is RecordedCheck check)
        {
            _fields.Fill(_runtime);
            Divergence = check.Difference(_fields);
        }
        frame.CopyTo(state);
        PlayedSeconds += frame.Step;
        Position++;
    }
}
