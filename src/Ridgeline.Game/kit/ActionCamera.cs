using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The shooting kit's action camera. While its object is on, it follows the newest watched kit
/// bullet in flight from just behind it, slows game time to <see cref="SlowTimeScale"/> and keeps
/// <see cref="HudPanel"/> hidden while its camera shows; when the bullet ends it switches its
/// camera off, puts the time scale back to 1 and shows the panel again. A paused game (time
/// scale 0) is left paused.
/// </summary>
public sealed class ActionCamera : Behaviour
{
    /// <summary>The HUD panel kept hidden while this camera shows; may be null.</summary>
    public SceneObject? HudPanel;

    /// <summary>The object the camera watches; written by the game (the ragdoll death points it at the dead body).</summary>
    public SceneObject? target;

    public float SlowTimeScale = 0.2f;

    /// <summary>Metres behind and above the bullet.</summary>
    public float FollowDistance = 2.5f;
    public float FollowHeight = 0.4f;

    private Camera? _camera;
    private bool _following;
    private bool _hidHud;

    /// <summary>The root of <see cref="target"/>'s hierarchy, or null without a target.</summary>
    public SceneObject? TargetRoot => target is { IsDestroyed: false } t ? t.Transform.Root.SceneObject : null;

    /// <summary>True while a bullet is being followed.</summary>
    public bool Following => _following;

    protected override void OnCreate()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null) _camera.Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        KitBullet? bullet = KitBullet.Newest;
        if (bullet != null && bullet.Runtime == Runtime && !bullet.IsDestroyed && bullet.Watched) Follow(bullet);
        else if (_following) GiveViewBack();
    }

    protected override void OnDisable()
    {
        if (_following) GiveViewBack();
    }

    private void Follow(KitBullet bullet)
    {
        Transform b = bullet.Transform;
        Vector3 eye = b.Position - b.Forward * FollowDistance + Vector3.UnitY * FollowHeight;
        Transform.Position = eye;
        Transform.LookAt(b.Position + b.Forward * FollowDistance);
        if (!_following)
        {
            _following = true;
            if (_camera != null) _camera.Enabled = true;
            if (HudPanel is { ActiveSelf: true })
            {
                HudPanel.SetActive(false);
                _hidHud = true;
            }
        }
        if (Time.Scale != 0f) Time.Scale = SlowTimeScale;
    }

    private void GiveViewBack()
    {
        _following = false;
        if (_camera != null) _camera.Enabled = false;
        if (Time.Scale != 0f) Time.Scale = 1f;
        if (_hidHud && HudPanel is { IsDestroyed: false }) HudPanel.SetActive(true);
        _hidHud = false;
    }
}
