using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The gameplay controls that the HUD buttons, the desktop mouse and the keys share.</summary>
public static class GameplayControls
{
    /// <summary>Toggles the scope of the gun in hand; the machine gun has no scope.</summary>
    public static void Zoom()
    {
        Runtime.Current.Log.Debug("Zoom button pressed");
        if (GameStatus.CurrentGun != Constant.SNIPER && GameStatus.CurrentGun != Constant.ROCKET_LAUNCHER) return;
        Runtime.Current.Log.Debug("Chek weapon and zoom");
        Handler()?.Zoom();
    }

    public static void WeaponSwitch() => Handler()?.SwitchGun();

    public static void PositionSwap() => HierarchyList.GetPlayer()?.GetComponent<Player>()?.ToggleSwap();

    /// <summary>Stops game time and shows "PausedPanel".</summary>
    public static void Pause()
    {
        GameStatus.Pause();
        GameStatus.SetCanvasScreen(ScreenList.PAUSED);
    }

    private static GunHanddle? Handler() => HierarchyList.GetPlayer()?.GetComponent<GunHanddle>();
}
