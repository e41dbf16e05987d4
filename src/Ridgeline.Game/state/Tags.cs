namespace Ridgeline.Game;

/// <summary>The tags the game's rules read, in one table; content tags its objects from here too.</summary>
public static class Tags
{
    /// <summary>The player's rig; rounds and rays pass through its own colliders.</summary>
    public const string Player = "Player";

    /// <summary>A wave-mode soldier's head bone; a hit there counts through the soldier it belongs to.</summary>
    public const string Head = "Head";

    /// <summary>The player's rocket, the launcher's kit bullet.</summary>
    public const string PlayerRocket = "BazookaRocket";

    /// <summary>A tank's rocket, which the player can shoot down.</summary>
    public const string Rocket = "Rocket";

    public const string Tank = "Tank";
    public const string Drone = "Drone";

    /// <summary>A survival soldier.</summary>
    public const string Soldier = "Soldier";

    public const string HealthPack = "HealthPack";

    /// <summary>An explosive of the survival field.</summary>
    public const string Drum = "Drum";

    /// <summary>A bullet collider that sets off an explosive it touches.</summary>
    public const string Bullet = "Bullet";

    /// <summary>A target of the shooting range.</summary>
    public const string RangeTarget = "Other";

    /// <summary>The body tags of the wave-mode soldiers, one for each group of the field.</summary>
    public const string Enemy = "Enemy", Enemy21 = "Enemy21", Enemy22 = "Enemy22", Enemy31 = "Enemy31", Enemy32 = "Enemy32";

    /// <summary>Every wave-mode soldier body tag, for lookups that walk them all.</summary>
    public static readonly string[] SoldierBodies = [Enemy, Enemy21, Enemy22, Enemy31, Enemy32];

    /// <summary>Every tag a replay follows the position of: the soldiers' bodies and the vehicles.</summary>
    public static readonly string[] Enemies = [Enemy, Enemy21, Enemy22, Enemy31, Enemy32, Tank, Drone];

    public static bool IsSoldierBody(string tag) => tag is Enemy or Enemy21 or Enemy22 or Enemy31 or Enemy32;

    public static bool IsVehicle(string tag) => tag is Tank or Drone;
}
