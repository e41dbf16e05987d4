namespace Ridgeline.Engine;

/// <summary>
/// The sound output a host installs with <see cref="Audio.UseDevice"/>. A voice is one playback
/// of one clip, named by a handle the device gives out; voices of the same clip may overlap.
/// Every call happens on the game thread. A handle that was never given out or was destroyed is
/// misuse and may throw.
/// </summary>
public interface IAudioDevice
{
    /// <summary>A short name for log lines.</summary>
    string Name { get; }

    /// <summary>Opens the output; throws when there is none (the world then falls back to silence).</summary>
    void Open();

    /// <summary>Closes the output; every voice is gone afterwards.</summary>
    void Close();

    /// <summary>A new stopped voice for <paramref name="clip"/>, at volume 1, pitch 1, centre pan, not looping.</summary>
    int CreateVoice(AudioClip clip);

    /// <summary>Releases <paramref name="voice"/>; a released voice is never used again.</summary>
    void DestroyVoice(int voice);

    /// <summary>Plays from the start of the clip, also when playing or paused.</summary>
    void Play(int voice);

    /// <summary>Stops <paramref name="voice"/> and rewinds it to its start.</summary>
    void Stop(int voice);

    /// <summary>Holds a playing voice where it is; other voices are left alone.</summary>
    void Pause(int voice);

    /// <summary>Goes on with a paused voice; other voices are left alone.</summary>
    void Resume(int voice);

    /// <summary>Gain from 0 (silent) to 1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback rate: 1 normal, 2 an octave up and twice as fast. 0 or more.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>-1 full left, 0 centre, 1 full right.</summary>
    void SetPan(int voice, float pan);

    /// <summary>A looping voice plays until stopped.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>Whether <paramref name="voice"/> is playing, paused or stopped.</summary>
    VoiceState GetState(int voice);

    /// <summary>Seconds into the clip (at pitch 1 a second of play moves it one second).</summary>
    float GetTime(int voice);

    /// <summary>Called once a frame with the real frame time.</summary>
    void Update(float unscaledDelta);
}
