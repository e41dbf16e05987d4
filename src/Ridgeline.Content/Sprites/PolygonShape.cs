/*
 * Gives the signed distance to a polygon: the nearest edge sets the size and a count of edge
 * crossings sets the sign.
 */
using System.Numerics;

namespace Ridgeline.Content.Sprites;

/// <summary>Any simple polygon, convex or not; its corners in either winding.</summary>
internal readonly struct PolygonShape(Vector2[] points) : IShape
{
    public float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        bool inside = false;
        // j trails i by one and starts at the last corner, so the closing edge is included.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[j], b = points[i];
            Vector2 ab = b - a;
            // The floor keeps two equal neighbouring corners from dividing zero by zero.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathF.Min(best, Vector2.DistanceSquared(p, a + ab * t));
            // Counts edges crossed by a ray to the right; an odd count means inside. Level edges
            // fail the first test, so the division never meets a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)) inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
