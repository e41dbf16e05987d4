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
        Ground ground = Shape(new GroundKey(west, south, size, cell, height, paint));
        var terrain = new SceneObject(runtime, "Terrain");
        terrain.Transform.Position = new Vector3(west, 0f, south);
        // One large mesh cost half the frame; tiles out of view are not drawn at all.
        foreach (HeightFieldTile part in ground.Tiles)
        {
            var tile = new SceneObject(runtime, part.Mesh.Name, terrain);
            tile.Transform.LocalPosition = part.Offset;
            tile.AddComponent(new MeshRenderer { Mesh = part.Mesh, Material = material, CastShadows = false, FartherLevels = part.Farther });
        }
        terrain.AddComponent<TerrainCollider>().SetHeights(ground.Heights, cell);
        return terrain;
    }

    // The same ground is sampled and tiled once a run: a scene restarted after a death would
    // otherwise spend tens of milliseconds making what it already has (and upload its tiles again).
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<GroundKey, Lazy<Ground>> Made = new();

    private static Ground Shape(GroundKey key) => Made.GetOrAdd(key, k => new Lazy<Ground>(() => Make(k))).Value;

    private static Ground Make(GroundKey key)
    {
        int n = (int)(key.Size / key.Cell) + 1;
        var heights = new float[n, n];
        var colors = new Color[n, n];
        for (int i = 0; i < n; i++)
        for (int j = 0; j < n; j++)
        {
            float x = key.West + i * key.Cell, z = key.South + j * key.Cell;
            heights[i, j] = key.Height(x, z);
            colors[i, j] = key.Paint(x, z, heights[i, j]);
        }
        return new Ground(heights, HeightFieldMesh.BuildChunks(heights, key.Cell, ChunkCells, flat: false, colors, farther: Farther).ToArray());
    }

    private sealed record GroundKey(float West, float South, float Size, float Cell, Func<float, float, float> Height, Func<float, float, float, Color> Paint);

    private sealed record Ground(float[,] Heights, HeightFieldTile[] Tiles);
}
