using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Meshes;

/// <summary>First-person rifle models beyond the wave scene's own, pointing down +Z from the grip.</summary>
internal static class Rifles
{
    private static readonly Color Wood = Color.FromHex("#7A4E2A");
    private static readonly Color DarkWood = Color.FromHex("#553620");
    private static readonly Color Metal = Color.FromHex("#26282A");
    private static readonly Color Glass = Color.FromHex("#17181A");

    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>
    /// "SniperDragu": a long semi-automatic marksman's rifle, unlike the bolt gun beside it: an open
    /// skeleton stock, a vented wooden handguard under a gas tube, a curved magazine, a slim barrel
    /// with a slotted flash hider and a long scope.
    /// </summary>
    public static readonly Lazy<Mesh> Dragu = new(() =>
    {
        var parts = new Parts()
            // Receiver, handguard with its vents, gas tube, barrel, flash hider and front sight.
            .Box(new(0.055f, 0.075f, 0.32f), new(0f, 0f, 0.02f), Metal)
            .Box(new(0.066f, 0.07f, 0.3f), new(0f, 0.004f, 0.33f), Wood)
            .Box(new(0.068f, 0.012f, 0.22f), new(0f, 0.018f, 0.33f), DarkWood)
            .Cylinder(0.01f, 0.3f, new(0f, 0.048f, 0.33f), Metal, AlongZ, segments: 6)
            .Cylinder(0.011f, 0.5f, new(0f, 0f, 0.72f), Metal, AlongZ, segments: 8)
            .Cylinder(0.017f, 0.08f, new(0f, 0f, 0.99f), Metal, AlongZ, segments: 6)
            .Box(new(0.01f, 0.045f, 0.012f), new(0f, 0.03f, 0.9f), Metal)
            // Curved magazine in two slabs, and the pistol grip behind it.
            .Box(new(0.04f, 0.09f, 0.085f), new(0f, -0.075f, 0.08f), Metal, new(-8f, 0f, 0f))
            .Box(new(0.04f, 0.08f, 0.08f), new(0f, -0.15f, 0.105f), Metal, new(-24f, 0f, 0f))
            .Box(new(0.04f, 0.11f, 0.05f), new(0f, -0.08f, -0.1f), DarkWood, new(18f, 0f, 0f))
            // Skeleton stock: comb and lower bar meeting the butt, the gap between them left open.
            .Box(new(0.045f, 0.032f, 0.3f), new(0f, 0.012f, -0.3f), Wood)
            .Box(new(0.05f, 0.03f, 0.13f), new(0f, 0.04f, -0.31f), DarkWood)
            .Box(new(0.045f, 0.03f, 0.3f), new(0f, -0.1f, -0.29f), Wood, new(-10f, 0f, 0f))
            .Box(new(0.05f, 0.17f, 0.045f), new(0f, -0.04f, -0.46f), Wood)
            .Box(new(0.052f, 0.175f, 0.012f), new(0f, -0.04f, -0.488f), Metal)
            // Scope on its side rail: tube, objective bell, eyepiece with its cup, turret.
            .Box(new(0.02f, 0.045f, 0.11f), new(0f, 0.055f, 0.02f), Metal)
            .Cylinder(0.021f, 0.32f, new(0f, 0.095f, 0.03f), Glass, AlongZ, segments: 10)
            .Cylinder(0.031f, 0.07f, new(0f, 0.095f, 0.21f), Glass, AlongZ, segments: 10)
            .Cylinder(0.027f, 0.06f, new(0f, 0.095f, -0.15f), Glass, AlongZ, segments: 10)
            .Cylinder(0.013f, 0.035f, new(0f, 0.125f, 0.04f), Metal, segments: 8);
        return parts.Build("SniperDragu");
    });
}
