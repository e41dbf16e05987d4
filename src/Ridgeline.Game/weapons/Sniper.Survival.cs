using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class Sniper
{
    /// <summary>The survival mode's rules: soldiers, rockets (handled a second time), health packs, tanks and drones.</summary>
    private bool ResolveSurvival(RaycastHit struck)
    {
        string tag = struck.HitObject.Tag;
        bool applied = SurvivalTargets(struck, tag);
        if (Tags.IsVehicle(tag))
        {
            Log.Debug("Tank has been hit");
            if (++hitCountTank >= 5) SurvivalTankKill(struck);
            applied = true;
        }
        return applied;
    }

    /// <summary>
    /// A survival soldier hit: the second hit the rifle lands on any soldier kills the one struck,
    /// which falls and goes 3 s later; a soldier that was still alive counts a kill and pays 10
    /// points, and the kill count brings its ammunition and health-pack rewards.
    /// </summary>
    public override void Die() => SurvivalSoldierHit(this, ref hitCount, hitsToKill: 2, raiseKillCounter: true, Soldier.DeathClip);
}
