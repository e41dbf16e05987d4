using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The sound card through raylib. Each engine clip becomes one raylib sound, made on first use;
/// each voice is an alias of it, so voices of one clip overlap with their own volume, pitch and
/// pan. raylib sounds neither loop nor report their position, so the device keeps each voice's
/// clock itself (real time times pitch) and restarts looping voices when they run out.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly VoiceSlots<Voice> _voices = new("raylib", VoiceSlots<Voice>.Room);
    private bool _open;

    public string Name => "raylib";

    public void Open()
    {
        if (_open) return;
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady()) throw new InvalidOperationException("no audio output could be opened");
        _open = true;
    }

    public void Close()
    {
        if (!_open) return;
        for (int i = 0; i < _voices.End; i++)
            if (_voices.IsLive(i)) RL.UnloadSoundAlias(_voices.Slot(i).Sound);
        foreach (Sound sound in _sounds.Values) RL.UnloadSound(sound);
        _sounds.Clear();
        _voices.Clear();
        RL.CloseAudioDevice();
        _open = false;
    }

    public int CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return _voices.Add(new Voice { Sound = RL.LoadSoundAlias(SoundFor(clip)), Length = clip.LengthSeconds, Pitch = 1f });
    }

    public void DestroyVoice(int voice)
    {
        RL.UnloadSoundAlias(At(voice).Sound);
        _voices.Remove(voice);
    }

    public void Play(int voice)
    {
        ref Voice v = ref At(voice);
        RL.StopSound(v.Sound);
        RL.PlaySound(v.Sound);
        v.Position = 0;
        v.State = VoiceState.Playing;
    }

    public void Stop(int voice)
    {
        ref Voice v = ref At(voice);
        RL.StopSound(v.Sound);
        v.Position = 0;
        v.State = VoiceState.Stopped;
    }

    public void Pause(int voice)
    {
        ref Voice v = ref At(voice);
        if (v.State != VoiceState.Playing) return;
        RL.PauseSound(v.Sound);
        v.State = VoiceState.Paused;
    }

    public void Resume(int voice)
    {
        ref Voice v = ref At(voice);
        if (v.State != VoiceState.Paused) return;
        RL.ResumeSound(v.Sound);
        v.State = VoiceState.Playing;
    }

    public void SetVolume(int voice, float volume) => RL.SetSoundVolume(At(voice).Sound, Math.Clamp(volume, 0f, 1f));

    public void SetPitch(int voice, float pitch)
    {
        ref Voice v = ref At(voice);
        v.Pitch = MathF.Max(pitch, 0f);
        RL.SetSoundPitch(v.Sound, v.Pitch);
    }

    /// <summary>Our pan runs -1 (left) to 1 (right); raylib's runs 0 to 1 with 0.5 the centre.</summary>
    public void SetPan(int voice, float pan) => RL.SetSoundPan(At(voice).Sound, (Math.Clamp(pan, -1f, 1f) + 1f) * 0.5f);

    public void SetLoop(int voice, bool loop) => At(voice).Loop = loop;

    public VoiceState GetState(int voice) => At(voice).State;

    public float GetTime(int voice) => (float)At(voice).Position;

    public void Update(float unscaledDelta)
    {
        for (int i = 0; i < _voices.End; i++)
        {
            if (!_voices.IsLive(i)) continue;
            ref Voice v = ref _voices.Slot(i);
            if (v.State != VoiceState.Playing) continue;
            v.Position += unscaledDelta * v.Pitch;
            // The game reads a voice's state (a reload waits for its sound), so the state follows the
            // voice's own clock and never the mixer's thread: a recording plays back alike on any device.
            if (v.Position < v.Length) continue;
            if (v.Loop)
            {
                v.Position = v.Length > 0 ? v.Position % v.Length : 0;
                if (!RL.IsSoundPlaying(v.Sound)) RL.PlaySound(v.Sound);
            }
            else
            {
                v.Position = 0;
                v.State = VoiceState.Stopped;
            }
        }
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out Sound sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            // 32-bit samples are floats to raylib; it converts and copies them into its own buffer.
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = (uint)clip.Channels, Data = samples };
            sound = RL.LoadSoundFromWave(wave);
        }
        _sounds.Add(clip, sound);
        return sound;
    }

    private ref Voice At(int voice) => ref _voices.At(voice);

    private struct Voice
    {
        public Sound Sound;
        public double Length;
        public double Position;
        public float Pitch;
        public bool Loop;
        public VoiceState State;
    }
}
