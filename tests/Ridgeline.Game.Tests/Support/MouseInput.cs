using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>A mouse and keyboard fed as the window feeds them: the left button is finger 0, the right button and the wheel are the mouse's own.</summary>
public sealed class MouseInput : IInputSource
{
    public Vector2 Pointer = new(640f, 360f);
    public bool Left, Right;
    public float Wheel;
    public Key? Held;

    public void Poll(InputState state)
    {
        state.Pointer = Pointer;
        state.Wheel = Wheel;
        state.HeldKeys.Clear();
        if (Held is { } key) state.HeldKeys.Add(key);
        state.MouseButtons[0] = Left;
        state.MouseButtons[1] = Right;
        state.Fingers.Clear();
        if (Left) state.Fingers.Add((0, Pointer));
    }
}
