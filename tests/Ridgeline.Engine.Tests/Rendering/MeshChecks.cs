using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Rendering;

/// <summary>Geometric checks of a mesh that hold for every well-made shape.</summary>
public static class MeshChecks
{
    /// <summary>
    /// Every edge, with corners welded by position, is used once in each direction: the surface has
    /// no holes and its triangles agree on which side is the front.
    /// </summary>
    public static void AssertClosed(Mesh mesh)
    {
        var edges = new Dictionary<(Key, Key), int>();
        for (int t = 0; t < mesh.TriangleCount; t++)
        for (int k = 0; k < 3; k++)
        {
            var edge = (Weld(mesh.Positions[mesh.Indices[t * 3 + k]]), Weld(mesh.Positions[mesh.Indices[t * 3 + (k + 1) % 3]]));
            edges[edge] = edges.GetValueOrDefault(edge) + 1;
        }
        foreach (((Key from, Key to), int count) in edges)
        {
            Assert.True(count == 1, $"{mesh.Name}: edge {from} -> {to} is used {count} times in one direction.");
            Assert.True(edges.GetValueOrDefault((to, from)) == 1, $"{mesh.Name}: edge {from} -> {to} has no twin: a hole or a flipped face.");
        }
    }

    /// <summary>Each triangle faces away from <paramref name="inside"/> and agrees with its corners' normals.</summary>
    public static void AssertOutward(Mesh mesh, Vector3 inside)
    {
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            Vector3 face = mesh.FaceNormal(t);
            Assert.True(face != Vector3.Zero, $"{mesh.Name}: triangle {t} is degenerate.");
            Vector3 centroid = (Corner(mesh, t, 0) + Corner(mesh, t, 1) + Corner(mesh, t, 2)) / 3f;
            Assert.True(Vector3.Dot(face, centroid - inside) > 0f, $"{mesh.Name}: triangle {t} faces inward.");
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t * 3 + k]]) > 0f, $"{mesh.Name}: triangle {t} disagrees with its normal {k}.");
        }
        foreach (Vector3 n in mesh.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
    }

    private static Vector3 Corner(Mesh mesh, int t, int k) => mesh.Positions[mesh.Indices[t * 3 + k]];

    private static Key Weld(Vector3 p) => new((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));

    private readonly record struct Key(int X, int Y, int Z);
}
