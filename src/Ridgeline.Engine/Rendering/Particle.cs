using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>One live particle, in the space its system simulates in (<see cref="ParticleSystem.SimulationSpace"/>).</summary>
public struct Particle
{
    /// <summary>Where the particle is.</summary>
    public Vector3 Position;
    /// <summary>Metres per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was born.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Diameter in metres when born; <see cref="Size"/> is that times the system's size over life.</summary>
    public float StartSize;

    /// <summary>Diameter in metres now.</summary>
    public float Size;

    /// <summary>Colour now: the start colour times the system's colour over life.</summary>
    public Color Color;

    /// <summary>Fraction of its life gone, 0 to 1.</summary>
    public readonly float Life => Lifetime > 0f ? Math.Min(Age / Lifetime, 1f) : 1f;
}
