using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Window.Tests.Support;

/// <summary>Small meshes wound as the engine expects: clockwise seen from the front.</summary>
public static class Shapes
{
    /// <summary>A unit cube centred on the origin; scale it with the transform.</summary>
    public static Mesh Cube(string name = "cube")
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (Vector3 n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            AddFace(positions, normals, indices, n * 0.5f, n, 0.5f);
        return new Mesh(name, positions.ToArray(), normals.ToArray(), indices.ToArray());
    }

    /// <summary>A one-sided square of edge 1 facing along <paramref name="normal"/>.</summary>
    public static Mesh Quad(Vector3 normal, string name = "quad")
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        AddFace(positions, normals, indices, Vector3.Zero, Vector3.Normalize(normal), 0.5f);
        return new Mesh(name, positions.ToArray(), normals.ToArray(), indices.ToArray());
    }

    private static void AddFace(List<Vector3> positions, List<Vector3> normals, List<int> indices, Vector3 center, Vector3 n, float half)
    {
        Vector3 up = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        // Seen from outside (looking along -n), right = up x view direction, as Rotations.LookRotation has it.
        Vector3 right = Vector3.Normalize(Vector3.Cross(up, -n)) * half;
        up = Vector3.Normalize(Vector3.Cross(-n, right)) * half;
        int first = positions.Count;
        positions.AddRange([center - right - up, center - right + up, center + right + up, center + right - up]);
        normals.AddRange([n, n, n, n]);
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }
}
