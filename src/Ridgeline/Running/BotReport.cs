/*
 * Adds a "bot" section to the run report, combining the shared CombatStats counters, the bot's own
 * figures and the runtime's event list. RunSession registers it only when a bot plays.
 */
using Ridgeline.Autoplay;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Running;

/// <summary>The report's "bot" section under --autoplay: its skill and how it fared.</summary>
internal static class BotReport
{
    public static void Register(Runtime runtime, Bot bot)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(bot);
        // Only the function is stored here; RunReport.Build calls it after the run, so the counts
        // are final ones. Times are null when the thing never happened.
        runtime.ReportSections["bot"] = () =>
        {
            var section = new Dictionary<string, object?>
            {
                ["skill"] = bot.Skill == BotSkill.Newcomer ? "newcomer" : "full",
                ["shots"] = CombatStats.Shots,
                ["hits"] = CombatStats.Hits,
                ["kills"] = CombatStats.Kills,
                ["timeToFirstKill"] = bot.FirstKillAt is float at ? Math.Round(at, 2) : null,
                ["waveCompleteAt"] = FirstEvent(runtime, WaveFinish.WaveCompleteEvent),
                ["deaths"] = runtime.Events.All.Count(e => e.Name == PlayerStatus.PlayerDeadEvent),
            };
            if (bot.Newcomer is { } newcomer)
            {
                section["fireClicks"] = newcomer.FireClicks;
                section["shotsHeldBack"] = newcomer.ShotsHeldBack;
            }
            return section;
        };
    }

    /// <summary>
    /// Takes the first match in list order and rounds to hundredths: 12.346 s gives 12.35.
    /// </summary>
    private static double? FirstEvent(Runtime runtime, string name)
    {
        foreach (var e in runtime.Events.All)
            if (e.Name == name) return Math.Round(e.GameTime, 2);
        return null;
    }
}
