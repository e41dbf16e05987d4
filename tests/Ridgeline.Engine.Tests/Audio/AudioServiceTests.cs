/*
 * Checks the audio service and its sources against a silent device that keeps time as the world
 * steps, so playback can be tested without a sound card. The tests cover sounds played at a point
 * and the reuse of their objects, the listener's pause, and the change from one device to another.
 * Sources play through voices that belong to the current device, so after a change each test looks
 * at the voice counts of the new one.
 */
using System.Numerics;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Audio;

public class AudioServiceTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// Written as Engine.Audio because plain Audio would here mean the namespace these tests are
    /// in.
    /// </summary>
    private Engine.Audio Audio => _world.Runtime.Audio;

    [Fact]
    public void SoundAtAPointPutsItsObjectAwayWhenItEndsAndTheNextSoundTakesItAgain()
    {
        AudioSource? source = Audio.PlayClipAtPoint(Sounds.Lasting(0.25f), new Vector3(1, 2, 3), 0.7f);

        Assert.NotNull(source);
        SceneObject temporary = source.SceneObject;
        Assert.Equal(new Vector3(1, 2, 3), temporary.Transform.Position);
        Assert.True(source.Spatial);
        Assert.True(source.IsPlaying);

        // 14 frames are about 0.233 s, just short of the 0.25 s sound; the 15th ends it and puts
        // the object away.
        _world.Step(14);
        Assert.Same(temporary, _world.Runtime.Find("One shot audio"));
        _world.Step();
        Assert.False(temporary.ActiveSelf);
        // Find passes over the inactive object, though it still exists and is taken again below.
        Assert.Null(_world.Runtime.Find("One shot audio"));
        Assert.False(source.IsPlaying);
        // Its stopped voice is kept for the next sound, not one voice per sound played.
        Assert.Equal(1, ((NullAudioDevice)Audio.Device).VoiceCount);

        AudioSource? next = Audio.PlayClipAtPoint(Sounds.Lasting(0.5f), new Vector3(4, 5, 6));
        Assert.Same(source, next);
        Assert.True(temporary.ActiveSelf);
        Assert.Equal(new Vector3(4, 5, 6), temporary.Transform.Position);
        Assert.True(next!.IsPlaying);
        // The first sound was played at 0.7, so a reused source must have its volume set anew.
        Assert.Equal(1f, next.Volume);
        // The reused source is still playing, so a sound that overlaps it needs another.
        AudioSource? overlapping = Audio.PlayClipAtPoint(Sounds.Lasting(0.5f), Vector3.Zero);
        Assert.NotSame(next, overlapping);
    }

    [Fact]
    public void ListenerPauseHoldsSourcesExceptThoseThatIgnoreIt()
    {
        var gun = _world.With<AudioSource>("Gun");
        var music = _world.With<AudioSource>("Music");
        gun.Clip = Sounds.Lasting(1f);
        music.Clip = Sounds.Lasting(1f);
        music.IgnoreListenerPause = true;
        gun.Play();
        music.Play();
        _world.Step(30);

        Audio.Paused = true;
        Assert.False(gun.IsPlaying);
        _world.Step(15);
        // The gun stays at the 0.5 s it had reached, while the music plays through the 15 paused
        // frames to 0.75 s.
        Assert.Equal(0.5f, gun.PlaybackTime, 3);
        Assert.Equal(0.75f, music.PlaybackTime, 3);

        Audio.Paused = false;
        Assert.True(gun.IsPlaying);
        // The gun has 0.5 s left, which these 30 frames use up; had the pause lost its place, it
        // would still be playing.
        _world.Step(30);
        Assert.False(gun.IsPlaying);
    }

    [Fact]
    public void ListenerPauseStartsNoNewOneShotsOrSoundsAtAPoint()
    {
        var gun = _world.With<AudioSource>("Gun");
        Audio.Paused = true;

        gun.PlayOneShot(Sounds.Lasting(1f));

        Assert.False(gun.IsPlaying);
        Assert.Null(Audio.PlayClipAtPoint(Sounds.Lasting(1f), Vector3.Zero));
        Assert.Equal(0, ((NullAudioDevice)Audio.Device).VoiceCount);
        // The one object is the gun itself: the refused sound left no temporary object behind.
        Assert.Equal(1, _world.Runtime.ObjectCount);
    }

    [Fact]
    public void DeviceThatFailsToStartFallsBackToSilenceWithOneLine()
    {
        var gun = _world.With<AudioSource>("Gun");
        gun.Clip = Sounds.Lasting(0.5f);

        // Open throws, and UseDevice answers with false and a warning that carries the exception's
        // message, rather than letting it through.
        Assert.False(Audio.UseDevice(new BrokenDevice()));

        Assert.IsType<NullAudioDevice>(Audio.Device);
        Assert.Equal(1, _world.Logs.Count(LogLevel.Warning));
        Assert.True(_world.Logs.Contains(LogLevel.Warning, "Audio device broken failed to start (no sound card)"));
        gun.Play();
        // 29 frames of a 30-frame sound: the gun still plays, so the silent device took over in
        // working order.
        _world.Step(29);
        Assert.True(gun.IsPlaying);
    }

    [Fact]
    public void SourcesMakeNewVoicesOnANewDevice()
    {
        var gun = _world.With<AudioSource>("Gun");
        gun.Clip = Sounds.Lasting(1f);
        gun.Play();
        var next = new NullAudioDevice();

        Assert.True(Audio.UseDevice(next));
        // A sound that does not loop is not carried over to the new device; it has to be played
        // again.
        Assert.False(gun.IsPlaying);
        gun.Play();

        Assert.Equal(1, next.PlayingCount);
    }

    [Fact]
    public void LoopsGoOnOnANewDeviceAndKeepTheirPause()
    {
        var music = _world.With<AudioSource>("Music");
        var ambience = _world.With<AudioSource>("Ambience");
        var stopped = _world.With<AudioSource>("Stopped");
        // All three start alike and are then left playing, paused and stopped, the three states a
        // change of device must tell apart.
        foreach (AudioSource loop in new[] { music, ambience, stopped })
        {
            loop.Clip = Sounds.Lasting(1f);
            loop.Loop = true;
            loop.Play();
        }
        ambience.Pause();
        stopped.Stop();
        _world.Step(30);
        var next = new NullAudioDevice();

        Assert.True(Audio.UseDevice(next));

        Assert.True(music.IsPlaying);
        // The loop had reached 0.5 s, but its new voice starts from the beginning.
        Assert.Equal(0f, music.PlaybackTime);
        Assert.True(ambience.IsPaused);
        Assert.False(ambience.IsPlaying);
        Assert.False(stopped.IsPlaying);
        // Music and the paused ambience each get a voice on the new device and the stopped source
        // gets none; of the two, only music plays.
        Assert.Equal((2, 1), (next.VoiceCount, next.PlayingCount));
        ambience.UnPause();
        Assert.Equal(2, next.PlayingCount);
    }

    /// <summary>
    /// Fails on Open. CreateVoice throws as well, so a source that still used this device after the
    /// fallback could not get a voice from it.
    /// </summary>
    private sealed class BrokenDevice : IAudioDevice
    {
        public string Name => "broken";
        public void Open() => throw new InvalidOperationException("no sound card");
        public void Close() { }
        public int CreateVoice(AudioClip clip) => throw new NotSupportedException();
        public void DestroyVoice(int voice) { }
        public void Play(int voice) { }
        public void Stop(int voice) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetPitch(int voice, float pitch) { }
        public void SetPan(int voice, float pan) { }
        public void SetLoop(int voice, bool loop) { }
        public VoiceState GetState(int voice) => VoiceState.Stopped;
        public float GetTime(int voice) => 0f;
        public void Update(float unscaledDelta) { }
    }
}
