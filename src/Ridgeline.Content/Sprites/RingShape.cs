/*
 * Gives the signed distance to a ring; radius runs mid-band, so 18 with thickness 8 covers 14 to
 * 22.
 */
using System.Numerics;

namespace Ridgeline.Content.Sprites;

internal readonly struct RingShape(Vector2 centre, float radius, float thickness) : IShape
{
    public float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, centre) - radius) - thickness / 2f;
}
