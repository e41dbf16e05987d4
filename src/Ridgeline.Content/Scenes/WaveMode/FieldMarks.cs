using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// Small things of known size on the open ground the patrols cross: broken fence runs of 1.2 m
/// posts, ammunition crates and marker poles beside the paths' corners, grass tufts and stones
/// between. Through the scope they give the ground a grain to judge range and movement against.
/// Nothing here stands in a sight line: every piece sits beside a path and below a man's knee, or
/// is a thin post a metre and a half off it.
/// </summary>
internal static class FieldMarks
{
    private static readonly Lazy<Mesh> Fence = new(BuildFence);
    private static readonly Lazy<Mesh> Crate = new(() => new Meshes.Parts()
        .Box(new(0.9f, 0.55f, 0.6f), new(0f, 0.275f, 0f), Color.FromHex("#9A8660"))
        .Box(new(0.94f, 0.08f, 0.64f), new(0f, 0.5f, 0f), Color.FromHex("#85734F"))
        .Box(new(0.6f, 0.4f, 0.45f), new(0.15f, 0.2f, 0.62f), Color.FromHex("#7E8458"))
        .Build("Crates", VertexOcclusion.Standing));
    private static readonly Lazy<Mesh> Pole = new(() => new Meshes.Parts()
        .Cylinder(0.05f, 2f, new(0f, 1f, 0f), Color.FromHex("#E6DFD0"), segments: 5)
        .Box(new(0.4f, 0.28f, 0.03f), new(0.22f, 1.8f, 0f), Palette.Signal)
        .Build("Marker pole", VertexOcclusion.Standing));
    private static readonly Lazy<Mesh> Tuft = new(BuildTuft);
    private static readonly Lazy<Mesh> Stone = new(() => new Meshes.Parts()
        .Sphere(0.25f, new(0f, 0.08f, 0f), WaveModeLook.Rock, new(1.3f, 0.6f, 1f), segments: 4, rings: 2)
        .Build("Stone", VertexOcclusion.Standing));

    /// <summary>Every mark, merged into one mesh: hundreds of tiny objects cost the renderer more than their few triangles.</summary>
    public static void Build(Runtime runtime, SceneObject root)
    {
        var marks = new SceneObject(runtime, "Field marks", root);
        marks.AddComponent(new MeshRenderer { Mesh = Merged.Value, Material = WaveModeLook.Earth, CastShadows = false });
    }

    private static readonly Lazy<Mesh> Merged = new(BuildMerged);

    private static Mesh BuildMerged()
    {
        var b = new MeshBuilder();
        var rng = new Random(12);
        int n = 0;
        foreach (Vector2 corner in WaveModeEnemies.PatrolCorners())
        {
            if (n++ % 2 == 1) continue;
            // Off to the side of the corner away from the ridge, so a mark never stands between the player and a man.
            float angle = (float)rng.NextDouble() * MathF.Tau;
            Vector2 at = corner + new Vector2(4f + MathF.Abs(MathF.Cos(angle)) * 3f, MathF.Sin(angle) * 4f);
            Mesh mesh = (n / 2 % 3) switch { 0 => Fence.Value, 1 => Crate.Value, _ => Pole.Value };
            Put(b, mesh, at, (float)rng.NextDouble() * 360f);
        }
        for (int i = 0; i < 220; i++)
        {
            var at = new Vector2(45f + (float)rng.NextDouble() * 100f, -165f + (float)rng.NextDouble() * 330f);
            if (MathF.Abs(at.X - WaveModeGround.RoadX(at.Y)) < WaveModeGround.RoadHalfWidth + 1f) continue;
            Put(b, i % 5 == 0 ? Stone.Value : Tuft.Value, at, (float)rng.NextDouble() * 360f);
        }
        return b.Build("Field marks");
    }

    private static void Put(MeshBuilder b, Mesh mesh, Vector2 at, float yaw) =>
        b.Append(mesh, WaveModeGround.On(at.X, at.Y, -0.05f), Rotations.Euler(0f, yaw, 0f), Vector3.One);

    // Three posts 2 m apart with two rails, one of them broken off.
    private static Mesh BuildFence()
    {
        // Weathered pale, nearer the grass in tone than a man is, so a fence never reads as a figure.
        Color wood = Color.FromHex("#A8987A");
        var parts = new Meshes.Parts();
        for (int i = 0; i < 3; i++) parts.Box(new(0.12f, 1.2f, 0.12f), new(i * 2f - 2f, 0.6f, 0f), wood * (0.9f + i * 0.07f));
        return parts
            .Box(new(4.1f, 0.09f, 0.05f), new(0f, 0.95f, 0.07f), wood * 1.1f)
            .Box(new(2.1f, 0.09f, 0.05f), new(-1f, 0.5f, 0.07f), wood)
            .Build("Fence", VertexOcclusion.Standing);
    }

    private static Mesh BuildTuft()
    {
        var parts = new Meshes.Parts();
        var rng = new Random(3);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4f, r = 0.1f + (float)rng.NextDouble() * 0.12f, tall = 0.25f + (float)rng.NextDouble() * 0.25f;
            Color blade = Color.Lerp(WaveModeLook.LushGrass, WaveModeLook.DryGrass, (float)rng.NextDouble()) * 0.9f;
            parts.Cone(0.06f, tall, new(MathF.Cos(a) * r, tall / 2f, MathF.Sin(a) * r), blade, new(MathF.Sin(a) * 18f, 0f, -MathF.Cos(a) * 18f), segments: 3);
        }
        return parts.Build("Tuft", VertexOcclusion.Standing);
    }
}
