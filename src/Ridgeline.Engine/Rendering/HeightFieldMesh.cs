using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Ground built from a grid of heights, laid out and triangulated exactly like the height field of
/// the physics <c>TerrainCollider</c>, so what is seen is what is walked on: <c>heights[x, z]</c> is the
/// point at local (x * cellSize, height, z * cellSize), the grid starting at the origin.
/// </summary>
public static class HeightFieldMesh
{
    /// <summary>
    /// The same ground as <see cref="Build"/>, cut into square tiles of <paramref name="chunkCells"/>
    /// cells so the renderer can skip the tiles out of view. Each tile comes with the offset of its
    /// corner from the grid's origin; tiles share their edge heights, so no seam shows. Each
    /// (step, from) of <paramref name="farther"/> adds a coarser level of the tile (see
    /// <see cref="HeightFieldDetail.Coarser"/>) drawn from that distance on; a tile whose cells do
    /// not divide by the step goes without that level.
    /// </summary>
    public static List<HeightFieldTile> BuildChunks(float[,] heights, float cellSize, int chunkCells, bool flat = false, Color[,]? colors = null, string name = "Terrain",
        IReadOnlyList<(int Step, float From)>? farther = null)
    {
        ArgumentNullException.ThrowIfNull(heights);
        ArgumentOutOfRangeException.ThrowIfLessThan(chunkCells, 1);
        int nx = heights.GetLength(0), nz = heights.GetLength(1);
        var chunks = new List<HeightFieldTile>();
        for (int cx = 0; cx < nx - 1; cx += chunkCells)
        for (int cz = 0; cz < nz - 1; cz += chunkCells)
        {
            int sx = Math.Min(chunkCells, nx - 1 - cx) + 1, sz = Math.Min(chunkCells, nz - 1 - cz) + 1;
            var part = new float[sx, sz];
            Color[,]? paint = colors == null ? null : new Color[sx, sz];
            for (int x = 0; x < sx; x++)
            for (int z = 0; z < sz; z++)
            {
                part[x, z] = heights[cx + x, cz + z];
                if (paint != null) paint[x, z] = colors![cx + x, cz + z];
            }
            string chunkName = $"{name} {cx / chunkCells},{cz / chunkCells}";
            var levels = new List<DetailLevel>();
            foreach ((int step, float from) in farther ?? [])
                if (HeightFieldDetail.Coarser(part, cellSize, step, paint, $"{chunkName} /{step}") is Mesh coarse) levels.Add(new DetailLevel(coarse, from));
            chunks.Add(new HeightFieldTile(Build(part, cellSize, flat, paint, chunkName), new Vector3(cx * cellSize, 0f, cz * cellSize), levels.ToArray()));
        }
        return chunks;
    }

    /// <summary>
    /// Builds the ground. Smooth normals come from the slope of the neighbouring heights; with
    /// <paramref name="flat"/> each triangle gets its own face normal. <paramref name="colors"/>, when
    /// given, is one colour per grid point, the same shape as <paramref name="heights"/>.
    /// Texture coordinates run 0 to 1 over the whole field.
    /// </summary>
    public static Mesh Build(float[,] heights, float cellSize, bool flat = false, Color[,]? colors = null, string name = "Terrain")
    {
        ArgumentNullException.ThrowIfNull(heights);
        if (!(cellSize > 0f) || float.IsInfinity(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Cells need a positive size.");
        int nx = heights.GetLength(0), nz = heights.GetLength(1);
        if (nx < 2 || nz < 2) throw new ArgumentException("A height field needs at least 2 x 2 points.", nameof(heights));
        if (colors != null && (colors.GetLength(0) != nx || colors.GetLength(1) != nz))
            throw new ArgumentException("One colour per height.", nameof(colors));
        foreach (float h in heights)
            if (!float.IsFinite(h)) throw new ArgumentException("Every height must be finite.", nameof(heights));

        var builder = new MeshBuilder();
        for (int x = 0; x < nx; x++)
        for (int z = 0; z < nz; z++)
        {
            AddPoint(builder, heights, cellSize, colors, x, z);
        }
        for (int x = 0; x < nx - 1; x++)
        for (int z = 0; z < nz - 1; z++)
        {
            int a = x * nz + z, b = a + 1, c = a + nz, d = c + 1;
            builder.AddTriangle(a, b, c);
            builder.AddTriangle(b, d, c);
        }
        return builder.Build(name, flat);
    }

    /// <summary>Adds grid point (x, z) as a vertex and returns its index.</summary>
    internal static int AddPoint(MeshBuilder builder, float[,] heights, float cellSize, Color[,]? colors, int x, int z)
    {
        int nx = heights.GetLength(0), nz = heights.GetLength(1);
        // Central differences inside, one-sided at the edges.
        int x0 = Math.Max(x - 1, 0), x1 = Math.Min(x + 1, nx - 1);
        int z0 = Math.Max(z - 1, 0), z1 = Math.Min(z + 1, nz - 1);
        float slopeX = (heights[x1, z] - heights[x0, z]) / ((x1 - x0) * cellSize);
        float slopeZ = (heights[x, z1] - heights[x, z0]) / ((z1 - z0) * cellSize);
        Vector3 normal = Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
        var uv = new Vector2(x / (float)(nx - 1), z / (float)(nz - 1));
        return builder.AddVertex(new Vector3(x * cellSize, heights[x, z], z * cellSize), normal, uv, colors?[x, z]);
    }
}

/// <summary>One tile of <see cref="HeightFieldMesh.BuildChunks"/>: its mesh, its corner's offset from the grid's origin, and its coarser levels.</summary>
public sealed record HeightFieldTile(Mesh Mesh, Vector3 Offset, DetailLevel[] Farther);
