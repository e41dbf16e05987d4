using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Autoplay;

/// <summary>
/// The bot's two fingers on the screen, written into a <see cref="ScriptedInput"/> once a frame:
/// finger 0 aims by dragging inside the aiming area, finger 1 taps buttons. A tap is a press on
/// one frame and a release on the next, so it clicks the way a player's tap does. The drawn GUI's
/// buttons answer finger 0 alone, so <see cref="TapAlone"/> taps with it while the aim rests.
/// </summary>
internal sealed class BotHand
{
    public const int AimFinger = 0, TapFinger = 1;

    /// <summary>The largest move of the aiming finger in one frame, in pixels.</summary>
    public float MaxStep { get; set; } = 24f;

    private readonly ScriptedInput _input;
    private bool _tapDown;
    private int _tapFinger = TapFinger;
    // Frames the aiming finger stays off for a tap that must be the only touch.
    private int _aimHeld;
    private int _restFrames;
    private bool _aimDown;
    private bool _aimLifted;
    private Vector2 _finger;
    // What the aiming area still owes: its current point minus its trailing point (y downward).
    private Vector2 _owed;

    public BotHand(ScriptedInput input) => _input = input;

    /// <summary>True when the tapping finger is free for a new tap.</summary>
    public bool CanTap => !_tapDown && _restFrames == 0;

    /// <summary>Frames the tapping finger rests between taps, so each screen has settled before the next.</summary>
    public int RestFrames { get; set; } = 6;

    /// <summary>Advances the fingers by one frame: a tap pressed last frame is released now.</summary>
    public void BeginFrame()
    {
        if (_aimHeld > 0) _aimHeld--;
        if (_tapDown)
        {
            _input.Lift(_tapFinger);
            _tapDown = false;
            _restFrames = RestFrames;
        }
        else if (_restFrames > 0) _restFrames--;
        if (_aimLifted) _aimLifted = false;
    }

    /// <summary>Presses the tapping finger at <paramref name="point"/> (pixels, bottom-left origin); false while the finger is busy.</summary>
    public bool Tap(Vector2 point) => Press(TapFinger, point);

    /// <summary>
    /// Taps <paramref name="point"/> as the only touch, for a control that answers the last touch
    /// or finger 0 alone: with <paramref name="guiFinger"/> the tap is made by finger 0, as the
    /// drawn GUI's buttons want. While the aiming finger is down it is lifted first and the call
    /// returns false; a call on the next frame taps. The aim rests until the tap is over.
    /// </summary>
    public bool TapAlone(Vector2 point, bool guiFinger)
    {
        if (!CanTap) return false;
        if (_aimDown)
        {
            Release();
            _aimHeld = 2;
            return false;
        }
        // Held through the frame the tap ends too, or the aim's return would be the last touch.
        _aimHeld = 2;
        return Press(guiFinger ? AimFinger : TapFinger, point);
    }

    private bool Press(int finger, Vector2 point)
    {
        if (!CanTap) return false;
        _input.TouchAt(finger, point);
        _tapFinger = finger;
        _tapDown = true;
        return true;
    }

    /// <summary>
    /// Drags the aiming finger so that the view turns by <paramref name="drag"/> pixels of drag in
    /// all (x right, y downward on screen). The area turns by what the finger moved plus what it
    /// still owes from earlier moves, paid out half at a time, so the finger moves only the part
    /// not yet on its way, at most <see cref="MaxStep"/> a frame. It starts at the screen centre
    /// and, near the edge of <paramref name="area"/>, lifts and comes down again at the centre.
    /// </summary>
    public void Drag(Vector2 drag, Rect area, Vector2 centre)
    {
        if (_aimLifted || _aimHeld > 0) return;
        if (!_aimDown)
        {
            _finger = centre;
            _owed = Vector2.Zero;
            _input.TouchAt(AimFinger, _finger);
            _aimDown = true;
            return;
        }
        // The area pays what it owes plus this move now, and as much again over the frames after.
        Vector2 move = drag / 2f - _owed;
        float length = move.Length();
        if (length > MaxStep) move *= MaxStep / length;
        // Screen y is upward; the area's drag y is downward.
        Vector2 next = _finger + new Vector2(move.X, -move.Y);
        float marginX = area.Width * 0.15f, marginY = area.Height * 0.15f;
        if (next.X < area.X + marginX || next.X > area.XMax - marginX || next.Y < area.Y + marginY || next.Y > area.YMax - marginY)
        {
            Release();
            return;
        }
        _finger = next;
        _owed = (_owed + move) / 2f;
        _input.TouchAt(AimFinger, _finger);
    }

    /// <summary>The share of the remaining angle asked of each drag, so the view settles without overshooting.</summary>
    public const float AimGain = 0.85f;

    /// <summary>
    /// Drags the view of <paramref name="rig"/>'s look controller from <paramref name="eye"/>
    /// toward <paramref name="point"/> through the aiming area, at the look's present
    /// sensitivities; false (and no drag) while they leave the view unable to turn.
    /// </summary>
    public bool DragOnto(Runtime runtime, SceneObject rig, Transform eye, Vector3 point)
    {
        Vector2 error = BotCombat.AngleError(eye, point);
        FirstPersonLook? look = rig.GetComponent<FirstPersonLook>();
        float sx = look?.SensitivityX ?? 1f, sy = look?.SensitivityY ?? 1f;
        if (sx <= 0f || sy <= 0f) return false;
        var drag = new Vector2(error.X / (sx * FirstPersonLook.DegreesPerPixel), -error.Y / (sy * FirstPersonLook.DegreesPerPixel)) * AimGain;
        var centre = new Vector2(runtime.Input.ScreenWidth / 2f, runtime.Input.ScreenHeight / 2f);
        Drag(drag, FPSInputController.AimRect(runtime.Input.ScreenWidth, runtime.Input.ScreenHeight), centre);
        return true;
    }

    /// <summary>Lifts the aiming finger; it comes down again at the centre on a later drag.</summary>
    public void Release()
    {
        if (!_aimDown) return;
        _input.Lift(AimFinger);
        _aimDown = false;
        _aimLifted = true;
    }

    /// <summary>Lifts both fingers, as a player does between screens.</summary>
    public void LiftAll()
    {
        Release();
        if (_aimHeld > 0) _aimHeld--;
        if (_tapDown)
        {
            _input.Lift(_tapFinger);
            _tapDown = false;
        }
    }
}
