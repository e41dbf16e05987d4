/*
 * Calls SpritePainter.Bar and TextPainter.Place directly on one shared box and compares what they
 * return with fixed numbers, so no window is opened.
 */
using System.Numerics;
using Raylib_cs;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Window.Tests.Ui;

/// <summary>Placement arithmetic of the overlay: bar fills and text alignment (top-left screen rectangles).</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Spans x 100 to 500 and y 200 to 300; the unequal sides make a mix-up of the two axes show.
    /// </summary>
    private static readonly Rectangle Box = new(100, 200, 400, 100);

    /// <summary>
    /// Horizontal origin 1 keeps the right end: x is 100 + 400 * 0.75 = 400, and u starts at 0.75
    /// to match.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0, 100f, 200f, 100f, 100f, 0f, 0f)]
    [InlineData(ImageFillMethod.Horizontal, 1, 400f, 200f, 100f, 100f, 0.75f, 0f)]
    // Vertical origin 0 grows from the bottom, which is the larger y of a top-left rectangle.
    [InlineData(ImageFillMethod.Vertical, 0, 100f, 275f, 400f, 25f, 0f, 0.75f)]
    [InlineData(ImageFillMethod.Vertical, 1, 100f, 200f, 400f, 25f, 0f, 0f)]
    public void A_quarter_bar_keeps_the_quarter_at_its_origin(ImageFillMethod method, int origin, float x, float y, float w, float h, float u, float v)
    {
        (Rectangle screen, Rectangle uv) = SpritePainter.Bar(Box, method, origin, 0.25f);

        Assert.Equal((x, y, w, h), (screen.X, screen.Y, screen.Width, screen.Height));
        Assert.Equal((u, v), (uv.X, uv.Y));
    }

    /// <summary>
    /// A centred 100 by 20 block starts at 100 + (400 - 100) / 2 = 250 and 200 + (100 - 20) / 2 =
    /// 240.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 100f, 200f)]
    [InlineData(TextAlignment.MiddleCenter, 250f, 240f)]
    [InlineData(TextAlignment.LowerRight, 400f, 280f)]
    [InlineData(TextAlignment.MiddleRight, 400f, 240f)]
    public void Text_blocks_sit_where_their_alignment_says(TextAlignment alignment, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), TextPainter.Place(Box, new Vector2(100, 20), alignment));
    }
}
