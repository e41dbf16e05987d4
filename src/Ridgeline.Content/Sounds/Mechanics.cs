using static Ridgeline.Content.Sounds.Synth;

namespace Ridgeline.Content.Sounds;

/// <summary>Metal on metal and things that land: bolts, magazines, hits and blasts.</summary>
internal static class Mechanics
{
    /// <summary>Bolt up and back, then forward and down: two clicks with a slide between.</summary>
    public static float[] BoltAction()
    {
        float[] s = Buffer(0.7f);
        var noise = new Noise(41);
        AddClick(s, ref noise, 0.03f, 2300f, 0.9f);
        AddNoise(s, ref noise, 0.08f, 0.12f, 0.05f, 0.06f, 1200f, 4000f);
        AddClick(s, ref noise, 0.36f, 1900f, 1.0f);
        return Finish(s);
    }

    /// <summary>Magazine out, magazine in, charging handle: three clacks of different pitch.</summary>
    public static float[] Reload()
    {
        float[] s = Buffer(1.3f);
        var noise = new Noise(53);
        AddClick(s, ref noise, 0.08f, 1500f, 0.8f);
        AddNoise(s, ref noise, 0.3f, 0.1f, 0.08f, 0.08f, 900f, 3000f);
        AddClick(s, ref noise, 0.58f, 1100f, 1.0f);
        AddSweep(s, 0.58f, 180f, 120f, 0.05f, 0.3f, 0.001f, 0.03f);
        AddClick(s, ref noise, 0.98f, 2100f, 0.9f);
        return Finish(s);
    }

    public static float[] Impact()
    {
        float[] s = Buffer(0.35f);
        var noise = new Noise(67);
        AddSweep(s, 0f, 95f, 48f, 0.1f, 1f, 0.001f, 0.06f);
        AddNoise(s, ref noise, 0f, 0.7f, 0.001f, 0.04f, 0f, 650f);
        AddNoise(s, ref noise, 0f, 0.25f, 0.0005f, 0.01f, 2000f, 0f);
        return Finish(s, 0.85f);
    }

    /// <summary>A burst of noise that darkens as it fades, over a long low rumble.</summary>
    public static float[] Explosion()
    {
        float[] s = Buffer(3f);
        var noise = new Noise(79);
        var filter = new OnePole(4000f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            filter.Cutoff = 250f + 3800f * MathF.Exp(-t / 0.25f);
            s[i] += Hit(t, 0.005f, 0.45f) * filter.Step(noise.Next());
        }
        AddNoise(s, ref noise, 0f, 1.4f, 0.02f, 1.1f, 0f, 110f);
        AddSweep(s, 0f, 60f, 32f, 0.8f, 0.6f, 0.005f, 0.7f);
        return Finish(s, 0.95f);
    }
}
