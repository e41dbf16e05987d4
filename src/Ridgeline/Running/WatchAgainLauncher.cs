using System.Diagnostics;
using System.Globalization;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Running;

/// <summary>
/// Answers WATCH AGAIN in the window: plays the game's own recording, in a second window of this
/// program, from the frame the scene on show began, with the final kill marked so a key jumps to
/// it. A process of its own, because the replay remakes the world from its first frame and the
/// game's shared record must not be disturbed under the game the player returns to.
/// </summary>
internal sealed class WatchAgainLauncher
{
    // The jump to the final kill lands this long before the shot, so the aim is seen settling.
    private const int FramesBeforeShot = 30;

    private readonly Runtime _runtime;
    private readonly RecordingWriter _recorder;
    private readonly IReadOnlyList<string> _windowOptions;
    private readonly Func<ProcessStartInfo, Process?> _start;
    private int _shots, _kills, _shotFrame, _killShotFrame;
    private Process? _replay;

    /// <param name="start">Starts the replay's process; <see cref="Process.Start(ProcessStartInfo)"/> unless a test looks on.</param>
    public WatchAgainLauncher(Runtime runtime, RecordingWriter recorder, IReadOnlyList<string> windowOptions, Func<ProcessStartInfo, Process?>? start = null)
    {
        _runtime = runtime;
        _recorder = recorder;
        _windowOptions = windowOptions;
        _start = start ?? Process.Start;
        runtime.Events.Raised += e =>
        {
            if (e.Name == WatchAgain.Event) Launch();
        };
    }

    /// <summary>Notes the frame of the shot behind each kill; called between frames.</summary>
    public void Observe()
    {
        if (CombatStats.Shots > _shots) _shotFrame = _runtime.Time.FrameCount;
        if (CombatStats.Kills > _kills) _killShotFrame = _shotFrame;
        _shots = CombatStats.Shots;
        _kills = CombatStats.Kills;
    }

    private void Launch()
    {
        if (_replay is { HasExited: false }) return;
        _recorder.Flush();
        int from = SceneStart();
        int kill = _killShotFrame > from ? Math.Max(from, _killShotFrame - FramesBeforeShot) : 0;
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { UseShellExecute = false };
        // Under "dotnet Ridgeline.dll" the process is the host, and the program is its first argument.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(WatchAgainLauncher).Assembly.Location);
        foreach (string argument in new[] { "--replay", _recorder.Path, "--replay-from", Text(from) }) start.ArgumentList.Add(argument);
        if (kill > 0)
        {
            start.ArgumentList.Add("--replay-kill");
            start.ArgumentList.Add(Text(kill));
        }
        foreach (string option in _windowOptions) start.ArgumentList.Add(option);
        try
        {
            _replay = _start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or IOException)
        {
            _runtime.Log.Warning($"WATCH AGAIN could not start the replay: {ex.Message.TrimEnd('.')}.");
        }
    }

    // The frame the scene on show was loaded in: the replay runs up to it unseen.
    private int SceneStart()
    {
        IReadOnlyList<RunEvent> events = _runtime.Events.All;
        for (int i = events.Count - 1; i >= 0; i--)
            if (events[i].Name.StartsWith("scene:", StringComparison.Ordinal)) return events[i].Frame;
        return 0;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
