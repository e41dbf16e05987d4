using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Autoplay;

/// <summary>
/// The newcomer's one mouse and keyboard: the left button drags the view (no faster than
/// <see cref="NewcomerLimits.DragPixelsPerSecond"/>) or clicks a control, the right button and
/// the wheel work the scope, Shift holds the breath. Every click, wheel notch included, waits
/// for <see cref="NewcomerLimits.ClickSeconds"/> after the one before.
/// </summary>
internal sealed class NewcomerMouse
{
    public const Key BreathKey = Key.LeftShift;

    private readonly BotHand _hand;
    private readonly ScriptedInput _input;
    private float _lastClick = float.NegativeInfinity;
    private bool _breathHeld;

    public NewcomerMouse(BotHand hand, ScriptedInput input)
    {
        _hand = hand;
        _input = input;
    }

    /// <summary>Seconds of real time of the bot's clock, set before each frame's decisions.</summary>
    public float Now { get; private set; }

    /// <summary>Clicks made so far, of every kind.</summary>
    public int Clicks { get; private set; }

    /// <summary>Starts a frame at <paramref name="now"/> that lasts <paramref name="delta"/> seconds of real time.</summary>
    public void BeginFrame(float now, float delta)
    {
        Now = now;
        _hand.MaxStep = NewcomerLimits.DragPixelsPerSecond * delta;
    }

    /// <summary>Whether a click may be made now.</summary>
    public bool CanClick => Now - _lastClick >= NewcomerLimits.ClickSeconds - 1e-4f && _hand.CanTap;

    /// <summary>Drags the view toward <paramref name="point"/>; false while the look cannot turn.</summary>
    public bool DragOnto(Runtime runtime, SceneObject rig, Transform eye, Vector3 point) => _hand.DragOnto(runtime, rig, eye, point);

    /// <summary>Drags the view by <paramref name="drag"/> pixels (x right, y down) through the aiming area.</summary>
    public void Drag(Runtime runtime, Vector2 drag)
    {
        var centre = new Vector2(runtime.Input.ScreenWidth / 2f, runtime.Input.ScreenHeight / 2f);
        _hand.Drag(drag, Game.FPSInputController.AimRect(runtime.Input.ScreenWidth, runtime.Input.ScreenHeight), centre);
    }

    /// <summary>Lets go of the drag.</summary>
    public void Release() => _hand.Release();

    /// <summary>Clicks the control at <paramref name="point"/> with the left button; false when a click must wait.</summary>
    public bool ClickAt(Vector2 point) => CanClick && Count(_hand.TapAlone(point, guiFinger: true));

    /// <summary>Clicks the right button; false when a click must wait.</summary>
    public bool RightClick()
    {
        if (!CanClick) return false;
        _input.Click(1);
        return Count(true);
    }

    /// <summary>Turns the wheel one notch, away from the player when <paramref name="forward"/>; false when a click must wait.</summary>
    public bool WheelNotch(bool forward)
    {
        if (!CanClick) return false;
        _input.Scroll(forward ? 1f : -1f);
        return Count(true);
    }

    /// <summary>Holds or lets go of the breath key.</summary>
    public void HoldBreath(bool hold)
    {
        if (hold == _breathHeld) return;
        _breathHeld = hold;
        if (hold) _input.Hold(BreathKey);
        else _input.Release(BreathKey);
    }

    private bool Count(bool clicked)
    {
        if (!clicked) return false;
        _lastClick = Now;
        Clicks++;
        return true;
    }
}
