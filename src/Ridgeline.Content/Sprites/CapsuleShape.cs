/*
 * Gives the signed distance to a segment thickened by half the width on every side, so both ends
 * come out round.
 */
using System.Numerics;

namespace Ridgeline.Content.Sprites;

internal readonly struct CapsuleShape(Vector2 a, Vector2 b, float width) : IShape
{
    public float Distance(Vector2 p)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point between a and b; a zero-length segment takes t = 0 and
        // becomes a circle round a.
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t) - width / 2f;
    }
}
