using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Reveals the buttons of the result screens once game time moves on after they show: "menu" and
/// "restart" of "GameOverPanel", "menu" of "GameCompletedPanel". With time stopped they stay hidden.
/// </summary>
public sealed class ShowAfterSeconds : Behaviour
{
    public SceneObject? MenuButton, RestartButton, CompletedMenuButton;

    /// <summary>Game time since a result screen showed.</summary>
    public float time;

    protected override void OnUpdate()
    {
        SceneObject? over = GameStatus.GetCanvasPanel(ScreenList.GAME_OVER), completed = GameStatus.GetCanvasPanel(ScreenList.GAME_COMPLETED);
        bool overShown = over is { ActiveSelf: true }, completedShown = completed is { ActiveSelf: true };
        if (!overShown && !completedShown) return;
        time += Time.FrameDelta;
        if (time <= 0f) return;
        if (overShown)
        {
            MenuButton = Reveal(over!.FindChild("menu"));
            RestartButton = Reveal(over.FindChild("restart"));
        }
        if (completedShown) CompletedMenuButton = Reveal(completed!.FindChild("menu"));
    }

    /// <summary>Hides the remembered buttons that show and starts the wait again.</summary>
    public void HideAll()
    {
        foreach (SceneObject? button in new[] { MenuButton, RestartButton, CompletedMenuButton })
            if (button is { ActiveSelf: true }) button.SetActive(false);
        time = 0f;
    }

    private static SceneObject? Reveal(SceneObject? button)
    {
        if (button is { ActiveSelf: false }) button.SetActive(true);
        return button;
    }
}
