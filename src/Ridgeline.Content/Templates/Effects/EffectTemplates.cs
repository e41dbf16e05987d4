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

    /// <summary>The player's rocket in flight: it shows the launcher's shot on its way, trailing smoke, and strikes nothing.</summary>
    public const string PlayerRocket = TemplatePaths.PlayerRocket;

    /// <summary>The machine gun's tracer: short and quick, one a round.</summary>
    public const string MachineGunTracer = "Prefab/MachineGunTracer";

    private static readonly Lazy<Mesh> RocketMesh = new(() => Painted("Rocket",
        (Primitives.Cylinder(0.09f, 0.9f, 8), Matrix4x4.CreateRotationX(MathF.PI / 2f), "#5C6148"),
        (Primitives.Cone(0.09f, 0.25f, 8), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.57f), "#B33A2A"),
        (Primitives.Box(new Vector3(0.34f, 0.02f, 0.16f)), Matrix4x4.CreateTranslation(0f, 0f, -0.38f), "#3F4233")));
    private static readonly Lazy<Mesh> PackMesh = new(() => Painted("Health pack",
        (Primitives.Box(new Vector3(0.7f, 0.45f, 0.5f)), Matrix4x4.Identity, "#ECE8DC"),
        (Primitives.Box(new Vector3(0.42f, 0.12f, 0.52f)), Matrix4x4.Identity, "#C42B22"),
        (Primitives.Box(new Vector3(0.12f, 0.42f, 0.52f)), Matrix4x4.Identity, "#C42B22")));
    private static readonly Lazy<Mesh> ShellMesh = new(() => Painted("Shell", (Primitives.Cylinder(0.006f, 0.045f, 6), Matrix4x4.CreateRotationX(MathF.PI / 2f), "#C9A44A")));
    private static readonly Material Lit = new("Effects", Color.White) { Specular = 0.3f };

    public static void Register(Engine.Templates templates)
    {
        ImpactTemplates.Register(templates);
        // Made on every shot, every few kills, every tank's or drone's rocket and wreck: their copies, bodies and colliders are used again.
        templates.Register(LargeFlames, Flames, pooled: true);
        templates.Register(Rocket, BuildRocket, pooled: true);
        templates.Register(HealthPack, BuildHealthPack, pooled: true);
        templates.Register(Shell, BuildShell, pooled: true);
        templates.Register(PlayerRocket, BuildPlayerRocket, pooled: true);
        templates.Register(MachineGunTracer, rt => Tracer(rt, "MachineGunTracer", 700f, 0.06f, 0.025f), pooled: true);
    }

    /// <summary>A round that only shows its flight, with a bright trail of its own.</summary>
    internal static SceneObject Tracer(Runtime runtime, string name, float speed, float seconds, float width)
    {
        var tracer = new SceneObject(runtime, name);
        tracer.AddComponent(new TrailRenderer
        {
            PointLifetime = seconds, MinVertexDistance = 0.5f, StartWidth = width, EndWidth = width * 0.2f,
            StartColor = new Color(1f, 0.86f, 0.5f, 1f), EndColor = new Color(1f, 0.55f, 0.2f, 0f), Additive = true,
        });
        tracer.AddComponent(new Game.KitBullet { Strikes = false, Speed = speed });
        // Off until a shot sends it: the shot's flight then finds it here rather than adding one in play.
        tracer.AddComponent(new Game.ArrivalEffect { Enabled = false });
        return tracer;
    }

    private static SceneObject BuildPlayerRocket(Runtime runtime)
    {
        // Tagged as the player's rocket, which the hit rules tell from a round; it explodes on what it strikes.
        var rocket = new SceneObject(runtime, "BazookaRocket") { Tag = Tags.PlayerRocket };
        rocket.AddComponent<Game.BazookaRocketOnHit>();
        rocket.AddComponent(new MeshRenderer { Mesh = RocketMesh.Value, Material = Lit, CastShadows = false });
        rocket.AddComponent(new TrailRenderer
        {
            // Short-lived at the thin end: the first stretch of smoke is beside the shooter's face.
            PointLifetime = 0.9f, MinVertexDistance = 0.8f, StartWidth = 0.2f, EndWidth = 0.8f,
            StartColor = Color.FromHex("#EDE6DA").WithAlpha(0.6f), EndColor = Color.FromHex("#9A948C").WithAlpha(0f), Additive = false,
        });
        var exhaust = new SceneObject(runtime, "Exhaust", rocket);
        exhaust.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        exhaust.AddComponent(new ParticleSystem
        {
            Looping = true, EmissionRate = 90f, MaxParticles = 24, StartLifetime = new FloatRange(0.08f, 0.16f), StartSpeed = 0f,
            StartSize = new FloatRange(0.25f, 0.45f), StartColor = new Color(1f, 0.75f, 0.35f),
            ColorOverLife = ColorGradient.Linear(new Color(1f, 0.9f, 0.6f), new Color(1f, 0.35f, 0.1f, 0f)), Shape = ParticleShape.Sphere, ShapeRadius = 0.05f, Additive = true,
        });
        rocket.AddComponent(new Game.KitBullet { Strikes = false, Speed = 170f });
        // Off until a shot sends it, as on a tracer: the launch finds it here rather than adding one in play.
        rocket.AddComponent(new Game.ArrivalEffect { Enabled = false });
        return rocket;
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
        shell.AddComponent(new BoxCollider { Size = new Vector3(0.012f, 0.012f, 0.045f) });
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
