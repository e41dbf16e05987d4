namespace Ridgeline.Engine;

/// <summary>Which space particles live in once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>Particles stay where they were emitted when the object moves (smoke, sparks); positions are world positions.</summary>
    World,

    /// <summary>Particles move with the object (a flame on a barrel); positions are in the object's local space.</summary>
    Local,
}
