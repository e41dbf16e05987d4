using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// What the player is shown when a shot strikes a soldier: the marker at the crosshair, the
/// notice under it and the soldier's own flinch. Every weapon reports its hits here; a scene
/// without the marks only gets the flinch.
/// </summary>
public static class HitFeedback
{
    /// <summary>The coins and points a wave-mode kill earns a second later.</summary>
    public const int KillCoins = 5, KillPoints = 10;

    /// <summary>A soldier wounded by a body hit.</summary>
    public static void Wounded(SceneObject soldier)
    {
        ArgumentNullException.ThrowIfNull(soldier);
        soldier.GetComponent<WoundReaction>()?.Flinch();
        Show(HitKind.Body, 0, 0);
    }

    /// <summary>A soldier killed, by the head or by the body, and what the kill pays.</summary>
    public static void Killed(bool head, int coins, int points) => Show(head ? HitKind.Head : HitKind.Kill, coins, points);

    // By name wherever they sit: on the HUD panel, or on a panel of their own where the HUD is drawn otherwise.
    private static void Show(HitKind kind, int coins, int points)
    {
        Runtime runtime = Runtime.Current;
        runtime.FindIncludingInactive(HitMarker.ObjectName)?.GetComponent<HitMarker>()?.Show(kind);
        runtime.FindIncludingInactive(HitNotice.ObjectName)?.GetComponent<HitNotice>()?.Show(kind, coins, points);
    }
}
