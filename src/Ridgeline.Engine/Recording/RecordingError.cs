namespace Ridgeline.Engine;

/// <summary>A recording that cannot be played at all: not one, or of another format version. The message is one line.</summary>
public sealed class RecordingError : Exception
{
    public RecordingError(string message) : base(message) { }
}
