using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The three wave-mode soldier kinds, told apart by the name of the soldier object, with the clip
/// each plays when alerted and when it dies.
/// </summary>
public static class SoldierNames
{
    public const string Rifle = "Marine_Troop_rifle";
    public const string Gun = "Marine_Troop_gun";
    public const string Sniper = "Marine_Troop_sniper";

    /// <summary>Whether <paramref name="name"/> is one of the three soldier names.</summary>
    public static bool IsSoldier(string name) => name is Rifle or Gun or Sniper;

    /// <summary>The clip a soldier of this name plays when a first body hit alerts it; null for any other name.</summary>
    public static string? ReactionClip(string name) => name switch
    {
        Rifle => "Fire_squat",
        Gun => "MG_OneHand_shooting_Squat",
        Sniper => "Point",
        _ => null,
    };

    /// <summary>The death clip of a soldier of this name; null for any other name.</summary>
    public static string? DeathClip(string name) => name switch
    {
        Rifle => "Daying_on_belt",
        Gun => "MG_Die_on_belt",
        Sniper => "Die",
        _ => null,
    };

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
