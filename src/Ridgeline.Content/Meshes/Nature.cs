/*
 * Builds two trees, a rock and a grass tuft from a few coarse primitives. Each method passes
 * VertexOcclusion.Standing to Parts.Build, which bakes ambient occlusion into the vertex colours
 * before the merged mesh is made.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Meshes;

/// <summary>Trees, rocks and grass, standing on their origin.</summary>
internal static class Nature
{
    /// <summary>
    /// The cone tiers overlap in height, and each is turned 25 degrees from the one below so that
    /// their facets do not line up.
    /// </summary>
    public static Mesh PineTree() => new Parts()
        .Cylinder(0.16f, 1.2f, new(0f, 0.6f, 0f), Palette.Bark, segments: 6)
        .Cone(1.5f, 2.2f, new(0f, 2.0f, 0f), Palette.Pine)
        .Cone(1.15f, 1.9f, new(0f, 3.0f, 0f), Palette.Pine * 1.1f, new(0f, 25f, 0f))
        .Cone(0.75f, 1.5f, new(0f, 3.9f, 0f), Palette.Pine * 1.2f, new(0f, 50f, 0f))
        .Build(PropNames.PineTree, VertexOcclusion.Standing);

    /// <summary>
    /// The tilted limb starts inside the trunk and ends inside the +X crown sphere, hiding both
    /// ends.
    /// </summary>
    public static Mesh BroadleafTree() => new Parts()
        .Cylinder(0.2f, 2.0f, new(0f, 1.0f, 0f), Palette.Bark, segments: 6)
        .Cylinder(0.08f, 0.9f, new(0.3f, 1.9f, 0f), Palette.Bark, new(0f, 0f, -35f), segments: 5)
        .Sphere(1.35f, new(0f, 2.9f, 0f), Palette.Leaf)
        .Sphere(1.0f, new(0.8f, 2.5f, 0.3f), Palette.Leaf * 0.9f)
        .Sphere(0.95f, new(-0.7f, 2.6f, -0.4f), Palette.Leaf * 1.1f)
        .Build(PropNames.BroadleafTree, VertexOcclusion.Standing);

    /// <summary>
    /// Both stones reach below y = 0, the larger by about 0.33, so they look embedded.
    /// </summary>
    public static Mesh Rock() => new Parts()
        .Sphere(0.9f, new(0f, 0.35f, 0f), Palette.Rock, new(1.3f, 0.75f, 1f), segments: 6, rings: 4)
        .Sphere(0.5f, new(0.8f, 0.2f, 0.4f), Palette.Rock * 0.85f, new(1f, 0.8f, 1.2f), segments: 5, rings: 3)
        .Build(PropNames.Rock, VertexOcclusion.Standing);

    public static Mesh GrassTuft()
    {
        var parts = new Parts();
        for (int i = 0; i < 5; i++)
        {
            // Five blades share the circle: blade 1, at 72 degrees, stands near x = 0.076, z =
            // 0.025.
            float a = i * 72f;
            Vector3 lean = new(18f * MathF.Cos(a * Maths.Deg2Rad), a, 18f * MathF.Sin(a * Maths.Deg2Rad));
            Vector3 at = new(0.08f * MathF.Sin(a * Maths.Deg2Rad), 0.22f, 0.08f * MathF.Cos(a * Maths.Deg2Rad));
            parts.Cone(0.05f, 0.45f, at, i % 2 == 0 ? Palette.Grass : Palette.GrassDark, lean, segments: 3);
        }
        return parts.Build(PropNames.GrassTuft, VertexOcclusion.Standing);
    }
}
