using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The next-wave and menu buttons of the wave-complete panel.</summary>
public sealed class NewButtons : Behaviour
{
    public const int MainMenuIndex = 1;

    /// <summary>The panel that carries the buttons (scene setting).</summary>
    public SceneObject? waveCompletePanel;

    /// <summary>
    /// Starts the wave after the one just won, in place, as its button on the wave list does. The
    /// unlock step the win scheduled runs first if it is still due, so the next wave is open and
    /// no late refresh brings the wave list up over the new fight. After the last wave there is
    /// no next one: the panel closes onto the wave list.
    /// </summary>
    public void NextWave()
    {
        StoredSettings s = Runtime.Settings;
        int next = s.GetInt(DataList.WAVE_POINTS) + 1;
        RayWeapon.UnlockNow(Runtime);
        s.SetInt(DataList.ENEMIES_KILLED, 0);
        Time.Scale = 1f;
        waveCompletePanel?.SetActive(false);
        if (next <= WaveGoals.WaveCount && WaveController.Instance is { } controller && s.GetInt(DataList.UNLOCKED_LEVEL_INDEX) >= next - 1)
            controller.GameplayStartWave(next);
    }

    /// <summary>Straight to the main menu, without the loading screen; the run's coins are not banked.</summary>
    public void Menu()
    {
        Time.Scale = 1f;
        Runtime.Scenes.LoadScene(MainMenuIndex);
    }
}
