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

    /// <summary>Woodland olive over khaki trousers a shade darker than the dry grass, so the legs still read against it.</summary>
    public static readonly SoldierKind Rifle = new(SoldierNames.RifleKind,
        new SoldierCamouflage(Color.FromHex("#44532B"), Color.FromHex("#6F6646"), Color.FromHex("#2B351C"), Color.FromHex("#2E3820"), Color.FromHex("#55503A")),
        SoldierWeapon.Rifle);

    /// <summary>Desert browns: the machine gunner stands out from the riflemen beside him.</summary>
    public static readonly SoldierKind Gun = new(SoldierNames.GunKind,
        new SoldierCamouflage(Color.FromHex("#65502F"), Color.FromHex("#7C6C4A"), Color.FromHex("#40321E"), Color.FromHex("#383024"), Color.FromHex("#342B20")),
        SoldierWeapon.MachineGun);

    /// <summary>Muted green-grey, close to the grass he lies in but darker, so he is hard to spot yet there to find.</summary>
    public static readonly SoldierKind Sniper = new(SoldierNames.SniperKind,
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
