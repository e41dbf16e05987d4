namespace Ridgeline.Engine;

/// <summary>Keeps every line in memory, for tests and for the run report.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> _lines = new();

    /// <summary>All lines written so far, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Lines => _lines;

    /// <summary>True when some line at <paramref name="level"/> contains <paramref name="text"/>.</summary>
    public bool Contains(LogLevel level, string text) => _lines.Exists(l => l.Level == level && l.Line.Contains(text, StringComparison.Ordinal));

    /// <summary>Number of lines written at exactly <paramref name="level"/>.</summary>
    public int Count(LogLevel level) => _lines.Count(l => l.Level == level);

    /// <summary>Keeps the line with its level.</summary>
    public void Write(LogLevel level, string line) => _lines.Add((level, line));
}
