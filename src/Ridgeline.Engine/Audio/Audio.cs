using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// The sound of one world: the device, the master volume, the listener pause and sounds at a
/// point. Sources advance in real time times their pitch, not in game time: a shot that rings
/// on while the game is paused or in slow motion sounds natural, and game rules that wait for a
/// sound to end do not stall at time scale 0. Only the listener pause (<see cref="Paused"/>)
/// holds them. The world starts on a <see cref="NullAudioDevice"/> until a host installs another.
/// </summary>
public sealed class Audio
{
    private readonly Runtime _runtime;
    private readonly List<AudioSource> _sources = new();
    // Sources asleep in the spare copies of pooled templates: the list keeps room for them too,
    // so a pool's copies waking all at once in play grow nothing.
    private int _asleep;
    private readonly List<AudioListener> _listeners = new();
    private readonly List<AudioSource> _carried = new();
    private readonly TemplatePool _oneShots = new();
    private float _masterVolume = 1f;
    private bool _paused;

    internal Audio(Runtime runtime)
    {
        _runtime = runtime;
        Device = new NullAudioDevice();
    }

    /// <summary>The output in use.</summary>
    public IAudioDevice Device { get; private set; }

    /// <summary>Gain applied on top of every source's volume, 0 to 1 (values outside are clamped).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Gain(value, nameof(MasterVolume));
    }

    /// <summary>
    /// The listener pause: while set, every source that does not ignore it is held where it is and
    /// reads as not playing, and held sources start no one-shots (a muted game piles up no sounds
    /// to burst out later). Clearing it lets the held voices go on.
    /// </summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            for (int i = 0; i < _sources.Count; i++) _sources[i].ApplyHold();
        }
    }

    /// <summary>The listener that hears, or null; without one, spatial sources play at their own volume, centred.</summary>
    public AudioListener? Listener => _listeners.Count == 0 ? null : _listeners[^1];

    /// <summary>Counts device changes, so sources drop voices that belonged to an earlier device.</summary>
    internal int Generation { get; private set; }

    /// <summary>
    /// Opens <paramref name="device"/> and uses it from now on; true when it started. When it fails
    /// to open, one warning is logged and a <see cref="NullAudioDevice"/> takes its place. Looping
    /// sounds go on from their start on the new device; other sounds playing on the previous device
    /// end, and sources make new voices the next time they play.
    /// </summary>
    public bool UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        bool started = true;
        try
        {
            device.Open();
        }
        catch (Exception ex)
        {
            _runtime.Log.Warning($"Audio device {device.Name} failed to start ({ex.Message}); playing without sound.");
            device = new NullAudioDevice();
            started = false;
        }
        // A scene's music starts with the scene, which a host may load before it opens its device.
        _carried.Clear();
        for (int i = 0; i < _sources.Count; i++)
            if (_sources[i].LoopIsOn) _carried.Add(_sources[i]);
        IAudioDevice old = Device;
        Device = device;
        Generation++;
        old.Close();
        for (int i = 0; i < _carried.Count; i++) _carried[i].PlayAgain();
        _carried.Clear();
        return started;
    }

    /// <summary>
    /// Plays <paramref name="clip"/> once from a spatial source at <paramref name="position"/>; its
    /// object ("One shot audio") goes away when the sound ends, to wait, inactive, for the next
    /// sound at a point, so a kill's sound makes no garbage. Returns the source, which is this
    /// sound's until it ends, or null while the listener pause holds (nothing is played).
    /// </summary>
    public AudioSource? PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_paused) return null;
        if (_oneShots.TryTake(out SceneObject spare))
        {
            spare.Transform.Position = position;
            AudioSource source = spare.GetComponent<AudioSource>()!;
            source.PlayOnWake(clip, volume);
            _runtime.Lifecycle.Revive(spare);
            return source;
        }
        var obj = new SceneObject(_runtime, "One shot audio") { Pool = _oneShots };
        obj.Transform.Position = position;
        // Set before it is attached, so it plays the moment it is enabled, even inside a construction scope.
        return obj.AddComponent(new AudioSource { Clip = clip, Volume = volume, Spatial = true, PlayOnAwake = true, DestroyWhenDone = true });
    }

    /// <summary>A gain given by code, clamped to 0 to 1; not a number is misuse.</summary>
    internal static float Gain(float value, string name) =>
        float.IsNaN(value) ? throw new ArgumentOutOfRangeException(name, "A gain is a number from 0 to 1.") : Math.Clamp(value, 0f, 1f);

    internal void AddSource(AudioSource source)
    {
        Wake(source);
        source.SourceIndex = _sources.Count;
        _sources.Add(source);
    }

    /// <summary>Takes <paramref name="source"/> out of the mix; <paramref name="asleep"/>: it waits in a spare copy to come back.</summary>
    internal void RemoveSource(AudioSource source, bool asleep)
    {
        int at = source.SourceIndex;
        if (at < 0) return;
        if (asleep && !source.Asleep)
        {
            source.Asleep = true;
            _sources.EnsureCapacity(_sources.Count + ++_asleep);
        }
        AudioSource last = _sources[^1];
        _sources[at] = last;
        last.SourceIndex = at;
        _sources.RemoveAt(_sources.Count - 1);
        source.SourceIndex = -1;
    }

    /// <summary>A source asleep in a spare copy that wakes or is destroyed no longer needs its room kept.</summary>
    internal void Wake(AudioSource source)
    {
        if (!source.Asleep) return;
        source.Asleep = false;
        _asleep--;
    }

    internal void AddListener(AudioListener listener) => _listeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    /// <summary>Sets each voice's gain and pan from this frame's positions, lets the device play, then clears finished voices.</summary>
    internal void Advance(float unscaledDelta)
    {
        for (int i = 0; i < _sources.Count; i++) _sources[i].ApplyMix();
        Device.Update(unscaledDelta);
        // A finished sound at a point leaves the list at once (its object goes back to wait), taking
        // the last source's place: backwards, that one has already been seen.
        for (int i = _sources.Count - 1; i >= 0; i--) _sources[i].ReleaseFinished();
    }
}
