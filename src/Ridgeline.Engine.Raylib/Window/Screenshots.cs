using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>PNG captures of the frame being drawn. Call between BeginDrawing and EndDrawing, after the frame is drawn.</summary>
public static class Screenshots
{
    /// <summary>
    /// Writes what has been drawn so far this frame to <paramref name="path"/> (folders made as
    /// needed). A failure logs one line and returns false; nothing throws for a bad path.
    /// </summary>
    public static bool Capture(string path, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"Could not make the folder for screenshot {path}: {ex.Message}");
            return false;
        }
        // Whatever raylib still holds in its batch has to reach the framebuffer before it is read.
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image image = RL.LoadImageFromScreen();
        bool saved = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        if (saved) log.Info($"Screenshot saved to {path}.");
        else log.Warning($"Could not write screenshot {path}.");
        return saved;
    }

    /// <summary>A fresh file name for a screenshot taken now inside <paramref name="folder"/>.</summary>
    public static string NewPath(string folder) => Path.Combine(folder, $"ridgeline-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
