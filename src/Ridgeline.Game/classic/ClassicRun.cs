using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The classic run's own rules next to the drawn HUD: the run opens on the first wave, the rifle
/// model in hand is the one chosen in the menu, the last waves are fought in bullet time, and the
/// run is won when the last soldier of the sixth wave is down (nothing else ever sets
/// <see cref="Hit_Body.showGameEnd"/>, so without this the run could only end by clock or death);
/// the win raises the "game-completed" event. Each wave reached pays the soldiers' wave bonus
/// (<see cref="Hit_Body.showOffIncrementedBonus"/>, which nothing else calls), so the HUD's bonus
/// row counts the waves won rather than standing at 0.
/// </summary>
public sealed class ClassicRun : Behaviour
{
    /// <summary>The "WavePoints" value at which the sixth wave is on the field.</summary>
    public const int FinalWavePoints = 6;

    /// <summary>The sixth wave's soldiers, the extra soldier included; each is down once its object is put away.</summary>
    public SceneObject[] finalWave = Array.Empty<SceneObject>();

    /// <summary>The rifle models for the stored "CurrentWeapon" 1 and 2.</summary>
    public SceneObject? rifle1, rifle2;

    /// <summary>Switched on with the sixth wave, so its kills are followed in slow motion.</summary>
    public SceneObject? actionCamera;

    /// <summary>
    /// Stored key read under --developer only: a wave from 2 to 6 to open the run on, reached
    /// through the HUD's own row into it, so a later wave can be played or looked at without
    /// fighting through the earlier ones. Any other value opens on the first wave.
    /// </summary>
    public const string StartWaveKey = "ClassicStartWave";

    /// <summary>A soldier's hit receiver whose bonus rule pays each wave reached; none pays nothing.</summary>
    public Hit_Body? bonusRule;

    private int _waveSeen;

    protected override void OnCreate()
    {
        GameRecord.Current.StartMode();
        Runtime.Settings.SetInt(DataList.WAVE_POINTS, 1);
        Runtime.Settings.Save();
    }

    protected override void OnStart()
    {
        // A death in an earlier game of this session must not end the new run before it starts.
        PlayerStatus.Reset();
        bool second = Runtime.Settings.GetInt(DataList.CURRENT_WEAPON) == 2;
        rifle1?.SetActive(!second);
        rifle2?.SetActive(second);
        StoredSettings s = Runtime.Settings;
        int start = GameOptions.Developer ? s.GetInt(StartWaveKey) : 1;
        if (start >= 2 && start <= FinalWavePoints)
        {
            // The score and wave of the row into the chosen wave: the HUD advances on its next frame.
            s.SetInt(DataList.CURRENT_SCORE, GameGUI.RowScores[start - 2]);
            s.SetInt(DataList.WAVE_POINTS, start - 1);
        }
        _waveSeen = s.GetInt(DataList.WAVE_POINTS);
    }

    protected override void OnUpdate()
    {
        int wave = Runtime.Settings.GetInt(DataList.WAVE_POINTS);
        if (wave != _waveSeen)
        {
            _waveSeen = wave;
            bonusRule?.showOffIncrementedBonus();
        }
        if (Hit_Body.showGameEnd || GameGUI.isGameOver) HideNotices();
        if (Hit_Body.showGameEnd || Runtime.Settings.GetInt(DataList.WAVE_POINTS) < FinalWavePoints || finalWave.Length == 0) return;
        if (actionCamera is { ActiveSelf: false }) actionCamera.SetActive(true);
        foreach (SceneObject soldier in finalWave)
            if (soldier.ActiveInHierarchy) return;
        Hit_Body.showGameEnd = true;
        HideNotices();
        Runtime.Events.Raise(WaveFinish.GameCompletedEvent);
    }

    // The kills' wave notices live on the canvas under the drawn result and would show through its shade.
    private static void HideNotices()
    {
        foreach (string notice in Notices)
            if (GameStatus.GetCanvasPanel(notice) is { ActiveSelf: true } panel) panel.SetActive(false);
    }

    private static readonly string[] Notices = { "NewWave", "FinalWave" };
}
