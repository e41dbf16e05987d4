namespace Ridgeline.Game;

/// <summary>The resource paths of the object templates the game loads, in one table; content registers its templates under them.</summary>
public static class TemplatePaths
{
    public const string Explosion = "Prefab/Explosion";
    public const string LargeFlames = "Prefab/large flames";
    public const string Blood = "Prefab/BloodSplatter1";
    public const string HealthPack = "Prefab/HealthPack";
    public const string Shell = "Prefab/Shell";
    public const string Dust = "Prefab/Dust";
    public const string Sparks = "Prefab/Sparks";

    /// <summary>A tank's rocket.</summary>
    public const string Rocket = "Prefab/Rocket";

    /// <summary>The soldiers' round.</summary>
    public const string EnemyBullet = "Bullet";

    /// <summary>The kit bullet the rifle and the machine gun fire.</summary>
    public const string PlayerBullet = "Prefab/Bullet";

    /// <summary>The rocket the launcher sends after its shot.</summary>
    public const string PlayerRocket = "Prefab/BazookaRocket";

    public const string SniperTracer = "Prefab/SniperTracer";
    public const string ClassicRound = "Prefab/ClassicRound";
    public const string RangeBullet = "Prefab/SniperBullet";

    public const string Tank = "Prefab/Enemy/Tank";
    public const string SurvivalTank = "Prefab/Enemy/TankSurvival1";
    public const string Drone = "Prefab/Enemy/Drone";
    public const string SurvivalSoldier = "Prefab/Enemy/SurvivalSoldier";

    /// <summary>The template of a wave-mode soldier kind.</summary>
    public static string SoldierOf(string kindName) => "Prefab/Enemy/" + kindName;
}
