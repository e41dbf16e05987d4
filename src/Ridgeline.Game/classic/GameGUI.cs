using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The drawn HUD of the classic run, on the player object: the countdown, the score and bonus,
/// the pause, scope and fire buttons, the pause and result overlays (GameGUI.Draw.cs), and the
/// score rows that bring on the run's later waves. It keeps its own pause (the game clock runs on;
/// the paused seconds are credited back to the countdown) and loads scenes itself.
/// </summary>
public sealed partial class GameGUI : Behaviour
{
    /// <summary>Length of each wave's countdown: 18 min 40 s.</summary>
    public const float WaveSeconds = 1120f;

    public string? texFire, texFireFocus, texScope, texPause, pauseBG, GameOverBG, health;

    /// <summary>A touch lies on the fire area this frame (the last touch in the engine's order decides).</summary>
    public bool istexFire;

    /// <summary>The drawn pause overlay is up; the look input takes nothing while it is.</summary>
    public static bool isPause { get => GameRecord.Current.DrawnHudPaused; set => GameRecord.Current.DrawnHudPaused = value; }

    /// <summary>The run is over (clock or death); the look input takes nothing while it is.</summary>
    public static bool isGameOver { get => GameRecord.Current.DrawnHudOver; set => GameRecord.Current.DrawnHudOver = value; }

    public SceneObject? wavePoint1, wavePoint2, wavePoint3, wavePoint5, wavePoint6;
    public SceneObject[] enemyArrayWave4 = Array.Empty<SceneObject>(), enemyArrayWave5 = Array.Empty<SceneObject>(), enemyArrayWave6 = Array.Empty<SceneObject>();

    /// <summary>The fire area in touch coordinates (origin bottom-left).</summary>
    public Rect rectFire;

    public GuiSkin? guiSkin;
    public GunHanddle? gunHanddle;
    public int loop;
    public float countDownSeconds = WaveSeconds;
    public int displayMinutes;
    public float displaySeconds, guiTime, startTime, restSeconds, roundedRestSeconds, temp, PauseStrt, PauseEnd;

    /// <summary>Whole seconds left when a wave-end flag of <see cref="Hit_Body"/> was last seen.</summary>
    public static int lastWaveRemTime { get => GameRecord.Current.LastWaveRemTime; set => GameRecord.Current.LastWaveRemTime = value; }

    /// <summary>The extra soldier brought on with the sixth wave.</summary>
    public SceneObject? SoldierMan;

    /// <summary>The two rifle models, by the stored weapon (1, 2); the one in hand is put away while the scope is up.</summary>
    public SceneObject? hideSniper40A3, hideSniperDragu;

    private float Now => Time.GameTime;

    protected override void OnCreate()
    {
        PlaceFireArea();
        gunHanddle = GetComponent<GunHanddle>();
        StoredSettings s = Runtime.Settings;
        s.SetInt(DataList.CURRENT_SCORE, 0);
        s.Save();
        s.SetInt(DataList.BONUS_SCORE, 0);
        s.Save();
        startTime = Now;
        string sound = s.GetString(DataList.SOUND);
        if (sound == "enabled") Runtime.Audio.Paused = false;
        else if (sound == "muted") Runtime.Audio.Paused = true;
    }

    protected override void OnStart()
    {
        isPause = false;
        isGameOver = false;
        loop = 0;
        countDownSeconds = WaveSeconds;
        temp = PauseStrt = PauseEnd = 0f;
    }

    // The scene is built before the window reports its size, and a window may be resized: the
    // area follows the screen, or a touch on the drawn button would miss it.
    private void PlaceFireArea()
    {
        Input input = Runtime.Input;
        float w = input.ScreenWidth, h = input.ScreenHeight;
        rectFire = new Rect(w - 0.275f * h, 0.2f * h, 0.216f * h, 0.216f * h);
        _fireAreaFor = (input.ScreenWidth, input.ScreenHeight);
    }

    private (int Width, int Height) _fireAreaFor;

    protected override void OnUpdate()
    {
        if (_fireAreaFor != (Runtime.Input.ScreenWidth, Runtime.Input.ScreenHeight)) PlaceFireArea();
        AdvanceWaves();
        _focus.Read(Runtime.Input, ScreenRows);
        IReadOnlyList<Touch> touches = Runtime.Input.Touches;
        istexFire = false;
        // The last touch decides; an indexed loop because enumerating the interface list allocates every frame.
        for (int i = 0; i < touches.Count; i++) istexFire = rectFire.Contains(touches[i].Position);
        HideModelWhileScoped();
    }

    // The model follows the sight rather than the scope button: the right button, the wheel and a
    // bolt cycle raise and lower it too, and a toggled model would end up hidden with the scope down.
    private void HideModelWhileScoped()
    {
        int weapon = Runtime.Settings.GetInt(DataList.CURRENT_WEAPON);
        SceneObject? model = weapon == 1 ? hideSniper40A3 : weapon == 2 ? hideSniperDragu : null;
        bool scoped = gunHanddle is { Raised: true };
        if (model != null && model.ActiveSelf == scoped) model.SetActive(!scoped);
    }

    /// <summary>The score at which each row brings on the next wave: index 0 takes "WavePoints" 1 to 2, and so on to 5 to 6.</summary>
    public static readonly int[] RowScores = { 15, 35, 60, 90, 110 };

    // The rows test equalities on purpose: a score that jumps over a value skips that row.
    private void AdvanceWaves()
    {
        StoredSettings s = Runtime.Settings;
        int a = s.GetInt(DataList.CURRENT_SCORE), b = s.GetInt(DataList.WAVE_POINTS);
        if (a == RowScores[0] && b == 1) Advance(2, wavePoint2, null);
        else if (a == RowScores[1] && b == 2) Advance(3, wavePoint3, null);
        else if (a == RowScores[2] && b == 3) Advance(4, null, enemyArrayWave4);
        else if (a == RowScores[3] && b == 4) Advance(b + 1, wavePoint5, enemyArrayWave5);
        else if (a == RowScores[4] && b == 5)
        {
            Advance(b + 1, wavePoint6, enemyArrayWave6);
            SoldierMan?.SetActive(true);
        }
    }

    private void Advance(int wavePoints, SceneObject? marker, SceneObject[]? group)
    {
        temp = Now;
        PauseEnd = 0f;
        countDownSeconds = WaveSeconds;
        marker?.SetActive(true);
        if (group != null)
            for (loop = 0; loop < group.Length; loop++) Activate(group[loop]);
        Runtime.Settings.SetInt(DataList.WAVE_POINTS, wavePoints);
        Runtime.Settings.Save();
    }

    private static void Activate(SceneObject enemy)
    {
        enemy.SetActive(true);
        enemy.GetComponent<Hit_Body>()?.ResetHits();
        enemy.GetComponent<WaypointMover>()?.StartMove();
        enemy.SetCollidersEnabled(true, includeInactive: true);
    }

    /// <summary>Stores the run's score and bonus as the best total when they beat it.</summary>
    private void BankBestTotal()
    {
        StoredSettings s = Runtime.Settings;
        int total = s.GetInt(DataList.CURRENT_SCORE) + s.GetInt(DataList.BONUS_SCORE);
        if (s.GetInt(DataList.TOTAL_SCORE_COPY) >= total) return;
        s.SetInt(DataList.TOTAL_SCORE_COPY, total);
        s.Save();
    }
}
