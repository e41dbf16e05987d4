/*
 * Gives the signed distance to a rounded rectangle by measuring to a box shrunk by the corner
 * radius, then taking the radius off.
 */
using System.Numerics;

namespace Ridgeline.Content.Sprites;

internal readonly struct RoundedRectShape(Vector2 min, Vector2 max, float radius) : IShape
{
    public float Distance(Vector2 p)
    {
        Vector2 centre = (min + max) / 2f;
        Vector2 half = (max - min) / 2f;
        // Capped at half the shorter side, so a larger radius yields a pill shape.
        float r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Vector2 q = Vector2.Abs(p - centre) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }
}
