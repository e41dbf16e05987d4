using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The soldiers' bullet, "Bullet": a light round under a constant push (its mass sets how fast
/// it gets going: 0.05 kg reaches 100 m in about 0.7 s), a trigger so it never shoves the rig,
/// and a short hot trail so the player sees where fire comes from.
/// </summary>
public static class EnemyBulletTemplate
{
    public const string Path = TemplatePaths.EnemyBullet;

    private static readonly Lazy<Mesh> RoundMesh = new(() => EffectTemplates.Painted("Enemy round",
        (Primitives.Box(new Vector3(0.03f, 0.03f, 0.12f)), Matrix4x4.Identity, "#FFD27A")));
    private static readonly Material Glow = new("Enemy round", Color.White) { Specular = 0f };

    /// <summary>One a soldier's shot: its copies, with their bodies, are used again.</summary>
    public static void Register(Engine.Templates templates) => templates.Register(Path, Build, pooled: true);

    public static SceneObject Build(Runtime runtime)
    {
        var round = new SceneObject(runtime, "Bullet");
        round.AddComponent(new MeshRenderer { Mesh = RoundMesh.Value, Material = Glow, CastShadows = false });
        round.AddComponent(new SphereCollider { Radius = 0.08f, IsTrigger = true });
        round.AddComponent(new RigidBody { Mass = 0.05f, UseGravity = false });
        round.AddComponent(new TrailRenderer
        {
            PointLifetime = 0.15f, MinVertexDistance = 0.5f, StartWidth = 0.04f, EndWidth = 0f,
            StartColor = new Color(1f, 0.55f, 0.25f, 0.9f), EndColor = new Color(1f, 0.3f, 0.1f, 0f), Additive = true,
        });
        round.AddComponent<BulletScript>();
        return round;
    }
}
