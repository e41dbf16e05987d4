using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The desktop's own controls on top of the touch ones: the right mouse button toggles the scope,
/// the wheel rolled forward raises it and rolled back lowers it, and P or Escape pauses a running
/// game and resumes it from the pause screen. Dragging with the left button already aims, as a
/// finger does. Under the classic run's drawn HUD, P opens that HUD's own pause and the wheel and
/// Escape are left alone: the drawn HUD has its own scope button, and the canvas pause would stop
/// the clock behind a screen the classic run never shows a way out of.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    /// <summary>The scene's button dispatcher: resuming by key goes through its "resume", as the screen's button does.</summary>
    public DynamicButtonClick? click;

    private GameGUI? _drawnHud;

    // At start, not at creation: the classic scene adds its drawn HUD after the rig's controls.
    protected override void OnStart() => _drawnHud = GetComponent<GameGUI>();

    protected override void OnUpdate()
    {
        Input input = Runtime.Input;
        bool pauseKey = input.GetKeyDown(Key.P) || (_drawnHud == null && input.GetKeyDown(Key.Escape));
        if (Time.Scale == 0f)
        {
            if (pauseKey && _drawnHud == null && GameStatus.GetCanvasPanel(ScreenList.PAUSED) is { ActiveSelf: true }) click?.Click("resume");
            return;
        }
        if (!PlayerStatus.IsPlayerAlive) return;
        if (input.GetMouseButtonDown(1)) GameplayControls.Zoom();
        if (_drawnHud != null)
        {
            if (pauseKey) _drawnHud.Pause();
            return;
        }
        // Every zoom step of these rifles ends at the same field of view, so the wheel raises and
        // lowers the scope rather than stepping a zoom that would not show.
        if (input.Wheel != 0f && HierarchyList.GetPlayer()?.GetComponent<GunHanddle>()?.CurrentGun is { } gun && gun.Zooming != input.Wheel > 0f)
            GameplayControls.Zoom();
        if (pauseKey) GameplayControls.Pause();
    }
}
