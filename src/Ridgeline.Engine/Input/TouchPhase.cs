namespace Ridgeline.Engine;

/// <summary>Where a touch is in its life: it began this frame, moved, held still, or ended.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
