namespace Ridgeline.Engine;

/// <summary>The buttons of a standard gamepad, named by their place (A is the lower face button).</summary>
public enum GamepadButton
{
    /// <summary>The lower face button.</summary>
    A,

    /// <summary>The right face button.</summary>
    B,

    /// <summary>The left face button.</summary>
    X,

    /// <summary>The upper face button.</summary>
    Y,

    /// <summary>The left bumper.</summary>
    LeftShoulder,

    /// <summary>The right bumper.</summary>
    RightShoulder,

    /// <summary>The left trigger, pulled past its press point.</summary>
    LeftTrigger,

    /// <summary>The right trigger, pulled past its press point.</summary>
    RightTrigger,

    /// <summary>The left middle button.</summary>
    Back,

    /// <summary>The right middle button.</summary>
    Start,

    /// <summary>Up on the direction pad.</summary>
    DPadUp,

    /// <summary>Down on the direction pad.</summary>
    DPadDown,

    /// <summary>Left on the direction pad.</summary>
    DPadLeft,

    /// <summary>Right on the direction pad.</summary>
    DPadRight,

    /// <summary>The left stick pressed in.</summary>
    LeftStick,

    /// <summary>The right stick pressed in.</summary>
    RightStick,
}
