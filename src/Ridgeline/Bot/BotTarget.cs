using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Autoplay;

/// <summary>What the bot can shoot at, and with what.</summary>
internal enum TargetKind
{
    Soldier,
    Rocket,
    Vehicle,
    Explosive,
    HealthPack,
}

/// <summary>
/// One thing to shoot: the object whose collider a shot must meet (a soldier's head or body, a
/// rocket, a tank, a drone, an explosive, a health pack), the object that goes (the soldier), and
/// where to aim.
/// </summary>
internal readonly record struct BotTarget(TargetKind Kind, SceneObject Aim, SceneObject Owner, Vector3 Point);
