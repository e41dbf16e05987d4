namespace Ridgeline.Engine;

/// <summary>Where log lines end up: the console, a file, a capture in tests.</summary>
public interface ILogSink
{
    /// <summary>Writes one finished line. Called on the game thread.</summary>
    void Write(LogLevel level, string line);
}
