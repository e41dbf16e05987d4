using System.Reflection;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Everything the game keeps beyond one behaviour, in one object per world. The game's written
/// static names (<see cref="GameStatus"/>, <see cref="Variable"/>, <see cref="Tank.locked"/>,
/// <see cref="Hit_Body.isAlive"/>, ...) are properties over these fields, so the values outlive
/// scene loads as the game expects, yet two worlds never share one. No other mutable static
/// field belongs in the game.
/// </summary>
public sealed class GameRecord
{
    // GameStatus
    public float Volume = 0.8f;
    public float Sensitivity = 1.5f;
    public float ScopeSensitivity = 0.5f;
    public string CurrentScreen = ScreenList.MAIN_MENU;
    public string GameOverStatus = "";
    public bool Started;
    public bool Finished;
    public bool InfinityMode;
    public string CurrentScene = SceneList.MainMenu;
    // Room for an hour's field, so a spawn grows the record only in a very long game.
    public List<SceneObject> InfinityEnemies = new(512);
    public string CurrentGun = Constant.SNIPER;
    public int Killed;
    public int Coins;
    public int Score;
    public string Message = Constant.FirstMessage;

    // Ammunition and the player
    public int BazookaAmmo = Variable.MaxBazookaAmmo;
    public int MachineGunAmmo = Variable.MaxMachineGunAmmo;
    public float WaveModeFireRate = 3.0f;
    public int SniperBullets = Sniper.MagazineSize;
    public bool IsPlayerAlive = true;
    public bool Hiding;

    // Flags the modes share; each mode's start sets them (StartMode)
    public bool TankLocked;
    public bool SoldierAlive = true;
    public bool ShowNextWave, ShowFinalWave, ShowGameEnd;
    public bool DrawnHudPaused, DrawnHudOver;
    public int LastWaveRemTime;
    public bool ZoomForMuzzle;
    public bool OnceCalled;
    public int RangeBullets = SniperScript.MagazineSize;
    public bool RangeZooming, RangeWasZooming, RangeIsZooming, RangeHeadShot;

    /// <summary>The frame of the last kill award paid, so two due in one frame land in turn.</summary>
    public int LastAwardFrame = -1;

    // The scene's one instance of each, where the game looks them up
    public WaveController? WaveController;
    public DynamicButtonClick? ButtonClick;
    public WaveButtons? WaveButtons;
    public AdmobController? Admob;
    public PlayGamesScript? PlayGames;
    public KitBullet? NewestBullet;

    // Catalogue selections
    public int AudioIndex = 3;
    public int ThemeIndex, ColorIndex, LevelIndex, ShiftIndex;

    // The run's counters for the report
    public int Shots, Hits, Kills;

    // How the right stick aims
    public float StickSensitivity = StickSettings.FirstSensitivity;
    public float StickDeadZone = StickSettings.FirstDeadZone;
    public float StickCurve = StickSettings.FirstCurve;

    // How the executable was started
    public bool Developer, NoAds, Undying;

    /// <summary>The record of the world running on this thread, made on first use.</summary>
    public static GameRecord Current => Of(Runtime.Current);

    public static GameRecord Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Record is GameRecord record) return record;
        record = new GameRecord();
        runtime.Record = record;
        return record;
    }

    /// <summary>Starts <paramref name="runtime"/>'s record again from its first values. Tests only: the game never resets the record.</summary>
    internal static void Reset(Runtime runtime) => runtime.Record = new GameRecord();

    /// <summary>
    /// A mode starts: every flag the modes share goes back to its first value, so nothing a mode
    /// left behind (a survival tank still on its path, the last kill of a classic run, a paused
    /// drawn HUD) carries into the next mode played.
    /// </summary>
    public void StartMode()
    {
        var fresh = new GameRecord();
        TankLocked = fresh.TankLocked;
        SoldierAlive = fresh.SoldierAlive;
        ShowNextWave = fresh.ShowNextWave;
        ShowFinalWave = fresh.ShowFinalWave;
        ShowGameEnd = fresh.ShowGameEnd;
        IsPlayerAlive = fresh.IsPlayerAlive;
        Hiding = fresh.Hiding;
        DrawnHudPaused = fresh.DrawnHudPaused;
        DrawnHudOver = fresh.DrawnHudOver;
        ZoomForMuzzle = fresh.ZoomForMuzzle;
        OnceCalled = fresh.OnceCalled;
        RangeBullets = fresh.RangeBullets;
        RangeZooming = fresh.RangeZooming;
        RangeWasZooming = fresh.RangeWasZooming;
        RangeIsZooming = fresh.RangeIsZooming;
        RangeHeadShot = fresh.RangeHeadShot;
    }

    /// <summary>Every plain value of the record by field name (a list as its count), for the run report.</summary>
    public Dictionary<string, object?> Report()
    {
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (FieldInfo field in typeof(GameRecord).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = field.GetValue(this);
            if (value is System.Collections.ICollection list) values[field.Name] = list.Count;
            else if (field.FieldType == typeof(string) || field.FieldType.IsPrimitive) values[field.Name] = value;
        }
        return values;
    }
}
