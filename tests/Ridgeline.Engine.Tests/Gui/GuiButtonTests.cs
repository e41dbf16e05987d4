/*
 * Checks when an immediate mode button reports a click. Fixture puts a GuiProbe in a TestWorld
 * whose Draw callback issues the button, and logs the frame in which the button returns true.
 * Tests set or lift a finger through the fake input and step a frame, so that the next refresh
 * sees the change. Touches count y from the bottom of the screen and GUI rectangles from the top.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;
using EngineGui = Ridgeline.Engine.Gui;

namespace Ridgeline.Engine.Tests.Gui;

public class GuiButtonTests
{
    // Top-left origin: 100..200 across, 50..150 down a 720-pixel screen, i.e. touch y 570..670.
    private static readonly Rect ButtonRect = new(100f, 50f, 100f, 100f);
    /// <summary>
    /// In GUI space this is y 100, since 720 - 620 = 100: the middle of the button.
    /// </summary>
    private static readonly Vector2 Inside = new(150f, 620f);
    /// <summary>
    /// In GUI space this is y 420, well below the button's lower edge at 150.
    /// </summary>
    private static readonly Vector2 Outside = new(150f, 300f);

    private sealed class Fixture
    {
        public readonly TestWorld World = new();
        public readonly List<int> ClickFrames = new();

        /// <summary>
        /// A test may pass its own drawing code; without it the one default button is drawn.
        /// </summary>
        public Fixture(Func<bool>? draw = null)
        {
            World.With<GuiProbe>("Hud").Draw = () =>
            {
                // The default button is issued only when no draw function was given, because a
                // given one returns a value that is never null.
                if (draw?.Invoke() ?? EngineGui.Button(ButtonRect, "Fire")) ClickFrames.Add(World.Runtime.Time.FrameCount);
            };
            // One frame is drawn before any input, so the button has been on screen before the
            // first touch.
            World.Step();
        }

        public int Frame => World.Runtime.Time.FrameCount;

        /// <summary>
        /// A second call with the finger still down moves it, which is how a press can end
        /// elsewhere than it began.
        /// </summary>
        public void Touch(Vector2 at)
        {
            World.Input.TouchAt(0, at);
            World.Step();
        }

        public void Lift()
        {
            World.Input.Lift(0);
            World.Step();
        }
    }

    public static TheoryData<string, bool, bool, bool> PressCases => new()
    {
        // began inside, ended inside, clicked
        { "press and release inside", true, true, true },
        { "press inside, release outside", true, false, false },
        { "press outside, release inside", false, true, false },
    };

    [Theory]
    [MemberData(nameof(PressCases))]
    public void Button_fires_on_the_frame_a_touch_that_began_inside_ends_inside(string _, bool beginInside, bool endInside, bool clicked)
    {
        var fixture = new Fixture();
        fixture.Touch(beginInside ? Inside : Outside);
        fixture.Touch(endInside ? Inside : Outside);
        Assert.Empty(fixture.ClickFrames);

        fixture.Lift();
        // The release frame is noted before two more frames run, so the comparison also shows that
        // a click is reported once.
        int releaseFrame = fixture.Frame;
        fixture.World.Step(2);

        Assert.Equal(clicked ? new[] { releaseFrame } : Array.Empty<int>(), fixture.ClickFrames);
    }

    [Fact]
    public void Only_finger_zero_presses()
    {
        var fixture = new Fixture();
        fixture.World.Input.TouchAt(1, Inside);
        fixture.World.Step();
        fixture.World.Input.Lift(1);
        fixture.World.Step();
        Assert.Empty(fixture.ClickFrames);
    }

    [Fact]
    public void Disabled_gui_never_fires_and_the_first_of_overlapping_buttons_takes_the_click()
    {
        var order = new List<string>();
        bool enabled = false;
        var fixture = new Fixture(() =>
        {
            // Set again in each draw from the captured flag, which lets the test switch the GUI on
            // later with the same fixture.
            EngineGui.Enabled = enabled;
            if (EngineGui.Button(ButtonRect, "first")) order.Add("first");
            if (EngineGui.Button(ButtonRect, "second")) order.Add("second");
            return false;
        });
        fixture.Touch(Inside);
        fixture.Lift();
        Assert.Empty(order);

        // Both buttons cover the same rectangle, so the one drawn first must use up the click
        // before the second looks at it.
        enabled = true;
        fixture.Touch(Inside);
        fixture.Lift();
        Assert.Equal(new[] { "first" }, order);
    }

    [Fact]
    public void Button_state_shows_hover_and_active()
    {
        var fixture = new Fixture();
        GuiContext gui = fixture.World.Runtime.ImmediateGui;
        // The button is the only control drawn, so it is the first command.
        Assert.Equal(GuiControlState.Normal, gui.Commands[0].State);

        fixture.Touch(Inside);
        Assert.Equal(GuiControlState.Active, gui.Commands[0].State);

        fixture.World.Input.Lift(0);
        // The first frame handles the release; the second shows the state the button settles in.
        fixture.World.Step(2);
        Assert.Equal(GuiControlState.Hover, gui.Commands[0].State); // the pointer stays where the finger left
    }
}
