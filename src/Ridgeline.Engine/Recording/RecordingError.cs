namespace Ridgeline.Engine;

/// <summary>A recording that cannot be played at all: not one, or of another format version. The message is one line.</summary>
public sealed class RecordingError : Exception
{
    /// <summary>A recording that cannot be read or played, for the reason <paramref name="message"/>.</summary>
    public RecordingError(string message) : base(message) { }
}
