using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The enemy bullet. A constant push along its facing drives its rigid body; touching the
/// player's rig ("Sniper", tagged "Player") takes a small random bite out of his health 0.1 s
/// later, unless he is hiding or the shared soldier-alive flag is down. Any other touch removes it.
/// </summary>
/// <remarks>
/// The bullet also sweeps the stretch it flew each frame with a ray: at its speed it can cross
/// the rig's capsule between two physics steps without the simulation ever seeing them touch.
/// Once it has reached the player it stops there, so nothing it touches afterwards removes it
/// before its damage lands; the lifetime its shooter gave it removes it.
/// </remarks>
public sealed class BulletScript : Behaviour
{
    public const string PlayerName = "Sniper";
    public const float Push = 1000f;
    public const float MinDamage = 0.01f, MaxDamage = 0.04f;

    public RigidBody? rb;
    public SceneObject? PlayerObj;
    public Template? Blood;

    // Room for what one sweep can cross (a soldier's parts, a wall, the ground), so a flight grows nothing.
    private readonly List<RaycastHit> _hits = new(16);
    private Func<Collider, bool>? _notSelf;
    private Vector3 _last;

    // Where the bullet left its shooter: the hit it deals is shown as coming from there.
    private Vector3 _muzzle;
    private bool _reachedPlayer;
    private bool _gone;

    protected override void OnCreate()
    {
        rb = GetComponent<RigidBody>();
        PlayerObj = Runtime.FindWithTag(Tags.Player);
        if (Runtime.Templates.TryLoad(TemplatePaths.Blood, out Template? blood)) Blood = blood;
        _notSelf = c => c.SceneObject == SceneObject || c.OwnerObject == SceneObject;
    }

    // Each flight starts clean, where it is fired: a pooled round is woken here again after its last one.
    protected override void OnEnable()
    {
        _last = _muzzle = Transform.Position;
        _reachedPlayer = _gone = false;
        if (GetComponent<TrailRenderer>() is { } trail) trail.Enabled = true;
    }

    protected override void OnStart() => _last = Transform.Position;

    protected override void OnUpdate()
    {
        if (_reachedPlayer || _gone) return;
        rb?.AddForce(Transform.Forward * (Push * Time.FrameDelta));
        Vector3 from = _last, to = Transform.Position;
        _last = to;
        float length = Vector3.Distance(from, to);
        if (length <= 1e-4f) return;
        int count = Runtime.Physics.RaycastAll(new Ray(from, (to - from) / length), length, _hits, _notSelf);
        for (int i = 0; i < count && !_reachedPlayer && !_gone; i++) Touch(_hits[i].HitObject);
    }

    protected override void OnContact(Contact contact) => Touch(contact.OtherObject);

    /// <summary>The bullet's contact rule with <paramref name="other"/>.</summary>
    public void Touch(SceneObject other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (_reachedPlayer || _gone) return;
        bool player = other.Tag == Tags.Player && other.Name == PlayerName;
        if (other.Tag is Tags.Player or PlayerName)
        {
            if (GetComponent<TrailRenderer>() is { } trail) trail.Enabled = false;
            // A timed call rather than a routine: a round that reaches the player makes no garbage.
            if (player) Invoke(nameof(FireOnPlayer), BiteDelay);
        }
        if (player)
        {
            _reachedPlayer = true;
            if (rb != null)
            {
                rb.Velocity = Vector3.Zero;
                rb.IsKinematic = true;
            }
            return;
        }
        _gone = true;
        Runtime.Destroy(SceneObject);
    }

    /// <summary>Seconds from reaching the player to the bite.</summary>
    public const float BiteDelay = 0.1f;

    /// <summary>0.1 s after reaching the player: the bite, with blood, while he lives, is out of cover and the soldier-alive flag is set; then the death check.</summary>
    public void FireOnPlayer()
    {
        if (!PlayerStatus.IsPlayerAlive) return;
        if (!Player.Hiding && Hit_Body.isAlive && PlayerHealth.Hurt(Runtime.Random.Float(MinDamage, MaxDamage), _muzzle))
        {
            if (Blood != null && PlayerObj != null) Runtime.Instantiate(Blood, PlayerObj.Transform.Position, Quaternion.Identity);
        }
        PlayerStatus.CheckDie();
    }
}
