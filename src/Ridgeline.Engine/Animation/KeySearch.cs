namespace Ridgeline.Engine;

/// <summary>Finds the pair of keys around a time in a sorted key-time array.</summary>
internal static class KeySearch
{
    /// <summary>
    /// The index of the last key at or before <paramref name="time"/> and the fraction of the way
    /// to the next key. Times before the first key or after the last clamp to those keys.
    /// </summary>
    public static int Find(float[] times, float time, out float fraction)
    {
        fraction = 0f;
        int last = times.Length - 1;
        if (time <= times[0]) return 0;
        if (time >= times[last]) return last;
        int lo = 0, hi = last;
        // Invariant: times[lo] <= time < times[hi].
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        fraction = (time - times[lo]) / (times[hi] - times[lo]);
        return lo;
    }
}
