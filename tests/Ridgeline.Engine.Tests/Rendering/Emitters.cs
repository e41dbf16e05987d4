using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Rendering;

/// <summary>Particle systems set up for counting: long-lived, motionless particles unless a test says otherwise.</summary>
public static class Emitters
{
    public static ParticleSystem Quiet(this TestWorld world, string name = "Smoke", bool playOnAwake = true)
    {
        var system = new ParticleSystem
        {
            PlayOnAwake = playOnAwake,
            EmissionRate = 0f,
            StartLifetime = 100f,
            StartSpeed = 0f,
            Duration = 10f,
        };
        return world.Object(name).AddComponent(system);
    }

    /// <summary>Runs whole frames for <paramref name="seconds"/> of game time.</summary>
    public static void Seconds(this TestWorld world, float seconds) => world.Step((int)MathF.Round(seconds * 60f));
}
