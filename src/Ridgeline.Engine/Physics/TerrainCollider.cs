using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ridgeline.Engine;

/// <summary>
/// Static ground made of triangles: either a height field (<see cref="SetHeights"/>) or the
/// triangles of a <see cref="Mesh"/> (<see cref="SetMesh"/>), in the object's local space. A terrain
/// is always static: under a <see cref="RigidBody"/> it still stays put and follows its own object.
/// Until it is given triangles it collides with nothing.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _indices = Array.Empty<int>();
    private List<RigidBodyShape>? _madeAhead;

    internal Vector3[] Vertices => _vertices;
    internal int[] Indices => _indices;

    /// <summary>Number of triangles the terrain is made of.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>
    /// Makes the terrain a height field: <paramref name="heights"/>[x, z] is the height of the grid
    /// point at local (x * <paramref name="cellSize"/>, z * <paramref name="cellSize"/>), so the grid
    /// starts at the object's origin and runs along +X and +Z. Needs at least 2 x 2 finite heights.
    /// </summary>
    public void SetHeights(float[,] heights, float cellSize)
    {
        ArgumentNullException.ThrowIfNull(heights);
        Positive(cellSize, nameof(cellSize));
        if (PreparedHeightFields.Take(heights, cellSize) is { } made)
        {
            Replace(made.Vertices, made.Indices, made.Triangles);
            return;
        }
        (Vector3[] vertices, int[] indices) = Grid(heights, cellSize);
        Replace(vertices, indices, null);
    }

    /// <summary>
    /// Makes ahead, on any thread, what <see cref="SetHeights"/> makes of <paramref name="heights"/>
    /// (which must not change after): the first terrain in any world given the same array and cell
    /// size takes it, its physics triangles included, instead of making it then. Throws as
    /// <see cref="SetHeights"/> would.
    /// </summary>
    public static void PrepareHeights(float[,] heights, float cellSize)
    {
        ArgumentNullException.ThrowIfNull(heights);
        Positive(cellSize, nameof(cellSize));
        PreparedHeightFields.Prepare(heights, cellSize);
    }

    internal static (Vector3[] Vertices, int[] Indices) Grid(float[,] heights, float cellSize)
    {
        int nx = heights.GetLength(0), nz = heights.GetLength(1);
        if (nx < 2 || nz < 2) throw new ArgumentException("A height field needs at least 2 x 2 points.", nameof(heights));
        var vertices = new Vector3[nx * nz];
        for (int x = 0; x < nx; x++)
        for (int z = 0; z < nz; z++)
        {
            float h = heights[x, z];
            if (!float.IsFinite(h)) throw new ArgumentException($"Height [{x}, {z}] is not finite.", nameof(heights));
            vertices[x * nz + z] = new Vector3(x * cellSize, h, z * cellSize);
        }
        var indices = new int[(nx - 1) * (nz - 1) * 6];
        int n = 0;
        for (int x = 0; x < nx - 1; x++)
        for (int z = 0; z < nz - 1; z++)
        {
            int a = x * nz + z, b = a + 1, c = a + nz, d = c + 1;
            // Wound like our meshes (clockwise from above), so each triangle faces up.
            indices[n++] = a; indices[n++] = b; indices[n++] = c;
            indices[n++] = b; indices[n++] = d; indices[n++] = c;
        }
        return (vertices, indices);
    }

    /// <summary>Makes the terrain the triangles of <paramref name="mesh"/> (its positions in local space).</summary>
    public void SetMesh(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Replace((Vector3[])mesh.Positions.Clone(), (int[])mesh.Indices.Clone(), null);
    }

    private void Replace(Vector3[] vertices, int[] indices, List<RigidBodyShape>? triangles)
    {
        _vertices = vertices;
        _indices = indices;
        _madeAhead = triangles;
        ShapeChanged();
        if (!Registered && IsAttached) Runtime.BuildTerrainAhead(this);
    }

    /// <summary>Physics triangles made ahead for this terrain, handed over once if they were made at this scale and offset, unturned; else null.</summary>
    internal List<RigidBodyShape>? TakeMadeAhead(Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        List<RigidBodyShape>? made = _madeAhead;
        _madeAhead = null;
        return scale == Vector3.One && offset == Vector3.Zero && rotation == Quaternion.Identity ? made : null;
    }

    internal override void BuildShapes(Vector3 scale, Vector3 offset, Quaternion rotation, List<RigidBodyShape> into)
    {
        if (TakeMadeAhead(scale, offset, rotation) is { } made) into.AddRange(made);
        else BuildTriangles(_vertices, _indices, scale, offset, rotation, into);
    }

    internal static void BuildTriangles(Vector3[] vertices, int[] indices, Vector3 scale, Vector3 offset, Quaternion rotation, List<RigidBodyShape> into)
    {
        if (indices.Length == 0) return;
        var placed = new JVector[vertices.Length];
        for (int i = 0; i < placed.Length; i++) placed[i] = (offset + Vector3.Transform(vertices[i] * scale, rotation)).ToJitter();
        var mesh = new TriangleMesh(placed, indices, ignoreDegenerated: true);
        for (int i = 0; i < mesh.Indices.Length; i++) into.Add(new TerrainTriangle(mesh, i));
    }
}
