using System.Diagnostics;

namespace Ridgeline.Engine;

/// <summary>Quitting, opening web addresses, the platform and its data paths.</summary>
public sealed class Application
{
    private readonly Runtime _runtime;

    internal Application(Runtime runtime, string today)
    {
        _runtime = runtime;
        Today = today;
        Platform = OperatingSystem.IsWindows() ? RuntimePlatform.Windows
            : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
            : RuntimePlatform.Linux;
        DataPath = Path.Combine(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar), "Data");
        PersistentDataPath = DataFolders.UserData();
    }

    /// <summary>The platform the game runs on (tests may pretend another).</summary>
    public RuntimePlatform Platform { get; set; }

    /// <summary>The folder of the game's own data, beside the executable.</summary>
    public string DataPath { get; set; }

    /// <summary>The folder for the player's files.</summary>
    public string PersistentDataPath { get; set; }

    /// <summary>
    /// The calendar day (yyyy-MM-dd) the world was made on, read once: the game's only tie to the
    /// wall clock, so a recording can carry it and a replay see the same day.
    /// </summary>
    public string Today { get; }

    /// <summary>The machine's date now, as <see cref="Today"/> writes it.</summary>
    public static string DateToday() => DateTime.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True once <see cref="Quit"/> was called; the host exits after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Opens web addresses; replaced in tests so nothing is launched.</summary>
    public Func<Uri, bool> UrlOpener { get; set; } = LaunchBrowser;

    /// <summary>Asks the host to exit cleanly after the current frame.</summary>
    public void Quit()
    {
        QuitRequested = true;
        _runtime.Log.Info("Quit requested.");
    }

    /// <summary>
    /// Opens an http or https address in the desktop's browser, started directly without a shell.
    /// Any other kind of address is refused with a log line; returns whether it was opened.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _runtime.Log.Warning($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        bool opened = UrlOpener(uri);
        if (!opened) _runtime.Log.Warning($"Could not open {uri.AbsoluteUri}.");
        return opened;
    }

    private static bool LaunchBrowser(Uri uri)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            // The address is one argument of a program started directly: no shell ever parses it.
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using Process? process = Process.Start(start);
            return process != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
