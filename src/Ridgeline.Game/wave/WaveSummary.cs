using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The wave-complete panel's summary, filled each time the panel shows: the wave just played
/// ("WavePoints"), its kills ("EnemiesKilled"), the coins it earned ("CurrentScore" above the wave's
/// base score) and the run's points ("CurrentPoints"). Every text is set by the scene; a missing one
/// is skipped.
/// </summary>
public sealed class WaveSummary : Behaviour
{
    public Text? WaveText, KillsText, CoinsText, ScoreText;

    protected override void OnEnable() => Refresh();

    /// <summary>Writes the stored values into the texts; a stored wave outside 1 to 6 leaves the wave line blank and counts coins from 0.</summary>
    public void Refresh()
    {
        StoredSettings s = Runtime.Settings;
        int wave = s.GetInt(DataList.WAVE_POINTS);
        bool known = wave is >= 1 and <= WaveGoals.WaveCount;
        int coins = s.GetInt(DataList.CURRENT_SCORE) - (known ? WaveInfo.Of(wave).BaseScore : 0);
        Set(WaveText, known ? WaveLines[wave] : "");
        Set(KillsText, NumberTexts.Plain[s.GetInt(DataList.ENEMIES_KILLED)]);
        Set(CoinsText, Gains[Math.Max(0, coins)]);
        Set(ScoreText, NumberTexts.Plain[s.GetInt(DataList.CURRENT_POINTS)]);
    }

    // Made with the type, so the panel shows without making strings.
    private static readonly NumberTexts WaveLines = new(WaveGoals.WaveCount, "WAVE ", " OF " + WaveGoals.WaveCount.ToString(CultureInfo.InvariantCulture));
    private static readonly NumberTexts Gains = new(999, "+");

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
