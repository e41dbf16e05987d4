namespace Ridgeline.Autoplay;

/// <summary>The hand and eye of a new player at a desktop with a mouse, which the newcomer bot never exceeds.</summary>
internal static class NewcomerLimits
{
    /// <summary>A figure shorter than this on screen is not noticed.</summary>
    public const float MinFigurePixels = 6f;

    /// <summary>Seconds from a figure coming into view to the first move toward it.</summary>
    public const float ReactionSeconds = 0.35f;

    /// <summary>The fastest aiming drag, and the fastest the pointer crosses the screen to a control.</summary>
    public const float DragPixelsPerSecond = 1500f;

    /// <summary>How far from the point it means, either way on each axis, the eye puts the crosshair.</summary>
    public const float AimErrorPixels = 3f;

    /// <summary>The shortest gap between two clicks of any kind (buttons, controls, wheel notches): four a second.</summary>
    public const float ClickSeconds = 0.25f;
}
