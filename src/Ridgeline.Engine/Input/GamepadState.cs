namespace Ridgeline.Engine;

/// <summary>
/// One frame of the first gamepad: whether one is connected, the buttons held and the axes. Part of
/// <see cref="InputState"/>, so whatever feeds or records a frame's input carries the gamepad too.
/// </summary>
public sealed class GamepadState
{
    /// <summary>How far a trigger must be pulled to count as its button held.</summary>
    public const float TriggerPress = 0.5f;

    /// <summary>How far a stick or trigger must move to count as the gamepad being used.</summary>
    public const float UseThreshold = 0.35f;

    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    /// <summary>Whether a gamepad is plugged in.</summary>
    public bool Connected { get; set; }

    /// <summary>Held buttons, indexed by <see cref="GamepadButton"/>.</summary>
    public bool[] Buttons { get; } = new bool[ButtonCount];

    /// <summary>Axis values, indexed by <see cref="GamepadAxis"/>.</summary>
    public float[] Axes { get; } = new float[AxisCount];

    /// <summary>Whether <paramref name="button"/> is held.</summary>
    public bool this[GamepadButton button]
    {
        get => Buttons[(int)button];
        set => Buttons[(int)button] = value;
    }

    /// <summary>The value of <paramref name="axis"/>.</summary>
    public float Axis(GamepadAxis axis) => Axes[(int)axis];

    /// <summary>Sets <paramref name="axis"/> to <paramref name="value"/>.</summary>
    public void SetAxis(GamepadAxis axis, float value) => Axes[(int)axis] = value;

    /// <summary>True when a button is held or a stick or trigger is pushed past <see cref="UseThreshold"/>.</summary>
    public bool InUse
    {
        get
        {
            foreach (bool held in Buttons)
                if (held) return true;
            foreach (float value in Axes)
                if (MathF.Abs(value) > UseThreshold) return true;
            return false;
        }
    }

    /// <summary>Releases every button and centres every axis.</summary>
    public void Clear()
    {
        Connected = false;
        Array.Clear(Buttons);
        Array.Clear(Axes);
    }

    /// <summary>Copies the connection, buttons and axes into <paramref name="other"/>.</summary>
    public void CopyTo(GamepadState other)
    {
        other.Connected = Connected;
        Array.Copy(Buttons, other.Buttons, Buttons.Length);
        Array.Copy(Axes, other.Axes, Axes.Length);
    }
}
