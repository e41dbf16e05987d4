using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Plays sounds from its object: one main voice for <see cref="Clip"/> and any number of
/// overlapping one-shots. Voices advance in real time times <see cref="Pitch"/> (see
/// <see cref="Audio"/> for why), are held by <see cref="Pause"/> and by the listener pause, and
/// end when the source is disabled or destroyed. A spatial source is quieter the farther it is
/// from the listener and panned toward the listener's side it is on.
/// </summary>
public sealed class AudioSource : Behaviour
{
    // Room for a burst's overlapping shots from the start, so the first ones in play grow nothing.
    private readonly List<OneShot> _shots = new(4);
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private bool _loop;
    private bool _ignoreListenerPause;
    private int _voice = -1;
    private int _generation;
    private bool _userPaused;
    private bool _held;
    private bool _awakeDone;
    private bool _warnedNoClip;
    private bool _warnedDisabled;

    internal int SourceIndex = -1;

    /// <summary>Destroys the object once nothing plays any more (sounds at a point).</summary>
    internal bool DestroyWhenDone { get; init; }

    /// <summary>The clip <see cref="Play"/> plays. Changing it ends the main voice.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            _clip = value;
            DropStaleVoices();
            if (_voice >= 0)
            {
                Device.DestroyVoice(_voice);
                _voice = -1;
            }
        }
    }

    /// <summary>Gain from 0 to 1 (values outside are clamped); one-shots are scaled by it too.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Audio.Gain(value, nameof(Volume));
    }

    /// <summary>Playback rate of every voice of this source, applied at once: 1 normal, 2 twice as fast (and over in half the time). Finite, 0 or more.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(Pitch), "Pitch is a finite number, 0 or more.");
            _pitch = value;
            DropStaleVoices();
            if (_voice >= 0) Device.SetPitch(_voice, value);
            for (int i = 0; i < _shots.Count; i++) Device.SetPitch(_shots[i].Voice, value);
        }
    }

    /// <summary>The main voice starts again at the end of the clip, until stopped.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            DropStaleVoices();
            if (_voice >= 0) Device.SetLoop(_voice, value);
        }
    }

    /// <summary>Plays <see cref="Clip"/> the first time the source is enabled.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Heard from a place: falls off with distance from the listener and is panned.</summary>
    public bool Spatial { get; set; }

    /// <summary>How the volume of a spatial source falls with distance.</summary>
    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Inverse;

    /// <summary>Within this distance a spatial source plays at full volume. More than 0; 1 by default.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(MinDistance), "The near distance is finite and more than 0.");
            _minDistance = value;
        }
    }

    /// <summary>Where the falloff ends (see <see cref="AudioRolloff"/>); 500 by default. Kept above <see cref="MinDistance"/> when used.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(MaxDistance), "The far distance is finite and more than 0.");
            _maxDistance = value;
        }
    }

    /// <summary>Plays through the listener pause (menu music, interface clicks).</summary>
    public bool IgnoreListenerPause
    {
        get => _ignoreListenerPause;
        set
        {
            _ignoreListenerPause = value;
            if (SourceIndex >= 0) ApplyHold();
        }
    }

    /// <summary>
    /// True while the main voice or a one-shot is sounding: from <see cref="Play"/> until the
    /// clip has played for its length divided by the pitch (or until stopped, when looping).
    /// False while held by <see cref="Pause"/> or the listener pause.
    /// </summary>
    public bool IsPlaying
    {
        get
        {
            DropStaleVoices();
            if (_voice >= 0 && Device.GetState(_voice) == VoiceState.Playing) return true;
            for (int i = 0; i < _shots.Count; i++)
                if (Device.GetState(_shots[i].Voice) == VoiceState.Playing) return true;
            return false;
        }
    }

    /// <summary>True while <see cref="Pause"/> holds the source (until <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>).</summary>
    public bool IsPaused => _userPaused;

    /// <summary>Seconds into <see cref="Clip"/> of the main voice; 0 when it is stopped.</summary>
    public float PlaybackTime
    {
        get
        {
            DropStaleVoices();
            return _voice >= 0 ? Device.GetTime(_voice) : 0f;
        }
    }

    /// <summary>
    /// The distance gain of a spatial source at <paramref name="distance"/> from the listener,
    /// 0 to 1, by <see cref="Rolloff"/>, <see cref="MinDistance"/> and <see cref="MaxDistance"/>.
    /// </summary>
    public float GainAtDistance(float distance)
    {
        float min = _minDistance, max = Math.Max(_maxDistance, _minDistance);
        if (distance <= min) return 1f;
        return Rolloff == AudioRolloff.Linear
            ? distance >= max ? 0f : 1f - (distance - min) / (max - min)
            : min / Math.Min(distance, max);
    }

    /// <summary>
    /// Plays <see cref="Clip"/> from its start on the main voice (also when it was playing or
    /// paused). Without a clip, or on a source that is not enabled, one warning is logged and
    /// nothing plays.
    /// </summary>
    public void Play()
    {
        if (!CanPlay()) return;
        DropStaleVoices();
        if (_clip == null)
        {
            if (!_warnedNoClip) Log.Warning($"Audio source on {SceneObject.Path} was told to play but has no clip.");
            _warnedNoClip = true;
            return;
        }
        IAudioDevice device = Device;
        if (_voice < 0)
        {
            _voice = device.CreateVoice(_clip);
            _generation = Runtime.Audio.Generation;
        }
        device.SetLoop(_voice, _loop);
        device.SetPitch(_voice, _pitch);
        _userPaused = false;
        ApplyHold();
        device.Play(_voice);
        if (_held) device.Pause(_voice);
        ApplyMix();
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once on a voice of its own, at <see cref="Volume"/> ×
    /// <paramref name="volumeScale"/>, over whatever else this source plays. Nothing starts while
    /// the source is held by a pause.
    /// </summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (float.IsNaN(volumeScale)) throw new ArgumentOutOfRangeException(nameof(volumeScale));
        if (!CanPlay()) return;
        ApplyHold();
        if (_held) return;
        IAudioDevice device = Device;
        int voice = device.CreateVoice(clip);
        if (!HasVoices) _generation = Runtime.Audio.Generation;
        device.SetPitch(voice, _pitch);
        device.Play(voice);
        _shots.Add(new OneShot(voice, Math.Max(0f, volumeScale)));
        ApplyMix();
    }

    /// <summary>Ends the main voice and every one-shot.</summary>
    public void Stop()
    {
        _userPaused = false;
        DropStaleVoices();
        if (!HasVoices) return;
        IAudioDevice device = Device;
        if (_voice >= 0) device.Stop(_voice);
        for (int i = 0; i < _shots.Count; i++) device.DestroyVoice(_shots[i].Voice);
        _shots.Clear();
        ApplyHold();
    }

    /// <summary>Holds every voice of this source where it is.</summary>
    public void Pause()
    {
        _userPaused = true;
        ApplyHold();
    }

    /// <summary>Lets the voices held by <see cref="Pause"/> go on (the listener pause may still hold them).</summary>
    public void UnPause()
    {
        _userPaused = false;
        ApplyHold();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Runtime.Audio.AddSource(this);
        if (!PlayOnAwake || _awakeDone) return;
        _awakeDone = true;
        if (_clip != null) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Stop();
        Runtime.Audio.RemoveSource(this, asleep: SceneObject.InSpareCopy);
    }

    /// <summary>Waiting in a spare copy of a pooled template, its room in the mix kept.</summary>
    internal bool Asleep { get; set; }

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        Runtime.Audio.Wake(this);
        DropStaleVoices();
        if (_voice >= 0) Device.DestroyVoice(_voice);
        _voice = -1;
    }

    /// <summary>Sets a sound at a point taken again from its pool to play <paramref name="clip"/> when it wakes.</summary>
    internal void PlayOnWake(AudioClip clip, float volume)
    {
        Clip = clip;
        Volume = volume;
        _awakeDone = false;
    }

    /// <summary>Pauses or resumes the voices when the hold (own pause or listener pause) changed.</summary>
    internal void ApplyHold()
    {
        DropStaleVoices();
        bool hold = _userPaused || (Runtime.Audio.Paused && !_ignoreListenerPause);
        if (hold == _held) return;
        _held = hold;
        IAudioDevice device = Device;
        if (_voice >= 0) Apply(device, _voice, hold);
        for (int i = 0; i < _shots.Count; i++) Apply(device, _shots[i].Voice, hold);
    }

    /// <summary>Sets every voice's gain (volume, master volume, distance) and pan from where the source and listener are now.</summary>
    internal void ApplyMix()
    {
        DropStaleVoices();
        if (!HasVoices) return;
        Audio audio = Runtime.Audio;
        float gain = audio.MasterVolume;
        float pan = 0f;
        AudioListener? listener = audio.Listener;
        if (Spatial && listener != null)
        {
            Vector3 offset = Transform.Position - listener.Transform.Position;
            float distance = offset.Length();
            gain *= GainAtDistance(distance);
            if (distance > 1e-4f) pan = Math.Clamp(Vector3.Dot(offset / distance, listener.Transform.Right), -1f, 1f);
        }
        IAudioDevice device = audio.Device;
        if (_voice >= 0)
        {
            device.SetVolume(_voice, _volume * gain);
            device.SetPan(_voice, pan);
        }
        for (int i = 0; i < _shots.Count; i++)
        {
            device.SetVolume(_shots[i].Voice, _volume * _shots[i].Scale * gain);
            device.SetPan(_shots[i].Voice, pan);
        }
    }

    /// <summary>Frees one-shots that ended; a sound at a point ends its object (back to its pool) once nothing is left playing or held.</summary>
    internal void ReleaseFinished()
    {
        DropStaleVoices();
        IAudioDevice device = Device;
        for (int i = _shots.Count - 1; i >= 0; i--)
        {
            if (device.GetState(_shots[i].Voice) != VoiceState.Stopped) continue;
            device.DestroyVoice(_shots[i].Voice);
            _shots[i] = _shots[^1];
            _shots.RemoveAt(_shots.Count - 1);
        }
        if (DestroyWhenDone && _shots.Count == 0 && (_voice < 0 || device.GetState(_voice) == VoiceState.Stopped))
            Runtime.Destroy(SceneObject);
    }

    private IAudioDevice Device => Runtime.Audio.Device;

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        if (!_warnedDisabled) Log.Warning($"Audio source on {SceneObject.Path} cannot play while it is disabled or its object inactive.");
        _warnedDisabled = true;
        return false;
    }

    private bool HasVoices => _voice >= 0 || _shots.Count > 0;

    /// <summary>The main voice loops and has not been stopped (it may be held by a pause).</summary>
    internal bool LoopIsOn
    {
        get
        {
            DropStaleVoices();
            return _loop && _voice >= 0 && Device.GetState(_voice) != VoiceState.Stopped;
        }
    }

    /// <summary>Plays the main voice from its start on the device now in use, still held if <see cref="Pause"/> held it.</summary>
    internal void PlayAgain()
    {
        bool paused = _userPaused;
        Play();
        if (paused) Pause();
    }

    /// <summary>Forgets the voices of a device that has since been replaced (it closed them).</summary>
    private void DropStaleVoices()
    {
        // Nothing to forget before the first voice, which also keeps this safe on a detached source.
        if (!HasVoices) return;
        int generation = Runtime.Audio.Generation;
        if (generation == _generation) return;
        _generation = generation;
        _voice = -1;
        _shots.Clear();
        _held = false;
    }

    private static void Apply(IAudioDevice device, int voice, bool hold)
    {
        if (hold) device.Pause(voice);
        else device.Resume(voice);
    }

    private readonly record struct OneShot(int Voice, float Scale);
}
