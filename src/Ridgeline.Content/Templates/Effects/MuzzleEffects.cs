using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The flash and the smoke at a gun's muzzle, emitted by the shot rather than played: a short
/// tongue of fire that rides with the gun, and a wisp that stays where it was fired and drifts up.
/// </summary>
public static class MuzzleEffects
{
    public static ParticleSystem Flash(Runtime runtime, SceneObject muzzle) => new SceneObject(runtime, "Flash", muzzle).AddComponent(new ParticleSystem
    {
        Looping = false, PlayOnAwake = false, EmissionRate = 0f, MaxParticles = 16, Duration = 0.1f,
        StartLifetime = new FloatRange(0.035f, 0.065f), StartSpeed = new FloatRange(0.5f, 5f), StartSize = new FloatRange(0.05f, 0.15f),
        StartColor = new Color(1f, 0.92f, 0.65f), ColorOverLife = ColorGradient.Linear(new Color(1f, 0.85f, 0.5f), new Color(1f, 0.45f, 0.12f, 0f)),
        SizeOverLife = LifeCurve.Linear(1f, 0.4f), Shape = ParticleShape.Cone, ConeAngle = 14f, ShapeRadius = 0.004f,
        Additive = true, SimulationSpace = SimulationSpace.Local,
    });

    public static ParticleSystem Smoke(Runtime runtime, SceneObject muzzle) => new SceneObject(runtime, "Smoke", muzzle).AddComponent(new ParticleSystem
    {
        Looping = false, PlayOnAwake = false, EmissionRate = 0f, MaxParticles = 24, Duration = 0.1f,
        StartLifetime = new FloatRange(0.5f, 0.9f), StartSpeed = new FloatRange(0.2f, 0.9f), StartSize = new FloatRange(0.04f, 0.09f),
        StartColor = new Color(0.78f, 0.77f, 0.74f, 0.32f), ColorOverLife = ColorGradient.Linear(Color.White, Color.White.WithAlpha(0f)),
        SizeOverLife = LifeCurve.Linear(1f, 4f), Shape = ParticleShape.Cone, ConeAngle = 25f, ShapeRadius = 0.005f, GravityModifier = -0.05f,
    });
}
