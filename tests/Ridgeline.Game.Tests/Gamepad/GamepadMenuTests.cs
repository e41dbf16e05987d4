/*
 * Walks the menus of a MenuWorld by gamepad, with each press followed by steps that let the game
 * react. MenuFocus tells which control has the focus, and ShownPanels which screen is up. Every
 * press starts from where the last one left the focus, so the order of the presses is part of each
 * case.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Gamepad;

/// <summary>The menus walked with the D-pad, A and B alone, the focus frame showing where the pad is.</summary>
public sealed class GamepadMenuTests
{
    private readonly MenuWorld _menu = new(noAds: true);
    private MenuFocus Focus => _menu.Component<MenuFocus>("MenuController");

    private void Press(GamepadButton button)
    {
        _menu.Host.Input.PressButton(button);
        _menu.Host.Step(2);
    }

    /// <summary>
    /// The fallback text makes a missing focus show up as a plain mismatch in the assertion instead
    /// of a null reference.
    /// </summary>
    private string Focused => Focus.Focused?.SceneObject.Name ?? "(none)";

    [Fact]
    public void The_d_pad_a_and_b_walk_from_the_main_menu_to_the_controls_and_back()
    {
        Press(GamepadButton.DPadDown);
        Assert.Equal("play", Focused);
        SceneObject frame = Focus.Focused!.SceneObject.FindChild("FocusFrame")!;
        Assert.True(frame.ActiveInHierarchy, "the focus frame does not show");

        Press(GamepadButton.DPadDown);
        Press(GamepadButton.DPadLeft);
        Assert.Equal("settingPlate", Focused);
        Press(GamepadButton.A);
        Assert.Contains(ScreenList.SETTING, _menu.ShownPanels());

        // On a new screen the first press finds its topmost control: the volume, which left and right move.
        Press(GamepadButton.DPadDown);
        Assert.Equal("VolumeSlider", Focused);
        float volume = GameStatus.Volume;
        // The volume was read just before this press, so the check holds for any starting value.
        Press(GamepadButton.DPadRight);
        Assert.Equal(volume + MenuFocus.SliderStep, _menu.Settings.GetFloat(DataList.VOLUME), 3);

        foreach (string expected in new[] { "SensitivitySlider", "ScopeSensitivitySlider", "KillCameraButton", "controls" })
        {
            Press(GamepadButton.DPadDown);
            Assert.Equal(expected, Focused);
        }
        Press(GamepadButton.A);
        Assert.Contains(ScreenList.CONTROLS, _menu.ShownPanels());

        // B goes back one screen at a time, so two presses lead from the controls through the
        // settings to the main menu.
        Press(GamepadButton.B);
        Assert.Contains(ScreenList.SETTING, _menu.ShownPanels());
        Press(GamepadButton.B);
        Assert.Contains(ScreenList.MAIN_MENU, _menu.ShownPanels());
    }

    [Fact]
    public void The_focus_frame_hides_while_the_mouse_is_the_device_in_use()
    {
        Press(GamepadButton.DPadDown);
        SceneObject frame = Focus.Focused!.SceneObject.FindChild("FocusFrame")!;
        // Moving the pointer is enough to switch devices; no click is needed. The frame was
        // fetched while the pad was in use, so the one checked is the one that was shown.
        _menu.Host.Input.Pointer += new System.Numerics.Vector2(30f, 0f);
        _menu.Host.Step(2);
        Assert.False(frame.ActiveInHierarchy);
    }
}
