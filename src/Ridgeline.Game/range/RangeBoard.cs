using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The range's score board: the rounds left and the targets down on the HUD, and once every target
/// is down (and the bullet camera has landed) the result screen with the time taken, the rounds
/// fired, the hits and the accuracy, and the "game-completed" event. Its <see cref="Again"/> and
/// <see cref="Menu"/> serve the result screen's buttons.
/// </summary>
public sealed class RangeBoard : Behaviour
{
    public const string ClearedEvent = WaveFinish.GameCompletedEvent;

    /// <summary>Seconds between the last target falling and the result screen, so the fall is seen.</summary>
    public const float ResultDelay = 1.5f;


    /// <summary>The result screen's value texts.</summary>
    public sealed record ResultTexts(Text Time, Text Rounds, Text Hits, Text Accuracy);

    public List<Collider> targets = new();
    public SniperScript? rifle;
    public Text? rounds, stars;
    public ResultTexts? result;

    /// <summary>The bullet-camera control's plate and label, which show whether the next hit will be followed.</summary>
    public Image? bulletCamPlate;
    public Text? bulletCamLabel;
    public Color bulletCamIdle = UiStyle.Plate;

    public const string BulletCamIdleText = "BULLET CAM", BulletCamArmedText = "CAM ARMED";

    protected override void OnCreate() => GameRecord.Current.StartMode();

    private int _shownRounds = -1, _shownDown = -1;
    // Made at the start, so the counters change in play without making strings.
    private NumberTexts _roundTexts = new(0), _downTexts = new(0);
    private bool _cleared, _shownArmed;
    /// <summary>
    /// Seconds of play so far, as a player feels them: slow motion counts at the full rate and a
    /// paused clock not at all.
    /// </summary>
    public float PlayedSeconds { get; private set; }

    /// <summary>Seconds of play (see <see cref="PlayedSeconds"/>) until the fall of the last target; 0 until then.</summary>
    public float ClearedAfter { get; private set; }

    /// <summary>How many targets have been struck.</summary>
    public int Down
    {
        get
        {
            int down = 0;
            for (int i = 0; i < targets.Count; i++)
                if (!targets[i].Enabled) down++;
            return down;
        }
    }

    /// <summary>A time as minutes and seconds, "1:05"; a part second counts as a whole one.</summary>
    public static string Clock(float seconds) => ClockTexts.Of((int)MathF.Ceiling(Math.Max(seconds, 0f)));

    private static readonly NumberTexts Percentages = new(100, suffix: " %");

    /// <summary>Hits per round fired as a whole percentage, "75 %"; "0 %" before any round.</summary>
    public static string Accuracy(int hits, int fired) => Percentages[fired > 0 ? (int)MathF.Round(100f * hits / fired) : 0];

    protected override void OnStart()
    {
        _roundTexts = new NumberTexts(SniperScript.MagazineSize * 2);
        _downTexts = new NumberTexts(targets.Count, suffix: " / " + targets.Count.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnUpdate()
    {
        if (!_cleared && Time.Scale > 0f) PlayedSeconds += Time.UnscaledDelta;
        if (rounds != null && SniperScript.sniperBullets != _shownRounds)
        {
            _shownRounds = SniperScript.sniperBullets;
            rounds.Value = _roundTexts[_shownRounds];
        }
        bool armed = rifle?.bulletCamArmed ?? false;
        if (armed != _shownArmed)
        {
            _shownArmed = armed;
            if (bulletCamPlate != null) bulletCamPlate.Color = armed ? UiKit.Amber.WithAlpha(0.85f) : bulletCamIdle;
            if (bulletCamLabel != null)
            {
                bulletCamLabel.Value = armed ? BulletCamArmedText : BulletCamIdleText;
                // Sand on amber is barely legible.
                bulletCamLabel.Color = armed ? UiKit.Ink : UiKit.Sand;
            }
        }
        int down = Down;
        if (stars != null && down != _shownDown)
        {
            _shownDown = down;
            stars.Value = _downTexts[down];
        }
        if (!_cleared && targets.Count > 0 && down == targets.Count && !(rifle?.checkDistance ?? false))
        {
            _cleared = true;
            ClearedAfter = PlayedSeconds;
            Invoke(nameof(ShowResult), ResultDelay);
        }
    }

    /// <summary>The range again from the start.</summary>
    public void Again()
    {
        Time.Scale = 1f;
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);
    }

    /// <summary>Back to the main menu by way of the first scene.</summary>
    public void Menu()
    {
        Time.Scale = 1f;
        GameStatus.Menu();
        Runtime.Scenes.LoadScene(SceneList.TitleIndex);
    }

    private void ShowResult()
    {
        if (result != null)
        {
            int fired = rifle?.shotsFired ?? 0, hits = Down;
            result.Time.Value = Clock(ClearedAfter);
            result.Rounds.Value = NumberTexts.Plain[fired];
            result.Hits.Value = NumberTexts.Plain[hits];
            result.Accuracy.Value = Accuracy(hits, fired);
        }
        GameStatus.SetCanvasScreen(ScreenList.GAME_COMPLETED);
        Runtime.Events.Raise(ClearedEvent);
    }
}
