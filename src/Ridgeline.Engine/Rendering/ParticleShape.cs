namespace Ridgeline.Engine;

/// <summary>Where particles are born and which way they set off.</summary>
public enum ParticleShape
{
    /// <summary>At the system's origin, in any direction.</summary>
    Point,

    /// <summary>Inside a sphere of the shape radius, moving away from its centre.</summary>
    Sphere,

    /// <summary>On a disc of the shape radius facing the object's forward, within the cone angle of forward.</summary>
    Cone,
}
