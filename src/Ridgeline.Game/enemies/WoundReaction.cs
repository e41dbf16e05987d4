using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// How a soldier shows that a body hit only wounded him: his upper body reels back for a moment, then takes
/// up his firing stance with a bloody patch on his chest (<see cref="MarkName"/>) that stays until
/// a wave brings him back whole. The reel is laid over whatever clip plays, after the animation.
/// </summary>
public sealed class WoundReaction : Behaviour
{
    public const string MarkName = "WoundMark";
    public const string ReelBone = "Bip01/Bip01 Pelvis/Bip01 Spine";

    /// <summary>Seconds the reel lasts, and how far back it throws the body at its height, in degrees.</summary>
    public const float ReelSeconds = 0.45f, ReelDegrees = 18f;

    private Transform? _root;
    private SceneObject? _mark;
    private float _reel = -1f;

    // The root's pose before the reel was laid over it, and the pose written: a frame in which no
    // clip rewrote the root must not have the reel laid over it twice.
    private Quaternion _before, _written;
    private bool _laid;

    /// <summary>True from a wound until the soldier is made whole again.</summary>
    public bool Wounded => _mark is { ActiveSelf: true };

    /// <summary>True while the reel plays.</summary>
    public bool Reeling => _reel >= 0f;

    protected override void OnCreate()
    {
        _root = SceneObject.FindChild(ReelBone)?.Transform;
        _mark = FindMark(SceneObject);
    }

    public void Flinch()
    {
        _root ??= SceneObject.FindChild(ReelBone)?.Transform;
        _mark ??= FindMark(SceneObject);
        _reel = 0f;
        _mark?.SetActive(true);
    }

    /// <summary>Whole again (sent by the wave set-ups as "ResetHits").</summary>
    public void ResetHits()
    {
        _reel = -1f;
        _mark?.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (_reel < 0f || _root == null) return;
        if (_laid && _root.LocalRotation == _written) _root.LocalRotation = _before;
        _laid = false;
        _reel += Time.FrameDelta;
        if (_reel >= ReelSeconds)
        {
            _reel = -1f;
            return;
        }
        // Thrown back at once, then easing back up.
        float t = _reel / ReelSeconds;
        float back = ReelDegrees * (1f - t) * (1f - t);
        _before = _root.LocalRotation;
        _written = _before * Rotations.AngleAxis(-back, Vector3.UnitX);
        _root.LocalRotation = _written;
        _laid = true;
    }

    private static SceneObject? FindMark(SceneObject obj)
    {
        foreach (Transform child in obj.Transform.Children)
        {
            if (child.SceneObject.Name == MarkName) return child.SceneObject;
            if (FindMark(child.SceneObject) is { } found) return found;
        }
        return null;
    }
}
