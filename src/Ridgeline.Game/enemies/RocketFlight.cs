using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The flight of a tank's or a drone's rocket: straight along its facing at <see cref="Speed"/>
/// for at most <see cref="Lifetime"/> seconds, trailing its smoke. It sweeps each frame's stretch
/// with a ray, so it cannot slip through the rig between frames. Reaching the player's rig with
/// its collider on, it hits him (the rig's rocket rule); striking the ground or anything solid it
/// bursts there. A rocket whose collider is off (shot down or disarmed) hurts no one.
/// </summary>
public sealed class RocketFlight : Behaviour
{
    /// <summary>Metres per second: a rocket fired from 100 m gives the player two seconds to shoot it down or take cover.</summary>
    public float Speed = 45f;

    public float Lifetime = 8f;

    // Room for what one frame's stretch can cross, so a pooled rocket's first strike grows nothing.
    private readonly List<RaycastHit> _hits = new(8);
    private Func<Collider, bool>? _passThrough;
    private Collider? _own;
    private Vector3 _last;
    private bool _ended;

    protected override void OnCreate()
    {
        _own = GetComponent<Collider>();
        _passThrough = PassesThrough;
    }

    // Sent again from its template's pool: armed, in flight, as a new rocket is built.
    protected override void OnReuse()
    {
        _ended = false;
        if (_own != null) _own.Enabled = true;
    }

    protected override void OnStart()
    {
        _last = Transform.Position;
        Runtime.Destroy(SceneObject, Lifetime);
    }

    protected override void OnUpdate()
    {
        if (_ended) return;
        Vector3 from = _last, to = from + Transform.Forward * (Speed * Time.FrameDelta);
        Transform.Position = to;
        _last = to;
        float length = Vector3.Distance(from, to);
        if (length <= 0f) return;
        int count = Runtime.Physics.RaycastAll(new Ray(from, (to - from) / length), length, _hits, _passThrough);
        for (int i = 0; i < count && !_ended; i++) Strike(_hits[i]);
    }

    private void Strike(RaycastHit hit)
    {
        bool armed = _own is { Enabled: true };
        if (hit.HitObject.GetComponent<Player>() is { } rig)
        {
            if (!armed) return;
            _ended = true;
            rig.TakeRocket(SceneObject);
            return;
        }
        _ended = true;
        if (Runtime.Templates.TryLoad(TemplatePaths.Explosion, out Template? explosion)) Runtime.Instantiate(explosion, hit.Point, Quaternion.Identity);
        Runtime.Destroy(SceneObject);
    }

    // Its own collider, the vehicles that launch rockets, soldiers and other rockets are flown through.
    private bool PassesThrough(Collider collider)
    {
        SceneObject o = collider.OwnerObject;
        return collider == _own || o == SceneObject || Tags.IsVehicle(o.Tag) || o.Tag is Tags.Rocket or Tags.Head || Tags.IsSoldierBody(o.Tag);
    }
}
