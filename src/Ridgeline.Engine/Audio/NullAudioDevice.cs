namespace Ridgeline.Engine;

/// <summary>
/// A device that plays nothing but keeps time exactly as a sound card would: a voice advances by
/// the real frame time times its pitch and stops on the first update at which it has played the
/// whole clip, so a clip of L seconds at pitch p reads as playing for L / p seconds to the frame
/// (a looping voice plays until stopped). Used in headless runs, in tests and whenever a real
/// device fails to start. Volume, pitch and pan are kept so tests can read them back.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    // Frame times summed in double still carry float rounding; a microsecond absorbs it.
    private const double EndTolerance = 1e-6;

    private readonly VoiceSlots<Voice> _voices = new("null", VoiceSlots<Voice>.Room);

    /// <inheritdoc/>
    public string Name => "null";

    /// <summary>Voices created and not yet destroyed.</summary>
    public int VoiceCount => _voices.LiveCount;

    /// <summary>Voices in the <see cref="VoiceState.Playing"/> state.</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _voices.End; i++)
                if (_voices.IsLive(i) && _voices.Slot(i).State == VoiceState.Playing) n++;
            return n;
        }
    }

    /// <inheritdoc/>
    public void Open() { }

    /// <inheritdoc/>
    public void Close() => _voices.Clear();

    /// <inheritdoc/>
    public int CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return _voices.Add(new Voice { Length = clip.LengthSeconds, Volume = 1f, Pitch = 1f });
    }

    /// <inheritdoc/>
    public void DestroyVoice(int voice) => _voices.Remove(voice);

    /// <inheritdoc/>
    public void Play(int voice)
    {
        ref Voice v = ref At(voice);
        v.Position = 0;
        v.State = VoiceState.Playing;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        ref Voice v = ref At(voice);
        v.Position = 0;
        v.State = VoiceState.Stopped;
    }

    /// <inheritdoc/>
    public void Pause(int voice)
    {
        ref Voice v = ref At(voice);
        if (v.State == VoiceState.Playing) v.State = VoiceState.Paused;
    }

    /// <inheritdoc/>
    public void Resume(int voice)
    {
        ref Voice v = ref At(voice);
        if (v.State == VoiceState.Paused) v.State = VoiceState.Playing;
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume) => At(voice).Volume = volume;

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch) => At(voice).Pitch = pitch;

    /// <inheritdoc/>
    public void SetPan(int voice, float pan) => At(voice).Pan = pan;

    /// <inheritdoc/>
    public void SetLoop(int voice, bool loop) => At(voice).Loop = loop;

    /// <inheritdoc/>
    public VoiceState GetState(int voice) => At(voice).State;

    /// <inheritdoc/>
    public float GetTime(int voice) => (float)At(voice).Position;

    /// <summary>The gain last set on <paramref name="voice"/>.</summary>
    public float GetVolume(int voice) => At(voice).Volume;

    /// <summary>The pitch last set on <paramref name="voice"/>.</summary>
    public float GetPitch(int voice) => At(voice).Pitch;

    /// <summary>The pan last set on <paramref name="voice"/>.</summary>
    public float GetPan(int voice) => At(voice).Pan;

    /// <inheritdoc/>
    public void Update(float unscaledDelta)
    {
        for (int i = 0; i < _voices.End; i++)
        {
            if (!_voices.IsLive(i)) continue;
            ref Voice v = ref _voices.Slot(i);
            if (v.State != VoiceState.Playing) continue;
            v.Position += (double)unscaledDelta * v.Pitch;
            if (v.Position < v.Length - EndTolerance) continue;
            if (v.Loop && v.Length > 0) v.Position %= v.Length;
            else
            {
                v.Position = 0;
                v.State = VoiceState.Stopped;
            }
        }
    }

    private ref Voice At(int voice) => ref _voices.At(voice);

    private struct Voice
    {
        public double Length;
        public double Position;
        public float Volume;
        public float Pitch;
        public float Pan;
        public bool Loop;
        public VoiceState State;
    }
}
