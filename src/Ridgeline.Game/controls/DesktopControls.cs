using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The desktop's own controls on top of the touch ones: the right mouse button toggles the scope,
/// the wheel rolled forward raises it and rolled back lowers it, and P or Escape pauses a running
/// game and resumes it from the pause screen. Dragging with the left button already aims, as a
/// finger does. Under the classic run's drawn HUD the pause keys and the wheel are left alone:
/// that HUD has its own pause and scope button, and the retained pause and HUD panels would show
/// over it.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    /// <summary>The scene's button dispatcher: resuming by key goes through its "resume", as the screen's button does.</summary>
    public DynamicButtonClick? click;

    private bool _drawnHud;

    // At start, not at creation: the classic scene adds its drawn HUD after the rig's controls.
    protected override void OnStart() => _drawnHud = GetComponent<GameGUI>() != null;

    protected override void OnUpdate()
    {
        Input input = Runtime.Input;
        bool pauseKey = !_drawnHud && (input.GetKeyDown(Key.P) || input.GetKeyDown(Key.Escape));
        if (Time.Scale == 0f)
        {
            if (pauseKey && GameStatus.GetCanvasPanel(ScreenList.PAUSED) is { ActiveSelf: true }) click?.Click("resume");
            return;
        }
        if (!PlayerStatus.IsPlayerAlive) return;
        if (input.GetMouseButtonDown(1)) GameplayControls.Zoom();
        if (_drawnHud) return;
        // Every zoom step of these rifles ends at the same field of view, so the wheel raises and
        // lowers the scope rather than stepping a zoom that would not show.
        if (input.Wheel != 0f && HierarchyList.GetPlayer()?.GetComponent<GunHanddle>()?.CurrentGun is { } gun && gun.Zooming != input.Wheel > 0f)
            GameplayControls.Zoom();
        if (pauseKey) GameplayControls.Pause();
    }
}
