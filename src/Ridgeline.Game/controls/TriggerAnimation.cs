using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A button pulses only while it can be pressed: its animator is on exactly when the button is interactable.</summary>
public sealed class TriggerAnimation : Behaviour
{
    protected override void OnStart()
    {
        Animator? animator = SceneObject.GetComponent<Animator>();
        Button? button = SceneObject.GetComponent<Button>();
        if (animator != null) animator.Enabled = button is { Interactable: true };
    }
}
