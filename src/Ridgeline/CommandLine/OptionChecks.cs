using System.Globalization;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Services;

namespace Ridgeline.CommandLine;

/// <summary>
/// Everything about the options that can be known before the run, checked before it starts, so
/// that a three-hour run never ends by finding it cannot write its report. One check per option;
/// each failure is a <see cref="CommandLineError"/> naming the option and the reason.
/// </summary>
internal static class OptionChecks
{
    private const int MinWidth = 800, MaxWidth = 7680, MinHeight = 600, MaxHeight = 4320;

    public static void Check(RunOptions options)
    {
        if (options.Scene != null) SceneIndex(options.Scene, SceneNames.InBuildOrder);
        Until(options.Until);
        WindowSize("--width", options.Width, MinWidth, MaxWidth);
        WindowSize("--height", options.Height, MinHeight, MaxHeight);
        if (options.ReportPath is string report && report != "-") OutputFile("--report", report);
        if (options.LogFile is string logFile) OutputFile("--log-file", logFile);
        if (options.ScreenshotPath is string screenshot) Screenshot(screenshot);
        if (options.RecordPath is string record) OutputFile("--record", record);
        if (options.ReplayPath is string replay) Replay(replay);
        DataFile("--prefs", options.PrefsPath, StoredSettings.DefaultPath());
        DataFile("--leaderboard", options.LeaderboardPath, LocalLeaderboardFile.DefaultPath());
    }

    /// <summary>The build index that --scene NAME|INDEX names.</summary>
    public static int SceneIndex(string scene, IReadOnlyList<string> buildOrder)
    {
        if (int.TryParse(scene, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
            return index < buildOrder.Count ? index : throw new CommandLineError($"--scene {index}: the build has scenes 0 to {buildOrder.Count - 1}.");
        int named = IndexOf(buildOrder, scene);
        return named >= 0 ? named : throw new CommandLineError($"--scene: no scene \"{scene}\"; the build has {string.Join(", ", buildOrder)}.");
    }

    private static void Until(string? until)
    {
        const string prefix = "scene:";
        if (until == null || !until.StartsWith(prefix, StringComparison.Ordinal)) return;
        string scene = until[prefix.Length..];
        if (IndexOf(SceneNames.InBuildOrder, scene) < 0)
            throw new CommandLineError($"--until {until}: no scene \"{scene}\"; the build has {string.Join(", ", SceneNames.InBuildOrder)}.");
    }

    private static void WindowSize(string option, int? size, int min, int max)
    {
        if (size is int n && (n < min || n > max)) throw new CommandLineError($"{option} {n}: the window is {min} to {max} pixels that way.");
    }

    private static void Screenshot(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new CommandLineError($"--screenshot {path}: screenshots are PNG files; end the name in .png.");
        OutputFile("--screenshot", path);
    }

    /// <summary>
    /// The recording must be a file that is there; one of another format version is refused with
    /// its own one line (a <see cref="RecordingError"/>), since the command line itself is right.
    /// </summary>
    private static void Replay(string path)
    {
        if (Directory.Exists(path)) throw new CommandLineError($"--replay {path} is a folder; name a recording in it.");
        if (!File.Exists(path)) throw new CommandLineError($"--replay {path}: no such file.");
        if (FileKind.Refusal(Path.GetFullPath(path)) is string refusal) throw new CommandLineError($"--replay {path} {refusal}; name a recording.");
        int version = Recording.VersionOf(path);
        if (version != RecordingFormat.Version)
            throw new RecordingError($"{path} is a recording of format {version}; this game plays format {RecordingFormat.Version}.");
    }

    /// <summary>An output must be a regular file (new or not) that can be written, in a folder that exists.</summary>
    private static void OutputFile(string option, string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full)) throw new CommandLineError($"{option} {path} is a folder; name a file in it.");
        string folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder)) throw new CommandLineError($"{option} {path}: the folder {folder} does not exist.");
        if (IsKernelFileSystem(full)) throw new CommandLineError($"{option} {path} is in a kernel file system, not a place for files.");
        if (FileKind.Refusal(full) is string refusal) throw new CommandLineError($"{option} {path} {refusal}; name a regular file.");
        bool existed = File.Exists(full);
        try
        {
            // Opened for writing without truncating, so a file that is there keeps its bytes until the run writes it.
            using (new FileStream(full, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineError($"{option} {path} cannot be written: {ex.Message.TrimEnd('.')}.");
        }
    }

    /// <summary>
    /// The settings and leaderboard files are read and replaced, so the path must hold a regular
    /// file or nothing; a file named on the command line must also look like one of ours, so a
    /// mistyped path to someone's notes is refused instead of being moved aside as damaged.
    /// </summary>
    private static void DataFile(string option, string? named, string defaultPath)
    {
        string path = named ?? defaultPath;
        if (FileKind.Refusal(path) is string refusal)
            throw new CommandLineError($"{option} {path} {refusal}; it must be a regular file or not exist yet.");
        if (named != null && !LooksLikeJsonObject(path))
            throw new CommandLineError($"{option} {path} is not one of the game's files (it does not start with \"{{\"); name another file or move it away.");
    }

    private static bool LooksLikeJsonObject(string path)
    {
        if (!File.Exists(path)) return true;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
            Span<byte> start = stackalloc byte[64];
            int read = stream.Read(start);
            ReadOnlySpan<byte> text = start[..read];
            if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) text = text[3..];
            text = text.TrimStart(" \t\r\n"u8);
            // An empty file holds nothing to lose; the game sets it aside like any damaged file of its own.
            return text.Length == 0 || text[0] == (byte)'{';
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable here is unreadable to the game too, which sets it aside with a line.
            return true;
        }
    }

    private static bool IsKernelFileSystem(string full) =>
        OperatingSystem.IsLinux() && (full.StartsWith("/proc/", StringComparison.Ordinal) || full.StartsWith("/sys/", StringComparison.Ordinal));

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
            if (names[i] == name) return i;
        return -1;
    }
}
