using System.Diagnostics;

namespace Ridgeline.Bench;

/// <summary>Small timing and allocation helpers shared by the benchmarks.</summary>
public static class Measure
{
    /// <summary>Runs <paramref name="action"/> <paramref name="count"/> times after a warm-up and returns per-call milliseconds, sorted.</summary>
    public static double[] Times(int warmup, int count, Action action)
    {
        for (int i = 0; i < warmup; i++) action();
        var times = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    /// <summary>Bytes allocated on this thread per call of <paramref name="action"/>, averaged over <paramref name="count"/> calls.</summary>
    public static double BytesPerCall(int count, Action action)
    {
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++) action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)count;
    }

    public static double Median(double[] sorted) => sorted[sorted.Length / 2];

    public static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
