using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Touch aiming on the player rig: each frame the drag inside the aiming area (10 % to 80 % of
/// the width, full height; the fire button's strip and the left edge are outside) becomes the
/// look controller's aim direction, and the "Jump" button its jump request. In the window the
/// left mouse button is finger 0, so dragging with the mouse aims the same way; the gamepad's
/// right stick turns the view too (<see cref="StickAim"/>). Only a touch
/// that came down off the controls while input was taken aims, until it lifts. No input is
/// taken while the game is paused (also by the drawn HUD's own pause), the drawn HUD's run is
/// over, or the player is dead.
/// </summary>
public sealed class FPSInputController : Behaviour
{
    public GunHanddle? gunHanddle;
    public FirstPersonLook? FPSmotor;
    public TouchArea? touchMove;

    private readonly List<Touch> _aimTouches = new(Input.MaxTouches);
    private readonly List<int> _aimingFingers = new(Input.MaxTouches);

    protected override void OnCreate()
    {
        gunHanddle = GetComponent<GunHanddle>();
        FPSmotor = GetComponent<FirstPersonLook>();
    }

    protected override void OnStart()
    {
        Time.TargetFrameRate = 60;
        Input input = Runtime.Input;
        touchMove = AimArea(input.ScreenWidth, input.ScreenHeight);
    }

    /// <summary>The aiming area for a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static TouchArea AimArea(float width, float height) => new(AimRect(width, height));

    /// <summary>The aiming rectangle for a screen of <paramref name="width"/> × <paramref name="height"/> pixels, for asking where it lies without making an area.</summary>
    public static Rect AimRect(float width, float height) => new(0.1f * width, 0f, 0.7f * width, height);

    protected override void OnUpdate()
    {
        if (FPSmotor == null || touchMove == null) return;
        if (Time.Scale == 0f || !PlayerStatus.IsPlayerAlive || GameGUI.isPause || GameGUI.isGameOver)
        {
            FPSmotor.AimDirection = default;
            FPSmotor.StickTurn = default;
            _aimingFingers.Clear();
            return;
        }
        Input input = Runtime.Input;
        // The window may have been resized since the scene started.
        if (touchMove.Rect.Height != input.ScreenHeight || touchMove.Rect.Width != 0.7f * input.ScreenWidth) touchMove = AimArea(input.ScreenWidth, input.ScreenHeight);
        FPSmotor.AimDirection = touchMove.DragDirection(AimTouches(input.Touches), input.ScreenHeight);
        FPSmotor.StickTurn = StickAim.Turn(new Vector2(input.GetGamepadAxis(GamepadAxis.RightX), input.GetGamepadAxis(GamepadAxis.RightY)), Time.UnscaledDelta, FieldOfView());
        FPSmotor.JumpRequested = input.GetButton(Input.JumpButton);
    }

    private float FieldOfView() => Camera.Main(Runtime)?.FieldOfView ?? StickAim.UnscopedFieldOfView;

    protected override void OnEnable() => StickSettings.Load(Runtime.Settings);

    /// <summary>
    /// The touches that may aim: those of fingers that came down on open ground inside the aiming
    /// strip while the look was listening. A press on a control, or one left over from the pause (the resume button
    /// is let go only after the game runs again), would otherwise turn the view.
    /// </summary>
    private List<Touch> AimTouches(IReadOnlyList<Touch> touches)
    {
        _aimTouches.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            if (touch.Phase == TouchPhase.Began)
            {
                _aimingFingers.Remove(touch.FingerId);
                // A drag that came down outside the strip would otherwise turn the view by its whole way in from there.
                if (touchMove!.Contains(touch.Position) && Runtime.Ui.HitTest(touch.Position)?.Control == null) _aimingFingers.Add(touch.FingerId);
            }
            if (!_aimingFingers.Contains(touch.FingerId)) continue;
            if (touch.Phase == TouchPhase.Ended) _aimingFingers.Remove(touch.FingerId);
            _aimTouches.Add(touch);
        }
        return _aimTouches;
    }
}
