using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The desktop's keys on top of the touch controls, one set in every mode that plays: Escape or
/// P pauses and the same keys resume, through the canvas pause screen or, under the classic run's
/// drawn HUD, through that HUD's own pause; the right mouse button goes round the scope's steps
/// as the scope control does, and the wheel steps it deeper and back (<see cref="ScopeControls"/>);
/// Shift holds the breath. Dragging with the left button already aims, as a finger does. An advert
/// or the leaderboard on screen has the keys to itself.
/// </summary>
public sealed class DesktopControls : Behaviour
{
    /// <summary>The scene's button dispatcher: resuming by key goes through its "resume", as the screen's button does.</summary>
    public DynamicButtonClick? click;

    /// <summary>The scope the mouse drives; without one, the weapon handler's sight on this object.</summary>
    public IScope? scope;

    /// <summary>The breath hold Shift drives, if the rig has one.</summary>
    public BreathHold? breath;

    private GameGUI? _drawnHud;

    // At start, not at creation: the classic scene adds its drawn HUD after the rig's controls.
    protected override void OnStart()
    {
        _drawnHud = GetComponent<GameGUI>();
        scope ??= GetComponent<GunHanddle>();
    }

    protected override void OnUpdate()
    {
        Input input = Runtime.Input;
        if (breath != null) breath.KeyHeld = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (ServiceOverlay.CoversScreen(Runtime)) return;
        if ((input.GetKeyDown(Key.P) || input.GetKeyDown(Key.Escape)) && TogglePause()) return;
        if (Paused || !PlayerStatus.IsPlayerAlive) return;
        if (input.GetMouseButtonDown(1)) ScopeControls.Cycle(scope);
        ScopeControls.Wheel(scope, input.Wheel);
    }

    private bool Paused => _drawnHud != null ? GameGUI.isPause : Time.Scale == 0f;

    /// <summary>Resumes a paused game or pauses a running one; false when neither applies (a result or another screen is up).</summary>
    private bool TogglePause()
    {
        if (_drawnHud != null)
        {
            if (GameGUI.isPause) _drawnHud.Resume();
            else if (GameGUI.isGameOver || Hit_Body.showGameEnd) return false;
            else _drawnHud.Pause();
            return true;
        }
        if (Time.Scale == 0f)
        {
            if (GameStatus.GetCanvasPanel(ScreenList.PAUSED) is not { ActiveSelf: true }) return false;
            click?.Click("resume");
            return true;
        }
        // Only over the running game: a result or selection screen has its own way on.
        if (!PlayerStatus.IsPlayerAlive || GameStatus.GetCanvasPanel(ScreenList.HUD) is not { ActiveSelf: true }) return false;
        GameplayControls.Pause();
        return true;
    }
}
