using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class DynamicButtonClick
{
    /// <summary>The weapon objects of the gameplay scenes; the one shown fires.</summary>
    public SceneObject? snp, mGun, rLauncher;

    /// <summary>Fires the shown weapon once, in slot order: the rifle first, then the machine gun, then the launcher.</summary>
    public void Shoot()
    {
        for (int slot = 0; slot < Weapons.All.Count; slot++)
        {
            if (GunObject(slot) is not { ActiveInHierarchy: true } gun) continue;
            Weapons.All[slot].Fire(gun);
            return;
        }
    }

    private SceneObject? GunObject(int slot) => slot switch
    {
        0 => snp,
        1 => mGun,
        2 => rLauncher,
        _ => null,
    };

    /// <summary>Steps the scope of the rifle or the launcher round its levels and down; the machine gun has none.</summary>
    public void Zoom() => GameplayControls.Zoom();

    public void WeaponSwitch() => GameplayControls.WeaponSwitch();

    public void PositionSwap() => GameplayControls.PositionSwap();

    // Holding the hold-to-fire control fires the machine gun every frame, held back only by its own
    // fire rate. The control answers no other weapon, so it shows only while the machine gun is in
    // hand; put away mid-press it lets go, or the gun would fire unheld the next time it came out.
    private void HoldToFire()
    {
        if (mGun == null) return;
        bool machineGun = Weapons.InHand is { HoldToFire: true };
        if (!machineGun) machine = false;
        GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild("HoldFireButton")?.SetActive(machineGun);
        if (machine) Shoot();
    }
}
