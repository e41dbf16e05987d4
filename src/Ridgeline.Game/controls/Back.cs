using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The back key (Escape) and the gamepad's B lead back one screen, unless an advert or the
/// leaderboard covers the game (then Escape is theirs) or the controls screen waits for a key.
/// </summary>
public sealed class Back : Behaviour
{
    protected override void OnUpdate()
    {
        Input input = Runtime.Input;
        if (!input.GetKeyDown(Key.Escape) && !input.GetGamepadButtonDown(GamepadButton.B)) return;
        if (ServiceOverlay.CoversScreen(Runtime) || GetComponent<ControlsScreen>() is { Listening: true }) return;
        GameStatus.GoBackCanvas();
    }
}
