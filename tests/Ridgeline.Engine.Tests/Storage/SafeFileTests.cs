/*
 * Runs SafeFile against real files, checking that a write either replaces the target whole or
 * leaves nothing behind, and that moving a file aside loses no bytes. xUnit creates the class anew
 * for each test, so each one has its own temporary folder, which Dispose deletes with its
 * contents.
 */
namespace Ridgeline.Engine.Tests.Storage;

public sealed class SafeFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ridgeline-safefile-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        // The folder "deep" does not exist yet, so the first write has to create it.
        string path = Path.Combine(_folder, "deep", "data.json");
        SafeFile.WriteAtomically(path, "old"u8.ToArray());
        SafeFile.WriteAtomically(path, "new"u8.ToArray());
        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_cleans_up()
    {
        string path = Path.Combine(_folder, "data.json");
        SafeFile.WriteAtomically(path, "old"u8.ToArray());
        // A folder standing where the final file goes makes the rename fail, for root too.
        string blocked = Path.Combine(_folder, "blocked.json");
        Directory.CreateDirectory(blocked);
        // ThrowsAny also accepts types derived from IOException, since the exact type may differ
        // by platform.
        Assert.ThrowsAny<IOException>(() => SafeFile.WriteAtomically(blocked, "new"u8.ToArray()));
        Assert.False(File.Exists(SafeFile.TemporaryFor(blocked)));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void Moving_aside_keeps_the_bytes_under_a_new_name_each_time()
    {
        string path = Path.Combine(_folder, "data.json");
        File.WriteAllText(path, "first");
        string? first = SafeFile.MoveAside(path, out _);
        // The same path is filled again so that the second move must choose a different name or
        // overwrite the first.
        File.WriteAllText(path, "second");
        string? second = SafeFile.MoveAside(path, out _);
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotEqual(first, second);
        Assert.Equal(("first", "second"), (File.ReadAllText(first!), File.ReadAllText(second!)));
        Assert.False(File.Exists(path));
        // Nothing is left to move: the result is null and the reason comes back through the out
        // parameter.
        Assert.Null(SafeFile.MoveAside(path, out string error));
        Assert.NotEmpty(error);
    }
}
