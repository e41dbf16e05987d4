/*
 * Shapes and dresses the valley from a few formulas of x and z. RiverX is the spine: Height,
 * Paint, the road and the props' clearances all measure from it, so moving the river moves the
 * valley with it. Build lays down the terrain mesh and the land beyond it, then the river, road
 * and village at set places, then trees, rocks and grass from one seeded random sequence. Place
 * stands each prop on Height, the same function the terrain is sampled from.
 */
using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The title's landscape: a river valley winding between grassy hills, a road beside the river,
/// a small village on the valley floor, and trees and rocks on the slopes. Everything is placed
/// from a fixed seed, so the fly-over looks the same every time.
/// </summary>
internal static class TitleLandscape
{
    /// <summary>
    /// 65 points bound 64 cells of 3 m, so the ground is 192 m wide and runs from -96 to 96 on both
    /// axes.
    /// </summary>
    public const int Points = 65;
    public const float Cell = 3f;
    public const float HalfSize = (Points - 1) * Cell / 2f;

    /// <summary>The valley's hills run on past the orbit's view until the haze is full, into higher ground.</summary>
    private static readonly Hinterland.Shape Surroundings = new(Reach: 720f, CellsPerCell: 16, Peak: 90f, Palette.Rock);

    /// <summary>
    /// Built on first use and then shared by later builds of the landscape, so the mesh must not be
    /// altered for one scene.
    /// </summary>
    private static readonly Lazy<Mesh> Ground = new(BuildGround);

    /// <summary>Height of the ground at world (x, z).</summary>
    public static float Height(float x, float z)
    {
        // Measured along x, not square to the river. Up to 6 m from it the ground is exactly 0;
        // the slopes start at 10 m and reach their full 20 m at 75 m, with the rolling hills added
        // on top.
        float fromValley = MathF.Abs(x - RiverX(z));
        float slopes = 20f * SmoothStep(10f, 75f, fromValley);
        float hills = 3f * MathF.Sin(x / 13f) * MathF.Cos(z / 17f) + 2f * MathF.Sin((x + z) / 23f);
        return slopes + hills * SmoothStep(6f, 30f, fromValley);
    }

    /// <summary>Where the river runs at depth <paramref name="z"/>.</summary>
    public static float RiverX(float z) => 8f * MathF.Sin(z / 30f);

    public static void Build(Runtime runtime, SceneObject parent)
    {
        var ground = new SceneObject(runtime, "Terrain", parent);
        // The height grid counts from its corner, so this shift puts point (0, 0) at the (-96,
        // -96) it was sampled at.
        ground.Transform.Position = new Vector3(-HalfSize, 0f, -HalfSize);
        Render(ground, Ground.Value);
        Hinterland.Build(runtime, new Hinterland.Ground(-HalfSize, -HalfSize, HalfSize * 2f, Cell, Height, Paint), Surroundings, Materials.VertexLit);

        // A negative sink lifts the ribbon 0.15 m clear of the flat river bed.
        for (float z = -HalfSize + 10f; z < HalfSize; z += 19f)
            Place(runtime, parent, PropNames.RiverRibbon, RiverX(z), z, Yaw(RiverX, z), sink: -0.15f);
        for (float z = -HalfSize + 5f; z < HalfSize; z += 10f)
            Place(runtime, parent, PropNames.RoadSegment, RoadX(z), z, Yaw(RoadX, z), sink: 0f);

        foreach (float z in new[] { -14f, -2f, 10f, 22f })
            Place(runtime, parent, PropNames.House, RoadX(z) + 9f, z, -90f + 6f * MathF.Sin(z), sink: 0.2f);
        Place(runtime, parent, PropNames.LowWall, RoadX(-24f) + 6f, -24f, 0f, sink: 0.1f);

        // The trees, rocks and grass below draw from this one sequence, so adding, removing or
        // reordering a draw moves everything placed after it.
        var random = new Random(2024);
        // Rejected spots are tried again until 70 trees stand; the cap of 1000 tries ends the loop
        // if too few spots pass.
        for (int placed = 0, tries = 0; placed < 70 && tries < 1000; tries++)
        {
            float x = Lerp(random, -HalfSize + 6f, HalfSize - 6f), z = Lerp(random, -HalfSize + 6f, HalfSize - 6f);
            // Clears the road, 9 m from the river, and the houses at 18 m.
            if (MathF.Abs(x - RiverX(z)) < 24f) continue;
            // Above 12 m only pines grow; lower down four in ten are pines. High ground skips the
            // second draw.
            string tree = Height(x, z) > 12f || random.NextDouble() < 0.4 ? PropNames.PineTree : PropNames.BroadleafTree;
            Place(runtime, parent, tree, x, z, Lerp(random, 0f, 360f), sink: 0.2f, scale: Lerp(random, 0.8f, 1.3f));
            placed++;
        }
        for (int i = 0; i < 24; i++)
        {
            float x = Lerp(random, -HalfSize + 4f, HalfSize - 4f), z = Lerp(random, -HalfSize + 4f, HalfSize - 4f);
            // A rock too near the river is dropped, not retried, so 24 is an upper limit.
            if (MathF.Abs(x - RiverX(z)) < 6f) continue;
            Place(runtime, parent, PropNames.Rock, x, z, Lerp(random, 0f, 360f), sink: 0.2f, scale: Lerp(random, 0.6f, 1.8f));
        }
        for (int i = 0; i < 40; i++)
        {
            float z = Lerp(random, -60f, 60f), x = RiverX(z) + Lerp(random, 4f, 20f) * (random.NextDouble() < 0.5 ? -1f : 1f);
            Place(runtime, parent, PropNames.GrassTuft, x, z, Lerp(random, 0f, 360f), sink: 0.05f);
        }
    }

    private static float RoadX(float z) => RiverX(z) + 9f;

    /// <summary>
    /// Takes the ground's height at the prop's centre only; a positive sink buries the base a
    /// little so that it does not show a gap on a slope.
    /// </summary>
    private static void Place(Runtime runtime, SceneObject parent, string prop, float x, float z, float yaw, float sink, float scale = 1f)
    {
        var obj = new SceneObject(runtime, prop, parent);
        obj.Transform.Position = new Vector3(x, Height(x, z) - sink, z);
        obj.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        obj.Transform.LocalScale = new Vector3(scale);
        Render(obj, Props.Get(prop));
    }

    private static void Render(SceneObject obj, Mesh mesh)
    {
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Materials.VertexLit;
    }

    /// <summary>The heading of a line x = f(z) at <paramref name="z"/>, so segments follow its bends.</summary>
    private static float Yaw(Func<float, float> line, float z) =>
        MathF.Atan2(line(z + 1f) - line(z - 1f), 2f) * Maths.Rad2Deg;

    private static Mesh BuildGround()
    {
        var heights = new float[Points, Points];
        var colours = new Color[Points, Points];
        for (int i = 0; i < Points; i++)
        for (int k = 0; k < Points; k++)
        {
            // Index 0 falls at -96, 32 at 0 and 64 at 96.
            float x = i * Cell - HalfSize, z = k * Cell - HalfSize;
            heights[i, k] = Height(x, z);
            colours[i, k] = Paint(x, z, heights[i, k]);
        }
        return HeightFieldMesh.Build(heights, Cell, flat: true, colours, "title terrain");
    }

    private static Color Paint(float x, float z, float h)
    {
        // Sums the height change over one metre along x and along z.
        float steep = MathF.Abs(Height(x + 1f, z) - h) + MathF.Abs(Height(x, z + 1f) - h);
        Color c = Color.Lerp(Palette.Grass, Palette.GrassDark, SmoothStep(2f, 14f, h));
        // Rock needs both steepness and height: steep 0.7 at 14 m gives 0.5 * 0.5, a quarter rock.
        c = Color.Lerp(c, Palette.Rock, SmoothStep(0.5f, 0.9f, steep) * SmoothStep(10f, 18f, h));
        // Laid last, so bare earth covers everything within 3.5 m of the river and fades out by
        // 6.5 m.
        return Color.Lerp(Palette.Earth, c, SmoothStep(3.5f, 6.5f, MathF.Abs(x - RiverX(z))));
    }

    /// <summary>
    /// Eases from 0 to 1 and holds flat outside the range; a quarter of the way gives 0.16. The two
    /// bounds must differ, as their difference is the divisor.
    /// </summary>
    private static float SmoothStep(float from, float to, float v)
    {
        float t = Math.Clamp((v - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float Lerp(Random random, float from, float to) => from + (to - from) * (float)random.NextDouble();
}
