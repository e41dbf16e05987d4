using System.Numerics;

namespace Ridgeline.Content.Sprites;

internal readonly struct EllipseShape(Vector2 centre, Vector2 radii) : IShape
{
    // A scaled circle: not an exact distance, but close enough for the gentle ellipses icons use.
    public float Distance(Vector2 p)
    {
        Vector2 q = (p - centre) / radii;
        float k = q.Length();
        return (k - 1f) * MathF.Min(radii.X, radii.Y);
    }
}
