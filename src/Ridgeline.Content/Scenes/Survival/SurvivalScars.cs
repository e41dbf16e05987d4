using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The marks of earlier fighting on the survival field: shell craters, scorched inside and ringed
/// with thrown earth, and burnt-out trucks off the soldiers' and tanks' ways. The craters' rims
/// are low enough that a running man's legs pass through them unseen; the field stays level.
/// </summary>
internal static class SurvivalScars
{
    private const float CraterRadius = 4f;

    private static readonly (Vector2 At, float Size)[] Craters =
    {
        (new(40f, -38f), 0.8f), (new(68f, 22f), 1.1f), (new(122f, -62f), 1f), (new(150f, 36f), 1.3f), (new(200f, -18f), 0.9f),
        (new(182f, 104f), 1.2f), (new(232f, 66f), 1f), (new(24f, 48f), 0.7f), (new(140f, -118f), 1.1f), (new(86f, -10f), 0.6f),
    };

    private static readonly (Vector2 At, float Yaw)[] Wrecks = { (new(58f, -78f), 30f), (new(52f, 84f), 150f), (new(212f, -176f), 80f) };

    private static readonly Color Scorch = Color.FromHex("#4A4236"), Thrown = Color.FromHex("#8C7A58");

    /// <summary>The ground's paint at (x, z) with any crater's scorch and thrown earth laid over <paramref name="ground"/>.</summary>
    public static Color Mark(float x, float z, Color ground)
    {
        foreach ((Vector2 at, float size) in Craters)
        {
            float d = Vector2.Distance(new Vector2(x, z), at) / (CraterRadius * size);
            if (d < 1f) return Color.Lerp(Scorch, Thrown, d * d);
            if (d < 1.8f) return Color.Lerp(Thrown, ground, (d - 1f) / 0.8f);
        }
        return ground;
    }

    public static void Build(Runtime runtime, SceneObject root)
    {
        var scars = new SceneObject(runtime, "Scars", root);
        var rims = new SceneObject(runtime, "Craters", scars);
        rims.AddComponent(new MeshRenderer { Mesh = RimMesh(), Material = WaveModeLook.Earth, CastShadows = false });
        Mesh truck = Truck();
        foreach ((Vector2 at, float yaw) in Wrecks)
        {
            var wreck = new SceneObject(runtime, "Wreck", scars);
            wreck.Transform.Position = SurvivalGround.On(at.X, at.Y, -0.1f);
            wreck.Transform.Rotation = Rotations.Euler(0f, yaw, 4f);
            wreck.AddComponent(new MeshRenderer { Mesh = truck, Material = WaveModeLook.Painted });
        }
    }

    private static Mesh RimMesh()
    {
        var parts = new Parts();
        var rng = new Random(21);
        foreach ((Vector2 at, float size) in Craters)
        {
            float r = CraterRadius * size;
            int lumps = 9 + (int)(size * 4f);
            for (int i = 0; i < lumps; i++)
            {
                float a = (i + (float)rng.NextDouble() * 0.5f) * MathF.Tau / lumps;
                float w = r * (0.55f + (float)rng.NextDouble() * 0.3f);
                parts.Sphere(0.5f, new(at.X + MathF.Cos(a) * r, SurvivalGround.Plateau, at.Y + MathF.Sin(a) * r), Thrown * (0.85f + (float)rng.NextDouble() * 0.2f),
                    new(w, 0.5f * size, w * 0.7f), segments: 6, rings: 3);
            }
        }
        return parts.Build("Crater rims");
    }

    // A burnt lorry: blackened cab and bed on its wheels, the bed's frame bare.
    private static Mesh Truck()
    {
        Color burnt = Color.FromHex("#3A3430"), rust = Color.FromHex("#6A4630"), tyre = Palette.Ink;
        var parts = new Parts()
            .Box(new(2.2f, 1.6f, 1.8f), new(0f, 1.5f, 2.2f), burnt)
            .Box(new(2.1f, 0.7f, 1.2f), new(0f, 0.95f, 3.5f), rust)
            .Box(new(2.0f, 0.5f, 0.1f), new(0f, 2.0f, 3.12f), Color.FromHex("#1E1C1A"))
            .Box(new(2.3f, 0.25f, 4.2f), new(0f, 0.85f, -0.8f), rust * 0.9f)
            .Box(new(0.1f, 0.6f, 4.2f), new(-1.1f, 1.25f, -0.8f), burnt)
            .Box(new(0.1f, 0.4f, 3f), new(1.1f, 1.15f, -0.3f), burnt)
            .Box(new(2.2f, 0.6f, 0.1f), new(0f, 1.25f, -2.85f), rust * 0.8f);
        foreach ((float x, float z) in new[] { (-1.05f, 2.6f), (1.05f, 2.6f), (-1.05f, -1.6f), (1.05f, -1.6f), (-1.05f, -0.4f) })
            parts.Cylinder(0.45f, 0.35f, new(x, 0.42f, z), tyre, new(0f, 0f, 90f), segments: 8);
        return parts.Build("Wreck", VertexOcclusion.Standing);
    }
}
