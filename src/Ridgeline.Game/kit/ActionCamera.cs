using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The shooting kit's action camera. While its object is on, it follows the newest watched kit
/// bullet in flight from just behind it, in game time slowed to <see cref="SlowTimeScale"/>, and
/// keeps <see cref="HudPanel"/> hidden while its camera shows. When the bullet ends, the view
/// stays on for the kill: beside a fresh dead body (<see cref="target"/>) when the blow left one,
/// else where the flight ended, until <see cref="ShowSeconds"/> of real time have passed since
/// the flight began. A flight seen for a fraction of a second tells the player nothing. A click
/// or a touch gives the view back at once. A paused game (time scale 0) is left paused.
/// </summary>
public sealed class ActionCamera : Behaviour
{
    /// <summary>The HUD panel kept hidden while this camera shows; may be null.</summary>
    public SceneObject? HudPanel;

    /// <summary>The object the camera watches; written by the game (the ragdoll death points it at the dead body).</summary>
    public SceneObject? target;

    public float SlowTimeScale = 0.2f;

    /// <summary>Real seconds the camera shows, from the start of a flight to the end of the kill.</summary>
    public float ShowSeconds = 1.8f;

    /// <summary>Real seconds the kill is watched at least once the bullet has ended.</summary>
    public float WatchSeconds = 0.4f;

    /// <summary>Metres behind and above the bullet.</summary>
    public float FollowDistance = 2.5f;
    public float FollowHeight = 0.4f;

    /// <summary>Metres from a dead body, towards the shooter, aside and above it.</summary>
    public float BodyBack = 5f, BodyAside = 2f, BodyUp = 1.8f;

    private Camera? _camera;
    private KitBullet? _bullet;
    private SceneObject? _targetAtStart;
    private bool _following, _watching, _hidHud;
    private float _startedAt, _until;

    /// <summary>The root of <see cref="target"/>'s hierarchy, or null without a target.</summary>
    public SceneObject? TargetRoot => target is { IsDestroyed: false } t ? t.Transform.Root.SceneObject : null;

    /// <summary>True while a bullet is being followed.</summary>
    public bool Following => _following;

    /// <summary>True while this camera's view is on screen: a flight followed or its kill watched.</summary>
    public bool Showing => _following || _watching;

    protected override void OnCreate()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null) _camera.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        KitBullet? bullet = KitBullet.Newest;
        bool flying = bullet != null && bullet.Runtime == Runtime && !bullet.IsDestroyed && bullet.Watched;
        if (Showing && Skipped())
        {
            if (flying) bullet!.Watched = false;
            GiveViewBack();
            return;
        }
        if (flying) Follow(bullet!);
        else if (_following) Watch();
        if (!_watching) return;
        if (Time.RealTime >= _until) GiveViewBack();
        else if (FreshBody() is { } body) Transform.LookAt(body.Transform);
    }

    protected override void OnDisable()
    {
        if (Showing) GiveViewBack();
    }

    private void Follow(KitBullet bullet)
    {
        Transform b = bullet.Transform;
        Vector3 eye = b.Position - b.Forward * FollowDistance + Vector3.UnitY * FollowHeight;
        Transform.Position = eye;
        Transform.LookAt(b.Position + b.Forward * FollowDistance);
        if (bullet != _bullet) _startedAt = Time.RealTime;
        _bullet = bullet;
        if (!Showing)
        {
            _targetAtStart = target;
            if (_camera != null) _camera.Enabled = true;
            if (HudPanel is { ActiveSelf: true })
            {
                HudPanel.SetActive(false);
                _hidHud = true;
            }
        }
        _following = true;
        _watching = false;
        SlowDown();
    }

    // The bullet has ended: the kill is watched for what is left of the camera's time.
    private void Watch()
    {
        _following = false;
        _watching = true;
        _until = MathF.Max(_startedAt + ShowSeconds, Time.RealTime + WatchSeconds);
        if (FreshBody() is { } body) StandBeside(body);
        SlowDown();
    }

    private void SlowDown()
    {
        if (Time.Scale != 0f) Time.Scale = SlowTimeScale;
    }

    // A body that fell since the flight began, off to the side of it and above, so the fall is seen rather than lost at the distance of the shot.
    private void StandBeside(SceneObject body)
    {
        Vector3 at = body.Transform.Position;
        Vector3 toShooter = Transform.Position - at;
        toShooter.Y = 0f;
        Vector3 back = toShooter.LengthSquared() > 1e-4f ? Vector3.Normalize(toShooter) : -Vector3.UnitZ;
        Vector3 side = Vector3.Cross(Vector3.UnitY, back);
        Transform.Position = at + back * BodyBack + side * BodyAside + Vector3.UnitY * BodyUp;
        Transform.LookAt(body.Transform);
    }

    private SceneObject? FreshBody() => target is { IsDestroyed: false } body && body != _targetAtStart ? body : null;

    private bool Skipped()
    {
        Input input = Runtime.Input;
        if (input.GetMouseButtonDown(0)) return true;
        IReadOnlyList<Touch> touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Phase == TouchPhase.Began) return true;
        return false;
    }

    private void GiveViewBack()
    {
        _following = _watching = false;
        _bullet = null;
        if (_camera != null) _camera.Enabled = false;
        if (Time.Scale != 0f) Time.Scale = 1f;
        if (_hidHud && HudPanel is { IsDestroyed: false }) HudPanel.SetActive(true);
        _hidHud = false;
    }
}
