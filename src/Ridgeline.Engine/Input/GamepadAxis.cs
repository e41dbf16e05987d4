namespace Ridgeline.Engine;

/// <summary>The sticks' axes (-1 to 1, y down) and the triggers (0 released to 1 fully pulled) of a gamepad.</summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
