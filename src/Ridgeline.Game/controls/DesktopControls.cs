using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The desktop's own controls on top of the touch ones: the right mouse button toggles the scope,
/// the wheel steps the zoom level, and P pauses a running game (through the drawn HUD's own
/// pause where the player carries one). Dragging with the left button already aims, as a
/// finger does.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    protected override void OnUpdate()
    {
        Input input = Runtime.Input;
        bool playing = Time.Scale != 0f && PlayerStatus.IsPlayerAlive;
        if (!playing) return;
        if (input.GetMouseButtonDown(1)) GameplayControls.Zoom();
        if (input.Wheel != 0f) HierarchyList.GetPlayer()?.GetComponent<GunHanddle>()?.ZoomAdjust(input.Wheel > 0f ? 1 : -1);
        if (!input.GetKeyDown(Key.P)) return;
        // Under the drawn HUD the key opens its own pause: the canvas one would stop the clock
        // behind a screen the classic run never shows a way out of.
        if (GetComponent<GameGUI>() is { } drawn) drawn.Pause();
        else GameplayControls.Pause();
    }
}
