using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// What a player sees of a shot at the gun in hand: the flash and a wisp of smoke at the muzzle,
/// the kick back and up and its settling, and on a bolt-action rifle the bolt worked after the
/// kick (lifted, pulled back, the case thrown out, pushed home, turned down). Other guns throw
/// their case with the shot. It moves only its own nodes under the model, so the gun's clips
/// (raise, reload) and its sway carry on around it. The weapons call <see cref="Fired"/>.
/// </summary>
public sealed class HeldGun : Behaviour
{
    /// <summary>The node the kick moves and the bolt's work rolls.</summary>
    public Transform? recoil;

    /// <summary>The bolt handle, turning about its own Z axis and sliding along it; none on a gun without one.</summary>
    public Transform? bolt;

    /// <summary>Where the flash, the smoke and the tracers start.</summary>
    public Transform? muzzle;

    /// <summary>The ejection port the cases leave from; none on a gun that throws none.</summary>
    public Transform? port;

    public ParticleSystem? flash, smoke;

    /// <summary>The spent case thrown from <see cref="port"/>.</summary>
    public Template? shell;

    /// <summary>The case leaves when the bolt is pulled back rather than with the shot.</summary>
    public bool boltAction;

    /// <summary>How far the kick throws the model back (metres) and its muzzle up (degrees).</summary>
    public float kickBack = 0.07f, kickPitch = 7f;

    public int flashParticles = 8, smokeParticles = 5;

    /// <summary>Seconds after the shot that the bolt starts to move: the kick has settled by then.</summary>
    public const float BoltDelay = 0.3f;

    /// <summary>Seconds the bolt's work takes, and the fraction of it at which the case flies.</summary>
    public const float BoltSeconds = 0.52f, CaseAt = 0.5f;

    /// <summary>Seconds a thrown case lies before it goes.</summary>
    public const float CaseSeconds = 1.5f;

    private float _shotAt = float.NegativeInfinity;
    private bool _caseOut = true;
    private Vector3 _boltRest;

    /// <summary>How far through its kick the gun is: 1 at the peak, 0 at rest.</summary>
    public float Kick { get; private set; }

    /// <summary>How far the bolt is through its work, 0 to 1; 0 at rest.</summary>
    public float BoltWork { get; private set; }

    /// <summary>The muzzle in the world, or null without one.</summary>
    public Vector3? MuzzlePosition => muzzle?.Position;

    /// <summary>A shot left the gun: flash, smoke, kick, and the case now or with the bolt.</summary>
    public void Fired()
    {
        _shotAt = Time.GameTime;
        flash?.Emit(flashParticles);
        smoke?.Emit(smokeParticles);
        _caseOut = false;
        if (!boltAction) ThrowCase();
    }

    protected override void OnLateUpdate()
    {
        float since = Time.GameTime - _shotAt;
        Kick = KickCurve(since);
        BoltWork = boltAction ? Maths.Clamp01((since - BoltDelay) / BoltSeconds) : 0f;
        if (BoltWork >= 1f) BoltWork = 0f;
        if (boltAction && !_caseOut && BoltWork >= CaseAt) ThrowCase();
        if (recoil != null)
        {
            // The gun rolls toward the player as the hand works the bolt.
            float roll = 9f * Bump(BoltWork, 0.05f, 0.9f);
            recoil.LocalPosition = new Vector3(0f, 0.15f * kickBack * Kick, -kickBack * Kick);
            recoil.LocalRotation = Rotations.Euler(-kickPitch * Kick, 0f, roll);
        }
        if (bolt == null) return;
        float lift = 65f * Bump(BoltWork, 0f, 1f, rise: 0.22f), slide = -0.07f * Bump(BoltWork, 0.22f, 0.8f, rise: 0.25f);
        bolt.LocalRotation = Rotations.Euler(0f, 0f, lift);
        bolt.LocalPosition = _boltRest + new Vector3(0f, 0f, slide);
    }

    protected override void OnStart()
    {
        if (bolt != null) _boltRest = bolt.LocalPosition;
    }

    private void ThrowCase()
    {
        _caseOut = true;
        if (shell == null || port == null) return;
        SceneObject thrown = Runtime.Instantiate(shell, port.Position, port.Rotation);
        if (thrown.GetComponent<RigidBody>() is { } body)
        {
            // Out to the right and up, turning end over end, as a case flies from a port.
            body.Velocity = port.Right * Runtime.Random.Float(1.8f, 2.6f) + Vector3.UnitY * Runtime.Random.Float(1.2f, 1.8f) - port.Forward * 0.4f;
            body.AngularVelocity = new Vector3(Runtime.Random.Float(-20f, 20f), Runtime.Random.Float(-8f, 8f), Runtime.Random.Float(10f, 25f));
        }
        Runtime.Destroy(thrown, CaseSeconds);
    }

    /// <summary>The kick over the seconds since a shot: up to full in 30 ms, then settling over about a third of a second.</summary>
    public static float KickCurve(float since)
    {
        if (since < 0f || float.IsNaN(since)) return 0f;
        if (since < 0.03f) return since / 0.03f;
        float k = MathF.Exp(-(since - 0.03f) * 11f);
        return k < 0.01f ? 0f : k;
    }

    // 0 outside [from, to], 1 in between, with eased ramps of length `rise` (as a fraction of the whole) at each end.
    private static float Bump(float t, float from, float to, float rise = 0.15f)
    {
        if (t <= from || t >= to) return 0f;
        float up = Maths.Clamp01((t - from) / rise), down = Maths.Clamp01((to - t) / rise);
        float v = MathF.Min(up, down);
        return v * v * (3f - 2f * v);
    }
}
