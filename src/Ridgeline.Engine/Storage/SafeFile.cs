using System.Globalization;

namespace Ridgeline.Engine;

/// <summary>
/// Writing and recovering the game's small data files so that nothing is lost: a write goes to a
/// temporary file that is flushed to disk and then renamed over the old one, so a crash leaves
/// either the old or the new file whole; a file that cannot be read is moved aside, never deleted.
/// </summary>
public static class SafeFile
{
    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/> atomically, creating its folder;
    /// a file that was there keeps its permissions. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when it cannot; the old file is then unchanged and no
    /// temporary file is left behind.
    /// </summary>
    public static void WriteAtomically(string path, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(bytes);
        string full = Path.GetFullPath(path);
        string temporary = TemporaryFor(full);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        UnixFileMode? mode = !OperatingSystem.IsWindows() && File.Exists(full) ? File.GetUnixFileMode(full) : null;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                if (mode is UnixFileMode kept && !OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, kept);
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
    public static string? MoveAside(string path, out string error) => Aside(path, copy: false, out error);

    /// <summary>Like <see cref="MoveAside"/>, but copies: the file stays where it is.</summary>
    public static string? CopyAside(string path, out string error) => Aside(path, copy: true, out error);

    /// <summary>
    /// Removes the temporary files that writes of <paramref name="fullPath"/> left behind when their
    /// process died. Only call it while holding the file's lock: no live writer is then between its
    /// temporary file and the rename. Returns how many were removed.
    /// </summary>
    public static int RemoveStaleTemporaries(string fullPath)
    {
        string folder = Path.GetDirectoryName(fullPath)!;
        string name = Path.GetFileName(fullPath);
        if (!Directory.Exists(folder)) return 0;
        int removed = 0;
        foreach (string candidate in Directory.EnumerateFiles(folder, name + ".*.tmp"))
        {
            string middle = Path.GetFileName(candidate)[(name.Length + 1)..^4];
            if (middle.Length == 0 || !middle.All(char.IsAsciiDigit) || FileKind.Refusal(candidate) != null) continue;
            if (TryDelete(candidate)) removed++;
        }
        return removed;
    }

    /// <summary>
    /// The temporary file a write of <paramref name="fullPath"/> goes through: one per process, so two
    /// games saving the same file at once never write into each other's temporary file.
    /// </summary>
    internal static string TemporaryFor(string fullPath) => $"{fullPath}.{Environment.ProcessId}.tmp";

    private static string? Aside(string path, bool copy, out string error)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            if (copy) File.Copy(path, aside);
            else File.Move(path, aside);
            error = "";
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the real file is untouched.
            return false;
        }
    }
}
