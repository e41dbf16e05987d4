namespace Ridgeline.Engine;

/// <summary>Appends lines to a text file, flushed line by line so a crash keeps the last words.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    /// <summary>A sink that appends to the file at <paramref name="path"/>, made if absent.</summary>
    public FileLogSink(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        _writer = new StreamWriter(path, append: true) { AutoFlush = true };
    }

    /// <summary>Appends the line to the file.</summary>
    public void Write(LogLevel level, string line) => _writer.WriteLine(line);

    /// <summary>Flushes and closes the file.</summary>
    public void Dispose() => _writer.Dispose();
}
