using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>A painted height field as a "Terrain" object: drawn in tiles so the renderer skips what is out of view, with one terrain collider.</summary>
internal static class GroundTiles
{
    /// <summary>Cells a tile spans each way.</summary>
    public const int ChunkCells = 20;

    /// <summary>
    /// Samples <paramref name="height"/> and <paramref name="paint"/> every <paramref name="cell"/>
    /// metres over a square of <paramref name="size"/> metres whose south-west corner is
    /// (<paramref name="west"/>, <paramref name="south"/>).
    /// </summary>
    public static SceneObject Build(Runtime runtime, float west, float south, float size, float cell,
        Func<float, float, float> height, Func<float, float, float, Color> paint, Material material)
    {
        Ground ground = Shape(new GroundKey(west, south, size, cell, height, paint));
        var terrain = new SceneObject(runtime, "Terrain");
        terrain.Transform.Position = new Vector3(west, 0f, south);
        // One large mesh cost half the frame; tiles out of view are not drawn at all.
        foreach ((Mesh mesh, Vector3 offset) in ground.Tiles)
        {
            var tile = new SceneObject(runtime, mesh.Name, terrain);
            tile.Transform.LocalPosition = offset;
            tile.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = false });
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
        return new Ground(heights, HeightFieldMesh.BuildChunks(heights, key.Cell, ChunkCells, flat: true, colors).ToArray());
    }

    private sealed record GroundKey(float West, float South, float Size, float Cell, Func<float, float, float> Height, Func<float, float, float, Color> Paint);

    private sealed record Ground(float[,] Heights, (Mesh Mesh, Vector3 Offset)[] Tiles);
}
