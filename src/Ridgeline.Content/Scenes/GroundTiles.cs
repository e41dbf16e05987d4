using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>A painted height field as a "Terrain" object: drawn in tiles so the renderer skips what is out of view, with one terrain collider.</summary>
internal static class GroundTiles
{
    /// <summary>Cells a tile spans each way.</summary>
    public const int ChunkCells = 20;

    /// <summary>
    /// Coarser levels of each tile and the distances they take over from (through the unscoped
    /// view): by then a cell of the full grid is a few pixels across and under thickening fog.
    /// </summary>
    private static readonly (int Step, float From)[] Farther = [(2, 260f), (4, 480f)];

    /// <summary>
    /// Samples <paramref name="height"/> and <paramref name="paint"/> every <paramref name="cell"/>
    /// metres over a square of <paramref name="size"/> metres whose south-west corner is
    /// (<paramref name="west"/>, <paramref name="south"/>). The tiles share their corners between
    /// faces (each is shaded once), so <paramref name="material"/> should be <see cref="Material.Faceted"/>.
    /// </summary>
    public static SceneObject Build(Runtime runtime, float west, float south, float size, float cell,
        Func<float, float, float> height, Func<float, float, float, Color> paint, Material material)
    {
        int n = (int)(size / cell) + 1;
        var heights = new float[n, n];
        var colors = new Color[n, n];
        for (int i = 0; i < n; i++)
        for (int j = 0; j < n; j++)
        {
            float x = west + i * cell, z = south + j * cell;
            heights[i, j] = height(x, z);
            colors[i, j] = paint(x, z, heights[i, j]);
        }
        var ground = new SceneObject(runtime, "Terrain");
        ground.Transform.Position = new Vector3(west, 0f, south);
        // One large mesh cost half the frame; tiles out of view are not drawn at all.
        foreach (HeightFieldTile part in HeightFieldMesh.BuildChunks(heights, cell, ChunkCells, flat: false, colors, farther: Farther))
        {
            var tile = new SceneObject(runtime, part.Mesh.Name, ground);
            tile.Transform.LocalPosition = part.Offset;
            tile.AddComponent(new MeshRenderer { Mesh = part.Mesh, Material = material, CastShadows = false, FartherLevels = part.Farther });
        }
        ground.AddComponent<TerrainCollider>().SetHeights(heights, cell);
        return ground;
    }
}
