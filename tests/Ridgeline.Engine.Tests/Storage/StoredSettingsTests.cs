/*
 * Tests StoredSettings through a real settings.json in a temporary folder made for each test. Open
 * closes the previous instance before opening the file again, so what a test reads back has come
 * from disk and not from memory. Every instance writes to one captured log, from which the tests
 * count error lines. Damaged files and failed saves must lose neither the bytes on disk nor the
 * values in memory.
 */
using System.Text;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Storage;

/// <summary>The stored settings file: round trips, and every way a file on disk goes bad.</summary>
public sealed class StoredSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-settings-").FullName;
    private readonly CaptureLogSink _logs = new();
    /// <summary>
    /// Logs from Debug level up, so the test that expects no lines at all would also catch a
    /// harmless message.
    /// </summary>
    private readonly Log _log;

    public StoredSettingsTests() => _log = new Log(LogLevel.Debug, _logs);

    private string FilePath => Path.Combine(_folder, "settings.json");

    /// <summary>
    /// The instance opened last, kept so that Open and Dispose can close it.
    /// </summary>
    private StoredSettings? _open;

    /// <summary>Opens the file as the next game would: the one before has closed it.</summary>
    private StoredSettings Open()
    {
        _open?.Dispose();
        return _open = StoredSettings.Open(FilePath, _log);
    }

    /// <summary>
    /// Filtered afresh on each read, so it includes whatever was logged up to that moment.
    /// </summary>
    private List<string> Errors => _logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();

    public void Dispose()
    {
        _open?.Dispose();
        // The read-only test can leave the folder without write permission, and on Unix its files
        // could not be deleted then.
        SetWritable(_folder, true);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Values that a careless text format would change: the sign of negative zero, numbers too
    /// small for full precision, and the extremes of the range. 16777217f is one above 2 to the
    /// 24th, which a float cannot hold, so the literal itself is already 16777216.
    /// </summary>
    public static TheoryData<float> AwkwardFloats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777217f, 1e-38f, 3.4e38f,
        123456.789f, 0.3f + 0.6f,
    };

    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void A_float_comes_back_bit_exact(float value)
    {
        StoredSettings settings = Open();
        settings.SetFloat("Volume", value);
        Assert.True(settings.Save());

        float back = Open().GetFloat("Volume");

        // Bits are compared because ordinary equality treats -0f and 0f as the same and would miss
        // a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void Ints_and_strings_round_trip_and_keys_are_case_sensitive()
    {
        StoredSettings settings = Open();
        settings.SetInt("Coin", 140);
        settings.SetInt("coin", int.MinValue);
        // Quotes, non-ASCII characters and a newline must all survive being escaped in the file.
        settings.SetString("Name", "Ana \"Hawk\" Lindqvist \u00e9\u4e2d\n");
        settings.SetString("Empty", "");
        settings.Save();

        StoredSettings back = Open();

        Assert.Equal(140, back.GetInt("Coin"));
        Assert.Equal(int.MinValue, back.GetInt("coin"));
        Assert.Equal(0, back.GetInt("COIN"));
        Assert.Equal("Ana \"Hawk\" Lindqvist \u00e9\u4e2d\n", back.GetString("Name"));
        // GetString alone could not tell this key from an absent one.
        Assert.True(back.HasKey("Empty"));
        // Keys come back in ordinal order, where capitals sort before small letters, so "coin" is
        // last.
        Assert.Equal(new[] { "Coin", "Empty", "Name", "coin" }, back.Keys);
    }

    [Fact]
    public void Absent_keys_and_keys_of_another_kind_read_the_default()
    {
        StoredSettings settings = Open();
        settings.SetString("Level", "3");
        settings.SetInt("Coin", 5);
        Assert.Equal(0, settings.GetInt("Missing"));
        Assert.Equal(0f, settings.GetFloat("Missing"));
        Assert.Equal("", settings.GetString("Missing"));
        Assert.False(settings.HasKey("Missing"));
        // Values are not converted between kinds: the string "3" read as an int gives 0, and the
        // int 5 read as a float gives 0 too.
        Assert.Equal(0, settings.GetInt("Level"));
        Assert.Equal(0f, settings.GetFloat("Coin"));
        Assert.Equal("", settings.GetString("Coin"));
    }

    [Fact]
    public void Erasing_all_reaches_the_file_at_the_next_save()
    {
        StoredSettings settings = Open();
        settings.SetInt("Coin", 5);
        settings.Save();
        settings.DeleteAll();
        // Memory is emptied at once, while the file keeps the old value until the next save.
        Assert.False(settings.HasKey("Coin"));
        settings.Save();
        Assert.Empty(Open().Keys);
    }

    [Fact]
    public void Load_save_unchanged_load_keeps_the_bytes()
    {
        StoredSettings settings = Open();
        settings.SetInt("Coin", 140);
        settings.SetFloat("Sensitivity", 0.7f);
        settings.SetString("Name", "Ana");
        settings.Save();
        byte[] first = File.ReadAllBytes(FilePath);

        StoredSettings again = Open();
        // Loading does not count as a change, so a save straight afterwards has nothing new to
        // write.
        Assert.False(again.HasUnsavedChanges);
        again.Save();

        Assert.Equal(first, File.ReadAllBytes(FilePath));
        Assert.Equal(0.7f, Open().GetFloat("Sensitivity"));
        Assert.False(File.Exists(SafeFile.TemporaryFor(FilePath)));
    }

    [Fact]
    public void A_missing_file_means_no_keys_and_no_complaint()
    {
        StoredSettings settings = Open();
        Assert.Empty(settings.Keys);
        Assert.Empty(_logs.Lines);
        // Opening alone does not create the file.
        Assert.False(File.Exists(FilePath));
    }

    /// <summary>
    /// The last two entries are well-formed JSON, so parsing is not enough: the root must be an
    /// object and the format number one that the reader accepts.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"format\": 1, \"values\": {\"Coin\": {\"int\": 14") },
        { "garbage", new byte[] { 0x00, 0xff, 0x13, 0x37, 0xfe, 0x80, 0x41 } },
        { "empty", Array.Empty<byte>() },
        { "wrong format", Encoding.UTF8.GetBytes("{\"format\": 9, \"values\": {}}") },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_whole_with_one_line_naming_both_paths(string kind, byte[] bytes)
    {
        File.WriteAllBytes(FilePath, bytes);

        StoredSettings settings = Open();

        Assert.Empty(settings.Keys);
        string moved = Assert.IsType<string>(settings.MovedAsidePath);
        // The damaged bytes are kept exactly, so nothing in them is lost when the settings start
        // again empty.
        Assert.Equal(bytes, File.ReadAllBytes(moved));
        Assert.False(File.Exists(FilePath), kind);
        string line = Assert.Single(Errors);
        Assert.Contains(FilePath, line);
        Assert.Contains(moved, line);

        // The game goes on with a fresh file beside the moved one.
        settings.SetInt("Coin", 1);
        Assert.True(settings.Save());
        Assert.Equal(1, Open().GetInt("Coin"));
        // Saving and reopening the fresh file must leave the moved one untouched.
        Assert.Equal(bytes, File.ReadAllBytes(moved));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first()
    {
        // The two files differ in their single byte, so the checks can tell which content ended up
        // under which name.
        File.WriteAllBytes(FilePath, new byte[] { 1 });
        string first = Open().MovedAsidePath!;
        File.WriteAllBytes(FilePath, new byte[] { 2 });
        string second = Open().MovedAsidePath!;
        Assert.NotEqual(first, second);
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(first));
        Assert.Equal(new byte[] { 2 }, File.ReadAllBytes(second));
    }

    [Fact]
    public void A_save_into_a_read_only_folder_fails_with_one_error_and_keeps_the_old_file()
    {
        StoredSettings settings = Open();
        settings.SetInt("Coin", 140);
        // A good file has to exist before the folder is locked, or there would be no old content
        // to protect.
        settings.Save();
        byte[] old = File.ReadAllBytes(FilePath);
        SetWritable(_folder, false);
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
        {
            // Root writes through folder permissions and Windows ignores them on folders; a folder
            // standing where the temporary file goes makes the write fail the same way.
            SetWritable(_folder, true);
            Directory.CreateDirectory(SafeFile.TemporaryFor(FilePath));
        }

        settings.SetInt("Coin", 999);
        bool saved = settings.Save();

        Assert.False(saved);
        // The change stays marked as unsaved, so a later save can still write it.
        Assert.True(settings.HasUnsavedChanges);
        Assert.Contains(FilePath, Assert.Single(Errors));
        Assert.Equal(old, File.ReadAllBytes(FilePath));
        // The failed save does not roll the value back in memory: reads give 999 while the file
        // still holds 140.
        Assert.Equal(999, settings.GetInt("Coin"));
    }

    private static void SetWritable(string folder, bool writable)
    {
        if (OperatingSystem.IsWindows()) return;
        // Read and execute stay set in both cases, because without execute the files inside could
        // not be reached and the old content could not be read back.
        UnixFileMode mode = UnixFileMode.UserRead | UnixFileMode.UserExecute | (writable ? UnixFileMode.UserWrite : 0);
        File.SetUnixFileMode(folder, mode);
    }
}
