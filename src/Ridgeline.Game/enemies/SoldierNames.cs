using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One wave-mode soldier kind: the object name it is told apart by, its head bone, and its clips.</summary>
/// <param name="ReactionClip">played when a first body hit alerts it (its hit receiver)</param>
/// <param name="FiringClip">played when a weapon's shot wounds it</param>
public sealed record SoldierType(string Name, string HeadBone, string ReactionClip, string FiringClip, string DeathClip);

/// <summary>
/// The table of the three wave-mode soldier kinds, told apart by the name of the soldier object.
/// The weapons, the hit receivers, the wave reset, the soldier templates and the bot read it here.
/// </summary>
public static class SoldierNames
{
    public const string Rifle = "Marine_Troop_rifle";
    public const string Gun = "Marine_Troop_gun";
    public const string Sniper = "Marine_Troop_sniper";

    public static readonly SoldierType RifleKind = new(Rifle, "Bip01 Head", "Fire_squat", "Fire_standing", "Daying_on_belt");
    public static readonly SoldierType GunKind = new(Gun, "Bip01 Head1", "MG_OneHand_shooting_Squat", "MG_OneHand_shooting_Squat", "MG_Die_on_belt");
    public static readonly SoldierType SniperKind = new(Sniper, "Bip01 Head2", "Point", "Fire_squat", "Die");

    public static readonly IReadOnlyList<SoldierType> Kinds = new[] { RifleKind, GunKind, SniperKind };

    /// <summary>The kind called <paramref name="name"/>; null for any other name.</summary>
    public static SoldierType? Of(string name)
    {
        for (int i = 0; i < Kinds.Count; i++)
            if (Kinds[i].Name == name) return Kinds[i];
        return null;
    }

    /// <summary>The kind whose head bone is called <paramref name="bone"/>; null for any other name.</summary>
    public static SoldierType? OfHead(string bone)
    {
        for (int i = 0; i < Kinds.Count; i++)
            if (Kinds[i].HeadBone == bone) return Kinds[i];
        return null;
    }

    /// <summary>Whether <paramref name="name"/> is one of the three soldier names.</summary>
    public static bool IsSoldier(string name) => Of(name) != null;

    public static string? ReactionClip(string name) => Of(name)?.ReactionClip;

    public static string? FiringClip(string name) => Of(name)?.FiringClip;

    public static string? DeathClip(string name) => Of(name)?.DeathClip;

    /// <summary>
    /// The soldier that <paramref name="part"/> belongs to: the object itself when it carries a
    /// soldier name, else its nearest ancestor that does (a head bone's soldier); null when none does.
    /// </summary>
    public static SceneObject? SoldierOf(SceneObject part)
    {
        ArgumentNullException.ThrowIfNull(part);
        for (SceneObject? o = part; o != null; o = o.Parent)
            if (IsSoldier(o.Name)) return o;
        return null;
    }
}
