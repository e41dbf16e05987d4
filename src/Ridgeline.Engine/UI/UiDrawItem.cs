namespace Ridgeline.Engine;

/// <summary>
/// One graphic to draw: its canvas, the graphic (an <see cref="Image"/> or a <see cref="Text"/>),
/// the button or slider it belongs to (if any), its rectangle in screen pixels with the origin
/// at the bottom-left, and its canvas's scale (screen pixels per reference pixel, for font sizes
/// and corner radii). Draw with <see cref="Graphic.DrawColor"/>.
/// </summary>
public readonly record struct UiDrawItem(Canvas Canvas, Graphic Graphic, Selectable? Control, Rect Rect, float Scale);
