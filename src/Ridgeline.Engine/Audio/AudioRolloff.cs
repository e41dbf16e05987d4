namespace Ridgeline.Engine;

/// <summary>How a spatial source's volume falls with the distance d to the listener.</summary>
public enum AudioRolloff
{
    /// <summary>Full up to MinDistance, then MinDistance / d, held at MinDistance / MaxDistance beyond MaxDistance, like sound in open air.</summary>
    Inverse,

    /// <summary>Full up to MinDistance, falling in a straight line to silence at MaxDistance.</summary>
    Linear,
}
