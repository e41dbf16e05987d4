using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// Mouse, keyboard and first gamepad of the open window as engine input: the left button is finger 0 (so a
/// drag aims and a click presses), positions are render pixels from the bottom-left corner, the
/// screen size is the window's render size. Space held is the "Jump" button (see <see cref="Input"/>).
/// </summary>
public sealed class RaylibInput : IInputSource
{
    public void Poll(InputState state)
    {
        int width = RL.GetRenderWidth();
        int height = RL.GetRenderHeight();
        Vector2 pointer = ToEngine(RL.GetMousePosition(), new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()), new Vector2(width, height));
        state.ScreenWidth = width;
        state.ScreenHeight = height;
        state.Pointer = pointer;
        state.Wheel = RL.GetMouseWheelMove();
        state.MouseButtons[0] = RL.IsMouseButtonDown(MouseButton.Left);
        state.MouseButtons[1] = RL.IsMouseButtonDown(MouseButton.Right);
        state.MouseButtons[2] = RL.IsMouseButtonDown(MouseButton.Middle);
        state.Fingers.Clear();
        if (state.MouseButtons[0]) state.Fingers.Add((0, pointer));
        state.HeldKeys.Clear();
        foreach ((Key key, KeyboardKey raylibKey) in KeyMap.All)
            if (RL.IsKeyDown(raylibKey)) state.HeldKeys.Add(key);
        GamepadMap.Poll(state.Gamepad);
    }

    /// <summary>
    /// A raylib mouse position (window points, origin top-left) in engine screen pixels: scaled to
    /// the render size (high-DPI windows render more pixels than they have points) and flipped so
    /// the origin is at the bottom-left.
    /// </summary>
    public static Vector2 ToEngine(Vector2 mouse, Vector2 windowSize, Vector2 renderSize)
    {
        float sx = windowSize.X > 0f ? renderSize.X / windowSize.X : 1f;
        float sy = windowSize.Y > 0f ? renderSize.Y / windowSize.Y : 1f;
        return new Vector2(mouse.X * sx, renderSize.Y - mouse.Y * sy);
    }
}
