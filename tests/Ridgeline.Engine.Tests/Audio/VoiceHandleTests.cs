/*
 * Checks the handle rules of NullAudioDevice: live voices have distinct handles, a freed handle is
 * given out again with fresh settings, and a handle that names no live voice is refused.
 */
namespace Ridgeline.Engine.Tests.Audio;

public sealed class VoiceHandleTests
{
    [Fact]
    public void Handles_of_destroyed_voices_come_back_and_voices_outlive_the_first_block()
    {
        var device = new NullAudioDevice();
        AudioClip clip = Sounds.Lasting(1f);
        // More voices than the device starts with room for: the ones made first must keep their settings.
        int[] voices = Enumerable.Range(0, 40).Select(_ => device.CreateVoice(clip)).ToArray();
        device.SetVolume(voices[3], 0.25f);
        Assert.Equal(40, voices.Distinct().Count());
        Assert.Equal(0.25f, device.GetVolume(voices[3]));

        device.DestroyVoice(voices[5]);
        Assert.Equal(39, device.VoiceCount);
        int again = device.CreateVoice(clip);
        // The freed handle comes back for the next voice, so the new voice must start at full
        // volume and stopped, whatever the old one was set to.
        Assert.Equal(voices[5], again);
        Assert.Equal(1f, device.GetVolume(again));
        Assert.Equal(VoiceState.Stopped, device.GetState(again));
    }

    /// <summary>
    /// Each case gets a new device and its one voice v, which is why v + 1 is a handle nobody was
    /// given. The text labels the case when the assertion fails.
    /// </summary>
    public static TheoryData<string, Action<NullAudioDevice, int>> Misuse => new()
    {
        { "destroyed", (d, v) => { d.DestroyVoice(v); d.Play(v); } },
        { "destroyed twice", (d, v) => { d.DestroyVoice(v); d.DestroyVoice(v); } },
        { "never given out", (d, v) => d.Play(v + 1) },
        { "negative", (d, _) => d.GetState(-1) },
        { "closed", (d, v) => { d.Close(); d.GetTime(v); } },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void A_handle_that_names_no_voice_throws_naming_the_voice(string why, Action<NullAudioDevice, int> use)
    {
        var device = new NullAudioDevice();
        int voice = device.CreateVoice(Sounds.Lasting(1f));
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentOutOfRangeException would fail the test.
        var error = Assert.Throws<ArgumentException>(() => use(device, voice));
        Assert.True(error.ParamName == "voice", why);
    }
}
