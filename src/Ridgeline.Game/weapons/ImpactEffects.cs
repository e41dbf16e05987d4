using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// What a round throws up where it lands, by what it struck: sparks off metal (tanks, drones,
/// rockets, drums), dust off everything else (ground, rock, walls). A soldier struck shows his
/// own blood, which the hit rules and receivers bring, so nothing is added here.
/// </summary>
public static class ImpactEffects
{
    public const string DustPath = TemplatePaths.Dust;
    public const string SparksPath = TemplatePaths.Sparks;

    /// <summary>The template path for a round landing on <paramref name="hit"/>; null on a soldier.</summary>
    public static string? PathFor(RaycastHit hit)
    {
        string tag = hit.HitObject.Tag;
        if (hit.ColliderObject.Tag == Tags.Head || Tags.IsSoldierBody(tag) || tag == Tags.Soldier) return null;
        return Tags.IsVehicle(tag) || tag == Tags.Rocket || tag == Tags.Drum ? SparksPath : DustPath;
    }

    /// <summary>The loaded template for <paramref name="hit"/>, or null on a soldier or when the game has none.</summary>
    public static Template? For(Runtime runtime, RaycastHit hit) =>
        PathFor(hit) is { } path && runtime.Templates.TryLoad(path, out Template? template) ? template : null;

    /// <summary>Copies the effect for <paramref name="hit"/> there now, facing out of the surface.</summary>
    public static void At(Runtime runtime, RaycastHit hit)
    {
        if (For(runtime, hit) is { } effect) runtime.Instantiate(effect, hit.Point, Rotations.LookRotation(hit.Normal));
    }
}
