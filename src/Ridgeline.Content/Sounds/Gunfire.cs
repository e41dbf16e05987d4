/*
 * Synthesizes three weapon sounds as arrays of mono samples. Each recipe adds its layers into a
 * silent buffer, then Finish rescales the sum to a set peak, so gains matter only relative to each
 * other. One seeded Noise runs by ref through the layers, so reordering the noise calls changes
 * the samples.
 */
using static Ridgeline.Content.Sounds.Synth;

namespace Ridgeline.Content.Sounds;

/// <summary>Shots and launches: a sharp crack, a low boom and the valley's echo.</summary>
internal static class Gunfire
{
    public static float[] RifleShot()
    {
        float[] s = Buffer(1.4f);
        var noise = new Noise(11);
        AddNoise(s, ref noise, 0f, 1.0f, 0.0008f, 0.007f, 1500f, 0f);
        AddSweep(s, 0f, 120f, 42f, 0.25f, 0.9f, 0.002f, 0.13f);
        AddNoise(s, ref noise, 0f, 0.8f, 0.002f, 0.11f, 0f, 500f);
        // Starts 40 ms in and takes 50 ms to swell, so this echo emerges from the boom's tail
        // instead of thickening the crack.
        AddNoise(s, ref noise, 0.04f, 0.35f, 0.05f, 0.45f, 0f, 1100f);
        AddNoise(s, ref noise, 0.32f, 0.12f, 0.06f, 0.3f, 0f, 700f);
        return Finish(s);
    }

    public static float[] MachineGunShot()
    {
        float[] s = Buffer(0.28f);
        var noise = new Noise(23);
        AddNoise(s, ref noise, 0f, 0.9f, 0.0006f, 0.005f, 1800f, 0f);
        AddSweep(s, 0f, 150f, 70f, 0.08f, 0.8f, 0.001f, 0.05f);
        AddNoise(s, ref noise, 0f, 0.6f, 0.001f, 0.06f, 0f, 900f);
        return Finish(s);
    }

    /// <summary>A thump, then a rush of air whose pitch climbs as the rocket leaves.</summary>
    public static float[] RocketLaunch()
    {
        float[] s = Buffer(1.6f);
        var noise = new Noise(37);
        AddSweep(s, 0f, 90f, 50f, 0.2f, 0.8f, 0.003f, 0.1f);
        AddNoise(s, ref noise, 0f, 0.5f, 0.001f, 0.03f, 800f, 0f);
        float low = 0f, band = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = Time(i);
            float cutoff = 350f + 2400f * MathF.Min(t / 1.1f, 1f);
            // The filter's step per sample: about 0.10 at the opening 350 Hz, and 0.76 once the
            // cutoff stops at 2750 Hz after 1.1 s.
            float f = 2f * MathF.Sin(MathF.PI * cutoff / Rate);
            // Reads low and band as the previous sample left them, so they must outlive each pass.
            float high = noise.Next() - low - 0.6f * band;
            band += f * high;
            low += f * band;
            float env = MathF.Min(t / 0.12f, 1f) * MathF.Exp(-t / 0.55f);
            s[i] += 0.9f * env * band;
        }
        return Finish(s);
    }
}
