using Ridgeline.Engine;

namespace Ridgeline.Content.Templates;

/// <summary>One of the three marine soldier kinds: the names the game tells it by, its clips, its camouflage and its weapon.</summary>
public sealed record SoldierKind(
    string ObjectName,
    string HeadBone,
    string ReactionClip,
    string DeathClip,
    SoldierCamouflage Camouflage,
    SoldierWeapon Weapon)
{
    /// <summary>Woodland olive over sand trousers.</summary>
    public static readonly SoldierKind Rifle = new("Marine_Troop_rifle", "Bip01 Head", "Fire_squat", "Daying_on_belt",
        new SoldierCamouflage(Color.FromHex("#4A5A30"), Color.FromHex("#8C8460"), Color.FromHex("#2F3A20"), Color.FromHex("#3A4626"), Color.FromHex("#5E5A3A")),
        SoldierWeapon.Rifle);

    /// <summary>Desert browns: the machine gunner stands out from the riflemen beside him.</summary>
    public static readonly SoldierKind Gun = new("Marine_Troop_gun", "Bip01 Head1", "MG_OneHand_shooting_Squat", "MG_Die_on_belt",
        new SoldierCamouflage(Color.FromHex("#6A5638"), Color.FromHex("#9C8A62"), Color.FromHex("#463822"), Color.FromHex("#4A3E2A"), Color.FromHex("#3A3024")),
        SoldierWeapon.MachineGun);

    /// <summary>Muted green-grey, close to the grass he lies in.</summary>
    public static readonly SoldierKind Sniper = new("Marine_Troop_sniper", "Bip01 Head2", "Point", "Die",
        new SoldierCamouflage(Color.FromHex("#56603E"), Color.FromHex("#6E6A4E"), Color.FromHex("#3A4228"), Color.FromHex("#5E6644"), Color.FromHex("#4A4630")),
        SoldierWeapon.SniperRifle);

    public static readonly IReadOnlyList<SoldierKind> All = new[] { Rifle, Gun, Sniper };
}

/// <summary>The weapon a soldier figure carries in its right hand.</summary>
public enum SoldierWeapon
{
    Rifle,
    MachineGun,
    SniperRifle,
}
