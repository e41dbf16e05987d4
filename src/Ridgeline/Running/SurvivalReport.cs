using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Running;

/// <summary>
/// The report's "survival" section, in the survival field only: the run's kills and points, the
/// generator's kill cycle and spawns, the explosives still standing, and the game-over panel as
/// the player sees it.
/// </summary>
internal static class SurvivalReport
{
    public const string Scene = SceneList.InfinityMode;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.ReportSections["survival"] = () => runtime.Scenes.ActiveSceneName == Scene ? Build(runtime) : null;
    }

    private static Dictionary<string, object?> Build(Runtime runtime)
    {
        StoredSettings s = runtime.Settings;
        return new Dictionary<string, object?>
        {
            ["kills"] = s.GetInt(DataList.ENEMY_KILLED_INF),
            ["points"] = s.GetInt(DataList.CURRENT_POINTS),
            ["killCycle"] = GameStatus.Killed,
            ["recordedEnemies"] = GameStatus.InfinityEnemies.Count,
            ["explosivesLeft"] = runtime.FindAllWithTag(Tags.Drum).Count,
            ["gameOver"] = GameOver(),
        };
    }

    /// <summary>Whether the panel shows, its buttons on show, and the points it displays.</summary>
    private static Dictionary<string, object?> GameOver()
    {
        SceneObject? panel = GameStatus.GetCanvasPanel(ScreenList.GAME_OVER);
        bool shown = panel is { ActiveInHierarchy: true };
        var buttons = new List<string>();
        if (shown)
            foreach (string name in new[] { "restart", "menu" })
                if (panel!.FindChild(name) is { ActiveInHierarchy: true }) buttons.Add(name);
        return new Dictionary<string, object?>
        {
            ["shown"] = shown,
            ["buttons"] = buttons,
            ["points"] = panel?.FindChild("ScoreImage/ScoreText")?.GetComponent<Text>()?.Value,
        };
    }

    /// <summary>True once the game-over panel shows with both its buttons: the death's sequence is over.</summary>
    public static bool GameOverSettled()
    {
        SceneObject? panel = GameStatus.GetCanvasPanel(ScreenList.GAME_OVER);
        return panel is { ActiveInHierarchy: true } && panel.FindChild("restart") is { ActiveInHierarchy: true } && panel.FindChild("menu") is { ActiveInHierarchy: true };
    }
}
