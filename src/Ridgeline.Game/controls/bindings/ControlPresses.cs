using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A control asked for from either device: its bound key or its gamepad button.</summary>
public static class ControlPresses
{
    /// <summary>True on the frame the control's key or button goes down.</summary>
    public static bool Pressed(Input input, KeyBindings keys, ControlAction action) =>
        input.GetKeyDown(keys.KeyFor(action)) || input.GetGamepadButtonDown(ControlTable.Of(action).Button);

    /// <summary>True while the control's key or button is held.</summary>
    public static bool Held(Input input, KeyBindings keys, ControlAction action) =>
        input.GetKey(keys.KeyFor(action)) || input.GetGamepadButton(ControlTable.Of(action).Button);
}
