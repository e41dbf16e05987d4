using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// On the action camera, after its <see cref="ActionCamera"/>: when a kill leaves a dead body
/// (its ragdoll becomes the camera's target), the camera stays on for <see cref="WatchSeconds"/>
/// of real time once the round is gone, off to the side of the body and above it, so the fall is
/// seen rather than lost at the distance of the shot. A new round takes the view back at once.
/// </summary>
public sealed class KillCam : Behaviour
{
    public const float WatchSeconds = 1.6f;

    /// <summary>Metres from the body, towards the shooter, and above it.</summary>
    public float Back = 5f, Up = 1.8f, Aside = 2f;

    private ActionCamera? _action;
    private Camera? _camera;
    private SceneObject? _watched, _seen;
    private float _until;
    private Vector3 _eye;

    /// <summary>True while a fall is being watched.</summary>
    public bool Watching => _watched != null;

    protected override void OnCreate()
    {
        _action = GetComponent<ActionCamera>();
        _camera = GetComponent<Camera>();
    }

    protected override void OnLateUpdate()
    {
        if (_action == null || _camera == null) return;
        SceneObject? body = _action.target;
        // A round in flight has the view.
        if (_action.Following)
        {
            _watched = null;
            return;
        }
        if (body is { IsDestroyed: false } && body != _seen) Begin(body);
        if (_watched == null) return;
        if (_watched.IsDestroyed || Time.RealTime >= _until)
        {
            _watched = null;
            _camera.Enabled = false;
            return;
        }
        _camera.Enabled = true;
        Transform.Position = _eye;
        Transform.LookAt(_watched.Transform);
    }

    private void Begin(SceneObject body)
    {
        _seen = body;
        _watched = body;
        _until = Time.RealTime + WatchSeconds;
        Vector3 at = body.Transform.Position;
        Vector3 toShooter = Transform.Position - at;
        toShooter.Y = 0f;
        Vector3 back = toShooter.LengthSquared() > 1e-4f ? Vector3.Normalize(toShooter) : -Vector3.UnitZ;
        Vector3 side = Vector3.Cross(Vector3.UnitY, back);
        _eye = at + back * Back + side * Aside + Vector3.UnitY * Up;
    }
}
