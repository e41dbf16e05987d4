/*
 * These tests drive a scripted gamepad through a TestWorld and read back what the engine's Input
 * reports. Each test makes its own world, changes the script through world.Input, steps the world,
 * and only then reads world.Runtime.Input, so the order is script, step, read. The edge test
 * records several frames and compares the whole sequence, while the device cases look only at the
 * state after one last step.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Inputs;

/// <summary>A scripted gamepad through the engine's input: button edges, axes, and which device was used last.</summary>
public sealed class GamepadInputTests
{
    [Fact]
    public void A_pressed_button_is_down_one_frame_and_up_the_next_and_a_held_one_stays()
    {
        var world = new TestWorld();
        Input input = world.Runtime.Input;
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // The three reads follow the same step, so each tuple describes one frame and the list
        // order is the frame order.
        void Frame()
        {
            world.Step();
            seen.Add((input.GetGamepadButtonDown(GamepadButton.A), input.GetGamepadButton(GamepadButton.A), input.GetGamepadButtonUp(GamepadButton.A)));
        }

        // A press needs no release: it reads down and held on the first frame, then up on the
        // second.
        world.Input.PressButton(GamepadButton.A);
        Frame();
        Frame();
        // A hold lasts until ReleaseButton, so its second frame is held with no edge.
        world.Input.HoldButton(GamepadButton.A);
        Frame();
        Frame();
        world.Input.ReleaseButton(GamepadButton.A);
        Frame();

        Assert.Equal(new[] { (true, true, false), (false, false, true), (true, true, false), (false, true, false), (false, false, true) }, seen);
        Assert.True(input.GamepadConnected);
    }

    [Fact]
    public void Axes_stay_until_changed_and_unplugging_centres_them()
    {
        var world = new TestWorld();
        Input input = world.Runtime.Input;
        world.Input.SetAxis(GamepadAxis.RightX, 0.6f);
        world.Input.SetAxis(GamepadAxis.LeftTrigger, 1f);
        // Nothing sets the axes again during these three frames, so a value that lapsed after one
        // frame would read 0 here.
        world.Step(3);
        Assert.Equal((0.6f, 1f), (input.GetGamepadAxis(GamepadAxis.RightX), input.GetGamepadAxis(GamepadAxis.LeftTrigger)));
        world.Input.GamepadConnected = false;
        world.Step();
        Assert.Equal((false, 0f, 0f), (input.GamepadConnected, input.GetGamepadAxis(GamepadAxis.RightX), input.GetGamepadAxis(GamepadAxis.LeftTrigger)));
    }

    public static TheoryData<string, InputDevice> Uses() => new()
    {
        { "pad button", InputDevice.Gamepad },
        { "stick pushed", InputDevice.Gamepad },
        { "stick inside the threshold", InputDevice.MouseAndKeyboard },
        { "key", InputDevice.MouseAndKeyboard },
        { "pointer moved", InputDevice.MouseAndKeyboard },
        { "wheel", InputDevice.MouseAndKeyboard },
        { "nothing", InputDevice.Gamepad },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void The_last_device_is_the_one_last_used(string use, InputDevice expected)
    {
        var world = new TestWorld();
        ScriptedInput script = world.Input;
        Input input = world.Runtime.Input;
        // Start on the pad unless the case is about the pad itself, so each case shows a change or the lack of one.
        bool padCase = use is "pad button" or "stick pushed" or "stick inside the threshold";
        if (!padCase)
        {
            script.PressButton(GamepadButton.Start);
            // The first step shows the press and the second its release, so no pad edge is left to
            // compete with the case's own input.
            world.Step(2);
            Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        }
        // The case "nothing" matches no label and leaves the pad as the last device.
        switch (use)
        {
            case "pad button": script.PressButton(GamepadButton.B); break;
            case "stick pushed": script.SetAxis(GamepadAxis.RightY, -0.8f); break;
            // This case skips the pad press above, so the expected MouseAndKeyboard is what a new
            // world already reports, and half the threshold must not change it.
            case "stick inside the threshold": script.SetAxis(GamepadAxis.RightY, GamepadState.UseThreshold / 2f); break;
            case "key": script.Press(Key.Q); break;
            case "pointer moved": script.Pointer += new Vector2(3f, 0f); break;
            case "wheel": script.Scroll(1f); break;
        }
        world.Step();
        Assert.Equal(expected, input.LastDevice);
    }
}
