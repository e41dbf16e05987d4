using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// The input of the current frame: touches with phases, keys down / held / up, the "Jump"
/// button, the pointer, the screen size and the first gamepad. Read by behaviours; fed once a frame by the world's
/// <see cref="IInputSource"/>.
/// </summary>
public sealed class Input
{
    /// <summary>The name of the jump button (Space on the desktop).</summary>
    public const string JumpButton = "Jump";

    private readonly InputState _now = new();
    private readonly InputState _before = new();
    // Room for every finger and button from the start, so the first two-finger press grows nothing.
    private readonly List<Touch> _touches = new(MaxTouches);
    private readonly ListView<Touch> _touchesView;
    private readonly bool[] _mouseBefore = new bool[MouseButtonCount];

    /// <summary>No source yet: nothing is pressed until a host or test sets one.</summary>
    public Input() => _touchesView = new ListView<Touch>(_touches);

    /// <summary>Where this world's input comes from; null means nothing is pressed.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>How many touches there are this frame.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>This frame's touches, in order.</summary>
    public ListView<Touch> Touches => _touchesView;

    /// <summary>The touch at <paramref name="index"/>.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The pointer's position in screen pixels.</summary>
    public Vector2 PointerPosition => _now.Pointer;

    /// <summary>The wheel's movement this frame.</summary>
    public float Wheel => _now.Wheel;

    /// <summary>The screen width in pixels.</summary>
    public int ScreenWidth => _now.ScreenWidth;

    /// <summary>The screen height in pixels.</summary>
    public int ScreenHeight => _now.ScreenHeight;

    /// <summary>The screen's width and height in pixels.</summary>
    public Vector2 ScreenSize => new(_now.ScreenWidth, _now.ScreenHeight);

    /// <summary>Whether <paramref name="key"/> is held this frame.</summary>
    public bool GetKey(Key key) => _now.HeldKeys.Contains(key);

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public bool GetKeyDown(Key key) => _now.HeldKeys.Contains(key) && !_before.HeldKeys.Contains(key);

    /// <summary>Whether <paramref name="key"/> was let go this frame.</summary>
    public bool GetKeyUp(Key key) => !_now.HeldKeys.Contains(key) && _before.HeldKeys.Contains(key);

    /// <summary>True while any key is held that was not held last frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            foreach (Key key in _now.HeldKeys)
                if (!_before.HeldKeys.Contains(key)) return true;
            return false;
        }
    }

    /// <summary>The number of mouse buttons: 0 left, 1 right, 2 middle.</summary>
    public const int MouseButtonCount = 3;

    /// <summary>Touches a frame has room for before its list grows: every finger of two hands.</summary>
    public const int MaxTouches = 10;

    /// <summary>Whether mouse <paramref name="button"/> (0 left, 1 right, 2 middle) is held this frame.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The button is not 0, 1 or 2.</exception>
    public bool GetMouseButton(int button) => _now.MouseButtons[Checked(button)];

    /// <summary>Whether mouse <paramref name="button"/> went down this frame.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The button is not 0, 1 or 2.</exception>
    public bool GetMouseButtonDown(int button) => _now.MouseButtons[Checked(button)] && !_mouseBefore[button];

    /// <summary>Whether mouse <paramref name="button"/> was let go this frame.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The button is not 0, 1 or 2.</exception>
    public bool GetMouseButtonUp(int button) => !_now.MouseButtons[Checked(button)] && _mouseBefore[button];

    private static int Checked(int button)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(button, MouseButtonCount);
        return button;
    }

    /// <summary>A named button; only "Jump" exists.</summary>
    public bool GetButton(string name) => IsJump(name) && GetKey(Key.Space);

    /// <summary>Whether the named button went down this frame; only "Jump" exists.</summary>
    public bool GetButtonDown(string name) => IsJump(name) && GetKeyDown(Key.Space);

    /// <summary>Whether the named button was let go this frame; only "Jump" exists.</summary>
    public bool GetButtonUp(string name) => IsJump(name) && GetKeyUp(Key.Space);

    internal void Poll()
    {
        _now.CopyTo(_before);
        Array.Copy(_now.MouseButtons, _mouseBefore, _mouseBefore.Length);
        _now.Wheel = 0f;
        Source?.Poll(_now);
        if (Source == null)
        {
            _now.Fingers.Clear();
            _now.Gamepad.Clear();
        }
        BuildTouches();
        NoteDevice();
    }

    private void BuildTouches()
    {
        _touches.Clear();
        foreach ((int id, Vector2 position) in _now.Fingers)
        {
            int previous = IndexOf(_before.Fingers, id);
            if (previous < 0)
            {
                _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
                continue;
            }
            Vector2 delta = position - _before.Fingers[previous].Position;
            _touches.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        foreach ((int id, Vector2 position) in _before.Fingers)
        {
            if (IndexOf(_now.Fingers, id) < 0)
                _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Ended));
        }
    }

    private static int IndexOf(List<(int FingerId, Vector2 Position)> fingers, int id)
    {
        for (int i = 0; i < fingers.Count; i++)
            if (fingers[i].FingerId == id) return i;
        return -1;
    }

    /// <summary>Whether the first gamepad is connected.</summary>
    public bool GamepadConnected => _now.Gamepad.Connected;

    /// <summary>Whether the gamepad's <paramref name="button"/> is held this frame.</summary>
    public bool GetGamepadButton(GamepadButton button) => _now.Gamepad[button];

    /// <summary>Whether the gamepad's <paramref name="button"/> went down this frame.</summary>
    public bool GetGamepadButtonDown(GamepadButton button) => _now.Gamepad[button] && !_before.Gamepad[button];

    /// <summary>Whether the gamepad's <paramref name="button"/> was let go this frame.</summary>
    public bool GetGamepadButtonUp(GamepadButton button) => !_now.Gamepad[button] && _before.Gamepad[button];

    /// <summary>A stick axis (-1 to 1, y down) or a trigger (0 to 1).</summary>
    public float GetGamepadAxis(GamepadAxis axis) => _now.Gamepad.Axis(axis);

    /// <summary>
    /// The device the player used last: the gamepad once a button is pressed or a stick or trigger
    /// pushed, the mouse and keyboard again once a key, a mouse button, the wheel or the pointer moves.
    /// </summary>
    public InputDevice LastDevice { get; private set; }

    private void NoteDevice()
    {
        if (_now.Gamepad.InUse) LastDevice = InputDevice.Gamepad;
        else if (AnyKeyDown || _now.Wheel != 0f || _now.Pointer != _before.Pointer || MouseButtonDown()) LastDevice = InputDevice.MouseAndKeyboard;
    }

    private bool MouseButtonDown()
    {
        for (int button = 0; button < _mouseBefore.Length; button++)
            if (GetMouseButtonDown(button)) return true;
        return false;
    }

    private static bool IsJump(string name) => string.Equals(name, JumpButton, StringComparison.Ordinal);
}
