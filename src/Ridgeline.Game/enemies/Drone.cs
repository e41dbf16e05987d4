using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A drone: it flies straight ahead at 30 m/s, fires one rocket each time it passes within 100 m
/// of the player, veers toward one of four points at height 172, and is put back at its start
/// once more than 500 m away. Five hits or one of the player's rockets destroy it.
/// </summary>
public sealed class Drone : Behaviour
{
    public const float Speed = 30f;
    public const float PassRange = 100f;
    public const float FarRange = 500f;
    public const float StartHeight = 46.32749f;
    public const float VeerHeight = 172f;
    public const float VeerX = 354f;
    public const float TurnSpeed = 50f;
    public const int HitsToDestroy = 5;

    /// <summary>From above this wave score on, the drone holds its fire and disarms the rocket in flight.</summary>
    public const int HoldFireAboveScore = 140;

    public Vector3 InitPosition = new(370.9818f, StartHeight, 19.6437f);
    public Vector3 InitRotation = new(0f, 270f, 0f);
    public Template? Rocket;
    public bool fired;
    public int hitCount;
    public float[] z = { 229f, -229f, 710f, -710f };
    public float[] iZ = { -5f, -150f, -116f, -136f };
    public Vector3 toLookAt;
    public SceneObject? rock;

    private Transform? _muzzle;

    // Sent again from its template's pool: unhurt, its collider on, with no pass flown, as a new drone is built.
    protected override void OnReuse()
    {
        fired = false;
        hitCount = 0;
        toLookAt = default;
        rock = null;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = true;
    }

    protected override void OnStart()
    {
        if (Runtime.Templates.TryLoad(TemplatePaths.Rocket, out Template? rocket)) Rocket = rocket;
        _muzzle = SceneObject.FindChild("Drone/FiringPosition")?.Transform;
    }

    protected override void OnUpdate()
    {
        Transform.Position += Transform.Forward * (Speed * Time.FrameDelta);
        SceneObject? player = Runtime.FindWithTag(Tags.Player);
        if (player == null) return;
        Vector3 target = player.Transform.Position;
        float d = Vector3.Distance(target, Transform.Position);
        if (d < PassRange)
        {
            int score = Runtime.Settings.GetInt(DataList.CURRENT_SCORE);
            if (!fired && score < HoldFireAboveScore) FireAt(target);
            else if (score > HoldFireAboveScore) Tank.DisarmRocketInFlight(Runtime);
            Helper.SmoothLookAt(Transform, toLookAt, true, true, true, TurnSpeed);
        }
        if (d > FarRange)
        {
            Transform.Position = InitPosition;
            Transform.Rotation = Rotations.Euler(InitRotation);
            Transform.LookAt(new Vector3(target.X, StartHeight, target.Z));
            fired = false;
        }
    }

    /// <summary>The damage rule: every hit explodes at <paramref name="point"/>; a rocket (<paramref name="mustDie"/>) or the fifth hit destroys the drone in flames.</summary>
    public void Die(Vector3 point, bool mustDie)
    {
        hitCount = mustDie ? 10 : hitCount + 1;
        if (Runtime.Templates.TryLoad(TemplatePaths.Explosion, out Template? explosion)) Runtime.Instantiate(explosion, point, Quaternion.Identity);
        if (hitCount < HitsToDestroy) return;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        if (Runtime.Templates.TryLoad(TemplatePaths.LargeFlames, out Template? flames)) Runtime.Destroy(Runtime.Instantiate(flames, point, Quaternion.Identity), 5f);
        Log.Debug("Drone destroyed");
        Invoke(nameof(Deactivate), 0f);
        if (GameStatus.InfinityMode) SurvivalRewards.PayKill(Runtime, 30);
    }

    public void Deactivate() => SceneObject.SetActive(false);

    /// <summary>Ready for another appearance: no hits, collider on, switched off.</summary>
    public void Reset()
    {
        hitCount = 0;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = true;
        SceneObject.SetActive(false);
    }

    /// <summary>Lets the drone fire again on this pass.</summary>
    public void Fire() => fired = false;

    /// <summary>Picks the point the drone veers toward after firing: (354, 172, one of <see cref="z"/>), or of <see cref="iZ"/> in the survival mode.</summary>
    public void GenerateLookAtPoint()
    {
        EngineRandom r = Runtime.Random;
        toLookAt = new Vector3(VeerX, VeerHeight, z[r.Int(0, z.Length - 1)]);
        if (GameStatus.InfinityMode) toLookAt.Z = iZ[r.Int(0, iZ.Length - 1)];
    }

    private void FireAt(Vector3 player)
    {
        if (Rocket != null)
        {
            Transform muzzle = _muzzle ?? Transform;
            rock = Runtime.Instantiate(Rocket, muzzle.Position, muzzle.Rotation);
            rock.Transform.LookAt(player);
        }
        fired = true;
        GenerateLookAtPoint();
    }
}
