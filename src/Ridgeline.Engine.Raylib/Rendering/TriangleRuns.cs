using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// A large mesh's triangles in the order they are drawn, cut into runs that each stay within
/// <see cref="MaxExtent"/> metres on every axis, with each run's local bounding box. A shadow that
/// falls on a corner of a ground tile then costs the lookup on the runs under it, not on the whole
/// tile. Ground laid out row by row (as height fields are) cuts into narrow strips.
/// </summary>
internal sealed class TriangleRuns
{
    /// <summary>Metres a run spans at most along any axis.</summary>
    public const float MaxExtent = 25f;

    /// <summary>Meshes with fewer triangles are not cut: splitting their draw would cost more than it saves.</summary>
    public const int MinTriangles = 128;

    private static readonly ConditionalWeakTable<Mesh, TriangleRuns> Made = new();

    private TriangleRuns(int version, Run[] runs)
    {
        Version = version;
        Runs = runs;
    }

    /// <summary>The mesh version the runs were cut from.</summary>
    public int Version { get; }

    public Run[] Runs { get; }

    /// <summary>The runs of <paramref name="mesh"/>, cut on first use (and again after an edit); null when the mesh is one run anyway.</summary>
    public static TriangleRuns? For(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.TriangleCount < MinTriangles) return null;
        if (Made.TryGetValue(mesh, out TriangleRuns? runs) && runs.Version == mesh.Version) return runs.Runs.Length > 1 ? runs : null;
        runs = new TriangleRuns(mesh.Version, Cut(mesh));
        Made.AddOrUpdate(mesh, runs);
        return runs.Runs.Length > 1 ? runs : null;
    }

    private static Run[] Cut(Mesh mesh)
    {
        var runs = new List<Run>();
        int first = 0;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t * 3]], b = mesh.Positions[mesh.Indices[t * 3 + 1]], c = mesh.Positions[mesh.Indices[t * 3 + 2]];
            Vector3 grownMin = Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c))), grownMax = Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)));
            Vector3 extent = grownMax - grownMin;
            if (t > first && MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) > MaxExtent)
            {
                runs.Add(new Run(first, t - first, (min + max) * 0.5f, (max - min) * 0.5f));
                first = t;
                grownMin = Vector3.Min(a, Vector3.Min(b, c));
                grownMax = Vector3.Max(a, Vector3.Max(b, c));
            }
            min = grownMin;
            max = grownMax;
        }
        runs.Add(new Run(first, mesh.TriangleCount - first, (min + max) * 0.5f, (max - min) * 0.5f));
        return runs.ToArray();
    }

    /// <summary>Triangles <see cref="FirstTriangle"/> on, <see cref="TriangleCount"/> of them, inside the box at <see cref="Center"/> (local space).</summary>
    public readonly record struct Run(int FirstTriangle, int TriangleCount, Vector3 Center, Vector3 HalfExtent);
}
