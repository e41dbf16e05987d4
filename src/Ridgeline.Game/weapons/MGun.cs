using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The machine gun's shot, on its object: a hundred rounds that the gun never refills itself (a
/// wave set-up or a survival reward does), no head rule, and in the wave mode a separate body-hit
/// counter for each soldier kind, so the second hit on a kind kills. Survival rewards also refill
/// this gun and the rocket launcher. Fired by the fire control, every frame by the hold-to-fire
/// control, and by key X.
/// </summary>
public sealed class MGun : RayWeapon
{
    public const int MagazineSize = 100;

    /// <summary>Wave-mode body hits toward a kill on rifle, machine-gun and sniper soldiers.</summary>
    public int hitCountR, hitCountG, hitCountS;

    /// <summary>Survival soldier hits toward a kill.</summary>
    public int hitCount;

    /// <summary>Rounds left in this gun.</summary>
    public int bullets = MagazineSize;

    /// <summary>"WavePoints" as of this frame.</summary>
    public int wv;

    /// <summary>Carries the rocket launcher whose rockets the survival rewards raise (scene setting).</summary>
    public SceneObject? rocketLauncher;

    public override int Bullets { get => bullets; set => bullets = value; }

    public void MGFire() => Fire();

    protected override void BeforeFrameRules(StoredSettings settings) => wv = settings.GetInt(DataList.WAVE_POINTS);

    protected override void BeforeCast()
    {
        anim?.CrossFade("Shoot");
        bullets--;
    }

    protected override bool Resolve(RaycastHit struck)
    {
        bool applied = false;
        SceneObject target = struck.HitObject;
        string tag = target.Tag;
        if (IsVehicleTag(tag))
        {
            if (++hitCounter >= 5)
            {
                TankFire(struck);
                hitCounter = 0;
            }
            applied = true;
        }
        if (tag == "Rocket")
        {
            RocketRule(struck);
            applied = true;
        }
        if (IsSoldierTag(tag))
        {
            ImpactAt(struck.Point);
            if (InWaveScene) PerKind(struck);
            return true;
        }
        if (!InSurvivalScene) return applied;
        applied |= SurvivalTargets(struck, tag);
        if (IsVehicleTag(tag) && ++hitCountTank >= 5) SurvivalTankKill(struck, TankKillBonus);
        return applied;
    }

    // Each kind of soldier has its own counter; the second hit on a kind kills the one struck.
    private void PerKind(RaycastHit struck)
    {
        SceneObject soldier = struck.ColliderObject;
        switch (struck.HitObject.Name)
        {
            case "Marine_Troop_rifle": Count(ref hitCountR, soldier, struck.HitObject.Name); break;
            case "Marine_Troop_gun": Count(ref hitCountG, soldier, struck.HitObject.Name); break;
            case "Marine_Troop_sniper": Count(ref hitCountS, soldier, struck.HitObject.Name); break;
        }
    }

    private void Count(ref int counter, SceneObject soldier, string kind)
    {
        if (++counter >= 2)
        {
            counter = 0;
            WaveKill(soldier, DeathClip(kind), raiseKillCounter: false);
        }
        else Wound(soldier, FiringClip(kind));
    }

    /// <summary>A survival soldier hit: the second hit this gun lands kills; see <see cref="RayWeapon"/>'s shared rule.</summary>
    public override void Die() => SurvivalSoldierHit(this, ref hitCount, hitsToKill: 2, raiseKillCounter: false, "Daying_on_back", SoldierKillBonus);

    private void SoldierKillBonus()
    {
        if (!InSurvivalScene) return;
        Log.Debug("Increasing bullets check scene 3");
        if (bullets <= 99) bullets = Math.Min(MagazineSize, bullets + 20);
        if (Launcher() is { } launcher && launcher.bullets <= 14) launcher.bullets = Math.Min(RLauncher.MagazineSize, launcher.bullets + 3);
    }

    // A tank kill tops up the launcher by three over a low count, and back to fifteen over a full one.
    private void TankKillBonus()
    {
        Log.Debug("Increasing bullets in tank drone");
        if (bullets <= 99) bullets = Math.Min(MagazineSize, bullets + 20);
        if (Launcher() is not { } launcher) return;
        launcher.bullets = launcher.bullets < RLauncher.MagazineSize ? launcher.bullets + 3 : RLauncher.MagazineSize;
    }

    private RLauncher? Launcher() => rocketLauncher?.GetComponent<RLauncher>();
}
