namespace Ridgeline.Engine;

/// <summary>Where text sits in its rectangle: upper, middle or lower, and left, centre or right.</summary>
public enum TextAlignment
{
    /// <summary>Upper left.</summary>
    UpperLeft,
    /// <summary>Top, horizontally centred.</summary>
    UpperCenter,
    /// <summary>Upper right.</summary>
    UpperRight,
    /// <summary>Left, vertically centred.</summary>
    MiddleLeft,
    /// <summary>Centred both ways.</summary>
    MiddleCenter,
    /// <summary>Right, vertically centred.</summary>
    MiddleRight,
    /// <summary>Lower left.</summary>
    LowerLeft,
    /// <summary>Bottom, horizontally centred.</summary>
    LowerCenter,
    /// <summary>Lower right.</summary>
    LowerRight,
}
