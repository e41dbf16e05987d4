/*
 * Checks the game's generated sounds as raw samples: length, level, repeatability, fading and a
 * seamless menu loop. Some tests go through a runtime's clip library after GameContent.Install has
 * filled it, and others ask Sounds directly, since the two must agree on known names but answer
 * unknown ones differently.
 */
using Ridgeline.Content;
using Ridgeline.Content.Sounds;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Content;

public sealed class SoundTests
{
    /// <summary>
    /// Expected length of each sound in seconds, checked to within 10 ms. A new sound is tested
    /// only once it has a row here.
    /// </summary>
    public static readonly TheoryData<string, float> Lengths = new()
    {
        { SoundNames.RifleShot, 1.4f }, { SoundNames.MachineGunShot, 0.28f }, { SoundNames.RocketLaunch, 1.6f },
        { SoundNames.BoltAction, 0.7f }, { SoundNames.Reload, 1.3f }, { SoundNames.Impact, 0.35f },
        { SoundNames.Explosion, 3f }, { SoundNames.UiClick, 0.06f }, { SoundNames.Coin, 0.45f },
        { SoundNames.MenuLoop, 8f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_sound_lasts_its_length_and_stays_in_range(string name, float seconds)
    {
        var runtime = new Runtime();
        GameContent.Install(runtime);
        AudioClip? clip = runtime.AudioClips.Get(name);
        Assert.NotNull(clip);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(seconds, clip.Length, 0.01f);
        float peak = 0f;
        foreach (float s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a sample that is not a number.");
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The lower bound catches a clip that is almost silent, the upper one samples beyond full
        // scale.
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Fact]
    public void Sounds_are_made_once_and_come_out_the_same_each_time()
    {
        var first = new Runtime();
        var second = new Runtime();
        GameContent.Install(first);
        GameContent.Install(second);
        // Two separate runtimes get the same clip object, so the samples are shared and not made
        // again for each.
        Assert.Same(first.AudioClips.Get(SoundNames.Explosion), second.AudioClips.Get(SoundNames.Explosion));
        // A fresh synthesis must equal the stored clip sample for sample, so any noise in it has
        // to be repeatable.
        Assert.Equal(Sounds.Synthesize(SoundNames.RifleShot).Samples.ToArray(), Sounds.Get(SoundNames.RifleShot).Samples.ToArray());
    }

    [Fact]
    public void The_menu_loop_joins_its_end_to_its_start_without_a_click()
    {
        ReadOnlySpan<float> s = Sounds.Get(SoundNames.MenuLoop).Samples;
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // When the loop repeats, the last sample is followed by the first. That step may be no
        // larger than the largest one inside the clip, with 0.1 % of slack, or it would be heard
        // as a click.
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= largestStep * 1.001f, $"The seam jumps {seam}, more than any step inside the loop ({largestStep}).");
        // The slope carries across too: the step into the start matches the step out of the end.
        Assert.True(MathF.Abs((s[1] - s[0]) - (s[0] - s[^1])) <= largestStep * 0.25f);
    }

    [Fact]
    public void Shots_start_loud_and_end_silent()
    {
        foreach (string name in new[] { SoundNames.RifleShot, SoundNames.MachineGunShot, SoundNames.Explosion })
        {
            ReadOnlySpan<float> s = Sounds.Get(name).Samples;
            // For the 1.4 s rifle shot this compares the first and last 0.14 s.
            int tenth = s.Length / 10;
            Assert.True(Rms(s[..tenth]) > 4f * Rms(s[^tenth..]), $"{name} does not fade.");
            // Ending on exactly zero keeps the cut to silence from clicking.
            Assert.Equal(0f, s[^1]);
        }
    }

    [Fact]
    public void An_unknown_sound_is_absent_from_the_library_and_refused_by_name()
    {
        var runtime = new Runtime();
        GameContent.Install(runtime);
        // The library answers an unknown name with null, while Sounds.Get throws.
        Assert.Null(runtime.AudioClips.Get("no_such_sound"));
        Assert.Throws<ArgumentException>(() => Sounds.Get("no_such_sound"));
    }

    /// <summary>
    /// Root mean square, a measure of loudness over a stretch. The span must not be empty, since
    /// zero divided by zero gives NaN; the caller's tenths therefore need clips of at least ten
    /// samples.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        return (float)Math.Sqrt(sum / s.Length);
    }
}
