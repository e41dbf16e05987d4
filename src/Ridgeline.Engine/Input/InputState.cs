using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// What an input source reports for one frame: the fingers that are down and where, the keys
/// held, the pointer, the wheel, the screen size and the gamepad. <see cref="Input"/> derives phases and
/// key presses by comparing frames. Recordings carry every field (RecordingWriter, RecordedFrame):
/// a field added here is added there too, or replays of games that use it depart.
/// </summary>
public sealed class InputState
{
    /// <summary>Fingers down now, by id, in pixels from the bottom-left corner.</summary>
    public List<(int FingerId, Vector2 Position)> Fingers { get; } = new(Input.MaxTouches);

    /// <summary>Keys held down now.</summary>
    public HashSet<Key> HeldKeys { get; } = new(HeldAtOnce);

    // Room from the start, so the first chord of keys in play grows nothing.
    internal const int HeldAtOnce = 16;

    /// <summary>Pointer position in pixels from the bottom-left corner.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Mouse buttons held: 0 left, 1 right, 2 middle.</summary>
    public bool[] MouseButtons { get; } = new bool[Input.MouseButtonCount];

    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The screen width in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;
    /// <summary>The screen height in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The first gamepad's buttons and axes.</summary>
    public GamepadState Gamepad { get; } = new();

    internal void CopyTo(InputState other)
    {
        other.Fingers.Clear();
        other.Fingers.AddRange(Fingers);
        other.HeldKeys.Clear();
        other.HeldKeys.UnionWith(HeldKeys);
        other.Pointer = Pointer;
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        other.Wheel = Wheel;
        other.ScreenWidth = ScreenWidth;
        other.ScreenHeight = ScreenHeight;
        Gamepad.CopyTo(other.Gamepad);
    }
}
