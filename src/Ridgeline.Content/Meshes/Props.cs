using System.Collections.Concurrent;
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Meshes;

/// <summary>
/// The catalogue of prop meshes by name (see <see cref="PropNames"/>). Each is built the first
/// time it is asked for and then shared, so every tree of a scene is the same mesh and the
/// backend can draw them together. Shared meshes must not be edited in place.
/// </summary>
public static class Props
{
    private static readonly Dictionary<string, Func<Mesh>> Recipes = new(StringComparer.Ordinal)
    {
        [PropNames.PineTree] = Nature.PineTree,
        [PropNames.BroadleafTree] = Nature.BroadleafTree,
        [PropNames.Rock] = Nature.Rock,
        [PropNames.GrassTuft] = Nature.GrassTuft,
        [PropNames.Sandbags] = Fortifications.Sandbags,
        [PropNames.Bunker] = Fortifications.Bunker,
        [PropNames.House] = Fortifications.House,
        [PropNames.LowWall] = Fortifications.LowWall,
        [PropNames.RoadSegment] = Fortifications.RoadSegment,
        [PropNames.RiverRibbon] = Fortifications.RiverRibbon,
        [PropNames.TankHull] = Machines.TankHull,
        [PropNames.TankTurret] = Machines.TankTurret,
        [PropNames.Drone] = Machines.Drone,
        [PropNames.Rocket] = Machines.Rocket,
        [PropNames.ExplosiveDrum] = Machines.ExplosiveDrum,
        [PropNames.HealthPack] = Machines.HealthPack,
    };

    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> Made = new(StringComparer.Ordinal);

    /// <summary>Where the tank turret's origin sits on the hull's.</summary>
    public static Vector3 TankTurretMount => Machines.TurretMount;

    public static IEnumerable<string> Names => Recipes.Keys;

    /// <summary>The shared mesh called <paramref name="name"/>; an unknown name throws.</summary>
    public static Mesh Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Recipes.TryGetValue(name, out Func<Mesh>? recipe)) throw new ArgumentException($"No prop is called \"{name}\".", nameof(name));
        return Made.GetOrAdd(name, _ => new Lazy<Mesh>(recipe)).Value;
    }

    /// <summary>Builds a fresh copy of the named prop, bypassing the cache (for measuring).</summary>
    public static Mesh Build(string name) =>
        Recipes.TryGetValue(name ?? throw new ArgumentNullException(nameof(name)), out Func<Mesh>? recipe)
            ? recipe()
            : throw new ArgumentException($"No prop is called \"{name}\".", nameof(name));
}
