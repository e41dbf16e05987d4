using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The shooting kit's bullet. It flies along its forward direction at <see cref="Speed"/> and
/// sweeps the stretch it covers each frame with a ray, so no collider between two frames is
/// missed. Colliders tagged "Player" or carrying the bullet's own tag (other than "Untagged") are
/// passed through. Each
/// object it newly strikes gets one call of <see cref="HitReceiver.OnHit"/> from the receiver on
/// the struck collider's object or its nearest ancestor; by default the bullet then ends there,
/// as a real round would, so nothing behind a wall or a soldier is hit through it. It draws a
/// tracer: its own trail, or a thin amber one when its template brings none.
/// </summary>
public sealed class KitBullet : Behaviour
{

    /// <summary>Metres per second of game time.</summary>
    public float Speed = 600f;

    /// <summary>False for a tracer that only shows a flight: it sweeps for nothing and strikes nothing.</summary>
    public bool Strikes = true;

    /// <summary>Whether the action camera follows this bullet's flight; its shooter sets it for a round that kills.</summary>
    public bool Watched;

    /// <summary>End at the first struck object (true), or fly on through everything (false).</summary>
    public bool StopOnHit = true;

    // Room for what one sweep can cross (a soldier's parts, a wall, the ground), so a flight grows nothing.
    private readonly List<RaycastHit> _hits = new(16);
    private readonly HashSet<SceneObject> _struck = new();
    private Func<Collider, bool>? _passThrough;
    private Vector3 _last;
    private bool _ended;

    /// <summary>The kit bullet that started last in this world and is still flying; the action camera follows it.</summary>
    public static KitBullet? Newest { get => GameRecord.Current.NewestBullet; private set => GameRecord.Current.NewestBullet = value; }

    /// <summary>Raised for each object newly struck, after its receiver has had the hit.</summary>
    public event Action<RaycastHit>? Struck;

    /// <summary>How many distinct objects this bullet has struck.</summary>
    public int StruckCount => _struck.Count;

    /// <summary>Where the bullet was at the end of the last frame: its sweep goes from here.</summary>
    public Vector3 LastPosition => _last;

    /// <summary>How long a tracer point glows, seconds of game time.</summary>
    public const float TracerSeconds = 0.12f;

    protected override void OnCreate()
    {
        _passThrough = PassesThrough;
        _last = Transform.Position;
        // A template may bring its own trail (a rocket's smoke); a plain round gets a thin amber tracer.
        if (GetComponent<TrailRenderer>() == null)
            SceneObject.AddComponent(new TrailRenderer
            {
                PointLifetime = TracerSeconds,
                MinVertexDistance = 0.5f,
                StartWidth = 0.03f,
                EndWidth = 0.005f,
                StartColor = new Color(1f, 0.78f, 0.35f, 0.9f),
                EndColor = new Color(1f, 0.6f, 0.2f, 0f),
                Additive = true,
            });
    }

    protected override void OnStart()
    {
        // Each flight starts clean: a pooled round flies again.
        _ended = false;
        _struck.Clear();
        _last = Transform.Position;
        Newest = this;
    }

    protected override void OnUpdate()
    {
        if (_ended) return;
        Vector3 from = _last;
        Vector3 to = from + Transform.Forward * (Speed * Time.FrameDelta);
        Transform.Position = to;
        _last = to;
        float length = Vector3.Distance(from, to);
        if (length <= 0f || !Strikes) return;
        int count = Runtime.Physics.RaycastAll(new Ray(from, (to - from) / length), length, _hits, _passThrough);
        for (int i = 0; i < count && !_ended; i++) Strike(_hits[i]);
    }

    protected override void OnDisable()
    {
        if (Newest == this) Newest = null;
    }

    private void Strike(RaycastHit hit)
    {
        SceneObject struck = hit.HitObject;
        if (!_struck.Add(struck)) return;
        HitReceiver? receiver = hit.ColliderObject.GetComponentInParent<HitReceiver>();
        receiver?.OnHit(hit, this);
        ImpactEffects.At(Runtime, hit);
        Struck?.Invoke(hit);
        if (!StopOnHit) return;
        _ended = true;
        Transform.Position = hit.Point;
        if (Newest == this) Newest = null;
        Runtime.Destroy(SceneObject);
    }

    /// <summary>
    /// Whether the first object on this bullet's path, from where it is now, is one its hit would
    /// kill: the shooter's way to know, as the round leaves, that its flight is worth following.
    /// </summary>
    public bool WillKill()
    {
        _passThrough ??= PassesThrough;
        Transform t = Transform;
        if (!Runtime.Physics.Raycast(new Ray(t.Position, t.Forward), float.PositiveInfinity, out RaycastHit first, _passThrough)) return false;
        return first.ColliderObject.GetComponentInParent<HitReceiver>() is { } receiver && receiver.Kills(first, this);
    }

    private bool PassesThrough(Collider collider)
    {
        string tag = collider.SceneObject.Tag;
        if (tag == Tags.Player || collider.OwnerObject.Tag == Tags.Player) return true;
        // An untagged bullet has no kind of its own to pass: it would otherwise fly through every untagged rock and wall.
        return tag == SceneObject.Tag && tag != SceneObject.Untagged;
    }
}
