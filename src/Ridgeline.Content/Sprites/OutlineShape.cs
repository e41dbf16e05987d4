using System.Numerics;

namespace Ridgeline.Content.Sprites;

/// <summary>A band of <c>thickness</c> just inside the edge of another shape.</summary>
internal readonly struct OutlineShape<T>(T inner, float thickness) : IShape where T : struct, IShape
{
    public float Distance(Vector2 p)
    {
        float d = inner.Distance(p);
        return MathF.Abs(d + thickness / 2f) - thickness / 2f;
    }
}
