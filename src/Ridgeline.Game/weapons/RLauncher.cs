using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The rocket launcher's shot, on its object: every hit kills at once, whether a soldier, a tank or
/// a drone. It holds fifteen rockets and, once empty and its last shot's sound has ended, takes ten
/// more. Its unlock step only refreshes the wave list: a wave won by a rocket records no unlock.
/// Its rockets are the launcher's count in <see cref="Variable"/>, the one number that
/// the HUD's ammunition counter, the weapon switch and the survival rewards read and raise.
/// </summary>
public sealed class RLauncher : RayWeapon
{
    public const int MagazineSize = Variable.MaxBazookaAmmo;
    public const int Refill = 10;

    /// <summary>Rockets left: <see cref="Variable.BazookaAmmo"/> itself, kept within 0 and <see cref="MagazineSize"/> (see <see cref="MGun.bullets"/>).</summary>
    public int bullets
    {
        get => Variable.BazookaAmmo;
        set => Variable.BazookaAmmo = Math.Clamp(value, 0, MagazineSize);
    }

    /// <summary>Carries the machine gun (scene setting).</summary>
    public SceneObject? machineGun;

    /// <summary>
    /// The rocket a player sees fly from the muzzle to where the shot struck, trailing smoke, with
    /// <see cref="RayWeapon.impact"/> going off when it arrives (scene setting). Without one the
    /// blast shows at once on the struck object.
    /// </summary>
    public Template? rocket;

    public override int Bullets { get => bullets; set => bullets = value; }

    public void RLFire() => Fire();

    protected override void AfterFrameRules()
    {
        // The refill waits for the last rocket's sound to end.
        if (bullets <= 0 && audi is not { IsPlaying: true }) bullets += Refill;
    }

    protected override void BeforeCast()
    {
        anim?.CrossFade("Shoot");
        bullets--;
    }

    // The rocket a player sees fly is the rocket itself: what it strikes on its way explodes, and
    // an explosive goes up with it, beyond the soldiers and vehicles the shot has settled.
    protected override void AfterCast()
    {
        if (rocket != null && LaunchRound(rocket, impact)?.GetComponent<KitBullet>() is { } flight) flight.Strikes = true;
    }

    protected override bool Resolve(RaycastHit struck)
    {
        SceneObject target = RuleTarget(struck);
        if (impact != null && rocket == null) Runtime.Instantiate(impact, target.Transform.Position, Quaternion.Identity);
        string tag = target.Tag;
        bool applied = false;
        if (Tags.IsVehicle(tag))
        {
            TankFire(struck);
            applied = true;
        }
        if (tag == Tags.Rocket)
        {
            RocketRule(struck);
            applied = true;
        }
        if (Tags.IsSoldierBody(tag))
        {
            if (InWaveScene && SoldierNames.DeathClip(target.Name) is { } clip) WaveKill(target, clip, raiseKillCounter: false);
            return InWaveScene || applied;
        }
        if (!InSurvivalScene) return applied;
        if (tag == Tags.Soldier)
        {
            Die();
            applied = true;
        }
        if (tag == Tags.Rocket) RocketRule(struck);
        if (tag == Tags.HealthPack)
        {
            HealthPackRule(struck);
            applied = true;
        }
        if (Tags.IsVehicle(tag)) SurvivalTankKill(struck);
        return applied;
    }

    /// <summary>A survival soldier hit: the first one kills; see <see cref="RayWeapon"/>'s shared rule.</summary>
    public override void Die()
    {
        int count = 0;
        SurvivalSoldierHit(this, ref count, hitsToKill: 1, raiseKillCounter: false, Soldier.DeathClip);
    }

    /// <summary>Only the wave list is refreshed and shown: the launcher records no unlock.</summary>
    public override void AdCompletedPassed() => WaveFinish.RefreshWaveList();
}
