using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The effect and pickup templates the game copies by resource path: the explosion, the large
/// flames, the blood splatter, the enemies' rocket, the health pack and the spent cartridge case.
/// Effects are additive particles that remove their own copy once they have burnt out.
/// </summary>
public static class EffectTemplates
{
    public const string Explosion = TemplatePaths.Explosion;
    public const string LargeFlames = TemplatePaths.LargeFlames;
    public const string Blood = TemplatePaths.Blood;
    public const string Rocket = TemplatePaths.Rocket;
    public const string HealthPack = TemplatePaths.HealthPack;
    public const string Shell = TemplatePaths.Shell;

    private static readonly Lazy<Mesh> RocketMesh = new(() => Painted("Rocket",
        (Primitives.Cylinder(0.09f, 0.9f, 8), Matrix4x4.CreateRotationX(MathF.PI / 2f), "#5C6148"),
        (Primitives.Cone(0.09f, 0.25f, 8), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.57f), "#B33A2A"),
        (Primitives.Box(new Vector3(0.34f, 0.02f, 0.16f)), Matrix4x4.CreateTranslation(0f, 0f, -0.38f), "#3F4233")));
    private static readonly Lazy<Mesh> PackMesh = new(() => Painted("Health pack",
        (Primitives.Box(new Vector3(0.7f, 0.45f, 0.5f)), Matrix4x4.Identity, "#ECE8DC"),
        (Primitives.Box(new Vector3(0.42f, 0.12f, 0.52f)), Matrix4x4.Identity, "#C42B22"),
        (Primitives.Box(new Vector3(0.12f, 0.42f, 0.52f)), Matrix4x4.Identity, "#C42B22")));
    private static readonly Lazy<Mesh> ShellMesh = new(() => Painted("Shell", (Primitives.Cylinder(0.007f, 0.06f, 6), Matrix4x4.CreateRotationX(MathF.PI / 2f), "#C9A44A")));
    private static readonly Material Lit = new("Effects", Color.White) { Specular = 0.3f };

    public static void Register(Engine.Templates templates)
    {
        templates.Register(Explosion, rt => Burst(rt, "Explosion", 90, new Color(1f, 0.72f, 0.3f), Color.FromHex("#3A3530").WithAlpha(0f), 2.5f, 16f, 1.4f));
        templates.Register(Blood, rt => Burst(rt, "BloodSplatter1", 40, Color.FromHex("#8E1410"), Color.FromHex("#4A0806").WithAlpha(0f), 0.25f, 4f, 0.8f, additive: false, gravity: 1f));
        templates.Register(LargeFlames, Flames);
        templates.Register(Rocket, BuildRocket);
        templates.Register(HealthPack, BuildHealthPack);
        templates.Register(Shell, BuildShell);
    }

    private static SceneObject Burst(Runtime runtime, string name, int count, Color start, Color end, float size, float speed, float life, bool additive = true, float gravity = -0.2f)
    {
        var effect = new SceneObject(runtime, name);
        var particles = effect.AddComponent(new ParticleSystem
        {
            Looping = false, Duration = life, EmissionRate = 0f, MaxParticles = count, StartLifetime = new FloatRange(life * 0.5f, life),
            StartSpeed = new FloatRange(speed * 0.3f, speed), StartSize = new FloatRange(size * 0.5f, size), StartColor = start,
            ColorOverLife = ColorGradient.Linear(start, end), SizeOverLife = LifeCurve.Linear(1f, 2.2f),
            Shape = ParticleShape.Sphere, ShapeRadius = 0.4f, Additive = additive, GravityModifier = gravity,
        });
        particles.Bursts.Add(new ParticleBurst(0f, count));
        runtime.Destroy(effect, life + 1f);
        return effect;
    }

    private static SceneObject Flames(Runtime runtime)
    {
        var fire = new SceneObject(runtime, "large flames");
        fire.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        fire.AddComponent(new ParticleSystem
        {
            Looping = true, EmissionRate = 60f, MaxParticles = 160, StartLifetime = new FloatRange(0.6f, 1.3f),
            StartSpeed = new FloatRange(2f, 5f), StartSize = new FloatRange(1.2f, 2.6f), StartColor = new Color(1f, 0.6f, 0.2f),
            ColorOverLife = ColorGradient.Linear(new Color(1f, 0.7f, 0.25f), new Color(0.25f, 0.2f, 0.18f, 0f)), SizeOverLife = LifeCurve.Linear(1f, 0.3f),
            Shape = ParticleShape.Cone, ShapeRadius = 1.2f, ConeAngle = 12f, Additive = true,
        });
        return fire;
    }

    private static SceneObject BuildRocket(Runtime runtime)
    {
        var rocket = new SceneObject(runtime, "Rocket") { Tag = Tags.Rocket };
        rocket.AddComponent(new MeshRenderer { Mesh = RocketMesh.Value, Material = Lit });
        rocket.AddComponent(new CapsuleCollider { Radius = 0.12f, Height = 1.1f, IsTrigger = true });
        rocket.AddComponent(new TrailRenderer { StartWidth = 0.35f, EndWidth = 0f, StartColor = Color.FromHex("#E8DCC8").WithAlpha(0.7f), EndColor = Color.FromHex("#8C8680").WithAlpha(0f), Additive = false });
        rocket.AddComponent(new Game.RocketFlight());
        return rocket;
    }

    private static SceneObject BuildHealthPack(Runtime runtime)
    {
        var pack = new SceneObject(runtime, "HealthPack") { Tag = Tags.HealthPack };
        pack.AddComponent(new MeshRenderer { Mesh = PackMesh.Value, Material = Lit });
        pack.AddComponent(new BoxCollider { Size = new Vector3(0.9f, 0.7f, 0.7f) });
        pack.AddComponent(new Game.HealthPack());
        pack.AddComponent(new Game.Hit_Normal1());
        return pack;
    }

    private static SceneObject BuildShell(Runtime runtime)
    {
        var shell = new SceneObject(runtime, "Shell");
        shell.AddComponent(new MeshRenderer { Mesh = ShellMesh.Value, Material = Lit, CastShadows = false });
        shell.AddComponent(new BoxCollider { Size = new Vector3(0.015f, 0.015f, 0.06f) });
        shell.AddComponent(new RigidBody { Mass = 0.01f });
        return shell;
    }

    internal static Mesh Painted(string name, params (Mesh Mesh, Matrix4x4 Place, string Color)[] parts)
    {
        var b = new MeshBuilder();
        foreach ((Mesh mesh, Matrix4x4 place, string color) in parts) b.Append(mesh, place, Color.FromHex(color));
        return b.Build(name, flat: true);
    }
}
