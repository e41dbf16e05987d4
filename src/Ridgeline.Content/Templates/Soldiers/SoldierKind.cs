using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>One of the three marine soldier kinds: the names the game tells it by, its clips and its colours.</summary>
public sealed record SoldierKind(
    string ObjectName,
    string HeadBone,
    string ReactionClip,
    string DeathClip,
    Color Jacket,
    Color Trousers,
    Color Helmet,
    SoldierWeapon Weapon)
{
    public static readonly SoldierKind Rifle = new("Marine_Troop_rifle", "Bip01 Head", "Fire_squat", "Daying_on_belt",
        Color.FromHex("#3E4A2A"), Color.FromHex("#8C8460"), Color.FromHex("#2F3A22"), SoldierWeapon.Rifle);

    public static readonly SoldierKind Gun = new("Marine_Troop_gun", "Bip01 Head1", "MG_OneHand_shooting_Squat", "MG_Die_on_belt",
        Color.FromHex("#5A4A30"), Color.FromHex("#9C8A62"), Color.FromHex("#3B3325"), SoldierWeapon.MachineGun);

    public static readonly SoldierKind Sniper = new("Marine_Troop_sniper", "Bip01 Head2", "Point", "Die",
        Color.FromHex("#4A5236"), Color.FromHex("#6E6A4E"), Color.FromHex("#59613F"), SoldierWeapon.SniperRifle);

    public static readonly IReadOnlyList<SoldierKind> All = new[] { Rifle, Gun, Sniper };
}

/// <summary>The weapon a soldier figure carries in its right hand.</summary>
public enum SoldierWeapon
{
    Rifle,
    MachineGun,
    SniperRifle,
}
