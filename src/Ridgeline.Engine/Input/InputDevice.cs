namespace Ridgeline.Engine;

/// <summary>The kind of device the player last used.</summary>
public enum InputDevice
{
    MouseAndKeyboard,
    Gamepad,
}
