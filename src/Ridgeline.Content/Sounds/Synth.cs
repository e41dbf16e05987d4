namespace Ridgeline.Content.Sounds;

/// <summary>Building blocks for the synthesized sounds: buffers, envelopes, tones and mixing.</summary>
internal static class Synth
{
    /// <summary>Every sound is mono at this rate: plenty for effects and cheap to make at start-up.</summary>
    public const int Rate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)MathF.Round(seconds * Rate)];

    public static float Time(int i) => i / (float)Rate;

    /// <summary>A quick linear attack into an exponential decay of time constant <paramref name="decay"/>.</summary>
    public static float Hit(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Adds a sine sweeping exponentially from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="sweep"/> seconds, starting at <paramref name="start"/>.</summary>
    public static void AddSweep(float[] s, float start, float from, float to, float sweep, float gain, float attack, float decay)
    {
        double phase = 0;
        for (int i = (int)(start * Rate); i < s.Length; i++)
        {
            float t = Time(i) - start;
            float f = from * MathF.Pow(to / from, MathF.Min(t / sweep, 1f));
            phase += f / (double)Rate;
            float env = Hit(t, attack, decay);
            if (env < 1e-4f && t > attack) break;
            s[i] += gain * env * MathF.Sin((float)(phase % 1.0) * MathF.Tau);
        }
    }

    /// <summary>Adds filtered noise shaped by a hit envelope; <paramref name="lowCut"/> and <paramref name="highCut"/> in Hz (0 leaves that side open).</summary>
    public static void AddNoise(float[] s, ref Noise noise, float start, float gain, float attack, float decay, float lowCut, float highCut)
    {
        var low = new OnePole(highCut > 0f ? highCut : Rate / 2f);
        var high = new OnePole(lowCut > 0f ? lowCut : 1f);
        for (int i = (int)(start * Rate); i < s.Length; i++)
        {
            float t = Time(i) - start;
            float env = Hit(t, attack, decay);
            if (env < 1e-4f && t > attack) break;
            float x = low.Step(noise.Next());
            if (lowCut > 0f) x -= high.Step(x);
            s[i] += gain * env * x;
        }
    }

    /// <summary>Adds a short metallic click: a noise tick with two ringing partials.</summary>
    public static void AddClick(float[] s, ref Noise noise, float start, float pitch, float gain)
    {
        AddNoise(s, ref noise, start, gain, 0.0005f, 0.004f, pitch * 0.6f, 0f);
        AddSweep(s, start, pitch, pitch, 1f, gain * 0.35f, 0.0005f, 0.018f);
        AddSweep(s, start, pitch * 1.47f, pitch * 1.47f, 1f, gain * 0.2f, 0.0005f, 0.012f);
    }

    /// <summary>Scales the sound so its loudest sample is <paramref name="peak"/>, and fades its very end to silence.</summary>
    public static float[] Finish(float[] s, float peak = 0.9f, bool fadeEnd = true)
    {
        float max = 0f;
        foreach (float v in s) max = MathF.Max(max, MathF.Abs(v));
        float k = max > 0f ? peak / max : 0f;
        int fade = fadeEnd ? Math.Min(s.Length, Rate / 100) : 0;
        for (int i = 0; i < s.Length; i++)
        {
            int left = s.Length - 1 - i;
            s[i] *= left < fade ? k * left / fade : k;
        }
        return s;
    }
}
