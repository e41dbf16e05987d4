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
        Set(WaveText, known ? "WAVE " + Number(wave) + " OF " + Number(WaveGoals.WaveCount) : "");
        Set(KillsText, Number(s.GetInt(DataList.ENEMIES_KILLED)));
        Set(CoinsText, "+" + Number(Math.Max(0, coins)));
        Set(ScoreText, Number(s.GetInt(DataList.CURRENT_POINTS)));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
