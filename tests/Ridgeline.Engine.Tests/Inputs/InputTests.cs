/*
 * Scripted touches, keys and mouse buttons are turned into per-frame phases and edges, and these
 * tests check them one frame at a time. Each test changes world.Input, steps its own TestWorld and
 * then reads Runtime.Input; the longer ones gather frames in a list and compare the whole
 * sequence. An edge or an ended touch is gone after one more step, so the number of steps between
 * a change and a read is part of what is tested.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Inputs;

/// <summary>Touch phases and key edges derived from scripted input, frame by frame.</summary>
public sealed class InputTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_mouse_button_outside_left_right_and_middle_is_refused_by_name(int button)
    {
        Input input = new TestWorld().Runtime.Input;
        // The three readers must share the same range check. The values -1 and 3 lie just outside
        // the accepted 0 to 2, and ThrowsAny also accepts subclasses of ArgumentException.
        foreach (Func<int, bool> read in new Func<int, bool>[] { input.GetMouseButton, input.GetMouseButtonDown, input.GetMouseButtonUp })
            Assert.Equal("button", Assert.ThrowsAny<ArgumentException>(() => read(button)).ParamName);
    }

    [Fact]
    public void A_finger_goes_through_began_moved_stationary_and_ended()
    {
        var world = new TestWorld();
        Input input = world.Runtime.Input;
        var phases = new List<(TouchPhase, Vector2)>();
        void Frame()
        {
            world.Step();
            // Index 0 is read without checking TouchCount, so this helper is called only for
            // frames in which the finger is still listed.
            phases.Add((input.GetTouch(0).Phase, input.GetTouch(0).DeltaPosition));
        }

        world.Input.TouchAt(0, new Vector2(100f, 100f));
        Frame();
        world.Input.TouchAt(0, new Vector2(110f, 95f));
        Frame();
        Frame();
        world.Input.Lift(0);
        Frame();
        // The finger is listed for the last time in its Ended frame. This step is taken without
        // Frame, because no touch is left to read.
        world.Step();

        // The delta is the new position less the previous one: 110 - 100 = 10 and 95 - 100 = -5.
        // It returns to zero once the finger stops.
        Assert.Equal(new[]
        {
            (TouchPhase.Began, Vector2.Zero),
            (TouchPhase.Moved, new Vector2(10f, -5f)),
            (TouchPhase.Stationary, Vector2.Zero),
            (TouchPhase.Ended, Vector2.Zero),
        }, phases);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Two_fingers_keep_their_own_phases_and_a_tap_lasts_one_frame()
    {
        var world = new TestWorld();
        Input input = world.Runtime.Input;
        world.Input.TouchAt(1, new Vector2(5f, 5f));
        world.Step();
        // The tap comes in as finger 0 beside the resting finger 1, and it also drives mouse
        // button 0.
        world.Input.Tap(new Vector2(640f, 360f));
        world.Step();
        Assert.Equal(2, input.TouchCount);
        Assert.Contains(new Touch(1, new Vector2(5f, 5f), Vector2.Zero, TouchPhase.Stationary), input.Touches);
        Assert.Contains(input.Touches, t => t.FingerId == 0 && t.Phase == TouchPhase.Began);
        Assert.True(input.GetMouseButtonDown(0));
        world.Step();
        // The ended touch keeps the position of the tap, so a reader can still tell where the
        // finger left.
        Assert.Contains(input.Touches, t => t.FingerId == 0 && t.Phase == TouchPhase.Ended && t.Position == new Vector2(640f, 360f));
        Assert.True(input.GetMouseButtonUp(0));
        world.Step();
        // Finger 1 was never lifted, so it alone remains.
        Assert.Equal(1, input.TouchCount);
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.Space)]
    public void A_held_key_is_down_once_held_throughout_and_up_once(Key key)
    {
        var world = new TestWorld();
        Input input = world.Runtime.Input;
        var seen = new List<(bool Down, bool Held, bool Up)>();
        void Frame()
        {
            world.Step();
            seen.Add((input.GetKeyDown(key), input.GetKey(key), input.GetKeyUp(key)));
        }

        world.Input.Hold(key);
        Frame();
        Frame();
        world.Input.Release(key);
        Frame();
        // The fourth frame proves that the up edge does not repeat.
        Frame();

        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void Jump_is_the_space_key_and_a_press_lasts_one_frame()
    {
        var world = new TestWorld();
        Input input = world.Runtime.Input;
        world.Input.Press(Key.Space);
        world.Step();
        Assert.True(input.GetButtonDown(Input.JumpButton) && input.GetButton("Jump") && input.AnyKeyDown);
        // Button names are case sensitive, and a name that does not match reads as false instead
        // of throwing; "Fire" below behaves the same way.
        Assert.False(input.GetButton("jump"));
        world.Step();
        Assert.True(input.GetButtonUp("Jump"));
        Assert.False(input.GetButton("Jump"));
        world.Input.Press(Key.A);
        world.Step();
        Assert.False(input.GetButtonDown("Jump"));
        Assert.False(input.GetButton("Fire"));
    }
}
