using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Running;

/// <summary>The data folder's replays/: every game played in the window is recorded there, and only the newest are kept.</summary>
internal static class RecordingFolder
{
    public const int Kept = 20;

    public static string Path() => System.IO.Path.Combine(DataFolders.UserData(), "replays");

    /// <summary>A new file for a recording starting now, named by the time so the names sort oldest first.</summary>
    public static string NewFile(string folder)
    {
        Directory.CreateDirectory(folder);
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        return System.IO.Path.Combine(folder, stamp + RecordingFormat.Extension);
    }

    /// <summary>Removes all but the newest <paramref name="keep"/> recordings; one that cannot be removed is left for next time.</summary>
    public static void Prune(string folder, int keep, Log log)
    {
        string[] files = Directory.GetFiles(folder, "*" + RecordingFormat.Extension);
        Array.Sort(files, StringComparer.Ordinal);
        for (int i = 0; i < files.Length - keep; i++)
        {
            try
            {
                File.Delete(files[i]);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The old recording {files[i]} could not be removed: {ex.Message.TrimEnd('.')}.");
            }
        }
    }
}
