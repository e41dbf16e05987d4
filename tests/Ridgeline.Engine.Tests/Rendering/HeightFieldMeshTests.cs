/*
 * Checks the meshes built from a grid of heights: point layout, normals, colours, tiling and
 * rejected input. The first index of the grid runs along X and the second along Z, and points with
 * shared corners are stored X-major, so point (x, z) sits at x * depth + z. Ramp supplies a slope
 * whose answers are known by hand; the other tests fill small grids of their own.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Rendering;

public class HeightFieldMeshTests
{
    /// <summary>A 3 x 4 grid rising 1 m per metre along +X.</summary>
    private static float[,] Ramp()
    {
        // The heights climb 2 per grid point, so the slope is 1 in 1 only when the mesh is built
        // with a cell size of 2.
        var heights = new float[3, 4];
        for (int x = 0; x < 3; x++)
        for (int z = 0; z < 4; z++) heights[x, z] = x * 2f;
        return heights;
    }

    [Fact]
    public void Grid_points_sit_at_cell_spacing_from_the_origin()
    {
        Mesh ground = HeightFieldMesh.Build(Ramp(), cellSize: 2f);

        Assert.Equal(12, ground.Positions.Length);
        Assert.Equal(2 * 3 * 2, ground.TriangleCount);
        // Point (2, 3) is at index 2 * 4 + 3 = 11; its X is 2 * 2 = 4, its height 4 and its Z 3 *
        // 2 = 6.
        Near.Equal(new Vector3(4f, 4f, 6f), ground.Positions[2 * 4 + 3]);
        Near.Equal(Vector3.Zero, ground.BoundsMin);
        Near.Equal(new Vector3(4f, 4f, 6f), ground.BoundsMax);
    }

    [Fact]
    public void Tiles_cover_the_whole_field_once_and_meet_at_shared_heights()
    {
        var heights = new float[6, 5];
        for (int x = 0; x < 6; x++)
        for (int z = 0; z < 5; z++) heights[x, z] = x * 0.5f + z * z * 0.1f;
        Mesh whole = HeightFieldMesh.Build(heights, cellSize: 2f, flat: true);

        var tiles = HeightFieldMesh.BuildChunks(heights, cellSize: 2f, chunkCells: 2, flat: true);

        // 5 x 4 cells in tiles of 2: three columns (2, 2, 1 cells) by two rows (2, 2).
        Assert.Equal(6, tiles.Count);
        // Equal counts, 5 * 4 * 2 = 40 triangles, show that no cell is dropped or built twice
        // where tiles meet.
        Assert.Equal(whole.TriangleCount, tiles.Sum(t => t.Mesh.TriangleCount));
        // Tile positions are relative to the tile's Offset. Adding it back can leave tiny float
        // differences, so both sides are rounded to three decimals before the exact set lookup.
        var wholeCorners = whole.Positions.Select(Round).ToHashSet();
        foreach (HeightFieldTile tile in tiles)
            Assert.All(tile.Mesh.Positions, p => Assert.Contains(Round(p + tile.Offset), wholeCorners));
    }

    private static (float, float, float) Round(Vector3 p) => (MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Normals_follow_the_slope_and_faces_look_up(bool flat)
    {
        Mesh ground = HeightFieldMesh.Build(Ramp(), cellSize: 2f, flat);

        // A surface rising 1 per 1 along +X has the normal (-1, 1, 0), scaled to unit length.
        Vector3 slope = Vector3.Normalize(new Vector3(-1f, 1f, 0f));
        Assert.All(ground.Normals, n => Near.Equal(slope, n));
        for (int t = 0; t < ground.TriangleCount; t++) Near.Equal(slope, ground.FaceNormal(t));
        // Flat shading gives its 12 triangles three corners apiece, 36 in all; smooth shading
        // shares the 12 grid points.
        Assert.Equal(flat ? ground.TriangleCount * 3 : 12, ground.Positions.Length);
    }

    [Fact]
    public void A_bump_leans_its_smooth_normals_away_from_the_peak()
    {
        var heights = new float[3, 3];
        heights[1, 1] = 1f;
        Mesh ground = HeightFieldMesh.Build(heights, 1f);

        // The peak's neighbours are all at zero, so the slopes cancel and its normal points
        // straight up.
        Near.Equal(Vector3.UnitY, ground.Normals[1 * 3 + 1]);
        Assert.True(ground.Normals[2 * 3 + 1].X > 0f, "East of the peak leans east.");
        Assert.True(ground.Normals[1 * 3 + 0].Z < 0f, "South of the peak leans south.");
    }

    [Fact]
    public void Colours_are_per_point_and_bad_grids_throw()
    {
        var colors = new Color[3, 4];
        colors[2, 3] = Color.Red;
        Mesh ground = HeightFieldMesh.Build(Ramp(), 1f, colors: colors);
        Assert.Equal(Color.Red, ground.Colors![11]);

        // A single row of points has no cells to build. A colour grid of another size and a NaN
        // height are refused in the same way, before a broken mesh can result.
        Assert.Throws<ArgumentException>(() => HeightFieldMesh.Build(new float[1, 5], 1f));
        Assert.Throws<ArgumentException>(() => HeightFieldMesh.Build(Ramp(), 1f, colors: new Color[2, 2]));
        Assert.Throws<ArgumentException>(() => HeightFieldMesh.Build(new float[2, 2] { { 0f, float.NaN }, { 0f, 0f } }, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => HeightFieldMesh.Build(Ramp(), 0f));
    }
}
