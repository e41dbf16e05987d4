/*
 * Drives an AudioSource through a TestWorld and checks how long it plays, how loud it is and when
 * its voices go away. Each test sets up the source, steps the world by whole frames of 1/60 s,
 * then reads the result from the source or from the silent device behind it. xUnit builds a new
 * instance per test, so the world, the source and the voice handles start afresh each time.
 */
using System.Numerics;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly TestWorld _world = new();
    private readonly AudioSource _source;

    public AudioSourceTests() => _source = _world.With<AudioSource>("Gun");

    private NullAudioDevice Device => (NullAudioDevice)_world.Runtime.Audio.Device;

    /// <summary>
    /// The expected frames are seconds / pitch * 60, rounded up: 0.5 s at pitch 2 gives 15, while
    /// 0.51 s gives 30.6, so the source still plays after frame 30 and ends on frame 31.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.5f, 2f, 15)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(0.51f, 1f, 31)]
    public void IsPlayingLastsExactlyTheClipLengthOverThePitch(float seconds, float pitch, int frames)
    {
        _source.Clip = Sounds.Lasting(seconds);
        _source.Pitch = pitch;
        _source.Play();

        _world.Step(frames - 1);
        Assert.True(_source.IsPlaying);
        _world.Step();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void LoopingSourcePlaysUntilStopped()
    {
        _source.Clip = Sounds.Lasting(0.5f);
        _source.Loop = true;
        _source.Play();

        // 301 frames are ten loops of 30 frames plus one, so the playback time must wrap to 1/60 s
        // instead of growing past 5 s.
        _world.Step(301);
        Assert.True(_source.IsPlaying);
        Assert.Equal(1f / 60f, _source.PlaybackTime, 3);

        _source.Stop();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void SoundsKeepRealTimeWhileTheGameIsPaused()
    {
        _source.Clip = Sounds.Lasting(0.5f);
        _world.Runtime.Time.Scale = 0f;
        _source.Play();

        _world.Step(30);

        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAndAreReleasedWhenDone()
    {
        AudioClip shot = Sounds.Lasting(0.5f);
        _source.PlayOneShot(shot);
        _world.Step(15);
        // Starting 15 frames after the first shot, this one ends on frame 45 and the first on
        // frame 30.
        _source.PlayOneShot(shot, 0.5f);

        Assert.Equal(2, Device.PlayingCount);
        _world.Step(15);
        Assert.Equal(1, Device.PlayingCount);
        Assert.True(_source.IsPlaying);

        _world.Step(15);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, Device.VoiceCount);
    }

    [Fact]
    public void PauseHoldsTimeAndPlayRestarts()
    {
        _source.Clip = Sounds.Lasting(1f);
        _source.Play();
        _world.Step(30);

        _source.Pause();
        // The pause outlasts the half second left of the clip, so a clock that kept running would
        // show up in PlaybackTime.
        _world.Step(60);
        Assert.False(_source.IsPlaying);
        Assert.True(_source.IsPaused);
        Assert.Equal(0.5f, _source.PlaybackTime, 3);

        _source.UnPause();
        Assert.True(_source.IsPlaying);
        _source.Play();
        Assert.Equal(0f, _source.PlaybackTime);
    }

    [Fact]
    public void DisablingOrDestroyingStopsEveryVoice()
    {
        _source.Clip = Sounds.Lasting(1f);
        _source.Play();
        _source.PlayOneShot(Sounds.Lasting(1f));

        _source.Enabled = false;
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, Device.PlayingCount);

        _source.Enabled = true;
        _source.Play();
        _world.Runtime.Destroy(_source.SceneObject);
        _world.Step();
        Assert.Equal(0, Device.VoiceCount);
    }

    [Fact]
    public void PlayWithoutAClipWarnsOnce()
    {
        _source.Play();
        _source.Play();

        Assert.False(_source.IsPlaying);
        Assert.Equal(1, _world.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void PlayOnAwakePlaysWhenFirstEnabledOnly()
    {
        SceneObject music = _world.Object("Music");
        // The clip and the flag are set before the component is added, because adding it to an
        // active object enables it at once.
        var source = music.AddComponent(new AudioSource { Clip = Sounds.Lasting(1f), PlayOnAwake = true });
        Assert.True(source.IsPlaying);

        source.Enabled = false;
        source.Enabled = true;
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Inverse gain is MinDistance / distance with the distance held between 2 and 20, so 100 gives
    /// 2 / 20 = 0.1. Linear gain is (20 - distance) / 18 within the same range, so 11 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloff.Inverse, 0.5f, 1f)]
    [InlineData(AudioRolloff.Inverse, 4f, 0.5f)]
    [InlineData(AudioRolloff.Inverse, 100f, 0.1f)]
    [InlineData(AudioRolloff.Linear, 2f, 1f)]
    [InlineData(AudioRolloff.Linear, 11f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 25f, 0f)]
    public void GainFallsWithDistanceByRolloff(AudioRolloff rolloff, float distance, float gain)
    {
        _source.Rolloff = rolloff;
        _source.MinDistance = 2f;
        _source.MaxDistance = 20f;

        Assert.Equal(gain, _source.GainAtDistance(distance), 4);
    }

    [Fact]
    public void SpatialVoiceIsAttenuatedAndPannedFromTheListener()
    {
        SceneObject camera = _world.Object("Main Camera");
        camera.AddComponent<AudioListener>();
        _world.Runtime.Audio.MasterVolume = 0.5f;
        // Eight units straight to the listener's left: the distance gain is 2 / 8 = 0.25 and the
        // pan is fully left.
        _source.Transform.Position = new Vector3(-8, 0, 0);
        _source.Spatial = true;
        _source.MinDistance = 2f;
        _source.Volume = 0.8f;
        _source.Clip = Sounds.Lasting(1f);
        _source.Play();
        _world.Step();

        // The voice handle of the only voice is 0.
        Assert.Equal(0.8f * 0.5f * 0.25f, Device.GetVolume(0), 4);
        Assert.Equal(-1f, Device.GetPan(0), 4);

        // One unit away is inside MinDistance, so the distance gain is 1 and only 0.8 * 0.5 = 0.4
        // remains.
        camera.Transform.Position = new Vector3(-8, 0, 1);
        _world.Step();
        Assert.Equal(0.4f, Device.GetVolume(0), 4);
    }
}
