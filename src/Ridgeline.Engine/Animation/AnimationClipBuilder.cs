using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Writes a clip key by key, so content reads as poses:
/// <code>
/// AnimationClip.Build("Bolt", 0.8f, WrapMode.Once)
///     .Rotation("Bolt", 0f, new Vector3(0, 0, 0))
///     .Rotation("Bolt", 0.3f, new Vector3(0, 0, 70))
///     .Position("Bolt", 0.4f, new Vector3(0, 0, -0.1f))
///     .Event(0.35f, "EjectShell")
///     .Create();
/// </code>
/// Keys of one channel may be given in any order; times lie in [0, length] and are unique per
/// channel. Rotations given as Euler angles are in degrees.
/// </summary>
public sealed class AnimationClipBuilder
{
    private readonly string _name;
    private readonly float _length;
    private readonly WrapMode _wrap;
    private readonly List<string> _paths = new();
    private readonly Dictionary<string, TrackKeys> _tracks = new(StringComparer.Ordinal);
    private readonly List<AnimationEvent> _events = new();

    /// <summary>Starts a clip called <paramref name="name"/> of <paramref name="length"/> seconds with wrap mode <paramref name="wrap"/>.</summary>
    public AnimationClipBuilder(string name, float length, WrapMode wrap = WrapMode.Loop)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts a finite time of more than 0 seconds.");
        if (!Enum.IsDefined(wrap)) throw new ArgumentOutOfRangeException(nameof(wrap));
        _name = name;
        _length = length;
        _wrap = wrap;
    }

    /// <summary>A local-position key of the bone at <paramref name="path"/>.</summary>
    public AnimationClipBuilder Position(string path, float time, Vector3 localPosition)
    {
        Add(Keys(path).Positions, nameof(Position), path, time, localPosition);
        return this;
    }

    /// <summary>A local-rotation key of the bone at <paramref name="path"/>.</summary>
    public AnimationClipBuilder Rotation(string path, float time, Quaternion localRotation)
    {
        Add(Keys(path).Rotations, nameof(Rotation), path, time, Quaternion.Normalize(localRotation));
        return this;
    }

    /// <summary>A local-rotation key given as Euler angles in degrees.</summary>
    public AnimationClipBuilder Rotation(string path, float time, Vector3 localEulerDegrees) =>
        Rotation(path, time, Rotations.Euler(localEulerDegrees));

    /// <summary>A local-scale key of the bone at <paramref name="path"/>.</summary>
    public AnimationClipBuilder Scale(string path, float time, Vector3 localScale)
    {
        Add(Keys(path).Scales, nameof(Scale), path, time, localScale);
        return this;
    }

    /// <summary>Sends <paramref name="methodName"/> to the animated object when playback passes <paramref name="time"/>.</summary>
    public AnimationClipBuilder Event(float time, string methodName)
    {
        CheckTime(time);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        _events.Add(new AnimationEvent(time, methodName, null, hasArgument: false));
        return this;
    }

    /// <summary>Sends <paramref name="methodName"/> with <paramref name="argument"/> when playback passes <paramref name="time"/>.</summary>
    public AnimationClipBuilder Event(float time, string methodName, object? argument)
    {
        CheckTime(time);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        _events.Add(new AnimationEvent(time, methodName, argument, hasArgument: true));
        return this;
    }

    /// <summary>The finished clip. The builder may go on to make variants.</summary>
    public AnimationClip Create()
    {
        var tracks = new BoneTrack[_paths.Count];
        for (int i = 0; i < tracks.Length; i++)
        {
            TrackKeys keys = _tracks[_paths[i]];
            tracks[i] = new BoneTrack(_paths[i], VectorCurveOf(keys.Positions), RotationCurveOf(keys.Rotations), VectorCurveOf(keys.Scales));
        }
        // A stable sort keeps events at one time in the order they were written.
        AnimationEvent[] events = _events.OrderBy(e => e.Time).ToArray();
        return new AnimationClip(_name, _length, _wrap, tracks, events);
    }

    private TrackKeys Keys(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!_tracks.TryGetValue(path, out TrackKeys? keys))
        {
            keys = new TrackKeys();
            _tracks.Add(path, keys);
            _paths.Add(path);
        }
        return keys;
    }

    private void Add<T>(SortedList<float, T> channel, string kind, string path, float time, T value)
    {
        CheckTime(time);
        if (!channel.TryAdd(time, value))
            throw new ArgumentException($"Clip {_name} already has a {kind.ToLowerInvariant()} key for \"{path}\" at {time} s.", nameof(time));
    }

    private void CheckTime(float time)
    {
        if (!(time >= 0f && time <= _length))
            throw new ArgumentOutOfRangeException(nameof(time), $"Key time {time} lies outside clip {_name} (0 to {_length} s).");
    }

    private static VectorCurve? VectorCurveOf(SortedList<float, Vector3> keys) =>
        keys.Count == 0 ? null : new VectorCurve(keys.Keys.ToArray(), keys.Values.ToArray());

    private static RotationCurve? RotationCurveOf(SortedList<float, Quaternion> keys) =>
        keys.Count == 0 ? null : new RotationCurve(keys.Keys.ToArray(), keys.Values.ToArray());

    private sealed class TrackKeys
    {
        public readonly SortedList<float, Vector3> Positions = new();
        public readonly SortedList<float, Quaternion> Rotations = new();
        public readonly SortedList<float, Vector3> Scales = new();
    }
}
