using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class DynamicButtonClick
{
    /// <summary>The fire message each ray-cast weapon answers.</summary>
    public const string SniperFire = "SniperFire", MGFire = "MGFire", RLFire = "RLFire";

    /// <summary>The weapon objects of the gameplay scenes; the one shown fires.</summary>
    public SceneObject? snp, mGun, rLauncher;

    /// <summary>Fires the shown weapon once, the rifle first, then the machine gun, then the launcher.</summary>
    public void Shoot()
    {
        if (snp is { ActiveInHierarchy: true }) snp.SendMessage(SniperFire);
        else if (mGun is { ActiveInHierarchy: true }) mGun.SendMessage(MGFire);
        else if (rLauncher is { ActiveInHierarchy: true }) rLauncher.SendMessage(RLFire);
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
