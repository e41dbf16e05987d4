using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The next-wave and menu buttons of the wave-complete panel.</summary>
public sealed class NewButtons : Behaviour
{
    public const int MainMenuIndex = 1;

    /// <summary>The panel that carries the buttons (scene setting).</summary>
    public SceneObject? waveCompletePanel;

    /// <summary>Closes the panel for the next wave: the wave's kills start from 0 and time runs normally.</summary>
    public void NextWave()
    {
        Runtime.Settings.SetInt(DataList.ENEMIES_KILLED, 0);
        Time.Scale = 1f;
        waveCompletePanel?.SetActive(false);
    }

    /// <summary>Straight to the main menu, without the loading screen; the run's coins are not banked.</summary>
    public void Menu()
    {
        Time.Scale = 1f;
        Runtime.Scenes.LoadScene(MainMenuIndex);
    }
}
