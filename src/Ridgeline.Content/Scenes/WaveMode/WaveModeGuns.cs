using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;

namespace Ridgeline.Content.Scenes;

/// <summary>The first-person gun models, pointing down +Z from the grip, small enough to sit in the corner of the view.</summary>
internal static class WaveModeGuns
{
    private static Matrix4x4 Along(float x, float y, float z) => Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, y, z);

    public static readonly Lazy<Mesh> Sniper = new(() => EffectTemplates.Painted("Sniper 40A3",
        (Primitives.Box(new Vector3(0.06f, 0.09f, 0.5f)), Matrix4x4.CreateTranslation(0f, 0f, 0.05f), "#4A3C2C"),
        (Primitives.Cylinder(0.012f, 0.55f, 8), Along(0f, 0.025f, 0.55f), "#232425"),
        (Primitives.Cylinder(0.025f, 0.26f, 10), Along(0f, 0.085f, 0.08f), "#1B1C1D"),
        (Primitives.Box(new Vector3(0.05f, 0.12f, 0.2f)), Matrix4x4.CreateTranslation(0f, -0.03f, -0.28f), "#4A3C2C")));

    public static readonly Lazy<Mesh> MachineGun = new(() => EffectTemplates.Painted("Machine gun",
        (Primitives.Box(new Vector3(0.08f, 0.12f, 0.55f)), Matrix4x4.Identity, "#2B2D2E"),
        (Primitives.Cylinder(0.016f, 0.45f, 8), Along(0f, 0.02f, 0.48f), "#1E1F20"),
        (Primitives.Box(new Vector3(0.1f, 0.12f, 0.14f)), Matrix4x4.CreateTranslation(0f, -0.1f, 0.05f), "#4B5320"),
        (Primitives.Box(new Vector3(0.05f, 0.13f, 0.18f)), Matrix4x4.CreateTranslation(0f, -0.03f, -0.33f), "#2B2D2E")));

    public static readonly Lazy<Mesh> Launcher = new(() => EffectTemplates.Painted("Rocket launcher",
        (Primitives.Cylinder(0.045f, 1f, 10), Along(0f, 0f, 0.05f), "#4F5530"),
        (Primitives.Box(new Vector3(0.04f, 0.12f, 0.05f)), Matrix4x4.CreateTranslation(0f, -0.09f, 0.05f), "#3A2E22")));

    public static readonly Lazy<Mesh> Warhead = new(() => EffectTemplates.Painted("Warhead",
        (Primitives.Cone(0.07f, 0.22f, 10), Matrix4x4.CreateRotationX(MathF.PI / 2f), "#5E6340")));
}
