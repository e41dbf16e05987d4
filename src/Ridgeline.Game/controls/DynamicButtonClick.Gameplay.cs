using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class DynamicButtonClick
{
    /// <summary>The weapon objects of the gameplay scenes; the one shown fires.</summary>
    public SceneObject? snp, mGun, rLauncher;

    /// <summary>Fires the shown weapon once, the rifle first, then the machine gun, then the launcher.</summary>
    public void Shoot()
    {
        if (snp is { ActiveInHierarchy: true }) snp.GetComponent<Sniper>()?.SniperFire();
        else if (mGun is { ActiveInHierarchy: true }) mGun.GetComponent<MGun>()?.MGFire();
        else if (rLauncher is { ActiveInHierarchy: true }) rLauncher.GetComponent<RLauncher>()?.RLFire();
    }

    /// <summary>Toggles the scope of the rifle or the launcher; the machine gun has none.</summary>
    public void Zoom() => GameplayControls.Zoom();

    public void WeaponSwitch() => GameplayControls.WeaponSwitch();

    public void PositionSwap() => GameplayControls.PositionSwap();

    // Holding the hold-to-fire control fires the machine gun every frame, held back only by its own fire rate.
    private void HoldToFire()
    {
        if (machine && GameStatus.CurrentGun == Constant.MACHINE_GUN) Shoot();
    }
}
