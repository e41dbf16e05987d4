using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Running;

/// <summary>The report's "combat" section: the player's shots, the shots that struck, the enemies killed.</summary>
internal static class CombatReport
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.ReportSections["combat"] = () => new Dictionary<string, object?>
        {
            ["shots"] = CombatStats.Shots,
            ["hits"] = CombatStats.Hits,
            ["kills"] = CombatStats.Kills,
        };
    }
}
