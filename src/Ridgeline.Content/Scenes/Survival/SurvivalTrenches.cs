using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// Two lines of old, shallow zig-zag trenches across the soldiers' way: a dark dug floor between
/// banks of thrown spoil. They are paint and low mounds only, so the men run over them on the level
/// and the field's distances gain two marks a player learns to read: some 78 m and 168 m out.
/// </summary>
internal static class SurvivalTrenches
{
    private const float Width = 1.1f, Bay = 9f;

    private static readonly float[] Lines = { 78f, 168f };

    private static readonly Color Dug = Color.FromHex("#3F3427"), Spoil = Color.FromHex("#86744F");

    public static void Build(Runtime runtime, SceneObject root)
    {
        var trenches = new SceneObject(runtime, "Trenches", root);
        trenches.AddComponent(new MeshRenderer { Mesh = TrenchMesh(), Material = WaveModeLook.Earth, CastShadows = false });
    }

    private static Mesh TrenchMesh()
    {
        var parts = new Parts();
        var rng = new Random(5);
        foreach (float line in Lines)
        {
            float reach = line * 0.55f;
            for (float z = -reach; z < reach; z += Bay)
            {
                // Alternate bays stand 3 m apart, so a shell in one does not sweep the next.
                var a = new Vector2(line + (MathF.Round(z / Bay) % 2 == 0 ? 0f : 3f), z);
                var b = new Vector2(line + (MathF.Round(z / Bay) % 2 == 0 ? 3f : 0f), z + Bay);
                Segment(parts, rng, a, b);
            }
        }
        return parts.Build("Trenches");
    }

    private static void Segment(Parts parts, Random rng, Vector2 a, Vector2 b)
    {
        Vector2 along = b - a;
        float length = along.Length(), yaw = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
        Vector2 mid = (a + b) * 0.5f, side = Vector2.Normalize(new Vector2(along.Y, -along.X));
        parts.Box(new Vector3(Width, 0.05f, length + Width), new Vector3(mid.X, SurvivalGround.Plateau + 0.02f, mid.Y), Dug, new Vector3(0f, yaw, 0f));
        int lumps = (int)(length / 1.6f);
        for (int i = 0; i <= lumps; i++)
        {
            Vector2 at = a + along * (i / (float)lumps);
            foreach (float s in new[] { -1f, 1f })
            {
                Vector2 bank = at + side * s * (Width * 0.5f + 0.45f);
                float high = 0.5f + (float)rng.NextDouble() * 0.25f;
                parts.Sphere(0.5f, new Vector3(bank.X, SurvivalGround.Plateau, bank.Y), Spoil * (0.85f + (float)rng.NextDouble() * 0.2f),
                    new Vector3(1f, high, 2.2f), segments: 6, rings: 3);
            }
        }
    }
}
