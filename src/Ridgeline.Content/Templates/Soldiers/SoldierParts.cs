using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;
using Ridgeline.Game;
using B = Ridgeline.Content.Templates.SoldierBones;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The soldier's flat-shaded parts, one per bone in that bone's own space (limbs hang down their
/// -Y from the joint), painted in a kind's camouflage. Built once per kind and shared by every
/// soldier of that kind. Rounded limbs and a domed helmet keep the figure from reading as a stack
/// of crates through the scope; the patches break up the outline the way camouflage does.
/// </summary>
internal sealed class SoldierParts
{
    private static readonly Color Skin = Color.FromHex("#C89A76");
    private static readonly Color Boots = Color.FromHex("#2B2620");
    private static readonly Dictionary<SoldierKind, SoldierParts> Made = new();

    public Mesh Pelvis { get; }
    public Mesh Torso { get; }
    public Mesh Head { get; }
    public Mesh UpperArm { get; }
    public Mesh Forearm { get; }

    /// <summary>The right forearm with the kind's weapon, which lies along the forearm so it points wherever the arm does.</summary>
    public Mesh ArmedForearm { get; }

    public Mesh Thigh { get; }
    public Mesh Calf { get; }

    /// <summary>The parts of <paramref name="kind"/>, made on first use.</summary>
    public static SoldierParts Of(SoldierKind kind)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(kind, out SoldierParts? parts)) Made[kind] = parts = new SoldierParts(kind);
            return parts;
        }
    }

    private SoldierParts(SoldierKind kind)
    {
        SoldierCamouflage c = kind.Camouflage;
        string n = kind.ObjectName;
        float neck = B.NeckOffset.Y;
        Pelvis = new Parts()
            .Box(new(0.34f, 0.2f, 0.22f), new(0f, -0.03f, 0f), c.Trousers)
            .Box(new(0.36f, 0.05f, 0.24f), new(0f, 0.06f, 0f), c.Kit)
            .Build(n + " pelvis");
        Torso = new Parts()
            .Box(new(0.4f, 0.46f, 0.24f), new(0f, 0.24f, 0f), c.Jacket)
            .Box(new(0.42f, 0.3f, 0.27f), new(0f, 0.2f, 0f), c.Kit)
            .Box(new(0.12f, 0.1f, 0.05f), new(-0.1f, 0.16f, 0.15f), c.Patch)
            .Box(new(0.12f, 0.1f, 0.05f), new(0.1f, 0.16f, 0.15f), c.Patch)
            .Box(new(0.3f, 0.32f, 0.13f), new(0f, 0.26f, -0.19f), c.Kit * 0.8f)
            .Sphere(0.09f, new(0.12f, 0.4f, 0.08f), c.Patch, new(1f, 0.6f, 0.5f))
            .Cylinder(0.05f, 0.1f, new(0f, neck, 0f), Skin, segments: 6)
            .Build(n + " torso");
        Head = new Parts()
            .Sphere(0.11f, new(0f, 0.1f, 0.01f), Skin)
            .Sphere(0.158f, new(0f, 0.19f, 0f), c.Helmet, new(1f, 0.74f, 1.1f), segments: 8, rings: 5)
            .Cylinder(0.185f, 0.03f, new(0f, 0.16f, 0f), c.Helmet * 0.75f, segments: 8)
            .Build(n + " head");
        UpperArm = new Parts()
            .Capsule(0.06f, B.UpperArmLength + 0.04f, new(0f, -0.15f, 0f), c.Jacket)
            .Sphere(0.05f, new(0f, -0.1f, 0.03f), c.Patch, new(1f, 1.3f, 0.8f), segments: 5, rings: 3)
            .Build(n + " upper arm");
        Forearm = ForearmParts(c).Build(n + " forearm");
        ArmedForearm = WithWeapon(ForearmParts(c), kind).Build(n + " forearm and weapon");
        Thigh = new Parts()
            .Capsule(0.085f, B.ThighLength + 0.04f, new(0f, -B.ThighLength / 2f, 0f), c.Trousers)
            .Sphere(0.07f, new(0.02f, -0.24f, 0.05f), c.Patch, new(1f, 1.5f, 0.7f), segments: 5, rings: 3)
            .Build(n + " thigh");
        Calf = new Parts()
            .Capsule(0.07f, 0.4f, new(0f, -0.2f, 0f), c.Trousers)
            .Box(new(0.12f, 0.1f, 0.27f), new(0f, -0.39f, 0.04f), Boots)
            .Build(n + " calf");
    }

    private static Parts ForearmParts(SoldierCamouflage c) => new Parts()
        .Capsule(0.055f, 0.3f, new(0f, -0.14f, 0f), c.Jacket)
        .Sphere(0.05f, new(0f, -0.3f, 0f), Skin, segments: 6, rings: 4);

    // Along the forearm's -Y from the elbow: the stock runs back along the forearm, the grip is in
    // the hand and the barrel reaches past it; +Z is the top of the weapon when the arm is raised to aim.
    private static Parts WithWeapon(Parts arm, SoldierKind kind)
    {
        Color metal = Palette.Charcoal;
        return kind.Weapon switch
        {
            SoldierWeapon.MachineGun => arm
                .Box(new(0.06f, 0.22f, 0.1f), new(0f, 0.02f, 0.04f), metal)
                .Box(new(0.08f, 0.45f, 0.12f), new(0f, -0.3f, 0.06f), metal)
                .Box(new(0.1f, 0.14f, 0.14f), new(0f, -0.34f, -0.06f), kind.Camouflage.Kit)
                .Cylinder(0.032f, 0.2f, new(0f, -0.6f, 0.07f), metal, segments: 6)
                .Cylinder(0.026f, 0.3f, new(0f, -0.8f, 0.07f), metal, segments: 5),
            SoldierWeapon.SniperRifle => arm
                .Box(new(0.05f, 0.32f, 0.1f), new(0f, -0.02f, 0.03f), Palette.Bark)
                .Box(new(0.05f, 0.3f, 0.06f), new(0f, -0.33f, 0.05f), metal)
                .Cylinder(0.028f, 0.3f, new(0f, -0.36f, 0.12f), metal, segments: 6)
                .Cylinder(0.024f, 0.6f, new(0f, -0.78f, 0.06f), metal, segments: 5)
                .Box(new(0.03f, 0.04f, 0.07f), new(0f, -0.38f, -0.01f), metal),
            _ => arm
                .Box(new(0.05f, 0.3f, 0.09f), new(0f, -0.05f, 0.03f), Palette.Bark)
                .Box(new(0.07f, 0.35f, 0.09f), new(0f, -0.37f, 0.05f), metal)
                .Cylinder(0.025f, 0.32f, new(0f, -0.7f, 0.06f), metal, segments: 5)
                .Cylinder(0.022f, 0.2f, new(0f, -0.36f, 0.11f), metal, segments: 6)
                .Box(new(0.03f, 0.05f, 0.1f), new(0f, -0.42f, -0.02f), metal),
        };
    }
}
