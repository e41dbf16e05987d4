namespace Ridgeline.Engine;

/// <summary>One notable thing that happened in a run, for reports and <c>--until</c>.</summary>
public readonly record struct RunEvent(int Frame, float GameTime, string Name);

/// <summary>The notable events of a run ("scene:S1_MainMenu", "wave-complete", ...), in order.</summary>
public sealed class RunEvents
{
    private readonly Runtime _runtime;
    // Sized for a run's events, so raising one in play grows nothing.
    private readonly List<RunEvent> _events = new(64);

    internal RunEvents(Runtime runtime) => _runtime = runtime;

    /// <summary>Every event raised so far, in order.</summary>
    public IReadOnlyList<RunEvent> All => _events;

    /// <summary>Raised after an event is recorded.</summary>
    public event Action<RunEvent>? Raised;

    /// <summary>Records the event <paramref name="name"/> at the current frame.</summary>
    public void Raise(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var e = new RunEvent(_runtime.Time.FrameCount, _runtime.Time.GameTime, name);
        _events.Add(e);
        _runtime.Log.Debug($"event {name} at frame {e.Frame}");
        Raised?.Invoke(e);
    }

    /// <summary>Whether an event called <paramref name="name"/> has been raised.</summary>
    public bool Happened(string name) => _events.Exists(e => e.Name == name);
}
