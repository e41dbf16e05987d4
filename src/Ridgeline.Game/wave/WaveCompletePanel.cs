using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Sets a wave up from a panel between waves, as an alternative to the wave controller's in-place
/// starts: the HUD back, the wave's groups and lists, the stored wave and base score. It does not
/// write "levelNumber", the kill counter, the weapon in hand or the firing position (wave 4 alone
/// moves on to the next position). Every field but <see cref="Player"/> is set by the scene.
/// </summary>
public sealed class WaveCompletePanel : Behaviour
{
    public SceneObject? actionCamera;

    /// <summary>Shown by <see cref="WavePassed"/>.</summary>
    public SceneObject? WaveComplete;

    /// <summary>The rig tagged "Player", found at creation.</summary>
    public SceneObject? Player;

    public SceneObject? wavePoint1, wavePoint2, wavePoint3, wavePoint5, wavePoint6;
    public List<SceneObject> wave4DisabledObjects = new(), wave5DisabledObjects = new(), wave6DisabledObjects = new();
    public List<SceneObject> enemyArrayWave4 = new(), enemyArrayWave5 = new(), enemyArrayWave6 = new();

    // Which of wavePoint1, 2, 3, 5, 6 each wave switches on; the rest go off.
    private static readonly bool[][] GroupsOn =
    {
        new[] { true, false, false, false, false },
        new[] { false, true, false, false, false },
        new[] { false, false, true, false, false },
        new[] { true, true, true, false, false },
        new[] { true, true, true, true, false },
        new[] { true, true, true, false, true },
    };

    protected override void OnCreate() => Player = Runtime.FindWithTag(HierarchyList.PLAYER);

    public void Wave1() => Wave(1);
    public void Wave2() => Wave(2);
    public void Wave3() => Wave(3);
    public void Wave4() => Wave(4);
    public void Wave5() => Wave(5);
    public void Wave6() => Wave(6);

    /// <summary>Sets up wave 1 to 6.</summary>
    public void Wave(int wave)
    {
        WaveInfo info = WaveInfo.Of(wave);
        GameStatus.GetCanvasPanel(ScreenList.SELECT_WAVE)?.SetActive(false);
        GameStatus.GetCanvasPanel(ScreenList.HUD)?.SetActive(true);
        StoredSettings s = Runtime.Settings;
        s.SetInt(DataList.ENEMIES_KILLED, 0);
        if (wave == 5) Invoke(nameof(WeaponMsg), 1f);
        if (wave == 6) Invoke(nameof(DroneMsg), 1f);
        SceneObject?[] groups = { wavePoint1, wavePoint2, wavePoint3, wavePoint5, wavePoint6 };
        for (int i = 0; i < groups.Length; i++) groups[i]?.SetActive(GroupsOn[wave - 1][i]);
        if (wave >= 4)
        {
            foreach (SceneObject obj in DisabledObjects(wave)) obj.SetActive(false);
            foreach (SceneObject enemy in EnemyList(wave)) SoldierControl.BringBack(enemy, attackOff: false);
        }
        if (wave >= 5 && Player?.GetComponent<Player>() is { } swap) swap.Enabled = true;
        s.SetInt(DataList.WAVE_POINTS, wave);
        s.SetInt(DataList.UNLOCKED_WAVE_INDEX, wave - 1);
        s.SetInt(DataList.CURRENT_SCORE, info.BaseScore);
        s.Save();
        if (wave == 4)
        {
            ResetPlayer();
            Player?.GetComponent<PlayerPosition>()?.NextPosition();
            WavePassed();
        }
        Time.Scale = 1f;
    }

    /// <summary>+0.15 health when the fill is at most 0.85.</summary>
    public void ResetPlayer()
    {
        if (PlayerHealth.Bar() is { } bar && bar.FillAmount <= 0.85f) bar.FillAmount += 0.15f;
    }

    /// <summary>A raised scope comes down, the final-kill camera goes off and <see cref="WaveComplete"/> shows.</summary>
    public void WavePassed()
    {
        if (WaveController.Instance?.ScopeRaised() == true) Player?.GetComponent<GunHanddle>()?.Zoom();
        actionCamera?.SetActive(false);
        WaveComplete?.SetActive(true);
    }

    public void OpenLevelSelectionPanel() => GameStatus.GetCanvasPanel(ScreenList.SELECT_WAVE)?.SetActive(true);

    public void WeaponMsg() => GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild("WeaponInfo")?.SetActive(true);

    public void DroneMsg() => GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild("DroneInfo")?.SetActive(true);

    private List<SceneObject> EnemyList(int wave) => wave switch { 4 => enemyArrayWave4, 5 => enemyArrayWave5, _ => enemyArrayWave6 };

    private List<SceneObject> DisabledObjects(int wave) => wave switch { 4 => wave4DisabledObjects, 5 => wave5DisabledObjects, _ => wave6DisabledObjects };
}
