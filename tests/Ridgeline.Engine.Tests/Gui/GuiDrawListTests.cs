/*
 * Checks the list of draw commands that GUI calls leave behind for a renderer. Each test hangs a
 * Draw callback on a GuiProbe or changes the input, steps a frame so that the refresh runs, and
 * reads the commands from the runtime's ImmediateGui. Commands must hold finished values for font
 * size, colours and content area, copied at the time of the call, since styles are shared objects
 * that may change between calls. The last tests cover the flip between touch and GUI coordinates
 * and calls made outside a refresh.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;
using EngineGui = Ridgeline.Engine.Gui;

namespace Ridgeline.Engine.Tests.Gui;

public class GuiDrawListTests
{
    [Fact]
    public void Draw_list_holds_each_call_in_order_with_resolved_style_values()
    {
        var world = new TestWorld();
        GuiSkin skin = GuiSkin.WithCustomStyles(3);
        skin.CustomStyles[1].FontSize = 18;
        skin.CustomStyles[2].FontSize = 40;
        skin.CustomStyles[2].Alignment = TextAlignment.MiddleCenter;
        skin.CustomStyles[2].Padding = GuiPadding.All(5f);
        skin.CustomStyles[2].Normal.Background = "Graphics/textBG";
        world.With<GuiProbe>("Hud").Draw = () =>
        {
            EngineGui.Skin = skin;
            // Raises the label's size from 18 to 40 during drawing; the command must show 40, the
            // value at the time of the call.
            skin.CustomStyles[1].FontSize = skin.CustomStyles[2].FontSize;
            EngineGui.DrawTexture(new Rect(0f, 0f, 1280f, 720f), "Graphics/pauseBG", GuiScaleMode.ScaleAndCrop);
            EngineGui.Label(new Rect(10f, 20f, 100f, 50f), "$ 15", skin.CustomStyles[1]);
            // Affects the calls that follow, so the box and its text are half transparent.
            EngineGui.Color = new Color(1f, 1f, 1f, 0.5f);
            EngineGui.Box(new Rect(550f, 7f, 256f, 72f), "18:40", skin.CustomStyles[2]);
            EngineGui.Button(new Rect(64f, 540f, 192f, 108f), GuiContent.FromImage("Graphics/scope"), skin.CustomStyles[0]);
        };

        world.Step();
        IReadOnlyList<GuiCommand> commands = world.Runtime.ImmediateGui.Commands;

        Assert.Equal(new[] { GuiCommandKind.Texture, GuiCommandKind.Label, GuiCommandKind.Box, GuiCommandKind.Button }, commands.Select(c => c.Kind));
        Assert.Equal(("Graphics/pauseBG", GuiScaleMode.ScaleAndCrop), (commands[0].Image, commands[0].ScaleMode));
        Assert.Equal(("$ 15", 40, "custom1"), (commands[1].Text, commands[1].FontSize, commands[1].StyleName));
        GuiCommand timer = commands[2];
        // The padding of 5 moves the corner from 550, 7 to 555, 12 and takes 10 off each side: 256
        // becomes 246 and 72 becomes 62.
        Assert.Equal(new Rect(555f, 12f, 246f, 62f), timer.ContentRect);
        Assert.Equal(("Graphics/textBG", TextAlignment.MiddleCenter), (timer.Background, timer.Alignment));
        Assert.Equal(0.5f, timer.TextColor.A);
        // A button made from an image alone has null text, not an empty string.
        Assert.Equal(("Graphics/scope", (string?)null), (commands[3].Image, commands[3].Text));

        // Each refresh starts from an empty list and the default state.
        world.Runtime.Roots[0].GetComponent<GuiProbe>()!.Draw = () => EngineGui.Label(new Rect(0f, 0f, 1f, 1f), "x");
        world.Step();
        // The list fetched before this step is read again, so it must show the new refresh and not
        // a snapshot of the old one.
        Assert.Single(commands);
        // The skin and the half transparent colour set in the previous refresh must not carry
        // over.
        Assert.Equal(("label", 1f), (commands[0].StyleName, commands[0].TextColor.A));
    }

    [Fact]
    public void A_command_keeps_the_style_values_it_was_drawn_with()
    {
        var world = new TestWorld();
        var style = new GuiStyle("score") { FontSize = 20 };
        world.With<GuiProbe>("Hud").Draw = () =>
        {
            EngineGui.Label(new Rect(0f, 0f, 10f, 10f), "a", style);
            // Both labels use the same style object. If commands kept a reference to it, they
            // would both read 20 after the reset below.
            style.FontSize = 30;
            EngineGui.Label(new Rect(0f, 0f, 10f, 10f), "b", style);
            style.FontSize = 20;
        };
        world.Step();
        Assert.Equal(new[] { 20, 30 }, world.Runtime.ImmediateGui.Commands.Select(c => c.FontSize));
    }

    [Fact]
    public void A_plate_keeps_its_style_corners_and_a_text_its_shadow_tinted_and_dimmed_as_the_text()
    {
        var world = new TestWorld();
        var plate = new GuiStyle("plate") { CornerRadius = 12f };
        plate.Normal.BackgroundColor = new Color(0.2f, 0.2f, 0.2f, 0.7f);
        var caption = new GuiStyle("caption") { ShadowColor = new Color(0f, 0f, 0f, 0.6f), ShadowOffset = 3f };
        world.With<GuiProbe>("Hud").Draw = () =>
        {
            // The text is empty, but the box still makes a command, as its plate has to be drawn.
            EngineGui.Box(new Rect(0f, 0f, 200f, 60f), "", plate);
            EngineGui.Label(new Rect(0f, 0f, 200f, 60f), "SCORE", caption);
            // Disabling dims what follows to half its alpha.
            EngineGui.Enabled = false;
            EngineGui.Label(new Rect(0f, 0f, 200f, 60f), "MENU", caption);
            EngineGui.Label(new Rect(0f, 0f, 200f, 60f), "PLAIN");
        };
        world.Step();
        IReadOnlyList<GuiCommand> c = world.Runtime.ImmediateGui.Commands;

        Assert.Equal((12f, 0.7f), (c[0].CornerRadius, c[0].BackgroundColor.A));
        Assert.Equal((0.6f, 3f), (c[1].ShadowColor!.Value.A, c[1].ShadowOffset));
        // The shadow's own alpha of 0.6 is halved along with the text, giving 0.3.
        Assert.Equal(0.3f, c[2].ShadowColor!.Value.A, 3);
        // A style without a shadow yields null, so a renderer can skip that pass.
        Assert.Null(c[3].ShadowColor);
    }

    /// <summary>
    /// The flip is the screen height minus y and leaves x alone: on a screen 1080 high, touch y
    /// 1000 becomes 80.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 720f, 0f, 0f)]
    [InlineData(1280, 720, 100f, 0f, 100f, 720f)]
    [InlineData(1920, 1080, 300f, 1000f, 300f, 80f)]
    public void Touch_points_flip_to_the_top_left_origin(int width, int height, float touchX, float touchY, float guiX, float guiY)
    {
        var world = new TestWorld();
        // The size is set before the step, so the refresh already runs with it.
        world.Input.ScreenWidth = width;
        world.Input.ScreenHeight = height;
        world.Step();
        GuiContext gui = world.Runtime.ImmediateGui;

        Assert.Equal(new Vector2(guiX, guiY), gui.ScreenToGuiPoint(new Vector2(touchX, touchY)));
        // The rectangle's lower edge lies at guiY. In screen space the origin is the lower left
        // corner, so that edge becomes its y and must equal the touch point.
        Rect back = gui.GuiToScreenRect(new Rect(guiX, guiY - 10f, 20f, 10f));
        Assert.Equal(new Rect(touchX, touchY, 20f, 10f), back);
    }

    [Fact]
    public void Gui_calls_outside_the_refresh_step_throw()
    {
        var world = new TestWorld();
        world.Step();
        // The refresh is over once Step returns, so a static GUI call has no draw list to write to
        // and must fail loudly.
        Assert.Throws<InvalidOperationException>(() => EngineGui.Label(new Rect(0f, 0f, 1f, 1f), "late"));
    }
}
