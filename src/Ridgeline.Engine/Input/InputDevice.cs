namespace Ridgeline.Engine;

/// <summary>The kind of device the player last used.</summary>
public enum InputDevice
{
    /// <summary>The mouse, the keyboard or a touch.</summary>
    MouseAndKeyboard,

    /// <summary>A gamepad.</summary>
    Gamepad,
}
