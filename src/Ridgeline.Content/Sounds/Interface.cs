/*
 * Builds the menu sounds by adding short tones, and for the click some noise, into a buffer that
 * Finish scales to a 0.7 peak.
 */
using static Ridgeline.Content.Sounds.Synth;

namespace Ridgeline.Content.Sounds;

/// <summary>The menus' short, bright sounds.</summary>
internal static class Interface
{
    public static float[] UiClick()
    {
        float[] s = Buffer(0.06f);
        var noise = new Noise(83);
        AddSweep(s, 0f, 1900f, 1500f, 0.02f, 0.8f, 0.0005f, 0.008f);
        AddNoise(s, ref noise, 0f, 0.3f, 0.0003f, 0.002f, 3000f, 0f);
        return Finish(s, 0.7f);
    }

    /// <summary>Two rising bell notes, B5 then E6.</summary>
    public static float[] Coin()
    {
        float[] s = Buffer(0.45f);
        foreach ((float start, float pitch) in new[] { (0f, 987.8f), (0.07f, 1318.5f) })
        {
            // Equal start and end pitches hold the tone steady. The first note decays with a 0.05
            // s constant, the second with 0.16 s, so the higher one rings on.
            AddSweep(s, start, pitch, pitch, 1f, 0.7f, 0.002f, start == 0f ? 0.05f : 0.16f);
            AddSweep(s, start, pitch * 2f, pitch * 2f, 1f, 0.2f, 0.002f, 0.05f);
            AddSweep(s, start, pitch * 3f, pitch * 3f, 1f, 0.1f, 0.002f, 0.03f);
        }
        return Finish(s, 0.7f);
    }
}
