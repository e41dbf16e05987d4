namespace Ridgeline.Game;

/// <summary>What the player can ask of the rig from the keyboard or the gamepad.</summary>
public enum ControlAction
{
    Fire,
    Scope,
    HoldBreath,
    SwitchWeapon,
    SwapPosition,
    Pause,
}
