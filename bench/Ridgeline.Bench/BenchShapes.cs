using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Bench;

/// <summary>Boxes for the render benchmark, wound clockwise seen from outside as the engine's meshes are.</summary>
public static class BenchShapes
{
    /// <summary>A box of the given edge lengths centred on the origin, one flat normal per face.</summary>
    public static Mesh Box(Vector3 size)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        Vector3 half = size * 0.5f;
        foreach (Vector3 n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            Vector3 up = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
            Vector3 right = Vector3.Cross(up, -n);
            up = Vector3.Cross(-n, right);
            Vector3 c = n * half, r = right * half, u = up * half;
            int first = positions.Count;
            positions.AddRange([c - r - u, c - r + u, c + r + u, c + r - u]);
            normals.AddRange([n, n, n, n]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh("box", positions.ToArray(), normals.ToArray(), indices.ToArray());
    }
}
