namespace Ridgeline.Engine;

/// <summary>
/// Writing and recovering the game's small data files so that nothing is lost: a write goes to a
/// temporary file that is flushed to disk and then renamed over the old one, so a crash leaves
/// either the old or the new file whole; a file that cannot be read is moved aside, never deleted.
/// </summary>
public static class SafeFile
{
    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/> atomically, creating its folder.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot;
    /// the old file is then unchanged and no temporary file is left behind.
    /// </summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        string full = Path.GetFullPath(path);
        string temporary = TemporaryFor(full);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Moves an unreadable file to "<paramref name="path"/>.damaged-(UTC time)" and returns that path,
    /// or null with <paramref name="error"/> saying why it could not be moved.
    /// </summary>
    public static string? MoveAside(string path, out string error)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            error = "";
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
        }
    }

    /// <summary>
    /// The temporary file a write of <paramref name="fullPath"/> goes through: one per process, so two
    /// games saving the same file at once never write into each other's temporary file.
    /// </summary>
    internal static string TemporaryFor(string fullPath) => $"{fullPath}.{Environment.ProcessId}.tmp";

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the real file is untouched.
        }
    }
}
