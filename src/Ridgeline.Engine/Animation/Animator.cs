using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A switch for one looping clip (a pulsing button, a turning radar): while this behaviour is
/// enabled the clip plays from its start, looping whatever its wrap mode; when it is disabled the
/// bones go back to the rest pose they had when the clip was first bound. Clip events are not
/// sent. Runs in scaled game time times <see cref="Speed"/>.
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    private AnimationClip? _clip;
    private AnimationClip? _bound;
    private Transform?[] _bones = Array.Empty<Transform?>();
    private Vector3[] _restPosition = Array.Empty<Vector3>();
    private Quaternion[] _restRotation = Array.Empty<Quaternion>();
    private Vector3[] _restScale = Array.Empty<Vector3>();
    private double _time;
    private float _speed = 1f;

    /// <summary>The clip to loop; changing it restores the old clip's rest pose and starts the new one at 0.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            RestorePose();
            _clip = value;
            _bound = null;
            _time = 0;
        }
    }

    /// <summary>How fast the clip plays: 1 normal. Finite and 0 or more.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(Speed), "Speed is a finite number, 0 or more.");
            _speed = value;
        }
    }

    /// <summary>Seconds played since the animator was last enabled.</summary>
    public float PlayedTime => (float)_time;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        _time = 0;
        Runtime.Animation.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Runtime.Animation.Remove(this);
        RestorePose();
    }

    void IAnimated.Advance(float delta)
    {
        if (_clip == null) return;
        if (_bound != _clip) Bind(_clip);
        _time += delta * _speed;
        float at = (float)(_time % _clip.Length);
        IReadOnlyList<BoneTrack> tracks = _clip.Tracks;
        for (int i = 0; i < _bones.Length; i++)
        {
            Transform? bone = _bones[i];
            if (bone == null) continue;
            BoneTrack track = tracks[i];
            if (track.Position != null) bone.LocalPosition = track.Position.Sample(at);
            if (track.Rotation != null) bone.LocalRotation = track.Rotation.Sample(at);
            if (track.Scale != null) bone.LocalScale = track.Scale.Sample(at);
        }
    }

    private void Bind(AnimationClip clip)
    {
        int n = clip.Tracks.Count;
        _bones = new Transform?[n];
        _restPosition = new Vector3[n];
        _restRotation = new Quaternion[n];
        _restScale = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            Transform? bone = BonePath.Resolve(Transform, clip.Tracks[i].Path);
            if (bone == null) Log.Warning($"Animator clip \"{clip.Name}\" on {SceneObject.Path} animates missing bone \"{clip.Tracks[i].Path}\"; that track is ignored.");
            else
            {
                _restPosition[i] = bone.LocalPosition;
                _restRotation[i] = bone.LocalRotation;
                _restScale[i] = bone.LocalScale;
            }
            _bones[i] = bone;
        }
        _bound = clip;
    }

    private void RestorePose()
    {
        if (_bound == null) return;
        for (int i = 0; i < _bones.Length; i++)
        {
            Transform? bone = _bones[i];
            if (bone == null) continue;
            BoneTrack track = _bound.Tracks[i];
            if (track.Position != null) bone.LocalPosition = _restPosition[i];
            if (track.Rotation != null) bone.LocalRotation = _restRotation[i];
            if (track.Scale != null) bone.LocalScale = _restScale[i];
        }
    }
}
