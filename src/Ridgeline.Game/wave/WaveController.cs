using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Runs the wave mode in the wave scene. At scene start it resets the player, the ammunition and
/// the game's values and sets up the wave in the stored "WavePoints" (wave 1 when none is stored); between waves the in-scene
/// selection starts any wave in place (WaveController.InPlace.cs). Every field is set by the scene.
/// </summary>
public sealed partial class WaveController : Behaviour
{

    public SceneObject? Player;
    public SceneObject? wavePoint1, wavePoint2, wavePoint3, wavePoint5, wavePoint6;
    public List<SceneObject> enemyArrayWave4 = new(), enemyArrayWave5 = new(), enemyArrayWave6 = new();
    public SceneObject? WaveCompletePanel;
    public bool InfinityMode;
    public List<SceneObject> wave4DisabledObjects = new(), wave5DisabledObjects = new(), wave6DisabledObjects = new();
    public SceneObject? WCPanel;
    public SceneObject? Rocket;
    public SceneObject? actionCamera;
    public SceneObject? SniperGun, rifle, RLauncher;
    public SceneObject? tank;
    public SceneObject? drone;
    public SceneObject? tankPos;

    public static WaveController? Instance { get => GameRecord.Current.WaveController; set => GameRecord.Current.WaveController = value; }

    protected override void OnCreate()
    {
        Instance = this;
        GameRecord.Current.StartMode();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        AdmobController.instance?.HideBanner();
        actionCamera?.SetActive(false);
        GameStatus.InfinityMode = InfinityMode;
        GameStatus.GamePlay();
        GameStatus.UpdateSensitivity(GameStatus.Sensitivity);
        GameStatus.UpdateVolume(GameStatus.Volume);
        ResetPlayer();
        PlayerStatus.Reset();
        StoredSettings s = Runtime.Settings;
        s.SetInt(DataList.CURRENT_SCORE, 0);
        s.SetInt(DataList.CURRENT_POINTS, 0);
        Variable.ResetAmmo();
        // The rifle's count outlives scene loads, and the survival field sets up no wave to refill
        // it: without this a restart there carries the last run's half-spent magazine over.
        Sniper.bullets = Sniper.MagazineSize;
        GameStatus.CurrentScreen = ScreenList.GAMEPLAY;
        Variable.WaveModeFireRate = 2.0f;
        // The survival field has no waves: setting one up there would write the wave's base score,
        // which silences the tanks from 115 on, and schedule the wave's notices over the generator's.
        if (!InfinityMode)
        {
            int wave = StoredWaveOrFirst(s);
            StartWave(wave);
            Player?.GetComponent<PlayerPosition>()?.StartWave(wave);
        }
        Text? coins = HudChild("CurrencyTextHolder/CurrencyText")?.GetComponent<Text>();
        if (coins != null) coins.Value = NumberTexts.Plain[s.GetInt(DataList.CURRENT_SCORE)];
    }

    /// <summary>
    /// The wave the menu left in "WavePoints"; wave 1, written back with "levelNumber", when there is
    /// none or it is out of range. Without a wave the field would hold no soldiers and never end, as
    /// on a first run straight into the scene.
    /// </summary>
    private int StoredWaveOrFirst(StoredSettings s)
    {
        int wave = s.GetInt(DataList.WAVE_POINTS);
        if (wave is >= 1 and <= WaveGoals.WaveCount) return wave;
        string found = s.HasKey(DataList.WAVE_POINTS) ? wave.ToString(CultureInfo.InvariantCulture) : "none";
        Log.Info($"Stored wave {found} is not a wave from 1 to {WaveGoals.WaveCount}; starting wave 1.");
        s.SetInt(DataList.LEVEL_NUMBER, 1);
        return 1;
    }

    public void StartWave1() => StartWave(1);
    public void StartWave2() => StartWave(2);
    public void StartWave3() => StartWave(3);
    public void StartWave4() => StartWave(4);
    public void StartWave5() => StartWave(5);
    public void StartWave6() => StartWave(6);

    /// <summary>The same steps as <see cref="StartWave1"/>.</summary>
    public void StartWave1AfterAd() => StartWave(1);

    /// <summary>Sets up wave 1 to 6 as at scene start: groups, the wave's enemy list, the swap behaviour, the stored wave and base score.</summary>
    public void StartWave(int wave)
    {
        WaveInfo info = WaveInfo.Of(wave);
        StoredSettings s = Runtime.Settings;
        s.SetInt(DataList.KILL_COUNTER, 0);
        if (InWaveScene()) ShowHud();
        if (wave == 5) Invoke(nameof(WeaponMsg), 1f);
        if (wave == 6) Invoke(nameof(DroneMsg), 1f);
        SetGroups(info.GroupsOn, info.GroupsOffAtStart);
        if (wave >= 4)
        {
            foreach (SceneObject obj in DisabledObjects(wave)) obj.SetActive(false);
            foreach (SceneObject enemy in EnemyList(wave)) SoldierControl.BringBack(enemy, attackOff: false);
        }
        if (wave >= 5) SetSwap(true);
        RefillWeapons();
        s.SetInt(DataList.WAVE_POINTS, wave);
        s.SetInt(DataList.CURRENT_SCORE, info.BaseScore);
        s.Save();
    }

    /// <summary>A wave's health bonus: +0.15 when the fill is at most 0.85; the rocket's collider back on.</summary>
    public void ResetPlayer()
    {
        if (PlayerHealth.Bar() is { } bar && bar.FillAmount <= 0.85f) bar.FillAmount += 0.15f;
        if (Rocket?.GetComponent<Collider>() is { } collider) collider.Enabled = true;
    }

    /// <summary>Shows the rifle model, and hides the other two, unless the rifle is already shown.</summary>
    public void ResetWeapon()
    {
        if (SniperGun == null || SniperGun.ActiveSelf) return;
        SniperGun.SetActive(true);
        rifle?.SetActive(false);
        RLauncher?.SetActive(false);
    }

    /// <summary>Switches all five enemy groups off.</summary>
    public void ResetThings()
    {
        foreach (SceneObject? group in Groups()) group?.SetActive(false);
    }

    /// <summary>Every child of <paramref name="obj"/> on or off, its attack off and, with <paramref name="reset"/>, back at its place walking.</summary>
    public void EnableAllChildren(SceneObject obj, bool active, bool reset)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Runtime.Settings.SetInt(DataList.ENEMIES_KILLED, 0);
        foreach (Transform child in obj.Transform.Children)
        {
            SceneObject soldier = child.SceneObject;
            soldier.SetActive(active);
            SoldierControl.SetAttack(soldier, false);
            if (reset) soldier.GetComponent<WaveReset>()?.Reset();
        }
    }

    /// <summary>Shows the notice "WeaponInfo".</summary>
    public void WeaponMsg() => HudChild("WeaponInfo")?.SetActive(true);

    /// <summary>Shows the notice "DroneInfo".</summary>
    public void DroneMsg() => HudChild("DroneInfo")?.SetActive(true);

    private bool InWaveScene() => Runtime.Scenes.ActiveSceneIndex == SceneList.WaveModeIndex;

    private void ShowHud()
    {
        GameStatus.GetCanvasPanel(ScreenList.SELECT_WAVE)?.SetActive(false);
        GameStatus.GetCanvasPanel(ScreenList.HUD)?.SetActive(true);
        Runtime.Settings.SetInt(DataList.ENEMIES_KILLED, 0);
        Time.Scale = 1f;
    }

    private SceneObject?[] Groups() => new[] { wavePoint1, wavePoint2, wavePoint3, wavePoint5, wavePoint6 };

    private void SetGroups(bool[] on, bool[] off)
    {
        SceneObject?[] groups = Groups();
        for (int i = 0; i < groups.Length; i++)
        {
            if (on[i]) groups[i]?.SetActive(true);
            else if (off[i]) groups[i]?.SetActive(false);
        }
    }

    private List<SceneObject> EnemyList(int wave) => wave switch { 4 => enemyArrayWave4, 5 => enemyArrayWave5, _ => enemyArrayWave6 };

    private List<SceneObject> DisabledObjects(int wave) => wave switch { 4 => wave4DisabledObjects, 5 => wave5DisabledObjects, _ => wave6DisabledObjects };

    private void SetSwap(bool on)
    {
        if (Player?.GetComponent<Player>() is { } swap) swap.Enabled = on;
    }

    private static SceneObject? HudChild(string path) => GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild(path);
}
