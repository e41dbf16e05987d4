using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>The world's one random generator; seeded, so a run with the same seed repeats.</summary>
public sealed class EngineRandom
{
    private Random _random;

    /// <summary>A generator whose sequence is fixed by <paramref name="seed"/>, so runs repeat.</summary>
    public EngineRandom(int seed) => _random = new Random(seed);

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Int(int min, int max)
    {
        if (max < min) throw new ArgumentOutOfRangeException(nameof(max), $"max {max} is below min {min}.");
        return (int)_random.NextInt64(min, (long)max + 1);
    }

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Float(float min, float max)
    {
        if (max < min) throw new ArgumentOutOfRangeException(nameof(max), $"max {max} is below min {min}.");
        // NextDouble never returns 1, so stretch it slightly to let max itself come up.
        double t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    /// <summary>A number from 0 to 1.</summary>
    public float Value => Float(0f, 1f);

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Float(-1f, 1f), Float(-1f, 1f), Float(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Float(-1f, 1f), Float(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
