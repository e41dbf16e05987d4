using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>One frame of a recording: its real step and everything the input source reported.</summary>
public sealed class RecordedFrame
{
    /// <summary>The frame's real time step in seconds.</summary>
    public float Step { get; init; }
    /// <summary>The screen width in pixels that frame.</summary>
    public int ScreenWidth { get; init; }
    /// <summary>The screen height in pixels that frame.</summary>
    public int ScreenHeight { get; init; }
    /// <summary>The pointer position that frame.</summary>
    public Vector2 Pointer { get; init; }
    /// <summary>The wheel's movement that frame.</summary>
    public float Wheel { get; init; }

    /// <summary>Mouse buttons held, bit 0 left, 1 right, 2 middle.</summary>
    public int MouseButtons { get; init; }

    /// <summary>The keys held that frame.</summary>
    public Key[] Keys { get; init; } = Array.Empty<Key>();

    /// <summary>The frame's touches with their phases; the ended ones are written for the reader and skipped on replay.</summary>
    public Touch[] Touches { get; init; } = Array.Empty<Touch>();

    /// <summary>Whether a gamepad was connected that frame.</summary>
    public bool GamepadConnected { get; init; }

    /// <summary>Gamepad buttons held, bit N for <see cref="GamepadButton"/> N.</summary>
    public int GamepadButtons { get; init; }

    /// <summary>Gamepad axes, indexed by <see cref="GamepadAxis"/>.</summary>
    public float[] GamepadAxes { get; init; } = Array.Empty<float>();

    /// <summary>The state the run had before this frame, when a new second began here.</summary>
    public RecordedCheck? Check { get; init; }

    /// <summary>Puts this frame's input into <paramref name="state"/>.</summary>
    public void CopyTo(InputState state)
    {
        state.Fingers.Clear();
        foreach (Touch touch in Touches)
            if (touch.Phase != TouchPhase.Ended) state.Fingers.Add((touch.FingerId, touch.Position));
        state.HeldKeys.Clear();
        foreach (Key key in Keys) state.HeldKeys.Add(key);
        state.Pointer = Pointer;
        for (int button = 0; button < state.MouseButtons.Length; button++) state.MouseButtons[button] = (MouseButtons & (1 << button)) != 0;
        state.Wheel = Wheel;
        state.ScreenWidth = ScreenWidth;
        state.ScreenHeight = ScreenHeight;
        GamepadState pad = state.Gamepad;
        pad.Connected = GamepadConnected;
        for (int button = 0; button < pad.Buttons.Length; button++) pad.Buttons[button] = (GamepadButtons & (1 << button)) != 0;
        for (int axis = 0; axis < pad.Axes.Length; axis++) pad.Axes[axis] = axis < GamepadAxes.Length ? GamepadAxes[axis] : 0f;
    }
}
