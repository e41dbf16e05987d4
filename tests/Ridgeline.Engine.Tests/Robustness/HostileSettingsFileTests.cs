/*
 * Opens StoredSettings on damaged, oversized, special, linked, locked and read-only files and
 * checks the values read, the file left behind and the captured log lines. Most tests prepare
 * something at a path in a private temporary folder, open a store on it, change and save it, then
 * look at the disk or open it again. Stores on one file affect each other: while one is open
 * another cannot save, so a store is closed before Reopen. The last two tests use stores in memory
 * to check the limits on values themselves.
 */
using System.Diagnostics;
using System.Text;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Robustness;

/// <summary>
/// The settings file against everything a hostile world puts at its path. Each case says what the
/// store reads, whether it may save, what happens to the file and what the log says.
/// </summary>
public sealed class HostileSettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the folder and the captured
    /// lines are never shared between cases.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-hostile-").FullName;
    private readonly CaptureLogSink _lines = new();
    private readonly Log _log;

    /// <summary>
    /// The log starts at Info, so an empty capture means that nothing of Info level or above was
    /// written.
    /// </summary>
    public HostileSettingsFileTests() => _log = new Log(LogLevel.Info, _lines);

    private string FilePath => Path.Combine(_folder, "settings.json");

    public void Dispose()
    {
        // Files a test left read-only become writable again before the folder is deleted. Entries
        // that FileKind refuses, such as pipes and links to devices, are passed over, because
        // changing the mode through a link would change the device itself.
        foreach (string path in Directory.EnumerateFileSystemEntries(_folder))
            if (!OperatingSystem.IsWindows() && FileKind.Refusal(path) == null && File.Exists(path)) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Wraps a raw JSON fragment and does not check it, so cases can pass broken content. The
    /// result ends in exactly two closing braces, and cases that add raw bytes cut these off with
    /// [..^2] and write their own ending.
    /// </summary>
    private static byte[] Settings(string values) => Encoding.UTF8.GetBytes("{\"format\": 1, \"values\": {" + values + "}}");

    /// <summary>
    /// The sound entry that sits beside the damage. Its value of 140 is what the test expects to
    /// read back.
    /// </summary>
    private const string GoodCoin = "\"Coin\": {\"int\": 140}";

    /// <summary>What a file holds when it is opened, and what must come of it.</summary>
    public sealed record Case(string Name, byte[] Bytes, string[] Keys, Aside Aside, string Said)
    {
        /// <summary>
        /// Gives the test runner a readable case name in place of the record's full contents.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// What happens to the original bytes: None leaves no second file, Moved takes the file away
    /// from its path, and Copied puts an identical copy elsewhere.
    /// </summary>
    public enum Aside { None, Moved, Copied }

    /// <summary>
    /// Damage to one value costs only that value: Coin is still read and the file is copied aside.
    /// Content that cannot be used as a whole yields no keys and is moved aside. A byte-order mark
    /// and a format of 1.0 are accepted without a log line. With duplicate keys the last one wins,
    /// so Coin reads 140 and not 1. In the last case the text alone has as many bytes as the file
    /// limit, so the JSON around it goes over.
    /// </summary>
    public static TheoryData<Case> Files => new()
    {
        new("one bad value", Settings(GoodCoin + ", \"Score\": {\"int\": 1.5}"), ["Coin"], Aside.Copied, "\"Score\""),
        new("an int too large", Settings(GoodCoin + ", \"Score\": {\"int\": 99999999999}"), ["Coin"], Aside.Copied, "fits an int"),
        new("invalid UTF-8 in a value", [.. Settings(GoodCoin + ", \"Name\": {\"string\": \"")[..^2], 0xC3, 0x28, .. "\"}}}"u8], ["Coin"], Aside.Copied, "not valid text"),
        new("invalid UTF-8 in a key", [.. Settings(GoodCoin + ", \"")[..^2], 0xFF, .. "\": {\"int\": 1}}}"u8], ["Coin"], Aside.Copied, "not valid text"),
        new("a lone surrogate", Settings(GoodCoin + ", \"Name\": {\"string\": \"\\ud800\"}"), ["Coin"], Aside.Copied, "not valid text"),
        new("NaN written as text", Settings(GoodCoin + ", \"Volume\": {\"float\": \"NaN\"}"), ["Coin"], Aside.Copied, "finite"),
        new("a float beyond float range", Settings(GoodCoin + ", \"Volume\": {\"float\": 1e39}"), ["Coin"], Aside.Copied, "finite"),
        new("an oversized value", Settings(GoodCoin + ", \"Name\": {\"string\": \"" + new string('x', StoredLimits.MaxTextLength + 1) + "\"}"), ["Coin"], Aside.Copied, "longer than"),
        new("duplicate keys", Settings("\"Coin\": {\"int\": 1}, " + GoodCoin), ["Coin"], Aside.Copied, "more than once"),
        new("a byte-order mark", [0xEF, 0xBB, 0xBF, .. Settings(GoodCoin)], ["Coin"], Aside.None, ""),
        new("format written 1.0", Encoding.UTF8.GetBytes("{\"format\": 1.0, \"values\": {" + GoodCoin + "}}"), ["Coin"], Aside.None, ""),
        new("truncated", Settings(GoodCoin)[..30], [], Aside.Moved, "could not be read"),
        new("empty", [], [], Aside.Moved, "could not be read"),
        new("an unrelated text file", "shopping: eggs, milk\n"u8.ToArray(), [], Aside.Moved, "not valid JSON"),
        new("larger than the file limit", Settings("\"Name\": {\"string\": \"" + new string('x', DataFile.MaxBytes) + "\"}"), [], Aside.Moved, "more than the"),
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_file_keeps_what_can_be_kept_and_loses_nothing(Case c)
    {
        File.WriteAllBytes(FilePath, c.Bytes);

        using StoredSettings settings = StoredSettings.Open(FilePath, _log);

        Assert.Equal(c.Keys, settings.Keys);
        if (c.Keys.Length > 0) Assert.Equal(140, settings.GetInt("Coin"));
        // The expected words and the file's path must stand in the same log line, so a reader of
        // the log can tell which file is meant. A case with no expected words must log nothing.
        if (c.Said.Length > 0) Assert.Contains(_lines.Lines, l => l.Line.Contains(c.Said, StringComparison.Ordinal) && l.Line.Contains(FilePath, StringComparison.Ordinal));
        else Assert.Empty(_lines.Lines);
        switch (c.Aside)
        {
            case Aside.None: Assert.Null(settings.MovedAsidePath); break;
            case Aside.Moved: Assert.Equal(c.Bytes, File.ReadAllBytes(settings.MovedAsidePath!)); Assert.False(File.Exists(FilePath)); break;
            case Aside.Copied: Assert.Equal(c.Bytes, File.ReadAllBytes(settings.MovedAsidePath!)); break;
        }
        // Saving must work after each kind of damage, also when the original was moved away and no
        // file is left at the path.
        Assert.True(settings.Save());
        IReadOnlyList<string> kept = settings.Keys;
        // The first store is closed before the file is opened again, since a store still open
        // holds it. The using declaration disposes it a second time at the end of the method, so
        // Dispose must accept being called twice.
        settings.Dispose();
        using StoredSettings back = Reopen();
        Assert.Equal(kept, back.Keys);
    }

    [Fact]
    public void A_character_device_is_neither_read_nor_written()
    {
        const string device = "/dev/null";
        // Skipped where the path is not a character device, as on Windows.
        if (OperatingSystem.IsWindows() || FileKind.Refusal(device) != "is a character device") return;
        string link = Path.Combine(_folder, "device.json");
        File.CreateSymbolicLink(link, device);

        // The device is tried directly and through a link, so a check that looked only at the link
        // itself would be caught.
        foreach (string path in new[] { device, link })
        {
            using StoredSettings settings = StoredSettings.Open(path, _log);
            // Setting a value still works in memory. Only saving is refused.
            settings.SetInt("Coin", 1);
            Assert.False(settings.CanSave);
            Assert.False(settings.Save());
        }

        // The device must still be a device: a save that swaps in a new file would have replaced
        // it. No lock file may appear beside it either.
        Assert.Equal("is a character device", FileKind.Refusal(device));
        Assert.False(File.Exists(device + ".lock"));
        Assert.Equal(device, File.ResolveLinkTarget(link, returnFinalTarget: false)!.FullName);
        // One line for each of the two opens. The refused saves add none with these words.
        Assert.Equal(2, _lines.Lines.Count(l => l.Line.Contains("is a character device", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_named_pipe_is_refused_at_once_instead_of_waiting_for_a_writer()
    {
        if (OperatingSystem.IsWindows()) return;
        string pipe = Path.Combine(_folder, "pipe.json");
        // The pipe must exist before the store opens it, so the test waits for the command to end.
        Process.Start("mkfifo", pipe).WaitForExit();

        // Opening a pipe for reading normally blocks until a writer appears. Running it as a task
        // and racing it against ten seconds turns a hang into a failed assertion.
        Task<StoredSettings> opening = Task.Run(() => StoredSettings.Open(pipe, _log));

        Assert.Same(opening, await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))));
        using StoredSettings settings = await opening;
        Assert.False(settings.CanSave);
        Assert.Equal("is a named pipe", FileKind.Refusal(pipe));
    }

    [Fact]
    public void A_folder_is_refused_and_left_alone()
    {
        // A folder takes the place of the settings file. It must still be there afterwards, with
        // exactly one log line to explain the refusal.
        Directory.CreateDirectory(FilePath);
        using StoredSettings settings = StoredSettings.Open(FilePath, _log);
        Assert.False(settings.CanSave);
        Assert.Contains("is a folder", Assert.Single(_lines.Lines).Line);
        Assert.True(Directory.Exists(FilePath));
    }

    [Fact]
    public void A_symbolic_link_is_followed_and_stays_a_link_after_a_save()
    {
        string target = Path.Combine(_folder, "real.json");
        File.WriteAllBytes(target, Settings(GoodCoin));
        File.CreateSymbolicLink(FilePath, target);

        // The block closes this store before the file is opened again. Otherwise the second store
        // would log that the file is in use, and the check for an empty log would fail.
        using (StoredSettings settings = StoredSettings.Open(FilePath, _log))
        {
            Assert.Equal(140, settings.GetInt("Coin"));
            settings.SetInt("Coin", 141);
            Assert.True(settings.Save());
        }

        // Replacing the file at the link's own path would turn the link into a plain file. The
        // link must still point to its target, and the new value must be readable through it.
        Assert.Equal(target, File.ResolveLinkTarget(FilePath, returnFinalTarget: false)!.FullName);
        using StoredSettings back = Reopen();
        Assert.Equal(141, back.GetInt("Coin"));
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void A_save_keeps_the_file_permissions_and_a_read_only_file_is_never_replaced()
    {
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode privateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.WriteAllBytes(FilePath, Settings(GoodCoin));
        // Only the owner may read and write. A save that creates a new file would normally get
        // wider default permissions, so the mode has to be carried over.
        File.SetUnixFileMode(FilePath, privateMode);
        using (StoredSettings settings = StoredSettings.Open(FilePath, _log))
        {
            settings.SetInt("Coin", 7);
            Assert.True(settings.Save());
        }
        Assert.Equal(privateMode, File.GetUnixFileMode(FilePath));

        // The earlier store is closed, so the file's mode is the only thing left that can stop the
        // next one from saving.
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead);
        byte[] before = File.ReadAllBytes(FilePath);
        using StoredSettings readOnly = Reopen();
        Assert.Equal(7, readOnly.GetInt("Coin"));
        readOnly.SetInt("Coin", 8);

        Assert.False(readOnly.CanSave);
        Assert.False(readOnly.Save());
        // Both the bytes and the mode must be unchanged, since replacing a file needs rights on
        // its folder and not on the file, and could succeed despite the read-only mode.
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Equal(UnixFileMode.UserRead, File.GetUnixFileMode(FilePath));
        Assert.Contains(_lines.Lines, l => l.Line.Contains("read-only", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_store_on_the_same_file_reads_it_but_never_saves_until_the_first_closes()
    {
        // Not in a using, because this store has to close partway through, before the third one
        // opens.
        StoredSettings first = StoredSettings.Open(FilePath, _log);
        first.SetInt("Coin", 5);
        Assert.True(first.Save());

        using (StoredSettings second = StoredSettings.Open(FilePath, _log))
        {
            Assert.Equal(5, second.GetInt("Coin"));
            Assert.False(second.CanSave);
            second.SetInt("Score", 9);
            Assert.False(second.Save());
            // This is the only line so far, so opening and saving the first store logged nothing,
            // and the second store's failed save added no line of its own.
            Assert.Contains("another game is using it", Assert.Single(_lines.Lines).Line);
        }
        first.SetInt("Coin", 6);
        Assert.True(first.Save());
        first.Dispose();

        using StoredSettings third = Reopen();
        // Score was set only in the second store, whose save was refused, so it must not be in the
        // file.
        Assert.Equal(new[] { "Coin" }, third.Keys);
        Assert.Equal(6, third.GetInt("Coin"));
        Assert.True(third.CanSave);
    }

    [Fact]
    public void Temporary_files_of_dead_writers_go_when_the_file_is_opened_and_others_stay()
    {
        // The two names differ only in the part before ".tmp": a number marks a temporary file of
        // the store, while a word does not and is left alone.
        string stale = FilePath + ".4242.tmp";
        string unrelated = FilePath + ".backup.tmp";
        File.WriteAllText(stale, "half a save");
        File.WriteAllText(unrelated, "someone's own");

        using (StoredSettings.Open(FilePath, _log))
        {
            Assert.False(File.Exists(stale));
            Assert.True(File.Exists(unrelated));
            // The same name is written again while the outer store is open. The second store does
            // not hold the file, so it must treat the temporary file as belonging to a live
            // writer.
            File.WriteAllText(stale, "a save in flight");
            using (StoredSettings.Open(FilePath, _log)) Assert.True(File.Exists(stale), "a second game removed the first one's temporary file");
        }
    }

    [Fact]
    public void A_save_too_large_for_the_file_fails_with_one_line_and_keeps_the_old_file()
    {
        File.WriteAllBytes(FilePath, Settings(GoodCoin));
        using StoredSettings settings = StoredSettings.Open(FilePath, _log);
        // JSON has to escape this control character as six characters, so each text grows sixfold
        // on disk. Every value is within its own limit and is accepted by SetString. Only the
        // total is too large, which shows first in Save.
        string text = new('\u0001', StoredLimits.MaxTextLength);
        for (int i = 0; i < 64; i++) settings.SetString("Note" + i, text);

        Assert.False(settings.Save());
        Assert.Contains("more than the", Assert.Single(_lines.Lines).Line);
        // The size must be found out before the old file is touched, so its bytes are still the
        // ones written at the start.
        Assert.Equal(Settings(GoodCoin), File.ReadAllBytes(FilePath));
    }

    /// <summary>
    /// Values that would not survive a round trip: numbers that are not finite, a text or key one
    /// character over its limit, a lone surrogate, which has no valid UTF-8 form, and an empty key.
    /// </summary>
    public static TheoryData<string, StoredValue> Unstorable => new()
    {
        { "Volume", StoredValue.Of(float.NaN) },
        { "Volume", StoredValue.Of(float.PositiveInfinity) },
        { "Name", StoredValue.Of(new string('x', StoredLimits.MaxTextLength + 1)) },
        { "Name", StoredValue.Of("\ud800") },
        { new string('k', StoredLimits.MaxKeyLength + 1), StoredValue.Of(1) },
        { "", StoredValue.Of(1) },
    };

    [Theory]
    [MemberData(nameof(Unstorable))]
    public void A_value_the_file_could_not_read_back_is_refused_when_written(string key, StoredValue value)
    {
        // With no file behind the store, the exception can come only from Set. A bad value is thus
        // refused where it is written and not later in Save, and no key is left behind.
        StoredSettings settings = StoredSettings.InMemory(_log);
        Assert.Throws<ArgumentException>(() => settings.Set(key, value));
        Assert.Empty(settings.Keys);
    }

    /// <summary>
    /// Plain int addition would wrap: int.MaxValue - 7 + 40 would turn negative. The sum stops at
    /// the nearer end instead, also downwards, where int.MinValue + 1 - 5 gives int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 7, 40, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    [InlineData(100, 40, 140)]
    public void Counters_stop_at_the_ends_of_the_int_range(int start, int add, int expected)
    {
        StoredSettings settings = StoredSettings.InMemory(_log);
        settings.SetInt("Coin", start);
        Assert.Equal(expected, settings.AddInt("Coin", add));
        // The returned value and the stored one must agree, so the limit applies to what is kept
        // and not only to the result.
        Assert.Equal(expected, settings.GetInt("Coin"));
    }

    /// <summary>
    /// The caller disposes the returned store. It can save only if the earlier store on the same
    /// file is already closed.
    /// </summary>
    private StoredSettings Reopen() => StoredSettings.Open(FilePath, _log);
}
