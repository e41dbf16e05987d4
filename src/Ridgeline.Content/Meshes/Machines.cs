/*
 * Builds low-poly meshes of a tank in two pieces, a drone, a rocket, a fuel drum and a health
 * case. Each method chains coloured primitives through a new Parts and merges them under a
 * PropNames constant, so a call returns a fresh mesh; sharing happens in Props, which lists these
 * methods as recipes and runs one when its name is first asked for. The hull, drum and case stand
 * on y = 0, while the drone and rocket are centred on their bodies.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Meshes;

/// <summary>Enemy machines and what they fire, facing +Z.</summary>
internal static class Machines
{
    /// <summary>
    /// Base tone of hull and turret alike. Plates multiply it by 0.8 to 1.05 to stay distinct from
    /// their neighbours, so a change here shifts the whole tank.
    /// </summary>
    private static readonly Color Armour = Color.FromHex("#5C6338");
    private static readonly Color Track = Color.FromHex("#2E2E2B");
    private static readonly Color Metal = Color.FromHex("#3A3D40");

    /// <summary>Where the turret's origin sits on the hull, so the two meshes line up.</summary>
    public static readonly Vector3 TurretMount = new(0f, 1.55f, -0.3f);

    /// <summary>
    /// The hull without its turret, which is a separate mesh so that it can turn; TurretMount is
    /// given in this mesh's space and has to follow any change to the deck height.
    /// </summary>
    public static Mesh TankHull()
    {
        var parts = new Parts()
            .Box(new(2.8f, 0.8f, 5.6f), new(0f, 1.05f, 0f), Armour)
            .Box(new(2.8f, 0.5f, 1.2f), new(0f, 1.15f, 2.9f), Armour * 0.9f, new(-28f, 0f, 0f))
            .Box(new(3.4f, 0.08f, 5.8f), new(0f, 1.45f, 0f), Armour * 0.8f);
        foreach (float side in new[] { -1.5f, 1.5f })
        {
            // Half the 0.9 height as centre puts the underside of the track at y = 0, the ground.
            parts.Box(new(0.6f, 0.9f, 6.0f), new(side, 0.45f, 0f), Track);
            // Five wheels 1.1 apart, from z = -2.2 to 2.2. A cylinder stands along Y until turned,
            // so 90 degrees about Z lays its axle along X.
            for (int i = 0; i < 5; i++)
                parts.Cylinder(0.34f, 0.12f, new(side * 1.12f, 0.42f, -2.2f + i * 1.1f), Metal, new(0f, 0f, 90f), segments: 8);
        }
        return parts.Build(PropNames.TankHull);
    }

    /// <summary>The turret, its origin on its turning axis at the hull; the gun points +Z.</summary>
    public static Mesh TankTurret() => new Parts()
        .Box(new(2.0f, 0.75f, 2.6f), new(0f, 0.38f, 0f), Armour * 1.05f)
        .Box(new(1.6f, 0.4f, 0.8f), new(0f, 0.45f, 1.5f), Armour, new(-20f, 0f, 0f))
        .Cylinder(0.11f, 3.6f, new(0f, 0.42f, 3.2f), Metal, new(90f, 0f, 0f), segments: 6)
        .Cylinder(0.17f, 0.5f, new(0f, 0.42f, 4.9f), Metal, new(90f, 0f, 0f), segments: 6)
        .Cylinder(0.35f, 0.2f, new(-0.45f, 0.85f, -0.4f), Armour * 0.85f, segments: 8)
        .Build(PropNames.TankTurret);

    /// <summary>A quad-rotor drone about 1.3 m across, its rotors on four arms.</summary>
    public static Mesh Drone()
    {
        var parts = new Parts()
            .Box(new(0.5f, 0.2f, 0.6f), Vector3.Zero, Metal)
            .Sphere(0.12f, new(0f, -0.14f, 0.2f), Palette.Ink);
        // Arms lie on the diagonals, leaving the +Z front clear. Neighbouring hubs are about 0.93
        // apart, so rotors of radius 0.3 do not overlap.
        foreach (float yaw in new[] { 45f, 135f, 225f, 315f })
        {
            // One direction places arm, hub and rotor, and the arm box gets the same yaw, so the
            // pieces stay in line whatever the angle.
            Vector3 dir = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, yaw, 0f));
            parts.Box(new(0.07f, 0.05f, 0.6f), dir * 0.38f, Metal * 1.3f, new(0f, yaw, 0f));
            // The hub rises from y = 0 to 0.12 and the rotor disc rests on it, centred at 0.13.
            parts.Cylinder(0.05f, 0.12f, dir * 0.66f + new Vector3(0f, 0.06f, 0f), Metal, segments: 6);
            parts.Cylinder(0.3f, 0.02f, dir * 0.66f + new Vector3(0f, 0.13f, 0f), Palette.Steel, segments: 10);
        }
        return parts.Build(PropNames.Drone);
    }

    /// <summary>A rocket 1.1 m long, nose toward +Z.</summary>
    public static Mesh Rocket()
    {
        // The body spans z = -0.4 to 0.4 and the nose cone starts where it ends, reaching 0.7.
        var parts = new Parts()
            .Cylinder(0.08f, 0.8f, Vector3.Zero, Palette.OliveLight, new(90f, 0f, 0f), segments: 8)
            .Cone(0.08f, 0.3f, new(0f, 0f, 0.55f), Palette.Steel, new(90f, 0f, 0f), segments: 8);
        // Offset and box take the same roll, which keeps each fin radial. It spans 0.03 to 0.17
        // from the axis, so its root is buried in the 0.08 body and leaves no gap.
        for (int i = 0; i < 4; i++)
            parts.Box(new(0.02f, 0.14f, 0.18f), Vector3.Transform(new Vector3(0f, 0.1f, -0.35f), Rotations.Euler(0f, 0f, i * 90f)), Metal, new(0f, 0f, i * 90f));
        return parts.Build(PropNames.Rocket);
    }

    /// <summary>A red fuel drum with ribs and a hazard band, 0.9 m tall.</summary>
    public static Mesh ExplosiveDrum() => new Parts()
        .Cylinder(0.3f, 0.9f, new(0f, 0.45f, 0f), Palette.Signal, segments: 10)
        .Cylinder(0.315f, 0.05f, new(0f, 0.3f, 0f), Palette.Signal * 0.7f, segments: 10)
        .Cylinder(0.315f, 0.05f, new(0f, 0.6f, 0f), Palette.Signal * 0.7f, segments: 10)
        .Cylinder(0.305f, 0.12f, new(0f, 0.45f, 0f), Palette.Amber, segments: 10)
        .Cylinder(0.05f, 0.03f, new(0.15f, 0.91f, 0f), Metal, segments: 6)
        .Build(PropNames.ExplosiveDrum);

    /// <summary>A white case with a red cross on its lid and front.</summary>
    public static Mesh HealthPack() => new Parts()
        .Box(new(0.5f, 0.28f, 0.38f), new(0f, 0.14f, 0f), Palette.Paper)
        .Box(new(0.3f, 0.01f, 0.08f), new(0f, 0.285f, 0f), Palette.Signal)
        .Box(new(0.08f, 0.01f, 0.3f), new(0f, 0.285f, 0f), Palette.Signal)
        .Box(new(0.2f, 0.06f, 0.01f), new(0f, 0.14f, 0.195f), Palette.Signal)
        .Box(new(0.06f, 0.2f, 0.01f), new(0f, 0.14f, 0.195f), Palette.Signal)
        .Box(new(0.16f, 0.04f, 0.04f), new(0f, 0.3f, -0.12f), Palette.Charcoal)
        .Build(PropNames.HealthPack);
}
