namespace Ridgeline.Engine;

/// <summary>Waits a routine can yield. Yielding null waits one frame.</summary>
public static class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of scaled game time (frozen while the time scale is 0).</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Waits <paramref name="seconds"/> of real time, ignoring the time scale.</summary>
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    /// <summary>Waits until <paramref name="condition"/> is true, checked once a frame.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>Waits while <paramref name="condition"/> is true, checked once a frame.</summary>
    public static WaitUntil While(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new(() => !condition());
    }

    /// <summary>Waits for <paramref name="frames"/> frames.</summary>
    public static WaitFrames Frames(int frames) => new(frames);
}

/// <summary>A wait in scaled game time. Reusable: the deadline is taken when it is yielded.</summary>
public sealed class WaitSeconds
{
    /// <summary>A wait of <paramref name="seconds"/> of scaled game time.</summary>
    public WaitSeconds(float seconds)
    {
        if (float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        Seconds = seconds;
    }

    /// <summary>Seconds of scaled game time to wait.</summary>
    public float Seconds { get; }
}

/// <summary>A wait in real (unscaled) time.</summary>
public sealed class WaitRealSeconds
{
    /// <summary>A wait of <paramref name="seconds"/> of real time, which goes on while the game is paused.</summary>
    public WaitRealSeconds(float seconds)
    {
        if (float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        Seconds = seconds;
    }

    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; }
}

/// <summary>A wait that ends when its condition holds.</summary>
public sealed class WaitUntil
{
    /// <summary>A wait that ends on the first frame <paramref name="condition"/> returns true.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    /// <summary>Checked once a frame; the wait ends when it returns true.</summary>
    public Func<bool> Condition { get; }
}

/// <summary>A wait of a number of frames.</summary>
public sealed class WaitFrames
{
    /// <summary>A wait of <paramref name="frames"/> frames.</summary>
    public WaitFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Frames = frames;
    }

    /// <summary>Frames to wait.</summary>
    public int Frames { get; }
}
