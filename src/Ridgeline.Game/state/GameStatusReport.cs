using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The game record and the screen on show, as a section of the run report.</summary>
public static class GameStatusReport
{
    /// <summary>Adds the "gameStatus" section to <paramref name="runtime"/>'s report.</summary>
    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.ReportSections["gameStatus"] = Build;
    }

    public static Dictionary<string, object?> Build()
    {
        Dictionary<string, object?> section = GameRecord.Current.Report();
        section["shownPanels"] = ShownPanels();
        return section;
    }

    /// <summary>The names of the children of "Canvas" on show, in order.</summary>
    public static List<string> ShownPanels()
    {
        var shown = new List<string>();
        if (!Runtime.HasCurrent) return shown;
        foreach (SceneObject child in GameStatus.GetChildren("Canvas"))
            if (child.ActiveSelf) shown.Add(child.Name);
        return shown;
    }
}
