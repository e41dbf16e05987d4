namespace Ridgeline.Engine;

/// <summary>
/// Coarser meshes of a height-field tile, for drawing it far off. Inside, only every step-th grid
/// point is kept; along the tile's border every point stays, so the tile meets a neighbour at any
/// level, or the full one, edge to edge with no crack between them.
/// </summary>
public static class HeightFieldDetail
{
    /// <summary>
    /// The tile of <paramref name="heights"/> (laid out as in <see cref="HeightFieldMesh.Build"/>)
    /// with a point every <paramref name="step"/> cells inside; null when its cells do not divide
    /// by <paramref name="step"/> (an even number, at least 2). Corners are shared between faces.
    /// </summary>
    public static Mesh? Coarser(float[,] heights, float cellSize, int step, Color[,]? colors, string name)
    {
        ArgumentNullException.ThrowIfNull(heights);
        if (step < 2 || step % 2 != 0) throw new ArgumentOutOfRangeException(nameof(step), step, "A coarser level keeps every second, fourth, ... point.");
        int cellsX = heights.GetLength(0) - 1, cellsZ = heights.GetLength(1) - 1;
        if (cellsX % step != 0 || cellsZ % step != 0) return null;
        var builder = new MeshBuilder();
        var points = new Dictionary<(int, int), int>();
        int Point(int x, int z)
        {
            if (!points.TryGetValue((x, z), out int index))
            {
                index = HeightFieldMesh.AddPoint(builder, heights, cellSize, colors, x, z);
                points.Add((x, z), index);
            }
            return index;
        }
        var rim = new List<int>();
        for (int x0 = 0; x0 < cellsX; x0 += step)
        for (int z0 = 0; z0 < cellsZ; z0 += step)
        {
            int x1 = x0 + step, z1 = z0 + step;
            bool west = x0 == 0, east = x1 == cellsX, south = z0 == 0, north = z1 == cellsZ;
            if (!west && !east && !south && !north)
            {
                // Split as the full grid splits its cells, so the facets lean the same way.
                int a = Point(x0, z0), b = Point(x0, z1), c = Point(x1, z0), d = Point(x1, z1);
                builder.AddTriangle(a, b, c);
                builder.AddTriangle(b, d, c);
                continue;
            }
            // A cell on the border: its outline, with every grid point along the tile's edge, fanned from its centre.
            rim.Clear();
            for (int z = z0; z < z1; z += west ? 1 : step) rim.Add(Point(x0, z));
            for (int x = x0; x < x1; x += north ? 1 : step) rim.Add(Point(x, z1));
            for (int z = z1; z > z0; z -= east ? 1 : step) rim.Add(Point(x1, z));
            for (int x = x1; x > x0; x -= south ? 1 : step) rim.Add(Point(x, z0));
            int centre = Point(x0 + step / 2, z0 + step / 2);
            for (int i = 0; i < rim.Count; i++) builder.AddTriangle(centre, rim[i], rim[(i + 1) % rim.Count]);
        }
        return builder.Build(name);
    }
}
