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
    /// <summary>Woodland olive over khaki trousers a shade darker than the dry grass, so the legs still read against it.</summary>
    public static readonly SoldierKind Rifle = new("Marine_Troop_rifle", "Bip01 Head", "Fire_squat", "Daying_on_belt",
        new SoldierCamouflage(Color.FromHex("#44532B"), Color.FromHex("#6F6646"), Color.FromHex("#2B351C"), Color.FromHex("#2E3820"), Color.FromHex("#55503A")),
        SoldierWeapon.Rifle);

    /// <summary>Desert browns: the machine gunner stands out from the riflemen beside him.</summary>
    public static readonly SoldierKind Gun = new("Marine_Troop_gun", "Bip01 Head1", "MG_OneHand_shooting_Squat", "MG_Die_on_belt",
        new SoldierCamouflage(Color.FromHex("#65502F"), Color.FromHex("#7C6C4A"), Color.FromHex("#40321E"), Color.FromHex("#383024"), Color.FromHex("#342B20")),
        SoldierWeapon.MachineGun);

    /// <summary>Muted green-grey, close to the grass he lies in but darker, so he is hard to spot yet there to find.</summary>
    public static readonly SoldierKind Sniper = new("Marine_Troop_sniper", "Bip01 Head2", "Point", "Die",
        new SoldierCamouflage(Color.FromHex("#4E5836"), Color.FromHex("#5F5B42"), Color.FromHex("#353D24"), Color.FromHex("#3C4430"), Color.FromHex("#45412D")),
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
