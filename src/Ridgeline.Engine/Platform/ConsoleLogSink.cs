namespace Ridgeline.Engine;

/// <summary>Writes lines to standard error, so standard output stays free for reports.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string line) => Console.Error.WriteLine(line);
}
