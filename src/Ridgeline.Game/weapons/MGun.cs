using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The machine gun's shot, on its object: a hundred rounds that the gun never refills itself (a
/// wave set-up or a survival reward does), no head rule, and in the wave mode a separate body-hit
/// counter for each soldier kind, so the second hit on a kind kills. Fired by the fire control, every frame by the hold-to-fire
/// control (and while the fire key or the right trigger is held). Its rounds are the machine gun's count in <see cref="Variable"/>, the
/// one number that the HUD's ammunition counter, the weapon switch and the kit gun's shots read.
/// </summary>
public sealed class MGun : RayWeapon
{
    public const int MagazineSize = Variable.MaxMachineGunAmmo;

    /// <summary>Wave-mode body hits toward a kill on rifle, machine-gun and sniper soldiers.</summary>
    public int hitCountR, hitCountG, hitCountS;

    /// <summary>Survival soldier hits toward a kill.</summary>
    public int hitCount;

    /// <summary>
    /// Rounds left: <see cref="Variable.MachineGunAmmo"/> itself, kept within 0 and
    /// <see cref="MagazineSize"/>. A count of its own would let the magazine plate and the HUD's
    /// counter drift apart, since the fire controls spend this and the switch reads the shared one.
    /// </summary>
    public int bullets
    {
        get => Variable.MachineGunAmmo;
        set => Variable.MachineGunAmmo = Math.Clamp(value, 0, MagazineSize);
    }

    /// <summary>"WavePoints" as of this frame.</summary>
    public int wv;

    /// <summary>Carries the rocket launcher (scene setting).</summary>
    public SceneObject? rocketLauncher;

    /// <summary>The visible round each shot sends from the muzzle (scene setting); none shows no flight.</summary>
    public Template? tracer;

    public override int Bullets { get => bullets; set => bullets = value; }

    public void MGFire() => Fire();

    protected override void BeforeFrameRules(StoredSettings settings) => wv = settings.GetInt(DataList.WAVE_POINTS);

    protected override void BeforeCast()
    {
        anim?.CrossFade("Shoot");
        bullets--;
    }

    protected override void AfterCast()
    {
        if (tracer != null) LaunchRound(tracer, SurfaceEffect());
    }

    protected override bool Resolve(RaycastHit struck)
    {
        bool applied = false;
        SceneObject target = RuleTarget(struck);
        string tag = target.Tag;
        if (Tags.IsVehicle(tag))
        {
            if (++hitCounter >= 5)
            {
                TankFire(struck);
                hitCounter = 0;
            }
            applied = true;
        }
        if (tag == Tags.Rocket)
        {
            RocketRule(struck);
            applied = true;
        }
        if (Tags.IsSoldierBody(tag))
        {
            ImpactAt(struck.Point);
            if (InWaveScene) PerKind(target);
            return true;
        }
        if (!InSurvivalScene) return applied;
        applied |= SurvivalTargets(struck, tag);
        if (Tags.IsVehicle(tag) && ++hitCountTank >= 5) SurvivalTankKill(struck);
        return applied;
    }

    // Each kind of soldier has its own counter; the second hit on a kind kills the one struck.
    private void PerKind(SceneObject soldier)
    {
        switch (soldier.Name)
        {
            case SoldierNames.Rifle: Count(ref hitCountR, soldier, soldier.Name); break;
            case SoldierNames.Gun: Count(ref hitCountG, soldier, soldier.Name); break;
            case SoldierNames.Sniper: Count(ref hitCountS, soldier, soldier.Name); break;
        }
    }

    private void Count(ref int counter, SceneObject soldier, string kind)
    {
        if (++counter >= 2)
        {
            counter = 0;
            WaveKill(soldier, SoldierNames.DeathClip(kind), raiseKillCounter: false);
        }
        else Wound(soldier, SoldierNames.FiringClip(kind));
    }

    /// <summary>A survival soldier hit: the second hit this gun lands kills; see <see cref="RayWeapon"/>'s shared rule.</summary>
    public override void Die() => SurvivalSoldierHit(this, ref hitCount, hitsToKill: 2, raiseKillCounter: false, "Daying_on_back");
}
