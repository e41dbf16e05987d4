namespace Ridgeline.Game;

/// <summary>
/// Ammunition of the machine gun and the rocket launcher (the rifle's supply never runs out) and
/// the wait of the soldiers' fire in the wave mode. These counters are the weapons' rounds:
/// <see cref="MGun.bullets"/> and <see cref="RLauncher.bullets"/> read and write them, so what the
/// fire controls spend is what the HUD shows and the weapon switch tests. Kept in the world's
/// <see cref="GameRecord"/>, so they outlive scene loads; the wave controller's scene start and wave set-ups refill them, the survival
/// rewards and the launcher's own refill raise them.
/// </summary>
public static class Variable
{
    public const int MaxBazookaAmmo = 15;
    public const int MaxMachineGunAmmo = 100;

    /// <summary>What every eighth survival kill pays.</summary>
    public const int RewardCartridges = 20, RewardRockets = 3;

    /// <summary>The text the ammunition counter shows for the rifle.</summary>
    public const string Endless = "∞";

    public static int BazookaAmmo { get => GameRecord.Current.BazookaAmmo; set => GameRecord.Current.BazookaAmmo = value; }
    public static int MachineGunAmmo { get => GameRecord.Current.MachineGunAmmo; set => GameRecord.Current.MachineGunAmmo = value; }

    /// <summary>Seconds a soldier's fire routine waits before it checks the player's death.</summary>
    public static float WaveModeFireRate { get => GameRecord.Current.WaveModeFireRate; set => GameRecord.Current.WaveModeFireRate = value; }

    public static void ResetAmmo()
    {
        BazookaAmmo = MaxBazookaAmmo;
        MachineGunAmmo = MaxMachineGunAmmo;
    }

    /// <summary>One shot less for the weapon in hand; a counter never drops below 0, and the rifle's count never changes.</summary>
    public static void DecreaseAmmo()
    {
        if (Weapons.InHand is { Endless: false } weapon) weapon.Rounds--;
    }

    /// <summary>Adds cartridges up to the cap; a negative amount is a caller's fault.</summary>
    public static void AddMachineGunAmmo(int ammo)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(ammo);
        MachineGunAmmo = (int)Math.Min(MaxMachineGunAmmo, (long)MachineGunAmmo + ammo);
    }

    /// <summary>Adds rockets up to the cap; a negative amount is a caller's fault.</summary>
    public static void AddBazookAmmo(int ammo)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(ammo);
        BazookaAmmo = (int)Math.Min(MaxBazookaAmmo, (long)BazookaAmmo + ammo);
    }

    /// <summary>"∞" for the rifle, the counter of the gun in hand in decimal, or "" for an unknown code.</summary>
    public static string GetCurrentAmmo() => Weapons.InHand?.AmmoText ?? "";

    /// <summary>Whether the weapon in hand can fire: the rifle always, the others while their counter is at least 1.</summary>
    public static bool CurrentHasAmmo() => Weapons.InHand?.HasAmmo ?? false;
}
