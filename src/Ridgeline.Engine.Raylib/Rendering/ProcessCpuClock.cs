using System.Runtime.InteropServices;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// CPU time used by every thread of this process. A software GL library shades on worker threads
/// of its own, so a pass's CPU time is the work it asked for, which a machine shared with other jobs
/// disturbs far less than it does the pass's wall-clock time.
/// </summary>
internal static partial class ProcessCpuClock
{
    private const int ProcessCpuTimeLinux = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>True where the clock can be read (Linux); elsewhere <see cref="Milliseconds"/> reads 0.</summary>
    public static bool IsAvailable { get; } = OperatingSystem.IsLinux() && Read(out _);

    /// <summary>Milliseconds of CPU time the process has used so far.</summary>
    public static double Milliseconds() => IsAvailable && Read(out double ms) ? ms : 0;

    private static bool Read(out double milliseconds)
    {
        milliseconds = 0;
        try
        {
            if (ClockGetTime(ProcessCpuTimeLinux, out TimeSpec t) != 0) return false;
            milliseconds = t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
