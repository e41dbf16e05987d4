using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A tank: it drives at the player until it is within 125 m, then fires a rocket every 5 s while
/// the wave's score is at most 114. Ten hits or one of the player's rockets destroy it.
/// </summary>
public sealed class Tank : Behaviour
{
    public const string RocketCopyName = "Rocket(Clone)";
    public const float Range = 125f;
    public const float DriveSpeed = 24f;
    public const float FireInterval = 5f;
    public const int HitsToDestroy = 10;

    /// <summary>From this wave score on, tanks hold their fire and disarm the rocket in flight.</summary>
    public const int HoldFireFromScore = 115;

    public Template? Rocket;
    public float fireTime;
    public int hitCount;
    public bool destroyed;

    /// <summary>When set, no tank moves or fires.</summary>
    public static bool locked { get => GameRecord.Current.TankLocked; set => GameRecord.Current.TankLocked = value; }

    private Transform? _muzzle;

    // Sent again from its template's pool: whole, its collider on, its first rocket a full interval away, as a new tank is built.
    protected override void OnReuse()
    {
        fireTime = 0f;
        hitCount = 0;
        destroyed = false;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }

    protected override void OnStart()
    {
        if (Runtime.Templates.TryLoad(TemplatePaths.Rocket, out Template? rocket)) Rocket = rocket;
        _muzzle = SceneObject.FindChild("Tiger/Turret/FiringPosition")?.Transform;
    }

    protected override void OnUpdate()
    {
        if (destroyed || locked) return;
        SceneObject? player = Runtime.FindWithTag(Tags.Player);
        if (player == null) return;
        Vector3 target = player.Transform.Position;
        if (!GameStatus.InfinityMode) Facing.FaceFlat(Transform, target);
        if (Vector3.Distance(target, Transform.Position) > Range)
        {
            Transform.Position += Transform.Forward * (DriveSpeed * Time.FrameDelta);
            return;
        }
        fireTime += Time.FrameDelta;
        if (fireTime <= FireInterval) return;
        if (Runtime.Settings.GetInt(DataList.CURRENT_SCORE) < HoldFireFromScore) Fire(target);
        else DisarmRocketInFlight(Runtime);
        fireTime = 0f;
    }

    /// <summary>The damage rule: a rocket (<paramref name="mustDie"/>) or the tenth hit destroys the tank in flames at <paramref name="point"/>.</summary>
    public void Die(Vector3 point, bool mustDie)
    {
        if (mustDie) hitCount = 15;
        else if (++hitCount < HitsToDestroy) return;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (Runtime.Templates.TryLoad(TemplatePaths.LargeFlames, out Template? flames)) Runtime.Destroy(Runtime.Instantiate(flames, point, Quaternion.Identity), 5f);
        destroyed = true;
        Invoke(nameof(Deactivate), 0f);
        if (GameStatus.InfinityMode) SurvivalRewards.PayKill(Runtime, 20);
    }

    public void Deactivate() => SceneObject.SetActive(false);

    public void Lock() => locked = true;

    public void Unlock() => locked = false;

    /// <summary>Switches off the collider of a rocket in flight, so it can no longer hurt the player.</summary>
    public static void DisarmRocketInFlight(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Find(RocketCopyName)?.GetComponent<Collider>() is { Enabled: true } collider) collider.Enabled = false;
    }

    private void Fire(Vector3 player)
    {
        if (Rocket == null) return;
        Transform muzzle = _muzzle ?? Transform;
        SceneObject rocket = Runtime.Instantiate(Rocket, muzzle.Position, muzzle.Rotation);
        EngineRandom r = Runtime.Random;
        rocket.Transform.LookAt(player + new Vector3(r.Float(0f, 1.5f), r.Float(0f, 1.5f), r.Float(0f, 1.5f)));
    }
}
