using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;

namespace Ridgeline.Engine;

/// <summary>
/// Height fields made into terrain ahead of the world that will use them (see
/// <see cref="TerrainCollider.PrepareHeights"/>): the grid of points and triangles, and the physics
/// triangles a terrain at its object's scale and centre is made of. Each is taken once, by the first
/// terrain given the same array; the physics triangles can belong to one body only.
/// </summary>
internal static class PreparedHeightFields
{
    private static readonly ConditionalWeakTable<float[,], Field> Fields = new();

    public static void Prepare(float[,] heights, float cellSize)
    {
        var field = new Field(cellSize, new Lazy<Triangulated>(() => Make(heights, cellSize)));
        if (Fields.TryAdd(heights, field)) _ = field.Making.Value;
    }

    /// <summary>What was made of <paramref name="heights"/> at this cell size (waiting for it if it is being made), or null.</summary>
    public static Triangulated? Take(float[,] heights, float cellSize)
    {
        Field? field;
        // Two worlds built at once must not both take the one set of triangles.
        lock (Fields)
        {
            if (!Fields.TryGetValue(heights, out field) || field.CellSize != cellSize) return null;
            Fields.Remove(heights);
        }
        return field.Making.Value;
    }

    private static Triangulated Make(float[,] heights, float cellSize)
    {
        (Vector3[] vertices, int[] indices) = TerrainCollider.Grid(heights, cellSize);
        var triangles = new List<RigidBodyShape>();
        TerrainCollider.BuildTriangles(vertices, indices, Vector3.One, Vector3.Zero, Quaternion.Identity, triangles);
        return new Triangulated(vertices, indices, triangles);
    }

    private sealed record Field(float CellSize, Lazy<Triangulated> Making);

    internal sealed record Triangulated(Vector3[] Vertices, int[] Indices, List<RigidBodyShape> Triangles);
}
