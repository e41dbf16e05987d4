using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Each control with how it reads on the controls screen and where it sits on every device: the
/// key it starts on, what the mouse does for it, and the gamepad button that does it.
/// </summary>
public static class ControlTable
{
    public readonly record struct Row(ControlAction Action, string Label, Key DefaultKey, string Mouse, GamepadButton Button, string ButtonName);

    public static readonly Row[] Rows =
    {
        new(ControlAction.Fire, "FIRE", Key.F, "FIRE BUTTON", GamepadButton.RightTrigger, "RT"),
        new(ControlAction.Scope, "SCOPE", Key.Z, "RIGHT BUTTON, WHEEL", GamepadButton.LeftTrigger, "LT"),
        new(ControlAction.HoldBreath, "HOLD BREATH", Key.LeftShift, "HOLD BREATH BUTTON", GamepadButton.LeftStick, "LS"),
        new(ControlAction.SwitchWeapon, "SWITCH WEAPON", Key.C, "WEAPON BUTTON", GamepadButton.RightShoulder, "RB"),
        new(ControlAction.SwapPosition, "SWAP POSITION", Key.K, "POSITION BUTTON", GamepadButton.LeftShoulder, "LB"),
        new(ControlAction.Pause, "PAUSE", Key.P, "PAUSE BUTTON", GamepadButton.Start, "START"),
    };

    /// <summary>Aiming is on no key: the mouse drags and the right stick pushes.</summary>
    public const string AimLabel = "AIM", AimMouse = "LEFT BUTTON DRAG", AimButtonName = "RIGHT STICK";

    /// <summary>Keys that already mean something everywhere, with what they mean; none of them can be bound.</summary>
    public static readonly (Key Key, string Meaning)[] Reserved =
    {
        (Key.Escape, "BACK"),
        (Key.X, "FIRE THE RAY WEAPON"),
        (Key.R, "RELOAD"),
        (Key.I, "HIDE HUD"),
        (Key.O, "SHOW HUD"),
        (Key.Alpha0, "NEXT FIRING POSITION"),
        (Key.Delete, "THE DEVELOPER'S ERASE"),
    };

    public static Row Of(ControlAction action) => Rows[(int)action];
}
