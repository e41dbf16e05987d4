using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Templates;

/// <summary>
/// What a round or a rocket does where it lands, sized to be seen at the range a rifle fights at:
/// dust and clods off the ground, sparks off metal, a mist of blood off a soldier, and the blast:
/// a flash, a fireball, debris thrown out and falling, and a column of smoke that rises for
/// seconds after. Each is a few particle systems on one object that removes itself once burnt out.
/// Effects copied facing out of a surface throw along their forward direction.
/// </summary>
internal static class ImpactTemplates
{
    /// <summary>Seconds a blast's smoke goes on rising before it is removed.</summary>
    public const float BlastSeconds = 8f;

    public static void Register(Engine.Templates templates)
    {
        // Copied on every hit and every rocket's end: their copies are used again.
        templates.Register(ImpactEffects.DustPath, Dust, pooled: true);
        templates.Register(ImpactEffects.SparksPath, Sparks, pooled: true);
        templates.Register(EffectTemplates.Blood, BloodMist, pooled: true);
        templates.Register(EffectTemplates.Explosion, Blast, pooled: true);
    }

    private static SceneObject Dust(Runtime runtime)
    {
        var dust = Root(runtime, "Dust", 2.2f);
        Burst(runtime, dust, "Puff", 18, new ParticleSystem
        {
            StartLifetime = new FloatRange(0.9f, 1.8f), StartSpeed = new FloatRange(1f, 5f), StartSize = new FloatRange(0.7f, 1.3f),
            StartColor = Color.FromHex("#C2AC84").WithAlpha(0.9f), ColorOverLife = Fade(Color.FromHex("#D2C3A4")),
            SizeOverLife = LifeCurve.Linear(1f, 3f), Shape = ParticleShape.Cone, ConeAngle = 35f, ShapeRadius = 0.1f, GravityModifier = 0.15f,
        });
        Burst(runtime, dust, "Clods", 10, new ParticleSystem
        {
            StartLifetime = new FloatRange(0.5f, 0.9f), StartSpeed = new FloatRange(4f, 8f), StartSize = new FloatRange(0.08f, 0.16f),
            StartColor = Color.FromHex("#4A3B28"), ColorOverLife = ColorGradient.White,
            Shape = ParticleShape.Cone, ConeAngle = 30f, ShapeRadius = 0.05f, GravityModifier = 1.5f,
        });
        return dust;
    }

    private static SceneObject Sparks(Runtime runtime)
    {
        var sparks = Root(runtime, "Sparks", 1f);
        Burst(runtime, sparks, "Flash", 2, new ParticleSystem
        {
            StartLifetime = new FloatRange(0.05f, 0.08f), StartSpeed = 0f, StartSize = new FloatRange(0.5f, 0.8f),
            StartColor = new Color(1f, 0.9f, 0.6f), ColorOverLife = Fade(new Color(1f, 0.7f, 0.3f)), Additive = true, ShapeRadius = 0f,
        });
        Burst(runtime, sparks, "Sparks", 26, new ParticleSystem
        {
            StartLifetime = new FloatRange(0.2f, 0.45f), StartSpeed = new FloatRange(5f, 14f), StartSize = new FloatRange(0.05f, 0.12f),
            StartColor = new Color(1f, 0.85f, 0.45f), ColorOverLife = Fade(new Color(1f, 0.5f, 0.15f)), SizeOverLife = LifeCurve.Linear(1f, 0.3f),
            Shape = ParticleShape.Cone, ConeAngle = 55f, ShapeRadius = 0.03f, Additive = true, GravityModifier = 1.2f,
        });
        return sparks;
    }

    private static SceneObject BloodMist(Runtime runtime)
    {
        var blood = Root(runtime, "BloodSplatter1", 1.6f);
        Burst(runtime, blood, "Mist", 22, new ParticleSystem
        {
            StartLifetime = new FloatRange(0.5f, 1f), StartSpeed = new FloatRange(0.8f, 3f), StartSize = new FloatRange(0.35f, 0.7f),
            StartColor = Color.FromHex("#9E1711").WithAlpha(0.75f), ColorOverLife = Fade(Color.FromHex("#6A0D09")),
            SizeOverLife = LifeCurve.Linear(1f, 2.6f), Shape = ParticleShape.Sphere, ShapeRadius = 0.15f, GravityModifier = 0.25f,
        });
        Burst(runtime, blood, "Drops", 16, new ParticleSystem
        {
            StartLifetime = new FloatRange(0.35f, 0.7f), StartSpeed = new FloatRange(2.5f, 6f), StartSize = new FloatRange(0.05f, 0.1f),
            StartColor = Color.FromHex("#7A0E0A"), ColorOverLife = ColorGradient.White,
            Shape = ParticleShape.Sphere, ShapeRadius = 0.1f, GravityModifier = 1.6f,
        });
        return blood;
    }

    private static SceneObject Blast(Runtime runtime)
    {
        var blast = Root(runtime, "Explosion", BlastSeconds);
        Burst(runtime, blast, "Flash", 4, new ParticleSystem
        {
            StartLifetime = new FloatRange(0.1f, 0.16f), StartSpeed = 0f, StartSize = new FloatRange(12f, 16f),
            StartColor = new Color(1f, 0.95f, 0.8f), ColorOverLife = Fade(new Color(1f, 0.75f, 0.35f)), Additive = true, ShapeRadius = 0.3f,
        });
        Burst(runtime, blast, "Fireball", 36, new ParticleSystem
        {
            StartLifetime = new FloatRange(0.4f, 0.9f), StartSpeed = new FloatRange(2f, 8f), StartSize = new FloatRange(3f, 6f),
            StartColor = new Color(1f, 0.72f, 0.3f), ColorOverLife = new ColorGradient((0f, new Color(1f, 0.9f, 0.6f)), (0.4f, new Color(1f, 0.45f, 0.12f)), (1f, new Color(0.35f, 0.12f, 0.05f, 0f))),
            SizeOverLife = LifeCurve.Linear(0.8f, 1.8f), Shape = ParticleShape.Sphere, ShapeRadius = 0.8f, Additive = true, GravityModifier = -0.3f,
        });
        Burst(runtime, blast, "Debris", 36, new ParticleSystem
        {
            StartLifetime = new FloatRange(1.1f, 2f), StartSpeed = new FloatRange(7f, 18f), StartSize = new FloatRange(0.3f, 0.6f),
            StartColor = Color.FromHex("#2F2822"), ColorOverLife = ColorGradient.White,
            Shape = ParticleShape.Sphere, ShapeRadius = 0.4f, GravityModifier = 1.6f,
        });
        // The column: a thick burst at once, then more fed in from the ground for three seconds, rising as it spreads.
        Burst(runtime, blast, "Smoke", 14, new ParticleSystem
        {
            Duration = 3f,
            StartLifetime = new FloatRange(3f, 5f), StartSpeed = new FloatRange(0.8f, 2.5f), StartSize = new FloatRange(4f, 7f),
            StartColor = Color.FromHex("#3E3935").WithAlpha(0.8f), ColorOverLife = new ColorGradient((0f, Color.White), (0.6f, Color.FromHex("#9A948C").WithAlpha(0.6f)), (1f, Color.FromHex("#B0AAA2").WithAlpha(0f))),
            SizeOverLife = LifeCurve.Linear(1f, 2.6f), Shape = ParticleShape.Sphere, ShapeRadius = 1f, GravityModifier = -0.22f,
        }, rate: 12f);
        return blast;
    }

    private static SceneObject Root(Runtime runtime, string name, float seconds)
    {
        var root = new SceneObject(runtime, name);
        runtime.Destroy(root, seconds);
        return root;
    }

    // One system under the effect, emitting its particles at once (and, with a rate set, for its Duration after).
    private static ParticleSystem Burst(Runtime runtime, SceneObject parent, string name, int count, ParticleSystem system, float rate = 0f)
    {
        system.Looping = false;
        system.EmissionRate = rate;
        system.MaxParticles = count + (int)MathF.Ceiling(rate * system.Duration);
        system.Bursts.Add(new ParticleBurst(0f, count));
        return new SceneObject(runtime, name, parent).AddComponent(system);
    }

    private static ColorGradient Fade(Color to) => ColorGradient.Linear(Color.White, to.WithAlpha(0f));
}
