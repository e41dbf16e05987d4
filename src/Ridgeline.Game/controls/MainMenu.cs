using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The menu scene's own step: the menu always opens on its main screen, the totals are logged for
/// diagnosis, and under --developer the Delete key erases every stored setting. Without
/// --developer the key does nothing, so a stray key on a desktop keyboard cannot wipe a player's progress.
/// </summary>
public sealed class MainMenu : Behaviour
{
    protected override void OnStart() => GameStatus.SetCanvasScreen(ScreenList.MAIN_MENU);

    protected override void OnUpdate()
    {
        StoredSettings settings = Runtime.Settings;
        if (Log.IsEnabled(LogLevel.Debug))
            Log.Debug("COins :" + settings.GetInt(DataList.CURRENT_SCORE) + " Score : " + settings.GetInt(DataList.TOTAL_SCORE));
        DeveloperKeys.EraseOnDelete(Runtime);
    }
}
