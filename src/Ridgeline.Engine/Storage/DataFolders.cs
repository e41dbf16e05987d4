namespace Ridgeline.Engine;

/// <summary>Where the game keeps its files on this machine.</summary>
public static class DataFolders
{
    private const string GameFolder = "Ridgeline";

    /// <summary>
    /// The user's data folder for the game: $XDG_DATA_HOME/Ridgeline or ~/.local/share/Ridgeline on
    /// Linux, the roaming application-data folder elsewhere. RIDGELINE_DATA overrides it.
    /// </summary>
    public static string UserData()
    {
        string? overridden = Environment.GetEnvironmentVariable("RIDGELINE_DATA");
        if (!string.IsNullOrEmpty(overridden)) return overridden;
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, GameFolder);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), GameFolder);
    }
}
