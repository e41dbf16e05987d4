using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// On the survival scene's death notice (its text is its own or a child's): the first time the notice shows, its text stays up alone
/// for 2 s, then the game-over panel shows without its buttons, and 0.2 s later the restart and
/// menu buttons appear on it.
/// </summary>
public sealed class FailedPanel1 : Behaviour
{
    public const float TextSeconds = 2f;
    public const float ButtonsSeconds = 0.2f;

    public SceneObject? restart;
    public SceneObject? menu;
    public SceneObject? gameOverPanel;

    protected override void OnCreate()
    {
        if (GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Enabled = true;
    }

    // The scene start runs once, the first time the notice is shown.
    protected override void OnStart() => Invoke(nameof(Failed), TextSeconds);

    public void Failed()
    {
        if (GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Enabled = false;
        restart?.SetActive(false);
        menu?.SetActive(false);
        gameOverPanel?.SetActive(true);
        Log.Debug("Before showing ad");
        Invoke(nameof(AdCompletedFailedInf), ButtonsSeconds);
    }

    public void AdCompletedFailedInf()
    {
        restart?.SetActive(true);
        menu?.SetActive(true);
        gameOverPanel?.SetActive(true);
    }

    /// <summary>Shows the restart and menu buttons.</summary>
    public void Open()
    {
        restart?.SetActive(true);
        menu?.SetActive(true);
    }
}
