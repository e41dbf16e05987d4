using System.Diagnostics;
using Ridgeline.Engine;

namespace Ridgeline.Bench.Engine;

/// <summary>Find by name in scenes of 1,000 and 100,000 objects: a lookup must not grow with the scene.</summary>
public sealed class LookupBenchmark : IBenchmark
{
    private const int Lookups = 2_000_000;

    public string Name => "lookup";

    public void Run(TextWriter output)
    {
        foreach (int spread in new[] { 64, int.MaxValue })
        {
            double small = NanosecondsPerLookup(1_000, spread);
            double large = NanosecondsPerLookup(100_000, spread);
            string names = spread == int.MaxValue ? "every name in turn" : $"{spread} names";
            output.WriteLine($"find by name ({names}), 1,000 objects: {small:F1} ns per lookup");
            output.WriteLine($"find by name ({names}), 100,000 objects: {large:F1} ns per lookup ({large / small:F2}x, target at most 1.5x)");
        }
    }

    private static double NanosecondsPerLookup(int objects, int spread)
    {
        var runtime = new Runtime(new RuntimeOptions { Log = new Log(LogLevel.Warning) });
        var names = new string[objects];
        for (int i = 0; i < objects; i++)
        {
            // Names as content gives them: made at run time, so not the interned copies looked up below.
            names[i] = "Soldier" + i;
            new SceneObject(runtime, new string(names[i].AsSpan())).Tag = "Enemy";
        }
        // The game looks up a few names many times (a small working set that stays in cache); every
        // name in turn shows the worst case, where the larger index no longer fits in the caches.
        string[] wanted = new string[Math.Min(spread, objects)];
        for (int i = 0; i < wanted.Length; i++) wanted[i] = names[(int)((long)i * objects / wanted.Length)];
        // Visit the names in a scattered order so no prefetcher walks the index for us.
        var random = new Random(7);
        random.Shuffle(wanted);

        int found = 0;
        for (int i = 0; i < Lookups / 10; i++) if (runtime.Find(wanted[i % wanted.Length]) != null) found++;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Lookups; i++) if (runtime.Find(wanted[i % wanted.Length]) != null) found++;
        double ns = Stopwatch.GetElapsedTime(start).TotalNanoseconds / Lookups;
        if (found != Lookups + Lookups / 10) throw new InvalidOperationException("A lookup missed an object that exists.");
        return ns;
    }
}
