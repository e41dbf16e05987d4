namespace Ridgeline.Engine;

/// <summary>Writes lines to standard error (or another writer), so standard output stays free for reports.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _writer;

    /// <summary>Writes to <paramref name="writer"/>, or to the console's standard error when null.</summary>
    public ConsoleLogSink(TextWriter? writer = null) => _writer = writer;

    /// <summary>Writes the line to its writer, standard error by default.</summary>
    public void Write(LogLevel level, string line) => (_writer ?? Console.Error).WriteLine(line);
}
