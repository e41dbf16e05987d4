/*
 * Gives the signed distance to a circle: the distance to its centre less the radius.
 */
using System.Numerics;

namespace Ridgeline.Content.Sprites;

internal readonly struct CircleShape(Vector2 centre, float radius) : IShape
{
    public float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;
}
