using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The gameplay controls that the HUD buttons, the desktop mouse and the keys share.</summary>
public static class GameplayControls
{
    /// <summary>One press of the scope control on the gun in hand (<see cref="ScopeControls.Cycle"/>); the machine gun has no scope.</summary>
    public static void Zoom()
    {
        Runtime.Current.Log.Debug("Zoom button pressed");
        if (Weapons.InHand is not { Scoped: true }) return;
        Runtime.Current.Log.Debug("Chek weapon and zoom");
        ScopeControls.Cycle(Handler());
    }

    public static void WeaponSwitch() => Handler()?.SwitchGun();

    /// <summary>
    /// Moves to the next position while the rig's swap is on (from wave 5 and in the survival
    /// mode); before that a press would mark the player as hiding while he still stands in the
    /// open, and send him into cover the moment the swap came on.
    /// </summary>
    public static void PositionSwap()
    {
        if (HierarchyList.GetPlayer()?.GetComponent<Player>() is { Enabled: true } swap) swap.ToggleSwap();
    }

    /// <summary>Stops game time and shows "PausedPanel".</summary>
    public static void Pause()
    {
        GameStatus.Pause();
        GameStatus.SetCanvasScreen(ScreenList.PAUSED);
    }

    private static GunHanddle? Handler() => HierarchyList.GetPlayer()?.GetComponent<GunHanddle>();
}
