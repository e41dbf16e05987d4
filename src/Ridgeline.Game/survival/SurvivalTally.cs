using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The survival run's own tally on the game-over panel: how long the player held out, the kills of
/// this run and the best run's kills, which it keeps in "SurvivalBestKills". The survival field pays
/// no coins, so a coin counter there only ever read 0. The clock runs from the scene's start until
/// the player falls; the panel's texts are written once, when it first shows.
/// </summary>
public sealed class SurvivalTally : Behaviour
{
    public Text? time, kills, best;

    private float _start, _survived;
    private bool _written;

    /// <summary>Seconds from the run's start to the player's fall (or to now, while alive).</summary>
    public float Survived => _survived;

    protected override void OnStart() => _start = Time.GameTime;

    protected override void OnUpdate()
    {
        if (PlayerStatus.IsPlayerAlive) _survived = Time.GameTime - _start;
        if (_written || GameStatus.GetCanvasPanel(ScreenList.GAME_OVER) is not { ActiveInHierarchy: true }) return;
        _written = true;
        StoredSettings s = Runtime.Settings;
        int killed = GameStatus.Killed;
        int previous = s.GetInt(DataList.SURVIVAL_BEST_KILLS);
        int record = Math.Max(killed, previous);
        if (killed > previous || !s.HasKey(DataList.SURVIVAL_BEST_KILLS))
        {
            s.SetInt(DataList.SURVIVAL_BEST_KILLS, record);
            s.Save();
        }
        if (time != null) time.Value = Clock(_survived);
        if (kills != null) kills.Value = NumberTexts.Plain[killed];
        if (best != null) best.Value = NumberTexts.Plain[record];
    }

    /// <summary>Whole seconds as minutes and seconds, "4:07"; an hour or more as "1:02:07".</summary>
    public static string Clock(float seconds) => ClockTexts.Of((int)MathF.Floor(MathF.Max(0f, seconds)));
}
