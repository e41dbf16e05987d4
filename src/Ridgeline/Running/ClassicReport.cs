using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Running;

/// <summary>
/// The report's "classic" section, wherever the player carries the drawn HUD: the run's score and
/// bonus, the wave on the field, the whole seconds left on its clock, and whether the drawn pause
/// or a result is up.
/// </summary>
internal static class ClassicReport
{
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.ReportSections["classic"] = () => HierarchyList.GetPlayer()?.GetComponent<GameGUI>() is { } gui ? Build(runtime, gui) : null;
    }

    private static Dictionary<string, object?> Build(Runtime runtime, GameGUI gui)
    {
        StoredSettings s = runtime.Settings;
        return new Dictionary<string, object?>
        {
            ["score"] = s.GetInt(DataList.CURRENT_SCORE),
            ["bonus"] = s.GetInt(DataList.BONUS_SCORE),
            ["wave"] = s.GetInt(DataList.WAVE_POINTS),
            ["secondsLeft"] = (int)MathF.Max(gui.roundedRestSeconds, 0f),
            ["paused"] = GameGUI.isPause,
            ["over"] = GameGUI.isGameOver,
            ["won"] = Hit_Body.showGameEnd,
        };
    }
}
