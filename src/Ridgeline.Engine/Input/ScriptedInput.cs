using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Input written by a test or a bot: put fingers down, move and lift them, hold and release keys,
/// press gamepad buttons and push its sticks.
/// What is set stays until changed; <see cref="Tap"/> and <see cref="Press"/> last one frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    // Sized as the state it fills, so a script's first touches and chords grow nothing in a frame.
    private readonly Dictionary<int, Vector2> _fingers = new(Input.MaxTouches);
    private readonly HashSet<Key> _held = new(InputState.HeldAtOnce);
    private readonly HashSet<Key> _pressedOnce = new(InputState.HeldAtOnce);
    private readonly HashSet<int> _tapped = new(Input.MaxTouches);
    private readonly HashSet<int> _clickedButtons = new(Input.MouseButtonCount);
    private float _wheel;
    private readonly GamepadState _gamepad = new();
    private readonly HashSet<GamepadButton> _buttonsOnce = new(InputState.HeldAtOnce);

    /// <summary>The screen width the next frames report, in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;
    /// <summary>The screen height the next frames report, in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;
    /// <summary>The pointer position the next frames report.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Puts finger <paramref name="fingerId"/> down at, or moves it to, <paramref name="position"/>.</summary>
    public void TouchAt(int fingerId, Vector2 position)
    {
        _fingers[fingerId] = position;
        if (fingerId == 0) Pointer = position;
    }

    /// <summary>Lifts a finger; its touch reports Ended on the next frame.</summary>
    public void Lift(int fingerId) => _fingers.Remove(fingerId);

    /// <summary>Puts finger 0 down for one frame: Began, then Ended on the frame after.</summary>
    public void Tap(Vector2 position)
    {
        TouchAt(0, position);
        _tapped.Add(0);
    }

    /// <summary>Holds <paramref name="key"/> down from the next frame until it is released.</summary>
    public void Hold(Key key) => _held.Add(key);

    /// <summary>Lets <paramref name="key"/> go from the next frame.</summary>
    public void Release(Key key) => _held.Remove(key);

    /// <summary>Holds a key for exactly one frame.</summary>
    public void Press(Key key) => _pressedOnce.Add(key);

    /// <summary>Holds mouse button <paramref name="button"/> (1 right, 2 middle) down for exactly one frame; button 0 is finger 0.</summary>
    public void Click(int button) => _clickedButtons.Add(button);

    /// <summary>Turns the wheel for one frame.</summary>
    public void Scroll(float amount) => _wheel += amount;

    /// <summary>Connects the gamepad (or unplugs it, releasing everything).</summary>
    public bool GamepadConnected
    {
        get => _gamepad.Connected;
        set
        {
            if (!value) _gamepad.Clear();
            _gamepad.Connected = value;
        }
    }

    /// <summary>Holds a gamepad button until released; connects the gamepad.</summary>
    public void HoldButton(GamepadButton button)
    {
        _gamepad.Connected = true;
        _gamepad[button] = true;
    }

    /// <summary>Lets the gamepad's <paramref name="button"/> go from the next frame.</summary>
    public void ReleaseButton(GamepadButton button) => _gamepad[button] = false;

    /// <summary>Holds a gamepad button for exactly one frame; connects the gamepad.</summary>
    public void PressButton(GamepadButton button)
    {
        _gamepad.Connected = true;
        _buttonsOnce.Add(button);
    }

    /// <summary>Pushes a stick or pulls a trigger until changed; connects the gamepad.</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        _gamepad.Connected = true;
        _gamepad.SetAxis(axis, value);
    }

    /// <summary>Writes the scripted keys, touches, pointer and screen into <paramref name="state"/> for this frame.</summary>
    public void Poll(InputState state)
    {
        state.Fingers.Clear();
        foreach ((int id, Vector2 position) in _fingers) state.Fingers.Add((id, position));
        state.HeldKeys.Clear();
        state.HeldKeys.UnionWith(_held);
        state.HeldKeys.UnionWith(_pressedOnce);
        state.Pointer = Pointer;
        state.MouseButtons[0] = _fingers.ContainsKey(0);
        for (int button = 1; button < state.MouseButtons.Length; button++) state.MouseButtons[button] = _clickedButtons.Contains(button);
        _clickedButtons.Clear();
        state.Wheel = _wheel;
        state.ScreenWidth = ScreenWidth;
        state.ScreenHeight = ScreenHeight;
        _pressedOnce.Clear();
        _gamepad.CopyTo(state.Gamepad);
        foreach (GamepadButton button in _buttonsOnce) state.Gamepad[button] = true;
        _buttonsOnce.Clear();
        _wheel = 0f;
        foreach (int id in _tapped) _fingers.Remove(id);
        _tapped.Clear();
    }
}
