using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Opens the wave buttons as far as the waves finished allow: the finished ones open, the next one
/// open and pulsing, the rest locked behind their "...Locked" overlay. Refreshes once after each
/// <see cref="Reload"/> while its screen is shown.
/// </summary>
public sealed class WaveUnlocking : Behaviour
{
    /// <summary>The wave buttons in wave order (scene setting).</summary>
    public List<SceneObject> buttons = new();

    public bool reload = true;

    protected override void OnStart() => Reload();

    /// <summary>Asks for a refresh and shows this screen.</summary>
    public void Reload()
    {
        reload = true;
        SceneObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!reload) return;
        int unlocked = Runtime.Settings.GetInt(DataList.UNLOCKED_LEVEL_INDEX);
        for (int i = 0; i < buttons.Count; i++)
        {
            SceneObject wave = buttons[i];
            bool open = i <= unlocked;
            wave.FindChild(wave.Name + "Locked")?.SetActive(!open);
            Button? button = wave.GetComponent<Button>();
            if (button != null) button.Interactable = open;
            Animator? animator = wave.GetComponent<Animator>();
            if (animator != null) animator.Enabled = i == unlocked;
        }
        reload = false;
    }
}
