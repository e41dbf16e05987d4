namespace Ridgeline.Engine;

/// <summary>
/// Plays named clips on its object and the bones below it. Each clip has a time and a weight;
/// the poses of the playing clips are blended by weight and written into the bones' local
/// position, rotation and scale during the world's animation step, in scaled game time times
/// <see cref="Speed"/> (so nothing moves at time scale 0). Bone paths are resolved when a clip is
/// added and again when the player starts; a clip's events fire once each time playback passes
/// their time, through loop wraps too, but never when time is set or moves backward.
/// Stopped clips leave the bones where they are.
/// </summary>
public sealed class AnimationPlayer : Behaviour, IAnimated
{
    private readonly List<AnimationState> _states = new();
    private readonly Dictionary<string, AnimationState> _byName = new(StringComparer.Ordinal);
    private readonly PoseBuffer _pose = new();
    private HashSet<string>? _warned;
    private bool _started;
    private float _speed = 1f;

    /// <summary>The clip <see cref="Play()"/> plays, by name; null for none.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Plays <see cref="DefaultClip"/> when the player starts, unless a clip is already playing. True by default.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Whether the bones should be animated while no camera sees them; stored for the renderer, which decides.</summary>
    public bool AnimateWhenOffScreen { get; set; }

    /// <summary>How fast every clip plays: 1 normal, 0 frozen. Finite and 0 or more. Fades run in game time regardless.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(Speed), "Speed is a finite number, 0 or more.");
            _speed = value;
        }
    }

    /// <summary>Number of clips added.</summary>
    public int ClipCount => _states.Count;

    /// <summary>Adds <paramref name="clip"/> under its name; a second clip of the same name throws.</summary>
    public void Add(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_byName.ContainsKey(clip.Name)) throw new ArgumentException($"{SceneObject.Path} already has an animation clip called \"{clip.Name}\".", nameof(clip));
        var state = new AnimationState(clip);
        _states.Add(state);
        _byName.Add(clip.Name, state);
        Bind(state, warnMissing: _started);
        _pose.Seal();
    }

    /// <summary>The clip called <paramref name="name"/>, or null.</summary>
    public AnimationClip? Get(string name) => Find(name)?.Clip;

    /// <summary>Plays <see cref="DefaultClip"/>; see <see cref="Play(string)"/>.</summary>
    public bool Play()
    {
        if (DefaultClip != null) return Play(DefaultClip);
        WarnOnce("\0default", $"{SceneObject.Path} was asked to play its default clip but has none.");
        return false;
    }

    /// <summary>
    /// Plays the clip called <paramref name="name"/> at full weight and stops every other clip.
    /// A clip that is already playing goes on from where it is; a stopped one starts at 0. An
    /// unknown name logs one warning and returns false.
    /// </summary>
    public bool Play(string name)
    {
        AnimationState? target = Known(name);
        if (target == null) return false;
        for (int i = 0; i < _states.Count; i++)
            if (_states[i] != target && _states[i].Playing) _states[i].Stop();
        if (!target.Playing) target.Start();
        target.Weight = 1f;
        target.FadeRate = 0f;
        target.StopWhenFaded = false;
        return true;
    }

    /// <summary>
    /// Fades the clip called <paramref name="name"/> in to weight 1 over <paramref name="seconds"/> of
    /// game time while every other playing clip fades out and stops when its fade ends. A stopped
    /// target starts at 0; 0 seconds is <see cref="Play(string)"/>. An unknown name logs one warning
    /// and returns false.
    /// </summary>
    public bool CrossFade(string name, float seconds = 0.3f)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), "A fade lasts a finite time, 0 or more.");
        if (seconds == 0f) return Play(name);
        AnimationState? target = Known(name);
        if (target == null) return false;
        for (int i = 0; i < _states.Count; i++)
        {
            AnimationState s = _states[i];
            if (s != target && s.Playing) s.FadeTo(0f, seconds, stopWhenFaded: true);
        }
        if (!target.Playing)
        {
            target.Start();
            target.Weight = 0f;
        }
        target.FadeTo(1f, seconds, stopWhenFaded: false);
        return true;
    }

    /// <summary>Stops every clip and rewinds it to 0.</summary>
    public void Stop()
    {
        for (int i = 0; i < _states.Count; i++) _states[i].Stop();
    }

    /// <summary>Stops and rewinds the clip called <paramref name="name"/>; an unknown name does nothing.</summary>
    public void Stop(string name) => Find(name)?.Stop();

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying()
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Playing) return true;
        return false;
    }

    /// <summary>True while the clip called <paramref name="name"/> plays (also while it fades out); false for an unknown name.</summary>
    public bool IsPlaying(string name) => Find(name)?.Playing ?? false;

    /// <summary>The length in seconds of the clip called <paramref name="name"/>; 0 for an unknown name.</summary>
    public float ClipLength(string name) => Find(name)?.Clip.Length ?? 0f;

    /// <summary>
    /// The clip's time divided by its length: 0 at the start, 1 at the end. A looping clip's
    /// value goes on growing (1.5 is half way through its second pass), as does a clamped one's.
    /// A stopped clip reads 0, except a <see cref="WrapMode.Once"/> clip that ran to its end,
    /// which reads 1 until it is played again. 0 for an unknown name.
    /// </summary>
    public float GetNormalizedTime(string name) => Find(name)?.NormalizedTime ?? 0f;

    /// <summary>Moves the clip called <paramref name="name"/> to <paramref name="normalizedTime"/> × its length without firing events.</summary>
    public void SetNormalizedTime(string name, float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime)) throw new ArgumentOutOfRangeException(nameof(normalizedTime));
        AnimationState? state = Known(name);
        if (state == null) return;
        double time = (double)normalizedTime * state.Clip.Length;
        state.Time = state.Clip.Wrap == WrapMode.Loop ? time : Math.Clamp(time, 0, state.Clip.Length);
        state.Fresh = false;
    }

    /// <summary>The blend weight of the clip called <paramref name="name"/> (0 when stopped or unknown).</summary>
    public float GetWeight(string name) => Find(name)?.Weight ?? 0f;

    /// <summary>Resolves every clip's bone paths again, after bones were added, renamed or moved.</summary>
    public void Rebind()
    {
        _pose.Reset();
        for (int i = 0; i < _states.Count; i++) Bind(_states[i], warnMissing: true);
        _pose.Seal();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Animation.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Animation.Remove(this);

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        _started = true;
        Rebind();
        if (PlayAutomatically && DefaultClip != null && !IsPlaying()) Play();
    }

    void IAnimated.Advance(float delta)
    {
        // Destroyed earlier this frame: it leaves the animation step when its last steps run.
        if (IsDestroyed) return;
        float playback = delta * _speed;
        bool any = false;
        for (int i = 0; i < _states.Count; i++)
        {
            AnimationState s = _states[i];
            if (!s.Playing) continue;
            if (playback > 0f && !AdvanceTime(s, playback)) return;
            if (s.Playing) s.AdvanceFade(delta);
            any |= s.Playing;
        }
        if (!any) return;

        _pose.Clear();
        for (int i = 0; i < _states.Count; i++)
        {
            AnimationState s = _states[i];
            if (!s.Playing || s.Weight <= 0f) continue;
            float time = s.SampleTime;
            int[] channels = s.Channels;
            IReadOnlyList<BoneTrack> tracks = s.Clip.Tracks;
            for (int t = 0; t < channels.Length; t++)
                if (channels[t] >= 0) _pose.Accumulate(channels[t], tracks[t], time, s.Weight);
        }
        _pose.Write();

        // A clip that plays once shows its last pose on the frame it reaches the end, then stops there.
        for (int i = 0; i < _states.Count; i++)
        {
            AnimationState s = _states[i];
            if (s.Playing && s.Clip.Wrap == WrapMode.Once && s.Time >= s.Clip.Length)
            {
                s.Playing = false;
                s.Weight = 0f;
                s.FadeRate = 0f;
            }
        }
    }

    /// <summary>Moves a clip's time on and fires the events passed; false when an event took this player out of play.</summary>
    private bool AdvanceTime(AnimationState s, float playback)
    {
        AnimationClip clip = s.Clip;
        double from = s.Time;
        double to = from + playback;
        if (clip.Wrap == WrapMode.Once && to > clip.Length) to = clip.Length;
        bool inclusive = s.Fresh;
        s.Fresh = false;
        s.Time = to;
        if (clip.Events.Count == 0) return true;
        double eventsTo = clip.Wrap == WrapMode.Loop ? to : Math.Min(to, clip.Length);
        return eventsTo < from || FireEvents(s, from, eventsTo, inclusive);
    }

    private bool FireEvents(AnimationState s, double from, double to, bool inclusive)
    {
        AnimationClip clip = s.Clip;
        IReadOnlyList<AnimationEvent> events = clip.Events;
        long firstPass = 0, lastPass = 0;
        if (clip.Wrap == WrapMode.Loop)
        {
            firstPass = (long)Math.Floor(from / clip.Length);
            lastPass = (long)Math.Floor(to / clip.Length);
        }
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            double start = pass * (double)clip.Length;
            for (int e = 0; e < events.Count; e++)
            {
                double at = start + events[e].Time;
                if (at > to) break;
                if (at < from || (at == from && !inclusive)) continue;
                Send(events[e]);
                if (!IsActiveAndEnabled) return false;
                // The receiver stopped, restarted or moved this clip: the rest of this pass is not played.
                if (!s.Playing || s.Time != to) return true;
            }
        }
        return true;
    }

    private void Send(AnimationEvent animationEvent)
    {
        try
        {
            animationEvent.Send(SceneObject);
        }
        catch (Exception ex)
        {
            Runtime.Lifecycle.ReportFailure(this, "animation event " + animationEvent.MethodName, ex);
        }
    }

    private void Bind(AnimationState state, bool warnMissing)
    {
        IReadOnlyList<BoneTrack> tracks = state.Clip.Tracks;
        for (int t = 0; t < tracks.Count; t++)
        {
            Transform? bone = BonePath.Resolve(Transform, tracks[t].Path);
            state.Channels[t] = bone == null ? -1 : _pose.ChannelOf(bone);
            if (bone == null && warnMissing)
                WarnOnce("bone:" + tracks[t].Path, $"Animation clip \"{state.Clip.Name}\" on {SceneObject.Path} animates missing bone \"{tracks[t].Path}\"; that track is ignored.");
        }
    }

    private AnimationState? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return _byName.GetValueOrDefault(name);
    }

    private AnimationState? Known(string name)
    {
        AnimationState? state = Find(name);
        if (state == null) WarnOnce(name, $"{SceneObject.Path} has no animation clip \"{name}\".");
        return state;
    }

    private void WarnOnce(string key, string message)
    {
        _warned ??= new HashSet<string>(StringComparer.Ordinal);
        if (_warned.Add(key)) Log.Warning(message);
    }
}
