using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Spawns without end, one routine at a time, with the mix read from the kill count when each
/// wait ends: single soldiers (0 to 10 kills), pairs (11 to 20), a soldier and a tank (21 to 30,
/// the interval then 38 s), then a drone, which sets the count back to 0 and the interval to 12 s.
/// </summary>
public sealed partial class EnemyGenerator
{
    public const int Soldier = 0, Tank = 1, Drone = 2;
    public const float earlyWait = 13f;
    public const float TankPhaseWait = 38f, AfterDroneWait = 12f;
    public const string SpawnPoints = "MarinePositions";
    public const string TankNotice = "TankInfo", DroneNotice = "DroneInfo";
    public static readonly Vector3 DroneAngles = new(0f, 120f, 0f);
    public const float DroneX = 300f, DroneY = 46f, DroneNearZ = -120f, DroneFarZ = -150f;

    public float wait = earlyWait;

    /// <summary>[0] the survival soldier, [2] the drone; [1] is unused, the tank comes from <see cref="TemplatePaths.SurvivalTank"/> (scene settings).</summary>
    public Template?[] enemies = new Template?[3];

    /// <summary>True while a spawn routine waits.</summary>
    public bool check;

    protected override void OnStart()
    {
        // The record's stand-in for removed enemies is made now, not at the first spawn after a kill.
        Removed();
        Runtime.Settings.SetInt(DataList.CURRENT_POINTS, 0);
        GameStatus.Killed = 0;
    }

    protected override void OnUpdate()
    {
        if (!check)
        {
            check = true;
            // A timed call rather than a routine, so a spawn makes no garbage of its own.
            Invoke(nameof(SpawnEnemies), wait);
        }
        if (!onceCalled) return;
        string? notice = GameStatus.Killed switch
        {
            Constant.WEAPON_DISPLAY_KILL => TankNotice,
            Constant.DRONE_DISPLAY_KILL => DroneNotice,
            _ => null,
        };
        if (notice != null) GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild(notice)?.SetActive(true);
        onceCalled = false;
    }

    // Like a routine, a spawn waiting when the generator goes off is dropped.
    protected override void OnDisable() => CancelInvoke(nameof(SpawnEnemies));

    public void SetWait(float value) => wait = value;

    /// <summary>The names of the spawn and drop points, "Position1" to "Position6", made once.</summary>
    internal static readonly NumberTexts PositionNames = new(6, "Position");

    /// <summary>Called the interval in force when the last spawn ended after it: spawns by the kill count of this moment.</summary>
    public void SpawnEnemies()
    {
        ReleaseFallen();
        int k = GameStatus.Killed;
        if (k is >= 0 and <= 10) SpawnSoldier(1, 6);
        else if (k is >= 11 and <= 20)
        {
            SpawnSoldier(1, 3);
            SpawnSoldier(4, 6);
        }
        else if (k is >= 21 and <= 30)
        {
            SpawnSoldier(1, 6);
            if (Runtime.Templates.TryLoad(TemplatePaths.SurvivalTank, out Template? tank)) Runtime.Instantiate(tank, Vector3.Zero, Quaternion.Identity);
            wait = TankPhaseWait;
        }
        else if (k >= 31)
        {
            SpawnDrone();
            GameStatus.Killed = 0;
            wait = AfterDroneWait;
        }
        check = false;
    }

    private void SpawnSoldier(int first, int last)
    {
        int n = Runtime.Random.Int(first, last);
        SceneObject? point = Runtime.Find(SpawnPoints)?.FindChild(PositionNames[n]);
        Template? soldier = enemies.Length > Soldier ? enemies[Soldier] : null;
        if (point == null || soldier == null) return;
        GameStatus.InfinityEnemies.Add(Runtime.Instantiate(soldier, point.Transform.Position, Quaternion.Identity));
    }

    private void SpawnDrone()
    {
        Template? drone = enemies.Length > Drone ? enemies[Drone] : null;
        if (drone == null) return;
        var at = new Vector3(DroneX, DroneY, Runtime.Random.Float(DroneFarZ, DroneNearZ));
        SceneObject copy = Runtime.Instantiate(drone, at, Quaternion.Identity);
        GameStatus.InfinityEnemies.Add(copy);
        copy.Transform.Rotation = Rotations.Euler(DroneAngles);
    }
}
