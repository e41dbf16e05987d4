using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The HUD's objective plate: in a wave, what the wave asks ("WAVE 1: KILL 3 SOLDIERS") and how
/// many kills it still wants ("3 LEFT"); in the survival field, the kills so far. The texts are
/// set by the scene and rewritten only when their numbers change.
/// </summary>
public sealed class WaveObjective : Behaviour
{
    public const string ObjectName = "ObjectiveHolder";

    public Text? Objective, Counter;

    // Made once, so a kill changes the counter without making a string in play.
    private static readonly NumberTexts LeftTexts = new(64, suffix: " LEFT"), KillTexts = new(999, suffix: " KILLS");

    private int _wave = int.MinValue, _count = int.MinValue;

    /// <summary>The kills that wave 1 to 6 asks for; 0 for any other number.</summary>
    public static int KillsNeeded(int wave) =>
        wave is >= 1 and <= WaveGoals.WaveCount ? (WaveGoals.CompletionScore(wave) - WaveInfo.Of(wave).BaseScore) / HitFeedback.KillCoins : 0;

    /// <summary>The counter's line for <paramref name="left"/> kills still wanted.</summary>
    public static string LeftLine(int left) => LeftTexts[left];

    protected override void OnUpdate()
    {
        StoredSettings s = Runtime.Settings;
        bool survival = GameStatus.InfinityMode;
        int wave = survival ? 0 : s.GetInt(DataList.WAVE_POINTS);
        int count = survival ? GameStatus.Killed : Math.Max(0, KillsNeeded(wave) - s.GetInt(DataList.ENEMIES_KILLED));
        if (wave != _wave)
        {
            _wave = wave;
            _count = int.MinValue;
            Set(Objective, survival ? "SURVIVE AS LONG AS YOU CAN" : "WAVE " + Number(wave) + ": KILL " + Number(KillsNeeded(wave)) + " SOLDIERS");
        }
        if (count == _count) return;
        _count = count;
        Set(Counter, survival ? (count == 1 ? "1 KILL" : KillTexts[count]) : LeftLine(count));
    }

    private static string Number(int value) => NumberTexts.Plain[value];

    private static void Set(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }
}
