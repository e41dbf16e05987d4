namespace Ridgeline.Engine;

/// <summary>
/// One of the game's own data files (the stored settings, the leaderboard), guarded against the
/// world around it: only a regular file, or a symbolic link to one, is ever read or replaced; a
/// read-only file is read and left alone; a lock beside the file keeps two games from overwriting
/// each other; nothing larger than <see cref="MaxBytes"/> is read or written; and no failure throws:
/// each is one log line, and the previous file stays whole.
/// </summary>
public sealed class DataFile : IDisposable
{
    /// <summary>The largest file read or written, in bytes.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly byte[] ByteOrderMark = { 0xEF, 0xBB, 0xBF };
    private readonly Log _log;
    private FileStream? _lock;

    private DataFile(string path, string target, string description, Log log)
    {
        FilePath = path;
        Target = target;
        Description = description;
        _log = log;
    }

    /// <summary>The file as it was named, made absolute.</summary>
    public string FilePath { get; }

    /// <summary>The regular file that is read and replaced: <see cref="FilePath"/>, or where its symbolic links lead.</summary>
    public string Target { get; }

    /// <summary>How log lines name the file ("Stored settings file").</summary>
    public string Description { get; }

    /// <summary>Why this run leaves the file as it is, or null when it may write it.</summary>
    public string? ReadOnlyReason { get; private set; }

    /// <summary>True when this run may replace the file.</summary>
    public bool CanWrite => ReadOnlyReason == null;

    /// <summary>True when nothing could be read because the path names something that is not a data file.</summary>
    public bool Refused { get; private set; }

    /// <summary>Where a damaged file was moved or copied, or null.</summary>
    public string? AsidePath { get; private set; }

    /// <summary>
    /// Opens the file at <paramref name="path"/>. With <paramref name="holdForRun"/> the lock is taken
    /// now and kept until <see cref="Dispose"/>; a file whose lock another game holds is then only
    /// read. Otherwise the lock is taken for each <see cref="Update"/>, and a run that never saves
    /// creates nothing beside the file.
    /// </summary>
    public static DataFile Open(string path, string description, Log log, bool holdForRun)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentException.ThrowIfNullOrEmpty(description);
        ArgumentNullException.ThrowIfNull(log);
        string full = Path.GetFullPath(path);
        string? refusal = FileKind.Refusal(full);
        var file = new DataFile(full, refusal == null ? FileKind.Resolve(full) : full, description, log);
        if (refusal != null)
        {
            file.Refused = true;
            file.ReadOnlyReason = $"it {refusal}";
            log.Error($"{description} {full} {refusal}; it is neither read nor written.");
            return file;
        }
        if (IsReadOnly(file.Target)) file.LeaveAlone("it is read-only");
        else if (holdForRun) file.HoldLock();
        return file;
    }

    /// <summary>
    /// The file's bytes without a leading byte-order mark; null when there is no file (and then
    /// <paramref name="fault"/> is null) or it cannot be read at all (and <paramref name="fault"/> says why).
    /// </summary>
    public byte[]? Read(out string? fault)
    {
        fault = null;
        if (Refused || !File.Exists(Target)) return null;
        try
        {
            long length = new FileInfo(Target).Length;
            if (length > MaxBytes)
            {
                fault = $"it holds {length} bytes, more than the {MaxBytes} this game reads";
                return null;
            }
            byte[] bytes = File.ReadAllBytes(Target);
            return bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            fault = ex.Message.TrimEnd('.');
            return null;
        }
    }

    /// <summary>Moves a file that cannot be read out of the way, with one error line naming both paths and what follows.</summary>
    public void SetAside(string reason, string consequence)
    {
        if (!CanWrite)
        {
            _log.Error($"{Description} {Target} could not be read ({reason}); {consequence}, leaving the file as it is ({ReadOnlyReason}).");
            return;
        }
        AsidePath = SafeFile.MoveAside(Target, out string error);
        _log.Error(AsidePath != null
            ? $"{Description} {Target} could not be read ({reason}); moved it to {AsidePath} and {consequence}."
            : $"{Description} {Target} could not be read ({reason}) nor moved aside ({error}); {consequence}, leaving it in place.");
    }

    /// <summary>Keeps a copy of a file some of whose entries were dropped, so the next write loses nothing for good.</summary>
    public void KeepCopy()
    {
        if (!CanWrite) return;
        AsidePath = SafeFile.CopyAside(Target, out string error);
        _log.Warning(AsidePath != null
            ? $"{Description} {Target}: kept a copy of it as it was in {AsidePath}."
            : $"{Description} {Target}: could not keep a copy of it as it was ({error}).");
    }

    /// <summary>Replaces the file with <paramref name="bytes"/>; false, with one error line, when it cannot (or this run may not).</summary>
    public bool Write(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!CanWrite) return false;
        if (bytes.Length > MaxBytes)
        {
            _log.Error($"Could not save {Target}: {bytes.Length} bytes is more than the {MaxBytes} this game writes. The previous file is unchanged.");
            return false;
        }
        try
        {
            SafeFile.WriteAtomically(Target, bytes);
            _log.Debug($"Saved {Target} ({bytes.Length} bytes).");
            return true;
        }
        catch (Exception ex)
        {
            _log.Error($"Could not save {Target}: {ex.Message.TrimEnd('.')}. The previous file is unchanged.");
            return false;
        }
    }

    /// <summary>
    /// Under the file's lock, reads what is there now, lets <paramref name="merge"/> fold this run's
    /// changes into it and writes the result; for files that several games may update in turn.
    /// </summary>
    public bool Update(Func<byte[]?, byte[]> merge)
    {
        ArgumentNullException.ThrowIfNull(merge);
        if (!CanWrite) return false;
        bool heldBefore = _lock != null;
        string? busy = null;
        for (int attempt = 0; !heldBefore && attempt < 20 && !TryLock(out busy); attempt++) Thread.Sleep(50);
        if (!heldBefore && _lock == null)
        {
            _log.Error($"Could not save {Target}: another game keeps it busy ({busy}). The previous file is unchanged.");
            return false;
        }
        try
        {
            return Write(merge(Read(out _)));
        }
        finally
        {
            if (!heldBefore) ReleaseLock();
        }
    }

    /// <summary>Lets go of the lock; the file is not written again through this object.</summary>
    public void Dispose()
    {
        ReleaseLock();
        ReadOnlyReason ??= "it was closed";
    }

    private void HoldLock()
    {
        if (!TryLock(out string? reason)) LeaveAlone(reason!);
    }

    private void LeaveAlone(string reason)
    {
        ReadOnlyReason = reason;
        _log.Warning($"{Description} {Target}: {reason}; this run reads it but will not save to it.");
    }

    private bool TryLock(out string? reason)
    {
        reason = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
            // The lock lives in a file of its own: the data file itself is replaced by each save.
            _lock = new FileStream(Target + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The would-block error of a lock someone holds: EAGAIN on Linux, EWOULDBLOCK on macOS.
            reason = ex.HResult is 11 or 35 ? "another game is using it" : $"it cannot be locked ({ex.Message.TrimEnd('.')})";
            return false;
        }
        SafeFile.RemoveStaleTemporaries(Target);
        return true;
    }

    private void ReleaseLock()
    {
        _lock?.Dispose();
        _lock = null;
    }

    private static bool IsReadOnly(string path)
    {
        if (!File.Exists(path)) return false;
        if (OperatingSystem.IsWindows()) return new FileInfo(path).IsReadOnly;
        const UnixFileMode anyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        return (File.GetUnixFileMode(path) & anyWrite) == 0;
    }
}
