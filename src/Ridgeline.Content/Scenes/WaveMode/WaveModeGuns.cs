using System.Numerics;
using Ridgeline.Content.Meshes;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The first-person gun models, pointing down +Z from the grip. Each comes in pieces a player sees
/// move: the body, the bolt handle that is worked after a rifle shot (turning about its own axis
/// at <see cref="HeldModel.BoltPivot"/>), and the glass of its sights, which has a material of its
/// own so it catches the light. Where the muzzle and the ejection port are is part of the model.
/// </summary>
internal static class WaveModeGuns
{
    /// <summary>A gun model and the points on it that its effects start from, in the model's space.</summary>
    public sealed record HeldModel(Mesh Body, Mesh? Bolt, Vector3 BoltPivot, Mesh? Glass, Vector3 Muzzle, Vector3? Port);

    private static readonly Color Wood = Color.FromHex("#6E4A2A"), DarkWood = Color.FromHex("#4A301C"), Rubber = Color.FromHex("#19191A");
    private static readonly Color Steel = Color.FromHex("#2B2E31"), Blued = Color.FromHex("#1C1F23"), Edge = Color.FromHex("#454A4F");
    private static readonly Color Polymer = Color.FromHex("#232425"), Olive = Color.FromHex("#4B5320"), DarkOlive = Color.FromHex("#3A4119");
    private static readonly Color Drab = Color.FromHex("#55603A"), Lens = Color.FromHex("#5E8FB8");
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f), AlongX = new(0f, 0f, 90f);

    /// <summary>The glass of every sight: a cool blue that lights up when the sun falls on it.</summary>
    public static readonly Material Glass = new("Sight glass", Color.White) { Specular = 1f, Emission = Color.FromHex("#1B3550") };

    /// <summary>"Sniper 40A3": a bolt-action rifle with a wooden stock and a scope in two rings.</summary>
    public static readonly Lazy<HeldModel> Sniper = new(() =>
    {
        var body = new Parts()
            // Stock: fore-end, action bed, pistol grip, butt with its cheek rest and rubber pad.
            .Box(new(0.05f, 0.052f, 0.34f), new(0f, -0.018f, 0.2f), Wood)
            .Box(new(0.056f, 0.07f, 0.22f), new(0f, -0.022f, -0.03f), Wood)
            .Box(new(0.04f, 0.11f, 0.055f), new(0f, -0.085f, -0.165f), DarkWood, new(22f, 0f, 0f))
            .Box(new(0.048f, 0.085f, 0.28f), new(0f, -0.03f, -0.31f), Wood)
            .Box(new(0.046f, 0.05f, 0.22f), new(0f, -0.085f, -0.355f), Wood, new(-9f, 0f, 0f))
            .Box(new(0.05f, 0.028f, 0.15f), new(0f, 0.022f, -0.33f), DarkWood)
            .Box(new(0.052f, 0.15f, 0.022f), new(0f, -0.052f, -0.47f), Rubber)
            // Receiver, the magazine's floor plate, trigger and its guard.
            .Cylinder(0.021f, 0.22f, new(0f, 0.026f, -0.03f), Steel, AlongZ, segments: 10)
            .Box(new(0.03f, 0.006f, 0.05f), new(0f, 0.03f, -0.02f), Blued)
            .Box(new(0.04f, 0.008f, 0.075f), new(0f, -0.06f, 0f), Blued)
            .Box(new(0.012f, 0.006f, 0.075f), new(0f, -0.084f, -0.09f), Steel)
            .Box(new(0.012f, 0.032f, 0.006f), new(0f, -0.07f, -0.053f), Steel)
            .Box(new(0.012f, 0.026f, 0.006f), new(0f, -0.073f, -0.128f), Steel)
            .Box(new(0.006f, 0.026f, 0.007f), new(0f, -0.066f, -0.095f), Edge, new(18f, 0f, 0f))
            // Barrel, tapering to a muzzle brake with its side ports.
            .Cylinder(0.0125f, 0.4f, new(0f, 0.026f, 0.28f), Blued, AlongZ, segments: 8)
            .Cylinder(0.0095f, 0.2f, new(0f, 0.026f, 0.58f), Blued, AlongZ, segments: 8)
            .Cylinder(0.017f, 0.07f, new(0f, 0.026f, 0.71f), Steel, AlongZ, segments: 8)
            .Box(new(0.038f, 0.007f, 0.012f), new(0f, 0.026f, 0.7f), Rubber)
            .Box(new(0.038f, 0.007f, 0.012f), new(0f, 0.026f, 0.725f), Rubber)
            // Scope: two bases, two rings, the tube, the objective bell, the eyepiece and the turrets.
            .Box(new(0.028f, 0.016f, 0.03f), new(0f, 0.052f, -0.07f), Blued)
            .Box(new(0.028f, 0.016f, 0.03f), new(0f, 0.052f, 0.09f), Blued)
            .Cylinder(0.025f, 0.022f, new(0f, 0.09f, -0.07f), Edge, AlongZ, segments: 10)
            .Cylinder(0.025f, 0.022f, new(0f, 0.09f, 0.09f), Edge, AlongZ, segments: 10)
            .Cylinder(0.019f, 0.3f, new(0f, 0.09f, 0.01f), Blued, AlongZ, segments: 10)
            .Cylinder(0.024f, 0.03f, new(0f, 0.09f, 0.175f), Blued, AlongZ, segments: 10)
            .Cylinder(0.03f, 0.07f, new(0f, 0.09f, 0.22f), Blued, AlongZ, segments: 12)
            .Cylinder(0.025f, 0.075f, new(0f, 0.09f, -0.16f), Blued, AlongZ, segments: 10)
            .Cylinder(0.012f, 0.03f, new(0f, 0.12f, 0.02f), Edge, segments: 8)
            .Cylinder(0.012f, 0.03f, new(0.029f, 0.09f, 0.02f), Edge, AlongX, segments: 8)
            .Build("Sniper 40A3");
        // The handle sticks out to the right of the bolt's axis and ends in a round knob.
        Mesh bolt = new Parts()
            .Cylinder(0.013f, 0.07f, new(0f, 0f, -0.005f), Edge, AlongZ, segments: 8)
            .Box(new(0.05f, 0.009f, 0.009f), new(0.03f, -0.006f, -0.03f), Steel, new(0f, 0f, -25f))
            .Sphere(0.011f, new(0.055f, -0.018f, -0.03f), Steel)
            .Build("Bolt");
        Mesh glass = new Parts()
            .Cylinder(0.021f, 0.004f, new(0f, 0.09f, -0.199f), Lens, AlongZ, segments: 10)
            .Cylinder(0.027f, 0.004f, new(0f, 0.09f, 0.256f), Lens, AlongZ, segments: 12)
            .Build("Scope glass");
        return new HeldModel(body, bolt, new Vector3(0f, 0.032f, -0.07f), glass, new Vector3(0f, 0.026f, 0.75f), new Vector3(0.03f, 0.04f, -0.04f));
    });

    /// <summary>"M249": a belt-fed machine gun with its ammunition box, carry handle and folded bipod.</summary>
    public static readonly Lazy<HeldModel> MachineGun = new(() =>
    {
        var body = new Parts()
            .Box(new(0.07f, 0.09f, 0.32f), new(0f, 0f, 0.02f), Polymer)
            .Box(new(0.074f, 0.022f, 0.17f), new(0f, 0.055f, 0.03f), Steel)
            .Box(new(0.02f, 0.012f, 0.03f), new(0.045f, 0.005f, 0.1f), Edge)
            // Carry handle on two posts.
            .Box(new(0.016f, 0.014f, 0.13f), new(0f, 0.105f, 0.14f), Polymer)
            .Box(new(0.012f, 0.04f, 0.012f), new(0f, 0.08f, 0.085f), Polymer)
            .Box(new(0.012f, 0.04f, 0.012f), new(0f, 0.08f, 0.195f), Polymer)
            // Handguard, barrel, gas tube, flash hider and front sight.
            .Box(new(0.07f, 0.06f, 0.16f), new(0f, -0.01f, 0.26f), Polymer)
            .Cylinder(0.014f, 0.46f, new(0f, 0.012f, 0.41f), Blued, AlongZ, segments: 8)
            .Cylinder(0.008f, 0.3f, new(0f, -0.022f, 0.34f), Steel, AlongZ, segments: 6)
            .Cylinder(0.019f, 0.055f, new(0f, 0.012f, 0.66f), Steel, AlongZ, segments: 6)
            .Box(new(0.01f, 0.045f, 0.01f), new(0f, 0.04f, 0.6f), Steel)
            // The bipod's legs folded under the barrel.
            .Cylinder(0.006f, 0.24f, new(0.013f, -0.035f, 0.47f), Steel, AlongZ, segments: 5)
            .Cylinder(0.006f, 0.24f, new(-0.013f, -0.035f, 0.47f), Steel, AlongZ, segments: 5)
            // The ammunition box on the left, with its strap.
            .Box(new(0.09f, 0.1f, 0.13f), new(-0.035f, -0.095f, 0.05f), Olive)
            .Box(new(0.094f, 0.014f, 0.134f), new(-0.035f, -0.07f, 0.05f), DarkOlive)
            // Grip, trigger and its guard, and the stock.
            .Box(new(0.036f, 0.1f, 0.045f), new(0f, -0.085f, -0.11f), Polymer, new(18f, 0f, 0f))
            .Box(new(0.012f, 0.006f, 0.07f), new(0f, -0.075f, -0.05f), Steel)
            .Box(new(0.012f, 0.03f, 0.006f), new(0f, -0.062f, -0.016f), Steel)
            .Box(new(0.006f, 0.024f, 0.007f), new(0f, -0.058f, -0.055f), Edge, new(18f, 0f, 0f))
            .Box(new(0.045f, 0.075f, 0.24f), new(0f, -0.02f, -0.26f), Polymer)
            .Box(new(0.05f, 0.13f, 0.03f), new(0f, -0.035f, -0.39f), Rubber)
            .Build("M249");
        return new HeldModel(body, null, Vector3.Zero, null, new Vector3(0f, 0.012f, 0.7f), new Vector3(0.04f, -0.01f, 0.06f));
    });

    /// <summary>"RPG7": a tube with its wooden heat guard, two grips, iron sights and an optical sight; the warhead is its own object.</summary>
    public static readonly Lazy<HeldModel> Launcher = new(() =>
    {
        var body = new Parts()
            .Cylinder(0.032f, 0.96f, new(0f, 0f, 0.05f), Drab, AlongZ, segments: 10)
            .Cylinder(0.041f, 0.3f, new(0f, 0f, 0.06f), Wood, AlongZ, segments: 10)
            .Cylinder(0.037f, 0.03f, new(0f, 0f, 0.52f), Steel, AlongZ, segments: 10)
            .Cylinder(0.044f, 0.12f, new(0f, 0f, -0.45f), Steel, AlongZ, segments: 10)
            .Cylinder(0.055f, 0.05f, new(0f, 0f, -0.53f), Blued, AlongZ, segments: 10)
            .Box(new(0.036f, 0.1f, 0.045f), new(0f, -0.085f, 0.1f), DarkWood, new(15f, 0f, 0f))
            .Box(new(0.012f, 0.006f, 0.07f), new(0f, -0.073f, 0.16f), Steel)
            .Box(new(0.006f, 0.024f, 0.007f), new(0f, -0.056f, 0.15f), Edge, new(18f, 0f, 0f))
            .Box(new(0.034f, 0.1f, 0.04f), new(0f, -0.08f, 0.3f), DarkWood, new(8f, 0f, 0f))
            .Box(new(0.008f, 0.05f, 0.01f), new(0f, 0.05f, 0.45f), Steel)
            .Box(new(0.022f, 0.035f, 0.012f), new(0f, 0.045f, 0.16f), Steel)
            .Box(new(0.026f, 0.05f, 0.11f), new(-0.052f, 0.04f, 0.12f), Blued)
            .Cylinder(0.014f, 0.05f, new(-0.052f, 0.05f, 0.045f), Rubber, AlongZ, segments: 8)
            .Build("RPG7");
        Mesh glass = new Parts().Cylinder(0.011f, 0.004f, new(-0.052f, 0.05f, 0.019f), Lens, AlongZ, segments: 8).Build("Sight glass");
        return new HeldModel(body, null, Vector3.Zero, glass, new Vector3(0f, 0f, 0.56f), null);
    });

    /// <summary>The launcher's loaded warhead ("Mesh06"): the stem in the tube, the body and its pointed nose.</summary>
    public static readonly Lazy<Mesh> Warhead = new(() => new Parts()
        .Cylinder(0.02f, 0.09f, new(0f, 0f, -0.06f), DarkOlive, AlongZ, segments: 8)
        .Cylinder(0.045f, 0.1f, new(0f, 0f, 0.03f), Drab, AlongZ, segments: 10)
        .Cone(0.045f, 0.19f, new(0f, 0f, 0.175f), Color.FromHex("#6A7048"), AlongZ, segments: 10)
        .Build("Warhead"));
}
