using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// raylib's native library has its own F12 capture compiled in, with no switch to turn it off: it
/// writes screenshotNNN.png into the folder the game was started from, over any file of that name.
/// The window's F12 already saves a properly named picture into the data folder, so raylib's copy
/// is sent to a private scratch folder, emptied after each capture and removed with the window.
/// </summary>
/// <remarks>
/// raylib saves into the path <c>GetWorkingDirectory</c> last returned (it keeps that text from
/// when the window opened), so asking for it once from inside the scratch folder moves every later
/// capture there, and the process's working directory is given straight back.
/// </remarks>
internal sealed class BuiltInCapture : IDisposable
{
    private readonly string _scratch;

    private BuiltInCapture(string scratch) => _scratch = scratch;

    /// <summary>Call right after the window opens; null (raylib's default kept) when no scratch folder can be made.</summary>
    public static BuiltInCapture? Divert(Log log)
    {
        string previous = Directory.GetCurrentDirectory();
        try
        {
            string scratch = Directory.CreateTempSubdirectory("ridgeline-capture-").FullName;
            Directory.SetCurrentDirectory(scratch);
            try { unsafe { RL.GetWorkingDirectory(); } }
            finally { Directory.SetCurrentDirectory(previous); }
            return new BuiltInCapture(scratch);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"raylib's own F12 capture will write into {previous}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Drops what raylib captured; call in the frame that sees F12 pressed (raylib wrote it at the end of the one before).</summary>
    public void Clear()
    {
        foreach (string file in Directory.EnumerateFiles(_scratch)) File.Delete(file);
    }

    public void Dispose()
    {
        try { Directory.Delete(_scratch, recursive: true); }
        catch (IOException) { }
    }
}
