using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The classic rifle's kit round. The last wave is watched from behind the round in slow motion,
/// so it has a body to be seen by, a brass slug, and a fine tracer rather than the wave scene's
/// bare trail, which from just behind reads as a beam.
/// </summary>
internal static class ClassicRound
{
    public const string Path = TemplatePaths.ClassicRound;

    private static readonly Lazy<Mesh> Slug = new(() => Primitives.Capsule(0.018f, 0.16f, 8, 2, "Classic round"));
    private static readonly Material Brass = new("Brass", Color.FromHex("#D8A547")) { Specular = 0.7f };

    /// <summary>The round's template, registered in <paramref name="runtime"/> the first time it is asked for.</summary>
    public static Template In(Runtime runtime)
    {
        // One a shot: its copies are used again.
        if (!runtime.Templates.Contains(Path)) runtime.Templates.Register(Path, Build, pooled: true);
        return runtime.Templates.Load(Path);
    }

    private static SceneObject Build(Runtime runtime)
    {
        var round = new SceneObject(runtime, "Bullet");
        var body = new SceneObject(runtime, "Model", round);
        body.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        body.AddComponent(new MeshRenderer { Mesh = Slug.Value, Material = Brass, CastShadows = false });
        round.AddComponent(new TrailRenderer
        {
            PointLifetime = KitBullet.TracerSeconds, MinVertexDistance = 0.5f, StartWidth = 0.008f, EndWidth = 0.002f,
            StartColor = new Color(1f, 0.85f, 0.5f, 0.6f), EndColor = new Color(1f, 0.6f, 0.2f, 0f), Additive = true,
        });
        round.AddComponent<KitBullet>();
        return round;
    }
}
