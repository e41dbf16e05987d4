namespace Ridgeline.Engine;

/// <summary>How a <see cref="Canvas"/> turns reference pixels into screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// The whole reference resolution fits on the screen: the scale is the smaller of the
    /// width's and the height's, so a layout authored inside the reference never leaves the screen,
    /// and the screen's extra width or height opens up between the edges' anchors.
    /// </summary>
    FitReference,

    /// <summary>The scale follows the width, the height or a blend of them, by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}
