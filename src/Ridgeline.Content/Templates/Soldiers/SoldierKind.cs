using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Templates;

/// <summary>One of the three marine soldier kinds: the game's names and clips for it (<see cref="SoldierNames"/>), its camouflage and its weapon.</summary>
public sealed record SoldierKind(SoldierType Type, SoldierCamouflage Camouflage, SoldierWeapon Weapon)
{
    public string ObjectName => Type.Name;
    public string HeadBone => Type.HeadBone;
    public string ReactionClip => Type.ReactionClip;
    public string DeathClip => Type.DeathClip;

    /// <summary>
    /// Grey-green over darker trousers, with light webbing: cooler than the warm grass and lit from
    /// the front, so the figure separates from the ground by hue and by its lit side rather than
    /// reading as a dark patch the tone of its own shadow.
    /// </summary>
    public static readonly SoldierKind Rifle = new(SoldierNames.RifleKind,
        new SoldierCamouflage(Color.FromHex("#667563"), Color.FromHex("#4B5346"), Color.FromHex("#48543F"), Color.FromHex("#2C3128"), Color.FromHex("#A08E66")),
        SoldierWeapon.Rifle);

    /// <summary>Rust browns with pale webbing: the machine gunner stands out from the riflemen beside him and from the yellow grass.</summary>
    public static readonly SoldierKind Gun = new(SoldierNames.GunKind,
        new SoldierCamouflage(Color.FromHex("#84553E"), Color.FromHex("#5A4434"), Color.FromHex("#5E3E2C"), Color.FromHex("#2B2722"), Color.FromHex("#B09D74")),
        SoldierWeapon.MachineGun);

    /// <summary>Muted green-grey, closer to the grass than the riflemen, so he is harder to spot yet there to find.</summary>
    public static readonly SoldierKind Sniper = new(SoldierNames.SniperKind,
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
