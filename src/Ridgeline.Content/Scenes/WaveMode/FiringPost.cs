using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// What the player looks over at a firing position: two courses of sandbags on an earth bank a
/// little over a metre ahead, a rock to each side, grass on the bank, and
/// flowers and stones on the ground beyond it. Its top stays under the
/// sight line to the nearest patrols, so it frames the bottom of the view and hides no one.
/// </summary>
internal static class FiringPost
{
    private static readonly Lazy<Mesh> Foreground = new(BuildMesh);
    private static readonly Lazy<Mesh> Bags = new(() => SandbagCourse.Build("Post sandbags", 6, 2, bend: 0.35f, seed: 4));

    /// <summary>The post in front of a position standing at <paramref name="feet"/> and looking toward <paramref name="yaw"/>.</summary>
    public static void Place(Runtime runtime, SceneObject parent, Vector3 feet, float yaw)
    {
        var post = new SceneObject(runtime, "Firing post", parent);
        post.Transform.Position = feet;
        post.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        Part(runtime, post, "Bank", Foreground.Value, Vector3.Zero, WaveModeLook.Earth);
        Part(runtime, post, "Sandbags", Bags.Value, new Vector3(0f, -0.02f, 1.25f), WaveModeLook.Earth);
        (Mesh meadow, DetailLevel[] farther) = PostMeadow.For(feet, yaw, WaveModeRig.EyeHeight);
        // Petals keep their sheen against the sun.
        Part(runtime, post, "Meadow", meadow, Vector3.Zero, WaveModeLook.Painted).FartherLevels = farther;
    }

    private static MeshRenderer Part(Runtime runtime, SceneObject post, string name, Mesh mesh, Vector3 at, Material material)
    {
        var part = new SceneObject(runtime, name, post);
        part.Transform.LocalPosition = at;
        return part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = false });
    }

    private static Mesh BuildMesh()
    {
        Color earth = WaveModeLook.Dirt * 0.8f, turf = WaveModeLook.RidgeGrass * 0.9f;
        var parts = new Parts()
            .Sphere(0.5f, new(0f, -0.95f, 1.45f), earth, new(4.2f, 2.1f, 1.5f), segments: 9, rings: 5)
            .Sphere(0.5f, new(-1.9f, -0.55f, 1.1f), turf, new(1.6f, 1.4f, 1.4f), segments: 7, rings: 4)
            .Sphere(0.5f, new(-2.15f, -0.15f, 1.3f), WaveModeLook.Rock * 0.95f, new(0.9f, 0.7f, 0.8f), segments: 6, rings: 4)
            .Sphere(0.5f, new(2.05f, -0.45f, 1.3f), WaveModeLook.Rock, new(1.2f, 0.85f, 1f), segments: 6, rings: 4)
            .Sphere(0.5f, new(1.55f, -0.35f, 1.75f), WaveModeLook.Rock * 0.85f, new(0.55f, 0.4f, 0.5f), segments: 5, rings: 3);
        var rng = new Random(9);
        for (int i = 0; i < 26; i++)
        {
            float x = -2.3f + (float)rng.NextDouble() * 4.6f;
            if (MathF.Abs(x) < 1.6f && rng.NextDouble() < 0.6) continue;
            float z = 1.1f + (float)rng.NextDouble() * 0.8f;
            float tall = 0.18f + (float)rng.NextDouble() * 0.22f;
            Color blade = Color.Lerp(WaveModeLook.LushGrass, WaveModeLook.DryGrass, (float)rng.NextDouble());
            parts.Cone(0.05f + (float)rng.NextDouble() * 0.04f, tall, new(x, -0.25f + tall / 2f - MathF.Abs(x) * 0.08f, z), blade,
                new(((float)rng.NextDouble() - 0.5f) * 30f, 0f, ((float)rng.NextDouble() - 0.5f) * 30f), segments: 4);
        }
        // The bank is sunk into the slope; the ground meets it some half a metre under the feet.
        return parts.Build("Firing post", new VertexOcclusion(GroundHeight: -0.5f));
    }
}
