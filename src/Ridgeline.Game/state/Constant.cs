namespace Ridgeline.Game;

/// <summary>Weapon codes and the game's fixed numbers.</summary>
public static class Constant
{
    public const string FirstMessage = "CONGRATULATION! SURVIVAL MODE HAS BEEN UNLOCKED.";
    public const string RegularMessage = "CONGRATULATION! YOU HAVE FINISHED THE WAVE MODE.";

    public const string SNIPER = "SNP";
    public const string MACHINE_GUN = "MGN";
    public const string ROCKET_LAUNCHER = "RPG";

    /// <summary>Survival kills per ammunition reward.</summary>
    public const int PER_KILL = 8;

    /// <summary>Survival kills per health-pack drop.</summary>
    public const int PER_KILL_HEALTH = 12;

    /// <summary>Survival kill count at which the tank notice shows.</summary>
    public const int WEAPON_DISPLAY_KILL = 20;

    /// <summary>Survival kill count at which the drone notice shows.</summary>
    public const int DRONE_DISPLAY_KILL = 31;
}
