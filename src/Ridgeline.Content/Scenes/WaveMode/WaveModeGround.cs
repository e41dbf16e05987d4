using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The battlefield's ground: a ridge running north-south through the origin, where the player
/// stands about 44 m up, and east of it a valley some 800 m across with a road, a river, and hills
/// that close it off. Everything placed in the scene stands on <see cref="Height"/>.
/// </summary>
internal static class WaveModeGround
{
    public const float West = -200f, South = -400f, Size = 800f, Cell = 5f;

    /// <summary>The road runs north-south through the village; its centre line.</summary>
    public static float RoadX(float z) => 150f + 10f * MathF.Sin(z / 90f);

    /// <summary>The river runs north-south beyond the road; its centre line.</summary>
    public static float RiverX(float z) => 262f + 22f * MathF.Sin(z / 70f + 1f);

    public const float RoadHalfWidth = 4f, RiverHalfWidth = 9f;

    /// <summary>Ground height at a point of the battlefield.</summary>
    public static float Height(float x, float z)
    {
        float ridge = 44f * MathF.Exp(-Sq(x / 42f)) * (0.94f + 0.06f * MathF.Cos(z / 55f));
        float westland = x < 0f ? 38f * Smooth(-x / 60f) : 0f;
        float floor = 1.6f * MathF.Sin(x / 37f) * MathF.Cos(z / 53f) + 0.8f * MathF.Sin((x + z) / 23f);
        float farHills = x > 380f ? Sq((x - 380f) / 220f) * 80f : 0f;
        float edges = MathF.Abs(z) > 300f ? Sq((MathF.Abs(z) - 300f) / 100f) * 45f : 0f;
        float h = MathF.Max(ridge, westland) + floor * Smooth((x - 40f) / 40f) + farHills + edges;
        float river = MathF.Abs(x - RiverX(z));
        h -= 3.5f * MathF.Exp(-Sq(river / RiverHalfWidth));
        // The road smooths out only the floor's small swells; where the land climbs to the valley's
        // ends it climbs with it instead of cutting a canyon through the rise.
        float road = MathF.Abs(x - RoadX(z));
        if (road < RoadHalfWidth * 2f) h = Maths.Lerp(h, FloorAt(x, z) + farHills + edges, 1f - road / (RoadHalfWidth * 2f));
        return h;
    }

    /// <summary>A point on the ground at (x, z), raised by <paramref name="lift"/>.</summary>
    public static Vector3 On(float x, float z, float lift = 0f) => new(x, Height(x, z) + lift, z);

    /// <summary>Makes the ground's tiles ahead (see <see cref="GroundTiles.Prepare"/>).</summary>
    public static void Prepare()
    {
        GroundTiles.Prepare(West, South, Size, Cell, Height, Paint);
        Hinterland.Prepare(Surroundings, WaveModeLook.Surroundings);
    }

    private static readonly Hinterland.Ground Surroundings = new(West, South, Size, Cell, Height, Paint);

    public static SceneObject Build(Runtime runtime)
    {
        SceneObject ground = GroundTiles.Build(runtime, West, South, Size, Cell, Height, Paint, WaveModeLook.Ground);
        Hinterland.Build(runtime, Surroundings, WaveModeLook.Surroundings, WaveModeLook.Ground);
        var water = new SceneObject(runtime, "River");
        water.AddComponent(new MeshRenderer { Mesh = RiverMesh(), Material = WaveModeLook.Water, CastShadows = false });
        return ground;
    }

    private static Color Paint(float x, float z, float h)
    {
        float road = MathF.Abs(x - RoadX(z));
        float speckle = 0.94f + 0.12f * GroundNoise.Speckle(x, z);
        if (road < RoadHalfWidth) return WaveModeLook.Road * speckle;
        float river = MathF.Abs(x - RiverX(z));
        if (river < RiverHalfWidth * 1.6f) return Color.Lerp(WaveModeLook.Mud, WaveModeLook.LushGrass, river / (RiverHalfWidth * 1.6f));

        Color grass = Color.Lerp(WaveModeLook.Grass, WaveModeLook.DryGrass, GroundNoise.At(x, z, 60f) * 1.3f - 0.15f);
        grass = Color.Lerp(grass, WaveModeLook.LushGrass, GroundNoise.At(x + 300f, z, 18f) * 0.6f - 0.1f);
        if (h > 30f) grass = Color.Lerp(grass, WaveModeLook.RidgeGrass, Maths.Clamp01((h - 30f) / 12f));
        grass = Color.Lerp(grass, WaveModeLook.Dirt, GroundNoise.Patches(x, z, 11f, 0.1f) * 0.7f);
        // Trodden earth where the patrols walk and along the road's verges: lines a player reads
        // distance and movement against in the scope.
        float worn = MathF.Min(WaveModeEnemies.DistanceToPatrol(x, z) / 3.5f, (road - RoadHalfWidth) / 6f);
        grass = Color.Lerp(WaveModeLook.Dirt, grass, 0.35f + 0.65f * Maths.Clamp01(worn));

        float slope = MathF.Abs(Height(x + 2f, z) - Height(x - 2f, z)) + MathF.Abs(Height(x, z + 2f) - Height(x, z - 2f));
        grass = Color.Lerp(grass, WaveModeLook.Dirt, Maths.Clamp01((slope - 1.8f) / 2f) * 0.6f);
        Color ground = Color.Lerp(grass, WaveModeLook.Rock, Maths.Clamp01((slope - 3.2f) / 2.5f));
        return ground * speckle * Occlusion(x, z, h);
    }

    // Hollows take less of the sky's light than crests: darken the ground by how far it lies below
    // the mean of the land around it.
    private static float Occlusion(float x, float z, float h)
    {
        const float r = 8f;
        float around = (Height(x + r, z) + Height(x - r, z) + Height(x, z + r) + Height(x, z - r)) * 0.25f;
        return 1f - Maths.Clamp01((around - h) * 0.12f) * 0.25f + Maths.Clamp01((h - around) * 0.08f) * 0.06f;
    }

    // A strip of water along the river's centre line, a little below the banks.
    private static Mesh RiverMesh()
    {
        var b = new MeshBuilder();
        int prev = -1;
        for (float z = South; z <= South + Size; z += 10f)
        {
            float x = RiverX(z), y = FloorAt(x, z) - 2.2f;
            int l = b.AddVertex(new Vector3(x - RiverHalfWidth, y, z), Vector3.UnitY);
            b.AddVertex(new Vector3(x + RiverHalfWidth, y, z), Vector3.UnitY);
            if (prev >= 0) b.AddQuad(prev, l, l + 1, prev + 1);
            prev = l;
        }
        return b.Build("River");
    }

    private static float FloorAt(float x, float z) => 1.6f * MathF.Sin(x / 37f) * MathF.Cos(z / 53f) * 0.3f;

    private static float Sq(float v) => v * v;

    private static float Smooth(float t)
    {
        t = Maths.Clamp01(t);
        return t * t * (3f - 2f * t);
    }
}
