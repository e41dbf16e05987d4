/*
 * Compares the coarser version of a height field tile with the full grid built from the same
 * heights. The coarse mesh must have at most half the triangles, cover the same square with the
 * same winding, and keep the border points so that neighbouring tiles meet without gaps.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Rendering;

public sealed class HeightFieldDetailTests
{
    private static float[,] Hills(int points)
    {
        var heights = new float[points, points];
        for (int x = 0; x < points; x++)
        for (int z = 0; z < points; z++) heights[x, z] = 3f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.45f) + x * 0.2f;
        return heights;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_coarser_tile_covers_the_same_ground_with_fewer_faces_and_keeps_every_border_point(int step)
    {
        float[,] heights = Hills(21);
        // 21 points make 20 cells of 5 units, so the tile is 100 x 100 with 800 triangles, and the
        // coarse one may have at most 400.
        Mesh full = HeightFieldMesh.Build(heights, 5f);
        Mesh coarse = HeightFieldDetail.Coarser(heights, 5f, step, null, "coarse")!;

        Assert.InRange(coarse.TriangleCount, 1, full.TriangleCount / 2);
        // Every face's corners are grid points at their own heights, and the faces tile the square once, all facing up.
        float area = 0f;
        for (int t = 0; t < coarse.Indices.Length; t += 3)
        {
            Vector3 a = coarse.Positions[coarse.Indices[t]], b = coarse.Positions[coarse.Indices[t + 1]], c = coarse.Positions[coarse.Indices[t + 2]];
            // Y of the cross product is twice the face's area seen from above, whatever its slope,
            // so the halves must sum to the ground's 100 x 100.
            float up = Vector3.Cross(b - a, c - a).Y;
            Assert.True(up < 0f == (Vector3.Cross(full.Positions[full.Indices[1]] - full.Positions[full.Indices[0]], full.Positions[full.Indices[2]] - full.Positions[full.Indices[0]]).Y < 0f),
                "Faces must wind as the full grid's do.");
            area += MathF.Abs(up) / 2f;
        }
        Assert.Equal(100f * 100f, area, 1);
        Assert.All(coarse.Positions, p => Assert.Equal(heights[(int)MathF.Round(p.X / 5f), (int)MathF.Round(p.Z / 5f)], p.Y, 4));
        // A neighbour at any level meets it point for point along the edge.
        var border = full.Positions.Where(p => p.X is 0f or 100f || p.Z is 0f or 100f).ToHashSet();
        Assert.Subset(coarse.Positions.ToHashSet(), border);
    }

    [Fact]
    public void A_tile_whose_cells_do_not_divide_by_the_step_has_no_coarser_level()
    {
        // Eight points make seven cells, which a step of 2 cannot divide: that gives null, while a
        // step of 3 is refused with an exception.
        Assert.Null(HeightFieldDetail.Coarser(Hills(8), 1f, 2, null, "odd"));
        Assert.Throws<ArgumentOutOfRangeException>(() => HeightFieldDetail.Coarser(Hills(9), 1f, 3, null, "three"));
    }
}
