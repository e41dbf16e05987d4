namespace Ridgeline.Content.Sounds;

/// <summary>
/// Soft pads for the menus that loop without a seam: every frequency and every slow swell is a
/// whole number of cycles per loop, so the last sample leads straight back into the first.
/// </summary>
internal static class MenuLoop
{
    public const float Seconds = 8f;

    // In eighths of a hertz (one cycle per loop), so each phase ends where it began.
    // A minor (A2 E3 A3 C4 E4) swelling into F major seven (F2 C3 A3 C4 E4).
    private static readonly int[] FirstChord = { 880, 1319, 1760, 2093, 2637 };
    private static readonly int[] SecondChord = { 698, 1047, 1760, 2093, 2637 };

    public static float[] Make()
    {
        int period = (int)(Seconds * Synth.Rate);
        // One cycle of a sine over the whole loop: a tone of k/8 Hz reads it at k times the pace,
        // which keeps every phase exact and costs a lookup instead of a sine per sample.
        var cycle = new float[period];
        for (int i = 0; i < period; i++) cycle[i] = MathF.Sin(MathF.Tau * i / period);
        var s = new float[period];
        AddChord(s, cycle, FirstChord, swellOffset: 0);
        AddChord(s, cycle, SecondChord, swellOffset: period / 2);
        return Synth.Finish(s, 0.45f, fadeEnd: false);
    }

    private static void AddChord(float[] s, float[] cycle, int[] eighths, int swellOffset)
    {
        int period = cycle.Length;
        int quarter = period / 4;
        foreach (int k in eighths)
        {
            float gain = k < 1200 ? 0.6f : 0.35f;
            for (int i = 0; i < s.Length; i++)
            {
                // A swell of one cycle a loop (a cosine, read a quarter on) fades the two chords into each other.
                float swell = 0.5f - 0.5f * cycle[(i + swellOffset + quarter) % period];
                float tremolo = 1f + 0.12f * cycle[(int)((3L * i + k * 97L) % period)];
                float v = cycle[(int)((long)k * i % period)] + 0.6f * cycle[(int)((k + 2L) * i % period)] + 0.2f * cycle[(int)(2L * k * i % period)];
                s[i] += gain * swell * tremolo * v;
            }
        }
    }
}
