using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The desktop's keys and the gamepad's buttons on top of the touch controls, one set in every
/// mode that plays (the keys are the player's <see cref="KeyBindings"/>, the buttons those of
/// <see cref="ControlTable"/>): Escape, the pause key or Start pauses and the same resume, through
/// the canvas pause screen or, under the classic run's drawn HUD, through that HUD's own pause;
/// the right mouse button, the scope key and the left trigger go round the scope's steps as the
/// scope control does, and the wheel steps it deeper and back (<see cref="ScopeControls"/>); the
/// breath key or the left stick's press holds the breath; the fire key and the right trigger press
/// the fire control (held, they keep the machine gun firing); the shoulders switch the weapon and
/// swap the position. Dragging with the left button already aims, as a finger does, and the right
/// stick aims through the touch aim. An advert or the leaderboard on screen has the keys to itself.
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
    private KeyBindings? _keys;
    private bool _fireHeld;

    // At start, not at creation: the classic scene adds its drawn HUD after the rig's controls.
    protected override void OnStart()
    {
        _drawnHud = GetComponent<GameGUI>();
        scope ??= GetComponent<GunHanddle>();
        _keys = KeyBindings.Of(Runtime.Settings);
    }

    protected override void OnUpdate()
    {
        Input input = Runtime.Input;
        KeyBindings keys = _keys ??= KeyBindings.Of(Runtime.Settings);
        if (breath != null) breath.KeyHeld = ControlPresses.Held(input, keys, ControlAction.HoldBreath);
        if (ServiceOverlay.CoversScreen(Runtime)) return;
        if ((ControlPresses.Pressed(input, keys, ControlAction.Pause) || input.GetKeyDown(Key.Escape)) && TogglePause()) return;
        if (Paused || !PlayerStatus.IsPlayerAlive)
        {
            HoldFire(false);
            return;
        }
        if (input.GetMouseButtonDown(1) || ControlPresses.Pressed(input, keys, ControlAction.Scope)) ScopeControls.Cycle(scope);
        ScopeControls.Wheel(scope, input.Wheel);
        if (ControlPresses.Pressed(input, keys, ControlAction.Fire)) PressFire();
        HoldFire(ControlPresses.Held(input, keys, ControlAction.Fire));
        if (ControlPresses.Pressed(input, keys, ControlAction.SwitchWeapon)) GameplayControls.WeaponSwitch();
        if (ControlPresses.Pressed(input, keys, ControlAction.SwapPosition)) GameplayControls.PositionSwap();
    }

    /// <summary>The HUD's fire control; under the classic run's drawn HUD, the shot its drawn fire control makes.</summary>
    private void PressFire()
    {
        if (_drawnHud != null) GetComponent<GunHanddle>()?.Shoot();
        else GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild("FireButton")?.GetComponent<Button>()?.Click();
    }

    // Held, the fire control keeps the machine gun going as its hold-to-fire control does; let go, it lets that go once.
    private void HoldFire(bool held)
    {
        if (click == null || held == _fireHeld) return;
        _fireHeld = held;
        click.machine = held && GameStatus.CurrentGun == Constant.MACHINE_GUN;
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
