/*
 * Opens the real scenes in a ContentWorld and plays them by gamepad, running the same checks over
 * four modes where it can. Open loads a scene and lets it settle, Press sends a button and steps
 * the host, and the helpers Paused, ShotsSoFar and Framed hide how the modes differ. The classic
 * mode keeps its pause in the static GameGUI.isPause and draws its screen with immediate GUI
 * commands, so it is read in another way than the rest.
 */
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Gamepad;

/// <summary>The gamepad in every mode that plays: Start pauses and resumes, the left trigger walks the scope's steps as the right button does, the right trigger fires.</summary>
public sealed class GamepadModesTests : IDisposable
{
    private readonly ContentWorld _world = new();

    public GamepadModesTests()
    {
        // These flags are static and outlive a test instance, so a pause left by an earlier case
        // would make Start resume instead of pause.
        Player.Hiding = false;
        GameGUI.isPause = GameGUI.isGameOver = false;
    }

    public void Dispose() => GameGUI.isPause = GameGUI.isGameOver = false;

    public static TheoryData<string> Modes() => new() { SceneNames.WaveMode, SceneNames.InfinityMode, SceneNames.Classic, SceneNames.Range };

    private void Open(string scene)
    {
        // Stored before the scene opens, so that a mode reading its wave at start finds wave 1.
        _world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 1);
        _world.Open(scene);
        _world.Host.Step(3);
    }

    private void Press(GamepadButton button)
    {
        _world.Host.Input.PressButton(button);
        _world.Host.Step(4);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void Start_pauses_every_mode_and_resumes_it(string scene)
    {
        Open(scene);
        Press(GamepadButton.Start);
        Assert.True(Paused(scene), "Start did not pause");
        Press(GamepadButton.Start);
        Assert.False(Paused(scene), "Start did not resume");
    }

    [Theory]
    [InlineData(SceneNames.WaveMode)]
    [InlineData(SceneNames.Range)]
    public void The_pause_screen_answers_the_d_pad_and_a_while_the_hud_under_it_does_not(string scene)
    {
        Open(scene);
        Press(GamepadButton.Start);
        // The first press only finds the top control and the second moves on. One press up then
        // returns to resume before A is pressed.
        Press(GamepadButton.DPadDown);
        MenuFocus focus = _world.Runtime.Find("ButtonClick")!.GetComponent<MenuFocus>()!;
        Assert.Equal("resume", focus.Focused?.SceneObject.Name);
        Press(GamepadButton.DPadDown);
        Assert.Equal("restart", focus.Focused?.SceneObject.Name);
        Press(GamepadButton.DPadUp);
        Press(GamepadButton.A);
        Assert.False(Paused(scene), "A on RESUME did not resume");
    }

    [Fact]
    public void The_classic_runs_drawn_pause_answers_the_d_pad_and_a_and_frames_the_focused_button()
    {
        Open(SceneNames.Classic);
        Press(GamepadButton.Start);
        Assert.Null(Framed());
        Press(GamepadButton.DPadDown);
        Assert.Equal("RESUME", Framed());
        Press(GamepadButton.DPadDown);
        // The third press down changes nothing: MENU is two below RESUME and the focus stops there
        // instead of wrapping. That is why two presses up are enough to reach RESUME again.
        Press(GamepadButton.DPadDown);
        Press(GamepadButton.DPadDown);
        Assert.Equal("MENU", Framed());
        Press(GamepadButton.DPadUp);
        Press(GamepadButton.DPadUp);
        Press(GamepadButton.A);
        Assert.False(GameGUI.isPause, "A on RESUME did not resume");
        Assert.Null(Framed());
    }

    // The caption of the drawn button whose top edge the focus frame's top bar sits on, or null with no frame.
    private string? Framed()
    {
        IReadOnlyList<GuiCommand> commands = _world.Runtime.ImmediateGui.Commands;
        string bar = "custom" + GameGUI.FocusStyle.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The cast to a nullable matters: without it FirstOrDefault would give a blank command
        // when no bar is drawn, and the null check below would not see it.
        GuiCommand? top = commands.Where(c => c.StyleName == bar).Select(c => (GuiCommand?)c).FirstOrDefault();
        if (top is not { } frame) return null;
        // The bar's lower edge, YMax, must meet the label's top within half a unit. First throws
        // if a frame is drawn around no label.
        return commands.First(c => c.Kind == GuiCommandKind.Label && c.Text != null && MathF.Abs(c.Rect.Y - frame.Rect.YMax) < 0.5f).Text;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_left_trigger_walks_the_scope_round_its_steps(string scene)
    {
        Open(scene);
        IScope scope = _world.Runtime.FindWithTag(HierarchyList.PLAYER)!.GetComponent<DesktopControls>()!.scope!;
        var steps = new List<string>();
        // One press more than there are steps, to include lowering the scope. With two steps the
        // list is 0, 1, down.
        for (int press = 0; press <= scope.StepCount; press++)
        {
            Press(GamepadButton.LeftTrigger);
            steps.Add(scope.Raised ? scope.Step.ToString(System.Globalization.CultureInfo.InvariantCulture) : "down");
        }
        var expected = Enumerable.Range(0, scope.StepCount).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("down");
        Assert.Equal(expected, steps);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_right_trigger_fires_the_weapon_in_hand(string scene)
    {
        Open(scene);
        // Past the first fire rate's wait, which runs from the start of the scene.
        _world.Host.Step(120);
        // The modes count in different units, so the value is compared with itself before and
        // after and not with a fixed number.
        float before = ShotsSoFar(scene);
        Press(GamepadButton.RightTrigger);
        Assert.True(ShotsSoFar(scene) > before, "the right trigger fired nothing");
    }

    // Each mode's own sign of a shot: the classic kit gun's time of firing, the range rifle's count, the wave rifle's rounds spent.
    private float ShotsSoFar(string scene)
    {
        SceneObject rig = _world.Runtime.FindWithTag(HierarchyList.PLAYER)!;
        return scene switch
        {
            SceneNames.Classic => rig.GetComponent<GunHanddle>()!.CurrentGun!.timefire,
            SceneNames.Range => rig.GetComponentInChildren<SniperScript>()!.shotsFired,
            _ => -rig.GetComponentInChildren<Sniper>()!.Bullets,
        };
    }

    /// <summary>
    /// Outside the classic mode both signs are needed, stopped time and a visible panel. The panel
    /// is inactive while the game runs, so the search has to include inactive objects.
    /// </summary>
    private bool Paused(string scene) => scene == SceneNames.Classic
        ? GameGUI.isPause
        : _world.Runtime.Time.Scale == 0f && _world.Runtime.FindIncludingInactive(ScreenList.PAUSED)!.ActiveSelf;
}
