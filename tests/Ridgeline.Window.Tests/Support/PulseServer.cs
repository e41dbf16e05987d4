using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ridgeline.Window.Tests.Support;

/// <summary>
/// A PulseAudio server of the tests' own, with one null sink, so raylib opens a real audio device
/// on a machine without a sound card and what the game plays can be recorded from the sink's
/// monitor. Everything it needs lives in one temporary folder (socket, cookie, state), it asks
/// for no D-Bus, no X and no user session, so it also runs as root on a bare CI machine. While it
/// is up this process's sound goes to it; at the end the server stops and the folder goes.
/// </summary>
public sealed partial class PulseServer : IDisposable
{
    private const string Sink = "ridgeline_test";
    private const int SampleRate = 48000;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    private readonly string _folder;
    private readonly string _socket;
    private readonly string _address;
    private readonly string _cookie;
    private readonly Process _server;
    private readonly StringWriter _serverLog = new();

    public PulseServer()
    {
        _folder = Directory.CreateTempSubdirectory("ridgeline-pulse-").FullName;
        _socket = Path.Combine(_folder, "native");
        _address = "unix:" + _socket;
        _cookie = Path.Combine(_folder, "cookie");
        try
        {
            _server = StartServer();
            WaitUntilItAnswers();
        }
        catch
        {
            Stop();
            throw;
        }
        // raylib's libpulse reads the C environment, which Environment.SetEnvironmentVariable does not reach.
        SetNative("PULSE_SERVER", _address);
        SetNative("PULSE_COOKIE", _cookie);
    }

    /// <summary>Starts recording what reaches the sink, once the first samples have come in.</summary>
    public SinkRecording Record() => new(Tool("parec", $"--device={Sink}.monitor", "--raw", "--format=s16le", $"--rate={SampleRate}", "--channels=1", "--latency-msec=20"), SampleRate);

    public void Dispose()
    {
        UnsetNative("PULSE_SERVER");
        UnsetNative("PULSE_COOKIE");
        Stop();
    }

    private Process StartServer()
    {
        // -n: none of the machine's own start-up script (cards, X11 and D-Bus modules); only the sink and our socket.
        var start = new ProcessStartInfo("pulseaudio")
        {
            ArgumentList =
            {
                "-n", "--daemonize=no", "--use-pid-file=no", "--exit-idle-time=-1", "--realtime=no", "--high-priority=no",
                "--disable-shm=yes", "--log-target=stderr",
                $"--load=module-null-sink sink_name={Sink} rate={SampleRate}",
                $"--load=module-native-protocol-unix auth-anonymous=1 socket={_socket}",
            },
        };
        PointAtFolder(start);
        // With no user session it would try to start a bus through X; it needs neither.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        start.RedirectStandardError = true;
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"pulseaudio could not be started ({e.Message}); scripts/setup installs it.", e);
        }
        server.ErrorDataReceived += (_, line) =>
        {
            lock (_serverLog) _serverLog.WriteLine(line.Data);
        };
        server.BeginErrorReadLine();
        return server;
    }

    private void WaitUntilItAnswers()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartLimit)
        {
            if (_server.HasExited) throw new InvalidOperationException($"pulseaudio stopped at start (exit {_server.ExitCode}):\n{ServerLog()}");
            string? sinks = File.Exists(_socket) ? Ask("list", "short", "sinks") : null;
            if (sinks != null && sinks.Contains(Sink, StringComparison.Ordinal)) return;
            if (sinks != null) throw new InvalidOperationException($"pulseaudio answers but has no sink \"{Sink}\":\n{ServerLog()}");
            Thread.Sleep(100);
        }
        throw new InvalidOperationException($"pulseaudio did not answer within {StartLimit.TotalSeconds:0} s:\n{ServerLog()}");
    }

    /// <summary>What pactl says to <paramref name="arguments"/>, or null when it fails or does not answer in time.</summary>
    private string? Ask(params string[] arguments)
    {
        using Process pactl = Tool("pactl", arguments);
        Task<string> output = pactl.StandardOutput.ReadToEndAsync();
        pactl.StandardError.ReadToEndAsync();
        if (pactl.WaitForExit(3000)) return pactl.ExitCode == 0 ? output.Result : null;
        pactl.Kill();
        pactl.WaitForExit();
        return null;
    }

    /// <summary>A PulseAudio client tool talking to this server, its output and errors redirected for the caller to read.</summary>
    private Process Tool(string name, params string[] arguments)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        PointAtFolder(start);
        start.Environment["PULSE_SERVER"] = _address;
        start.Environment["PULSE_COOKIE"] = _cookie;
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException($"{name} could not be started ({e.Message}); scripts/setup installs pulseaudio-utils.", e);
        }
    }

    private void PointAtFolder(ProcessStartInfo start)
    {
        start.Environment["HOME"] = _folder;
        start.Environment["XDG_RUNTIME_DIR"] = _folder;
        start.Environment["XDG_CONFIG_HOME"] = _folder;
        start.Environment["PULSE_RUNTIME_PATH"] = _folder;
        start.Environment["PULSE_STATE_PATH"] = _folder;
    }

    private void Stop()
    {
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string ServerLog()
    {
        lock (_serverLog) return _serverLog.ToString();
    }

    private static void SetNative(string name, string value)
    {
        if (setenv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed.");
    }

    private static void UnsetNative(string name) => unsetenv(name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
