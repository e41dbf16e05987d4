using System.Runtime.InteropServices;

/// <summary>
/// CPU time of this process on all its threads (the software GL's workers too), read from the
/// kernel's per-process clock; 0 where there is none (off Linux). Finer than the process
/// statistics, which tick every 10 ms, so one frame can be timed.
/// </summary>
internal static partial class CpuClock
{
    private const int ProcessCpuTime = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double Milliseconds() =>
        OperatingSystem.IsLinux() && ClockGetTime(ProcessCpuTime, out TimeSpec t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : 0;
}
