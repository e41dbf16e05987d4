/*
 * Models the soldier's body parts and rifle from simple shapes, keyed by the bone names
 * SoldierFigure uses to hang them. A call to For looks the colour set up in Made, and on a miss
 * Build assembles the whole dictionary. The shapes are placed from each bone's joint, so their
 * offsets must agree with the rest positions in SoldierBones.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;
using Ridgeline.Game;
using B = Ridgeline.Content.Figures.SoldierBones;

namespace Ridgeline.Content.Figures;

/// <summary>
/// The soldier's parts, one mesh per bone in that bone's own space, made once per set of
/// colours and shared by every soldier wearing them.
/// </summary>
internal static class SoldierMeshes
{
    /// <summary>
    /// GetOrAdd may run its factory twice when threads race, but one Lazy is stored and read, so
    /// Build runs once per set. The key is a record, so equal colours share an entry.
    /// </summary>
    private static readonly ConcurrentDictionary<SoldierColours, Lazy<IReadOnlyDictionary<string, Mesh>>> Made = new();

    /// <summary>The part of each bone that has one (the root has none), and of the rifle.</summary>
    public static IReadOnlyDictionary<string, Mesh> For(SoldierColours c) =>
        Made.GetOrAdd(c, colours => new Lazy<IReadOnlyDictionary<string, Mesh>>(() => Build(colours))).Value;

    private static Dictionary<string, Mesh> Build(SoldierColours c)
    {
        // The tag goes only into mesh names; sets other than the two presets share "custom".
        string tag = c == SoldierColours.Woodland ? "woodland" : c == SoldierColours.Desert ? "desert" : "custom";
        Mesh Named(Parts parts, string bone) => parts.Build($"soldier {tag} {bone}");
        var meshes = new Dictionary<string, Mesh>(StringComparer.Ordinal)
        {
            [B.Pelvis] = Named(new Parts()
                .Box(new(0.34f, 0.2f, 0.22f), Vector3.Zero, c.Uniform)
                .Box(new(0.36f, 0.05f, 0.24f), new(0f, 0.08f, 0f), c.Kit), B.Pelvis),
            [B.Spine] = Named(new Parts()
                .Box(new(0.4f, 0.46f, 0.24f), new(0f, 0.24f, 0f), c.Uniform)
                .Box(new(0.42f, 0.3f, 0.27f), new(0f, 0.2f, 0f), c.Kit)
                .Box(new(0.12f, 0.1f, 0.05f), new(-0.1f, 0.16f, 0.15f), c.Patch)
                .Box(new(0.12f, 0.1f, 0.05f), new(0.1f, 0.16f, 0.15f), c.Patch)
                .Sphere(0.09f, new(0.12f, 0.4f, -0.1f), c.Patch, new(1f, 0.6f, 0.5f))
                .Cylinder(0.05f, 0.1f, new(0f, 0.5f, 0f), c.Skin, segments: 6), B.Spine),
            [B.Head] = Named(new Parts()
                .Sphere(0.11f, new(0f, 0.1f, 0.01f), c.Skin)
                .Sphere(0.145f, new(0f, 0.16f, 0f), c.Helmet, new(1f, 0.72f, 1.08f), segments: 8, rings: 5)
                .Cylinder(0.165f, 0.02f, new(0f, 0.13f, 0f), c.Helmet * 0.85f, segments: 8), B.Head),
        };
        // Limbs hang down -Y: the sleeve sits at -0.15, halfway to the forearm's joint at -0.3.
        foreach (string arm in new[] { B.LeftUpperArm, B.RightUpperArm })
            meshes[arm] = Named(new Parts()
                .Capsule(0.06f, 0.34f, new(0f, -0.15f, 0f), c.Uniform)
                .Sphere(0.05f, new(0f, -0.1f, 0.03f), c.Patch, new(1f, 1.3f, 0.8f), segments: 5, rings: 3), arm);
        // The hand is at -0.3, where SoldierFigure attaches the rifle.
        foreach (string forearm in new[] { B.LeftForearm, B.RightForearm })
            meshes[forearm] = Named(new Parts()
                .Capsule(0.055f, 0.3f, new(0f, -0.14f, 0f), c.Uniform)
                .Sphere(0.05f, new(0f, -0.3f, 0f), c.Skin, segments: 6, rings: 4), forearm);
        foreach (string thigh in new[] { B.LeftThigh, B.RightThigh })
            meshes[thigh] = Named(new Parts()
                .Capsule(0.085f, 0.5f, new(0f, -0.22f, 0f), c.Uniform)
                .Sphere(0.07f, new(0.02f, -0.25f, 0.05f), c.Patch, new(1f, 1.5f, 0.7f), segments: 5, rings: 3), thigh);
        // The boots meet the ground at rest: the calf joint is at 1.0 - 0.05 - 0.45 = 0.5, and the
        // boot's underside is 0.5 below it.
        foreach (string calf in new[] { B.LeftCalf, B.RightCalf })
            meshes[calf] = Named(new Parts()
                .Capsule(0.07f, 0.44f, new(0f, -0.22f, 0f), c.Uniform)
                .Box(new(0.12f, 0.1f, 0.27f), new(0f, -0.45f, 0.04f), c.Boots), calf);
        // Modelled with the barrel along +Z, so the cylinders are pitched 90 degrees from upright.
        // SoldierFigure indexes this key directly, so it must be present.
        meshes[B.Rifle] = Named(new Parts()
            .Box(new(0.05f, 0.09f, 0.3f), new(0f, -0.02f, -0.18f), Palette.Bark)
            .Box(new(0.05f, 0.07f, 0.35f), new(0f, 0f, 0.14f), Palette.Charcoal)
            .Cylinder(0.012f, 0.5f, new(0f, 0.01f, 0.55f), Palette.Charcoal, new(90f, 0f, 0f), segments: 5)
            .Cylinder(0.022f, 0.22f, new(0f, 0.07f, 0.12f), Palette.Charcoal, new(90f, 0f, 0f), segments: 6)
            .Box(new(0.03f, 0.09f, 0.04f), new(0f, -0.07f, 0.05f), Palette.Charcoal), B.Rifle);
        return meshes;
    }
}
