/*
 * Models cover, buildings, road and river pieces from boxes, capsules and planes, in metres. Each
 * method gathers shapes in a Parts and ends with Build, which names the mesh from PropNames;
 * nothing is kept here between calls. Doors, windows and the bunker's slit are thin dark or
 * coloured boxes half sunk in the walls, not openings. The road and river lie flat and are built
 * without the occlusion argument the standing pieces pass.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Meshes;

/// <summary>Cover and buildings, standing on their origin, their fronts facing +Z.</summary>
internal static class Fortifications
{
    private static readonly Color Concrete = Color.FromHex("#9A968C");
    private static readonly Color Plaster = Color.FromHex("#D9CBAA");
    private static readonly Color RoofTile = Color.FromHex("#9C4A32");
    private static readonly Color Timber = Color.FromHex("#6B4A30");
    private static readonly Color Glass = Color.FromHex("#33414A");

    /// <summary>A curved line of bags two high, about 2.4 m long.</summary>
    public static Mesh Sandbags()
    {
        var parts = new Parts();
        for (int row = 0; row < 2; row++)
        for (int i = 0; i < 4 - row; i++)
        {
            // Four bags below at x = -1.05, -0.35, 0.35 and 1.05, three above at -0.7, 0 and 0.7:
            // half a bag's step, so the upper bags cover the joints.
            float x = -1.05f + i * 0.7f + row * 0.35f;
            Color c = (i + row) % 2 == 0 ? Palette.Sand : Palette.Sand * 0.9f;
            // The 90 degree roll lays the bag along X. The x squared term brings the ends about
            // 0.07 forward, and the yaw, up to 10.5 degrees, follows that curve. Rows rise 0.28,
            // less than a bag's 0.32 thickness, so they press together.
            parts.Capsule(0.16f, 0.72f, new(x, 0.15f + row * 0.28f, 0.06f * x * x), c, new(0f, 10f * x, 90f));
        }
        return parts.Build(PropNames.Sandbags, VertexOcclusion.Standing);
    }

    /// <summary>
    /// The roof slab starts at 1.575, just under the 1.6 wall top, so no gap shows.
    /// </summary>
    public static Mesh Bunker() => new Parts()
        .Box(new(4.2f, 1.6f, 3.2f), new(0f, 0.8f, 0f), Concrete)
        .Box(new(4.6f, 0.35f, 3.6f), new(0f, 1.75f, 0f), Concrete * 0.9f)
        .Box(new(2.4f, 0.22f, 0.1f), new(0f, 1.2f, 1.6f), Palette.Ink)
        .Box(new(0.9f, 1.3f, 0.1f), new(-1.4f, 0.65f, -1.6f), Palette.Ink)
        .Capsule(0.16f, 0.72f, new(-1.2f, 0.16f, 1.85f), Palette.Sand, new(0f, 0f, 90f))
        .Capsule(0.16f, 0.72f, new(1.2f, 0.16f, 1.85f), Palette.Sand, new(0f, 0f, 90f))
        .Build(PropNames.Bunker, VertexOcclusion.Standing);

    /// <summary>A village house of 5 by 4 m with a pitched tile roof, a door and windows.</summary>
    public static Mesh House()
    {
        const float width = 5f, depth = 4f, wall = 3f, pitch = 32f;
        // The sloping length over half the depth, 2 / cos 32° = 2.36, plus 0.3 so the slabs cross
        // at the ridge and overhang the eaves.
        float slope = depth / 2f / MathF.Cos(pitch * Maths.Deg2Rad) + 0.3f;
        // Height of the slope's midpoint above the walls: 1 × tan 32° = 0.62, as each slab is
        // centred a quarter of the depth out.
        float rise = depth / 4f * MathF.Tan(pitch * Maths.Deg2Rad);
        var parts = new Parts()
            .Box(new(width, wall, depth), new(0f, wall / 2f, 0f), Plaster)
            .Box(new(width + 0.5f, 0.12f, slope), new(0f, wall + rise, depth / 4f), RoofTile, new(pitch, 0f, 0f))
            .Box(new(width + 0.5f, 0.12f, slope), new(0f, wall + rise, -depth / 4f), RoofTile * 0.85f, new(-pitch, 0f, 0f))
            .Box(new(0.5f, 1.2f, 0.5f), new(1.4f, wall + 1.3f, -0.6f), Plaster * 0.8f)
            .Box(new(1.0f, 1.9f, 0.08f), new(0f, 0.95f, depth / 2f), Timber);
        foreach (float x in new[] { -1.6f, 1.6f })
            parts.Box(new(0.8f, 0.8f, 0.08f), new(x, 1.8f, depth / 2f), Glass);
        parts.Box(new(0.8f, 0.8f, 0.08f), new(0f, 1.8f, -depth / 2f), Glass);
        // The gable ends: wedges closing the roof over the side walls.
        foreach (float x in new[] { -width / 2f, width / 2f })
            parts.Box(new(0.1f, depth * 0.36f, depth * 0.36f), new(x, wall + 0.1f, 0f), Plaster, new(45f, 0f, 0f));
        return parts.Build(PropNames.House, VertexOcclusion.Standing);
    }

    public static Mesh LowWall() => new Parts()
        .Box(new(4f, 0.8f, 0.4f), new(0f, 0.4f, 0f), Palette.Rock)
        .Box(new(4.1f, 0.1f, 0.5f), new(0f, 0.85f, 0f), Palette.Rock * 0.85f)
        .Build(PropNames.LowWall, VertexOcclusion.Standing);

    /// <summary>Ten metres of dirt road, 4 m wide, lying just above the ground along +Z.</summary>
    public static Mesh RoadSegment()
    {
        var parts = new Parts().Mesh(Primitives.Plane(4f, 10f), new(0f, 0.03f, 0f), Palette.Road);
        // The strips' tops are at 0.045, above the dirt at 0.03, so the two surfaces don't
        // flicker.
        for (int i = 0; i < 3; i++) parts.Box(new(0.12f, 0.01f, 1.6f), new(0f, 0.04f, -3.3f + i * 3.3f), Palette.SandLight);
        return parts.Build(PropNames.RoadSegment);
    }

    /// <summary>Twenty metres of river, 6 m of water between low banks, along +Z.</summary>
    public static Mesh RiverRibbon() => new Parts()
        .Mesh(Primitives.Plane(6f, 20f, 3, 10), new(0f, 0.05f, 0f), Palette.Water)
        .Box(new(0.8f, 0.15f, 20f), new(-3.3f, 0.05f, 0f), Palette.Earth)
        .Box(new(0.8f, 0.15f, 20f), new(3.3f, 0.05f, 0f), Palette.Earth)
        .Build(PropNames.RiverRibbon);
}
