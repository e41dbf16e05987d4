/*
 * Copies the pad's buttons, sticks and triggers into a state object the caller owns, keeping
 * nothing between polls. RaylibInput calls Poll as the last step of its own polling. Poll clears
 * the state, stops there if no pad is present, then copies the tabled buttons and the stick axes,
 * and leaves each trigger to Trigger, which derives both an axis and a button from one pull value.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>Reads raylib's first gamepad into the engine's <see cref="GamepadState"/>.</summary>
public static class GamepadMap
{
    private const int Pad = 0;

    /// <summary>
    /// The engine's LeftTrigger and RightTrigger buttons are left out because Trigger sets them
    /// later in Poll and would overwrite an entry made here.
    /// </summary>
    private static readonly (GamepadButton Engine, Raylib_cs.GamepadButton Raylib)[] Buttons =
    {
        (GamepadButton.A, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.X, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
    };

    public static void Poll(GamepadState state)
    {
        // Comes before the availability check, so a pad unplugged with a button held does not
        // leave that button down.
        state.Clear();
        if (!RL.IsGamepadAvailable(Pad)) return;
        state.Connected = true;
        foreach ((GamepadButton engine, Raylib_cs.GamepadButton raylib) in Buttons) state[engine] = RL.IsGamepadButtonDown(Pad, raylib);
        state.SetAxis(GamepadAxis.LeftX, RL.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftX));
        state.SetAxis(GamepadAxis.LeftY, RL.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.LeftY));
        state.SetAxis(GamepadAxis.RightX, RL.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightX));
        state.SetAxis(GamepadAxis.RightY, RL.GetGamepadAxisMovement(Pad, Raylib_cs.GamepadAxis.RightY));
        Trigger(state, GamepadAxis.LeftTrigger, GamepadButton.LeftTrigger, Raylib_cs.GamepadAxis.LeftTrigger, Raylib_cs.GamepadButton.LeftTrigger2);
        Trigger(state, GamepadAxis.RightTrigger, GamepadButton.RightTrigger, Raylib_cs.GamepadAxis.RightTrigger, Raylib_cs.GamepadButton.RightTrigger2);
    }

    // raylib reports a trigger from -1 (released) to 1 (pulled); a pad without analogue triggers only has the button.
    private static void Trigger(GamepadState state, GamepadAxis axis, GamepadButton button, Raylib_cs.GamepadAxis raylibAxis, Raylib_cs.GamepadButton raylibButton)
    {
        // A reading of -1 gives 0, 0 gives 0.5 and 1 gives 1; the clamp absorbs readings slightly
        // outside that range.
        float pull = Math.Clamp((RL.GetGamepadAxisMovement(Pad, raylibAxis) + 1f) / 2f, 0f, 1f);
        if (RL.IsGamepadButtonDown(Pad, raylibButton)) pull = 1f;
        state.SetAxis(axis, pull);
        // Taken from the final pull, after the digital button may have raised it to 1, so axis and
        // button agree. A pull exactly at the threshold does not count as pressed.
        state[button] = pull > GamepadState.TriggerPress;
    }
}
