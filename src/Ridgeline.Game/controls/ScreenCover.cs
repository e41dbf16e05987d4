using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// On a result screen (wave complete, mission failed, waves cleared): while it shows, the screens
/// in <see cref="covered"/> stay hidden, and those it hid come back when it closes. Its backdrop
/// is only a shade, and a screen left up beneath it (the wave list the unlock shows) read through
/// it as a second set of words and buttons.
/// </summary>
public sealed class ScreenCover : Behaviour
{
    /// <summary>The screens this one hides while it shows (scene setting).</summary>
    public List<SceneObject> covered = new();

    // Room made with the screen, not when it first shows.
    private readonly List<SceneObject> _hidden = new(8);

    // Late in the frame: the unlock shows the wave list from a timed call, after the frame's updates.
    protected override void OnLateUpdate()
    {
        for (int i = 0; i < covered.Count; i++)
        {
            SceneObject screen = covered[i];
            if (screen.IsDestroyed || !screen.ActiveSelf) continue;
            screen.SetActive(false);
            if (!Hides(screen)) _hidden.Add(screen);
        }
    }

    // By reference: the list's own search would make the type's equality comparer the first time a result shows.
    private bool Hides(SceneObject screen)
    {
        for (int i = 0; i < _hidden.Count; i++)
            if (ReferenceEquals(_hidden[i], screen)) return true;
        return false;
    }

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnDisable()
    {
        foreach (SceneObject screen in _hidden)
            if (!screen.IsDestroyed) screen.SetActive(true);
        _hidden.Clear();
    }
}
