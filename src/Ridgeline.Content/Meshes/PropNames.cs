/*
 * Keys of the recipe table in Props, also given to the finished meshes by Machines and Nature.
 * Lookup is ordinal, so case matters, and a constant without a recipe makes Props.Get throw.
 */
namespace Ridgeline.Content.Meshes;

/// <summary>The names of the props in the <see cref="Props"/> catalogue.</summary>
public static class PropNames
{
    public const string PineTree = "pine_tree";
    public const string BroadleafTree = "broadleaf_tree";
    public const string Rock = "rock";
    public const string GrassTuft = "grass_tuft";
    public const string Sandbags = "sandbags";
    public const string Bunker = "bunker";
    public const string House = "house";
    public const string LowWall = "low_wall";
    public const string RoadSegment = "road_segment";
    public const string RiverRibbon = "river_ribbon";
    /// <summary>
    /// Hull and turret are fetched separately and joined at Props.TankTurretMount.
    /// </summary>
    public const string TankHull = "tank_hull";
    public const string TankTurret = "tank_turret";
    public const string Drone = "drone";
    public const string Rocket = "rocket";
    public const string ExplosiveDrum = "explosive_drum";
    public const string HealthPack = "health_pack";
}
