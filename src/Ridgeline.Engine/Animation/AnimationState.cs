namespace Ridgeline.Engine;

/// <summary>
/// The playback of one clip inside a player: its time, weight, fade and the channel of each of
/// its tracks. Time is kept unwrapped (a looping clip's time grows past its length) in double
/// precision, so long loops stay exact and loop passes can be counted for events.
/// </summary>
internal sealed class AnimationState
{
    public AnimationState(AnimationClip clip)
    {
        Clip = clip;
        Channels = new int[clip.Tracks.Count];
        Array.Fill(Channels, -1);
    }

    public AnimationClip Clip { get; }

    /// <summary>The pose channel of each track, or -1 when its bone is missing.</summary>
    public int[] Channels { get; }

    public bool Playing;
    public double Time;
    public float Weight;
    public float FadeTarget;
    public float FadeRate;
    public bool StopWhenFaded;

    /// <summary>True until the first advance after a start, so an event at 0 fires once.</summary>
    public bool Fresh;

    public float NormalizedTime => (float)(Time / Clip.Length);

    /// <summary>Where in the clip's keys the pose is sampled.</summary>
    public float SampleTime
    {
        get
        {
            float length = Clip.Length;
            if (Clip.Wrap != WrapMode.Loop) return (float)Math.Min(Time, length);
            double wrapped = Time % length;
            return (float)(wrapped < 0 ? wrapped + length : wrapped);
        }
    }

    public void Start()
    {
        Playing = true;
        Time = 0;
        Fresh = true;
    }

    public void Stop()
    {
        Playing = false;
        Time = 0;
        Weight = 0f;
        FadeRate = 0f;
        StopWhenFaded = false;
    }

    public void FadeTo(float target, float seconds, bool stopWhenFaded)
    {
        FadeTarget = target;
        FadeRate = Math.Abs(target - Weight) / seconds;
        StopWhenFaded = stopWhenFaded;
        if (FadeRate == 0f) FinishFade();
    }

    /// <summary>Moves the weight toward its fade target; true when a fade-out ended and stopped the clip.</summary>
    public bool AdvanceFade(float delta)
    {
        if (FadeRate == 0f) return false;
        float step = FadeRate * delta;
        if (Math.Abs(FadeTarget - Weight) <= step) return FinishFade();
        Weight += Weight < FadeTarget ? step : -step;
        return false;
    }

    private bool FinishFade()
    {
        Weight = FadeTarget;
        FadeRate = 0f;
        if (!StopWhenFaded || Weight > 0f) return false;
        Stop();
        return true;
    }
}
