using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

public abstract partial class RayWeapon
{
    public const string HealthDropPoints = "HealthPositions";

    /// <summary>Below this health a health pack heals, and a survival kill may drop one.</summary>
    public const float HealBelow = 0.9f;


    /// <summary>
    /// The object whose tag and name the rules read: a soldier's head bone carries its own tag,
    /// "Head", so a shot there is read as a shot at the soldier the head belongs to.
    /// </summary>
    protected static SceneObject RuleTarget(RaycastHit struck)
    {
        SceneObject target = struck.HitObject;
        return target.Tag == Tags.Head && SoldierNames.SoldierOf(target) is { } soldier ? soldier : target;
    }

    /// <summary>Flames at the hit point for 5 s; the struck object goes on the next frame.</summary>
    protected void TankFire(RaycastHit struck)
    {
        if (Runtime.Templates.TryLoad(TemplatePaths.LargeFlames, out Template? flames))
            Runtime.Destroy(Runtime.Instantiate(flames, struck.Point, Quaternion.Identity), 5f);
        Invoke(nameof(Deactivate), 0f);
    }

    /// <summary>
    /// The survival targets the rifle and the machine gun treat alike: a soldier struck, a rocket shot
    /// down, a health pack shot, an explosive set off. Returns whether the tag was one of them.
    /// </summary>
    protected bool SurvivalTargets(RaycastHit struck, string tag)
    {
        switch (tag)
        {
            case Tags.Soldier: Die(); return true;
            case Tags.Rocket: RocketRule(struck); return true;
            case Tags.HealthPack: HealthPackRule(struck); return true;
            case Tags.Drum: return ExplosiveRule(struck);
            default: return false;
        }
    }

    /// <summary>An enemy rocket shot down: it goes 0.05 s later in an explosion at the hit point.</summary>
    protected void RocketRule(RaycastHit struck)
    {
        Log.Debug("Rocket hit");
        Runtime.Destroy(struck.ColliderObject, 0.05f);
        if (Runtime.Templates.TryLoad(TemplatePaths.Explosion, out Template? explosion))
            Runtime.Instantiate(explosion, struck.Point, Quaternion.Identity);
    }

    /// <summary>
    /// A round that strikes an explosive blows it up where it strikes. The rounds are rays, with no
    /// body of their own to touch the explosive, so the shot stands in for the bullet's contact.
    /// </summary>
    protected static bool ExplosiveRule(RaycastHit struck)
    {
        if (struck.HitObject.GetComponent<Explodable>() is not { } explosive) return false;
        explosive.Blow(struck.Point);
        return true;
    }

    /// <summary>A shot health pack heals by 0.5 when health is below 0.9, and goes either way.</summary>
    protected void HealthPackRule(RaycastHit struck)
    {
        // Its box goes with it at once: the pack is a pooled copy, put to sleep as it is destroyed.
        if (PlayerHealth.Fill < HealBelow) PlayerHealth.Change(0.5f);
        Runtime.Destroy(struck.HitObject);
    }

    /// <summary>Hides the object struck by the latest shot, and its box collider.</summary>
    public void Deactivate()
    {
        if (!hasHit || hit.ColliderObject.IsDestroyed) return;
        SceneObject struck = hit.ColliderObject;
        struck.SetActive(false);
        if (struck.GetComponent<BoxCollider>() is { Enabled: true } box) box.Enabled = false;
    }

    protected void ImpactAt(Vector3 point)
    {
        if (impact != null) Runtime.Instantiate(impact, point, Quaternion.Identity);
    }

    /// <summary>
    /// What every survival kill pays, for the new count of <see cref="GameStatus.Killed"/>: the
    /// generator's extra enemies at kills 20 and 31, ammunition every 8th kill, a health pack every
    /// 12th kill while health is below 0.9.
    /// </summary>
    protected void SurvivalRewards()
    {
        int killed = GameStatus.Killed;
        if (killed is Constant.WEAPON_DISPLAY_KILL or Constant.DRONE_DISPLAY_KILL) EnemyGenerator.onceCalled = true;
        if (killed % Constant.PER_KILL == 0) AmmoReward();
        if (killed % Constant.PER_KILL_HEALTH == 0 && PlayerHealth.Fill < HealBelow) DropHealthPack();
    }

    /// <summary>
    /// 20 cartridges and 3 rockets, once, up to the caps. The machine gun's and the launcher's
    /// counts are the shared ones, so a weapon's own top-up on top of this would pay the reward twice.
    /// </summary>
    protected static void AmmoReward()
    {
        Variable.AddMachineGunAmmo(Variable.RewardCartridges);
        Variable.AddBazookAmmo(Variable.RewardRockets);
        WeaponHud.Set(WeaponHud.Ammo, Variable.GetCurrentAmmo());
    }

    /// <summary>A health pack, unrotated, at "HealthPositions" / "Position1" to "Position6", chosen at random.</summary>
    protected void DropHealthPack()
    {
        int n = Runtime.Random.Int(1, 6);
        SceneObject? point = Runtime.Find(HealthDropPoints)?.FindChild("Position" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (point == null || !Runtime.Templates.TryLoad(TemplatePaths.HealthPack, out Template? pack)) return;
        Runtime.Instantiate(pack, point.Transform.Position, Quaternion.Identity);
    }

    /// <summary>The survival tank or drone kill: its box off, flames, one kill paid and, in the survival mode, 30 points.</summary>
    protected void SurvivalTankKill(RaycastHit struck)
    {
        if (struck.ColliderObject.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        TankFire(struck);
        hitCountTank = 0;
        GameStatus.Killed = Saturating.Add(GameStatus.Killed, 1);
        CombatStats.Kills = Saturating.Add(CombatStats.Kills, 1);
        SurvivalRewards();
        StoredSettings s = Runtime.Settings;
        if (GameStatus.InfinityMode)
        {
            s.AddInt(DataList.CURRENT_POINTS, 30);
            s.Save();
        }
        WeaponHud.Set(WeaponHud.Coins, s.GetInt(DataList.CURRENT_SCORE));
        WeaponHud.Set(WeaponHud.Points, s.GetInt(DataList.CURRENT_POINTS));
    }

    /// <summary>
    /// A wave-mode soldier killed by this weapon: its death clip, one more kill in the wave, its
    /// walk stopped, its attack off, every collider it has off (so a dead soldier cannot be shot
    /// again and counted twice), the kill shown at the crosshair (<paramref name="head"/> for a
    /// head shot) and scored one second later.
    /// </summary>
    protected void WaveKill(SceneObject soldier, string? deathClip, bool raiseKillCounter, bool head = false)
    {
        if (deathClip != null) soldier.GetComponent<AnimationPlayer>()?.Play(deathClip);
        StoredSettings s = Runtime.Settings;
        if (raiseKillCounter) s.AddInt(DataList.KILL_COUNTER, 1);
        s.AddInt(DataList.ENEMIES_KILLED, 1);
        CombatStats.Kills = Saturating.Add(CombatStats.Kills, 1);
        SoldierControl.StopWalking(soldier);
        SoldierControl.SetAttack(soldier, false);
        soldier.SetCollidersEnabled(false, includeInactive: true);
        HitFeedback.Killed(head, HitFeedback.KillCoins, HitFeedback.KillPoints);
        ScoreLater();
    }

    /// <summary>A wave-mode soldier wounded: its firing clip, its walk stopped, its attack on, the wound shown.</summary>
    protected static void Wound(SceneObject soldier, string? firingClip)
    {
        if (firingClip != null) soldier.GetComponent<AnimationPlayer>()?.Play(firingClip);
        SoldierControl.StopWalking(soldier);
        SoldierControl.SetAttack(soldier, true);
        HitFeedback.Wounded(soldier);
    }

    /// <summary>
    /// The survival soldier hit shared by the three weapons. The impact shows on every hit; once
    /// <paramref name="count"/> reaches <paramref name="hitsToKill"/> the soldier struck dies: a
    /// soldier still alive plays <paramref name="deathClip"/> and counts one kill, its colliders go
    /// off, it is removed 3 s later, a live one pays 10 points, and the kill count's rewards follow.
    /// </summary>
    protected static void SurvivalSoldierHit(RayWeapon weapon, ref int count, int hitsToKill, bool raiseKillCounter, string deathClip)
    {
        Runtime rt = weapon.Runtime;
        RaycastHit struck = weapon.hit;
        weapon.ImpactAt(struck.Point);
        if (++count < hitsToKill)
        {
            HitFeedback.Wounded(struck.ColliderObject);
            return;
        }
        StoredSettings s = rt.Settings;
        if (raiseKillCounter) s.AddInt(DataList.KILL_COUNTER, 1);
        SceneObject soldier = struck.ColliderObject;
        ISoldierLife? life = soldier.GetComponent<ISoldierLife>();
        // A soldier without an alive flag is taken as alive: it is counted, and its colliders going off keep it from being counted again.
        bool alive = life?.IsAlive ?? true;
        AnimationPlayer? clips = soldier.GetComponent<AnimationPlayer>();
        if (alive)
        {
            clips?.Play(deathClip);
            GameStatus.Killed = Saturating.Add(GameStatus.Killed, 1);
            CombatStats.Kills = Saturating.Add(CombatStats.Kills, 1);
        }
        if (GameStatus.Killed is Constant.WEAPON_DISPLAY_KILL or Constant.DRONE_DISPLAY_KILL) EnemyGenerator.onceCalled = true;
        struck.HitObject.SetCollidersEnabled(false, includeInactive: true);
        s.AddInt(DataList.ENEMY_KILLED_INF, 1);
        clips?.Play(deathClip);
        rt.Destroy(soldier, 3f);
        if (alive)
        {
            s.AddInt(DataList.CURRENT_POINTS, 10);
            s.Save();
            HitFeedback.Killed(head: false, 0, 10);
        }
        WeaponHud.Set(WeaponHud.Points, s.GetInt(DataList.CURRENT_POINTS));
        int killed = GameStatus.Killed;
        if (killed % Constant.PER_KILL == 0) AmmoReward();
        if (killed % Constant.PER_KILL_HEALTH == 0)
        {
            rt.Log.Debug($"{killed} Health Pack Constant {Constant.PER_KILL_HEALTH}");
            if (PlayerHealth.Fill < HealBelow) weapon.DropHealthPack();
        }
        if (life != null) life.IsAlive = false;
        count = 0;
    }
}
