using System.Runtime.InteropServices;

namespace Ridgeline.Engine;

/// <summary>
/// What stands at a path, asked of the file system without opening it: opening a named pipe blocks
/// until someone writes to it, and a device must never be read, renamed or replaced as if it held data.
/// </summary>
public static class FileKind
{
    private const int TypeMask = 0xF000;
    private const int NamedPipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Folder = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int RegularFile = 0x8000;
    private const int Socket = 0xC000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>
    /// Null when <paramref name="path"/> may hold one of the game's data files: nothing is there yet,
    /// or it is a regular file (a symbolic link is followed to one); otherwise why not, as a phrase
    /// such as "is a character device".
    /// </summary>
    public static string? Refusal(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return Directory.Exists(path) ? "is a folder" : null;

        // The runtime's own native shim: its status record starts with two 32-bit fields, flags and mode.
        var status = new byte[512];
        if (Stat(path, status) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error is not (NoSuchEntry or NotAFolder)) return $"cannot be examined (error {error})";
            return LStat(path, status) == 0 ? "is a symbolic link to nothing" : null;
        }
        return (BitConverter.ToInt32(status, 4) & TypeMask) switch
        {
            RegularFile => null,
            Folder => "is a folder",
            CharacterDevice => "is a character device",
            BlockDevice => "is a block device",
            NamedPipe => "is a named pipe",
            Socket => "is a socket",
            _ => "is not a regular file",
        };
    }

    /// <summary>The regular file a path finally names: itself, or the end of its chain of symbolic links.</summary>
    public static string Resolve(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            return full;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", SetLastError = true)]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
