using System.Numerics;

namespace Ridgeline.Engine;

public static partial class Primitives
{
    /// <summary>A UV sphere of <paramref name="radius"/> with <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 16, int rings = 8, string name = "Sphere")
    {
        Positive(radius, nameof(radius));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var strip = new ProfilePoint[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            // From the south pole up to the north pole.
            float angle = -MathF.PI / 2f + MathF.PI * i / rings;
            var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            strip[i] = new ProfilePoint(normal * radius, normal, i / (float)rings);
        }
        strip[0].Radius = strip[rings].Radius = 0f;
        var builder = new MeshBuilder();
        Lathe(builder, strip, segments);
        return builder.Build(name);
    }

    /// <summary>An upright cylinder (axis along Y) of <paramref name="radius"/> and <paramref name="height"/>, with flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 16, string name = "Cylinder")
    {
        Positive(radius, nameof(radius));
        Positive(height, nameof(height));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        float h = height / 2f;
        var builder = new MeshBuilder();
        Disc(builder, radius, -h, down: true, segments);
        Lathe(builder, [new(new(radius, -h), Vector2.UnitX, 0f), new(new(radius, h), Vector2.UnitX, 1f)], segments);
        Disc(builder, radius, h, down: false, segments);
        return builder.Build(name);
    }

    /// <summary>An upright cone: a base of <paramref name="radius"/> at -height/2 and its tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 16, string name = "Cone")
    {
        Positive(radius, nameof(radius));
        Positive(height, nameof(height));
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        float h = height / 2f;
        // The side's normal leans up by the slope, the same at the rim and at the tip.
        Vector2 slant = Vector2.Normalize(new Vector2(height, radius));
        var builder = new MeshBuilder();
        Disc(builder, radius, -h, down: true, segments);
        Lathe(builder, [new(new(radius, -h), slant, 0f), new(new(0f, h), slant, 1f)], segments);
        return builder.Build(name);
    }

    /// <summary>
    /// An upright capsule of <paramref name="radius"/> and total <paramref name="height"/> (at least
    /// twice the radius): a cylinder with a hemisphere at each end, <paramref name="rings"/> per hemisphere.
    /// </summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 16, int rings = 4, string name = "Capsule")
    {
        Positive(radius, nameof(radius));
        if (!(height >= 2f * radius)) throw new ArgumentOutOfRangeException(nameof(height), "A capsule is at least as tall as its two end caps.");
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 1);
        float c = height / 2f - radius;
        var strip = new ProfilePoint[2 * rings + 2];
        for (int i = 0; i <= rings; i++)
        {
            float angle = -MathF.PI / 2f + MathF.PI / 2f * i / rings;
            var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            strip[i] = new ProfilePoint(normal * radius - new Vector2(0f, c), normal, 0f);
            strip[2 * rings + 1 - i] = new ProfilePoint(new Vector2(normal.X, -normal.Y) * radius + new Vector2(0f, c), new Vector2(normal.X, -normal.Y), 0f);
        }
        strip[0].Radius = strip[^1].Radius = 0f;
        for (int i = 0; i < strip.Length; i++) strip[i].V = (strip[i].Y + height / 2f) / height;
        var builder = new MeshBuilder();
        Lathe(builder, strip, segments);
        return builder.Build(name);
    }

    /// <summary>
    /// Sweeps a profile around the Y axis. A profile point is (radius, height) with its normal in the
    /// same plane; turning from +Z toward +X, as positive yaw does. Walking the profile with the solid
    /// on its left (bottom to top on an outer wall, centre outward on a bottom cap) makes the quads
    /// face outward. Quads that would collapse (at a point on the axis, or between two equal profile
    /// points) are left out.
    /// </summary>
    private static void Lathe(MeshBuilder builder, ProfilePoint[] strip, int segments)
    {
        int first = builder.VertexCount;
        for (int i = 0; i < strip.Length; i++)
        for (int j = 0; j <= segments; j++)
        {
            ProfilePoint p = strip[i];
            float angle = MathF.Tau * j / segments;
            float sin = MathF.Sin(angle), cos = MathF.Cos(angle);
            builder.AddVertex(new Vector3(p.Radius * sin, p.Y, p.Radius * cos), new Vector3(p.Normal.X * sin, p.Normal.Y, p.Normal.X * cos), new Vector2(j / (float)segments, p.V));
        }
        int row = segments + 1;
        for (int i = 0; i < strip.Length - 1; i++)
        {
            // A capsule no taller than its caps has no wall between them.
            if (strip[i].Radius == strip[i + 1].Radius && strip[i].Y == strip[i + 1].Y) continue;
            for (int j = 0; j < segments; j++)
            {
                int lower = first + i * row + j, upper = lower + row;
                if (strip[i].Radius > 0f) builder.AddTriangle(lower, lower + 1, upper + 1);
                if (strip[i + 1].Radius > 0f) builder.AddTriangle(lower, upper + 1, upper);
            }
        }
    }

    /// <summary>A flat cap of <paramref name="radius"/> at height <paramref name="y"/>, facing down or up.</summary>
    private static void Disc(MeshBuilder builder, float radius, float y, bool down, int segments)
    {
        Vector2 normal = down ? -Vector2.UnitY : Vector2.UnitY;
        ProfilePoint centre = new(new Vector2(0f, y), normal, 0f), rim = new(new Vector2(radius, y), normal, 1f);
        Lathe(builder, down ? [centre, rim] : [rim, centre], segments);
    }

    private static void Positive(float value, string name)
    {
        if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, value, "Must be a positive finite size.");
    }

    private struct ProfilePoint
    {
        public float Radius;
        public float Y;
        public Vector2 Normal;
        public float V;

        public ProfilePoint(Vector2 point, Vector2 normal, float v)
        {
            Radius = point.X;
            Y = point.Y;
            Normal = normal;
            V = v;
        }
    }
}
