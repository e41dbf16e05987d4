/*
 * Builds the tank and the drone as node trees and registers them under their template paths.
 * Register hands over the two build methods; each call of one makes a new root carrying the tag,
 * collider and scripts, with the visible meshes and the firing point on child nodes. The meshes
 * are static and lazy, made by the first build that needs them and shared by later ones.
 * SurvivalTankTemplate also starts from BuildTank, so a change there reaches that tank too.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The heavy enemies, built from primitives: the tank ("Tank" > "Tiger" > "Turret" >
/// "FiringPosition", one box collider round the hull and turret) and the drone ("Drone" > "Drone" >
/// "FiringPosition", one box collider). Both face +Z, the way they drive and fly.
/// </summary>
public static class VehicleTemplates
{
    public const string Tank = TemplatePaths.Tank;
    public const string Drone = TemplatePaths.Drone;

    /// <summary>
    /// Shared by the three meshes, whose parts bring their own colours. Draws are grouped by mesh
    /// and material, so vehicles of one kind can go into one instanced draw.
    /// </summary>
    private static readonly Material Paint = new("Vehicle", Color.White) { Specular = 0.2f };

    /// <summary>
    /// Matrices here apply left to right, so a part is turned about its own origin before it is
    /// moved; swapped, it would swing round the hull's origin. The main box tops out at 1.05 + 1.3
    /// / 2 = 1.7, the height at which BuildTank sets the turret.
    /// </summary>
    private static readonly Lazy<Mesh> Hull = new(() => EffectTemplates.Painted("Tiger hull",
        (Primitives.Box(new Vector3(3.4f, 1.3f, 6.6f)), Matrix4x4.CreateTranslation(0f, 1.05f, 0f), "#5E6240"),
        (Primitives.Box(new Vector3(0.8f, 1f, 7f)), Matrix4x4.CreateTranslation(-1.55f, 0.55f, 0f), "#2C2C28"),
        (Primitives.Box(new Vector3(0.8f, 1f, 7f)), Matrix4x4.CreateTranslation(1.55f, 0.55f, 0f), "#2C2C28"),
        (Primitives.Box(new Vector3(3.2f, 0.5f, 1.2f)), Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0f, 1.35f, 3.2f), "#555938")));
    private static readonly Lazy<Mesh> TurretMesh = new(() => EffectTemplates.Painted("Tiger turret",
        (Primitives.Box(new Vector3(2.4f, 1f, 3f)), Matrix4x4.CreateTranslation(0f, 0.5f, -0.2f), "#666A46"),
        (Primitives.Cylinder(0.14f, 4.2f, 8), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.55f, 3.2f), "#3B3D2C"),
        (Primitives.Cylinder(0.45f, 0.4f, 8), Matrix4x4.CreateTranslation(0.5f, 1.15f, -0.8f), "#4F5236")));
    private static readonly Lazy<Mesh> DroneMesh = new(() => EffectTemplates.Painted("Drone body",
        (Primitives.Box(new Vector3(1.2f, 0.45f, 2.2f)), Matrix4x4.Identity, "#3D4246"),
        (Primitives.Box(new Vector3(4.2f, 0.08f, 0.6f)), Matrix4x4.CreateTranslation(0f, 0.1f, -0.1f), "#2C3034"),
        (Primitives.Box(new Vector3(1.4f, 0.06f, 0.4f)), Matrix4x4.CreateTranslation(0f, 0.1f, -1.1f), "#2C3034"),
        (Primitives.Sphere(0.28f, 8, 4), Matrix4x4.CreateTranslation(0f, -0.25f, 0.8f), "#15181A"),
        (Primitives.Cylinder(0.08f, 0.9f, 6), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.45f, -0.3f, 0.3f), "#6E7478"),
        (Primitives.Cylinder(0.08f, 0.9f, 6), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-0.45f, -0.3f, 0.3f), "#6E7478")));

    public static void Register(Engine.Templates templates)
    {
        // Not pooled, unlike the drone below and the survival tank, which registers its own build
        // under another path.
        templates.Register(Tank, BuildTank);
        // The survival field sends a drone every few dozen kills: a downed one is sent again (Drone makes it whole).
        templates.Register(Drone, BuildDrone, pooled: true);
    }

    public static SceneObject BuildTank(Runtime runtime)
    {
        var tank = new SceneObject(runtime, "Tank") { Tag = Tags.Tank };
        // Covers heights 0 to 2.9 and z from -3.5 to 3.5, so the root's origin lies at ground
        // level under the tank's middle.
        tank.AddComponent(new BoxCollider { Size = new Vector3(3.6f, 2.9f, 7f), Center = new Vector3(0f, 1.45f, 0f) });
        var tiger = new SceneObject(runtime, "Tiger", tank);
        tiger.AddComponent(new MeshRenderer { Mesh = Hull.Value, Material = Paint });
        var turret = new SceneObject(runtime, "Turret", tiger);
        turret.Transform.LocalPosition = new Vector3(0f, 1.7f, -0.4f);
        turret.AddComponent(new MeshRenderer { Mesh = TurretMesh.Value, Material = Paint });
        // Hangs from the turret so that it turns with the barrel. Seen from the root it is at
        // height 1.7 + 0.55 = 2.25 and z -0.4 + 5.5 = 5.1, beyond the collider's front face at
        // 3.5.
        new SceneObject(runtime, "FiringPosition", turret).Transform.LocalPosition = new Vector3(0f, 0.55f, 5.5f);
        tank.AddComponent(new Game.Tank());
        tank.AddComponent(new Game.Hit_Normal1());
        return tank;
    }

    public static SceneObject BuildDrone(Runtime runtime)
    {
        var drone = new SceneObject(runtime, "Drone") { Tag = Tags.Drone };
        drone.AddComponent(new BoxCollider { Size = new Vector3(4.2f, 0.9f, 2.6f) });
        var body = new SceneObject(runtime, "Drone", drone);
        body.AddComponent(new MeshRenderer { Mesh = DroneMesh.Value, Material = Paint });
        // On the centre line between the two barrels at x 0.45 and -0.45, and ahead of the body's
        // nose at z 1.1.
        new SceneObject(runtime, "FiringPosition", body).Transform.LocalPosition = new Vector3(0f, -0.4f, 1.4f);
        drone.AddComponent(new Game.Drone());
        drone.AddComponent(new Game.Hit_Normal1());
        return drone;
    }
}
