using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// On the death notice: the first time the notice shows in a scene, its text stays up for 2 s,
/// then the failed panel <see cref="WFPanel"/> shows for 0.2 s and gives way to the game-over
/// screen.
/// </summary>
public sealed class FailedPanel : Behaviour
{
    public SceneObject? WFPanel;
    public SceneObject? gameOverPanel;

    protected override void OnCreate()
    {
        if (GetComponent<Text>() is { } text) text.Enabled = true;
    }

    // The scene start runs once, when the notice first shows.
    protected override void OnStart() => Invoke(nameof(Failed), 2f);

    public void Failed()
    {
        if (GetComponent<Text>() is { } text) text.Enabled = false;
        WFPanel?.SetActive(true);
        Log.Debug("Before showing ad");
        Invoke(nameof(AdCompletedFailed), 0.2f);
    }

    public void AdCompletedFailed()
    {
        WFPanel?.SetActive(false);
        gameOverPanel?.SetActive(true);
    }
}
