namespace Ridgeline.Engine;

/// <summary>Space kept clear inside a control's rectangle around its content, in pixels.</summary>
public readonly record struct GuiPadding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same padding of <paramref name="pixels"/> on all four sides.</summary>
    public static GuiPadding All(float pixels) => new(pixels, pixels, pixels, pixels);

    /// <summary>The content area of <paramref name="rect"/> (top-left origin), never of negative size.</summary>
    public Rect Inset(Rect rect) =>
        new(rect.X + Left, rect.Y + Top, MathF.Max(0f, rect.Width - Left - Right), MathF.Max(0f, rect.Height - Top - Bottom));
}
