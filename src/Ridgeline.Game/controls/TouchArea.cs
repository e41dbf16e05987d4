using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A screen rectangle (touch pixels, origin bottom-left, edges included) that turns the touches
/// inside it into a drag direction: screen pixels with y measured downward.
/// </summary>
public sealed class TouchArea
{
    public TouchArea(Rect rect) => Rect = rect;

    public Rect Rect { get; }

    /// <summary>The latest point of the drag, y downward.</summary>
    public Vector2 Current { get; private set; }

    /// <summary>The point the direction is measured from; it trails the current point.</summary>
    public Vector2 Trailing { get; private set; }

    public bool Contains(Vector2 p) => p.X >= Rect.X && p.X <= Rect.XMax && p.Y >= Rect.Y && p.Y <= Rect.YMax;

    /// <summary>
    /// The drag of this frame: for each touch inside the area, a new touch places both points and
    /// gives nothing; a held touch gives current − trailing, after which the trailing point (with
    /// <paramref name="halve"/>) moves half the way, so a finger that stops yields a halving
    /// drag; without it the trailing point catches up. The last touch processed decides.
    /// </summary>
    public Vector2 DragDirection(IReadOnlyList<Touch> touches, float screenHeight, bool halve = true)
    {
        Vector2 direction = Vector2.Zero;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            if (!Contains(touch.Position)) continue;
            var point = new Vector2(touch.Position.X, screenHeight - touch.Position.Y);
            if (touch.Phase == TouchPhase.Began)
            {
                Current = Trailing = point;
                continue;
            }
            Current = point;
            direction = Current - Trailing;
            Trailing += direction * (halve ? 0.5f : 1f);
        }
        return direction;
    }
}
