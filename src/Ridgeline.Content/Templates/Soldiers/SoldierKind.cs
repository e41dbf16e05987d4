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
    /// <summary>
    /// Grey-green over darker trousers, with light webbing: cooler than the warm grass and lit from
    /// the front, so the figure separates from the ground by hue and by its lit side rather than
    /// reading as a dark patch the tone of its own shadow.
    /// </summary>
    public static readonly SoldierKind Rifle = new("Marine_Troop_rifle", "Bip01 Head", "Fire_squat", "Daying_on_belt",
        new SoldierCamouflage(Color.FromHex("#667563"), Color.FromHex("#4B5346"), Color.FromHex("#48543F"), Color.FromHex("#2C3128"), Color.FromHex("#A08E66")),
        SoldierWeapon.Rifle);

    /// <summary>Rust browns with pale webbing: the machine gunner stands out from the riflemen beside him and from the yellow grass.</summary>
    public static readonly SoldierKind Gun = new("Marine_Troop_gun", "Bip01 Head1", "MG_OneHand_shooting_Squat", "MG_Die_on_belt",
        new SoldierCamouflage(Color.FromHex("#84553E"), Color.FromHex("#5A4434"), Color.FromHex("#5E3E2C"), Color.FromHex("#2B2722"), Color.FromHex("#B09D74")),
        SoldierWeapon.MachineGun);

    /// <summary>Muted green-grey, closer to the grass than the riflemen, so he is harder to spot yet there to find.</summary>
    public static readonly SoldierKind Sniper = new("Marine_Troop_sniper", "Bip01 Head2", "Point", "Die",
        new SoldierCamouflage(Color.FromHex("#5E6848"), Color.FromHex("#4A4C3A"), Color.FromHex("#454D34"), Color.FromHex("#30352A"), Color.FromHex("#7E7558")),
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
