using System.Collections.Concurrent;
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
    /// faces, each face ending on a corner of its own (<see cref="Mesh.ToFacetCorners"/>), so
    /// <paramref name="material"/> should be <see cref="Material.Faceted"/>.
    /// </summary>
    public static SceneObject Build(Runtime runtime, float west, float south, float size, float cell,
        Func<float, float, float> height, Func<float, float, float, Color> paint, Material material)
    {
        var key = new GroundKey(west, south, size, cell, height, paint);
        var terrain = new SceneObject(runtime, "Terrain");
        terrain.Transform.Position = new Vector3(west, 0f, south);
        // The collider first: its triangles go into the physics on another core while the tiles are made.
        terrain.AddComponent<TerrainCollider>().SetHeights(Heights(key), cell);
        // One large mesh cost half the frame; tiles out of view are not drawn at all.
        foreach (HeightFieldTile part in Tiles(key))
        {
            var tile = new SceneObject(runtime, part.Mesh.Name, terrain);
            tile.Transform.LocalPosition = part.Offset;
            tile.AddComponent(new MeshRenderer { Mesh = part.Mesh, Material = material, CastShadows = false, FartherLevels = part.Farther });
        }
        return terrain;
    }

    /// <summary>Samples and tiles the ground <see cref="Build"/> would, keeping it for every build of it, and makes its collider's triangles ahead; safe on any thread.</summary>
    public static void Prepare(float west, float south, float size, float cell, Func<float, float, float> height, Func<float, float, float, Color> paint)
    {
        var key = new GroundKey(west, south, size, cell, height, paint);
        Parallel.Invoke(() => TerrainCollider.PrepareHeights(Heights(key), cell), () => Tiles(key));
    }

    // The same ground is sampled and tiled once a run: a scene restarted after a death would
    // otherwise spend tens of milliseconds making what it already has (and upload its tiles again).
    private static readonly ConcurrentDictionary<GroundKey, Lazy<float[,]>> HeightsMade = new();
    private static readonly ConcurrentDictionary<GroundKey, Lazy<HeightFieldTile[]>> TilesMade = new();

    private static float[,] Heights(GroundKey key) => HeightsMade.GetOrAdd(key, k => new Lazy<float[,]>(() => SampleHeights(k))).Value;

    private static HeightFieldTile[] Tiles(GroundKey key) => TilesMade.GetOrAdd(key, k => new Lazy<HeightFieldTile[]>(() => MakeTiles(k))).Value;

    private static float[,] SampleHeights(GroundKey key)
    {
        int n = (int)(key.Size / key.Cell) + 1;
        var heights = new float[n, n];
        for (int i = 0; i < n; i++)
        for (int j = 0; j < n; j++)
            heights[i, j] = key.Height(key.West + i * key.Cell, key.South + j * key.Cell);
        return heights;
    }

    private static HeightFieldTile[] MakeTiles(GroundKey key)
    {
        float[,] heights = Heights(key);
        int n = heights.GetLength(0);
        var colors = new Color[n, n];
        for (int i = 0; i < n; i++)
        for (int j = 0; j < n; j++)
            colors[i, j] = key.Paint(key.West + i * key.Cell, key.South + j * key.Cell, heights[i, j]);
        return HeightFieldMesh.BuildChunks(heights, key.Cell, ChunkCells, flat: false, colors, farther: Farther)
            .Select(tile => tile with { Mesh = tile.Mesh.ToFacetCorners(), Farther = Array.ConvertAll(tile.Farther, level => level with { Mesh = level.Mesh.ToFacetCorners() }) })
            .ToArray();
    }

    private sealed record GroundKey(float West, float South, float Size, float Cell, Func<float, float, float> Height, Func<float, float, float, Color> Paint);
}
