using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Autoplay;

/// <summary>What the bot can shoot at, and with what.</summary>
internal enum TargetKind
{
    Soldier,
    Rocket,
    Vehicle,
}

/// <summary>
/// One thing to shoot: the object whose collider a shot must meet (a soldier's head, a rocket, a
/// tank or a drone), the object that dies (the soldier), and where to aim.
/// </summary>
internal readonly record struct BotTarget(TargetKind Kind, SceneObject Aim, SceneObject Owner, Vector3 Point);
