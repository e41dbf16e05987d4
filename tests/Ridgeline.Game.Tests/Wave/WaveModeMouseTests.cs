/*
 * Plays the wave scene by setting fields on one MouseInput and stepping the host, so that input
 * reaches the game as it would frame by frame. The constructor loads wave 5 and hands the mouse
 * over; xUnit builds a new instance for each test case, so no case inherits another's scene. Click
 * and Press hold for two frames and release for two, which leaves the next press a fresh one.
 * Results are read from scene objects and from static state such as GameStatus and Player.Hiding,
 * which outlives a single test.
 */
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Wave;

/// <summary>
/// The real wave scene played with a mouse alone, fed as the window feeds it (the left button is
/// finger 0): a drag aims, the right button, the zoom button and the wheel step the scope, a click on the HUD's
/// buttons switches the weapon and swaps to cover, P and Escape pause and resume.
/// </summary>
public sealed class WaveModeMouseTests
{
    private readonly MouseInput _mouse = new();
    private readonly GameWorld _game;

    public WaveModeMouseTests()
    {
        _game = new GameWorld(GameContent.CreateBuildList());
        GameContent.Install(_game.Runtime);
        // Static, so a test that ended in cover would otherwise hand its hidden player to the next
        // one.
        Player.Hiding = false;
        // Wave 5 is the first with the swap to cover and the three weapons.
        _game.Settings.SetInt(DataList.WAVE_POINTS, 5);
        // The stored wave has to be in place by now, because the scene reads it as it starts.
        _game.Runtime.Scenes.LoadImmediately("S2_WaveMode");
        _game.Host.Step(5);
        // Handed over after the first five frames, so the scene has settled before the mouse can
        // act on it.
        _game.Runtime.Input.Source = _mouse;
    }

    /// <summary>
    /// Looked up at each use, which keeps the helpers right even if the rig is replaced.
    /// </summary>
    private SceneObject Rig => _game.Runtime.FindWithTag("Player")!;
    private GunHanddle Handler => Rig.GetComponent<GunHanddle>()!;

    private void Click(string button)
    {
        // Aims at the centre of the button's rectangle as laid out on screen, so a click also
        // proves that the button can be reached there.
        _mouse.Pointer = RectTransform.Of(_game.Runtime.Find(button)!).ScreenRect.Center;
        _mouse.Left = true;
        _game.Host.Step(2);
        _mouse.Left = false;
        _game.Host.Step(2);
    }

    [Fact]
    public void A_drag_with_the_left_button_turns_the_view_right_and_down()
    {
        FirstPersonLook look = Rig.GetComponent<FirstPersonLook>()!;
        _mouse.Left = true;
        // One frame with the button down and the pointer still, so the press is registered before
        // the movement that counts as the drag.
        _game.Host.Step();
        for (int i = 0; i < 20; i++)
        {
            // Twenty moves add up to 100 to the right and 40 down; a falling y must come out as a
            // rising pitch.
            _mouse.Pointer += new Vector2(5f, -2f);
            _game.Host.Step();
        }
        _mouse.Left = false;
        _game.Host.Step(10);
        Assert.True(look.Yaw > 5f, $"yaw {look.Yaw}");
        Assert.True(look.Pitch > 1f, $"pitch {look.Pitch}");
    }

    // Each press goes one step round: up at the written 30 degrees, then about 4x and 8x, then down.
    // The scoped look slows with the view, so a drag covers the same share of it at every step.
    [Theory]
    [InlineData(true, 1, 30f, 1f, "2x")]
    [InlineData(true, 2, 15f, 0.5f, "4x")]
    [InlineData(true, 3, 7.5f, 0.25f, "8x")]
    [InlineData(true, 4, 60f, 0f, null)]
    [InlineData(false, 3, 7.5f, 0.25f, "8x")]
    [InlineData(false, 4, 60f, 0f, null)]
    public void The_right_button_and_the_zoom_button_step_the_scope_deeper_and_from_the_deepest_lower_it(
        bool rightButton, int presses, float fov, float sensitivityShare, string? mark)
    {
        for (int i = 0; i < presses; i++)
        {
            if (rightButton)
            {
                _mouse.Right = true;
                _game.Host.Step();
                _mouse.Right = false;
                _game.Host.Step();
            }
            else Click("ZoomButton");
        }
        // Gives the change of view two seconds to finish, since the field of view is compared with
        // its final value.
        _game.Host.Step(120);
        Camera camera = Camera.Main(_game.Runtime)!;
        FirstPersonLook look = Rig.GetComponent<FirstPersonLook>()!;
        SceneObject scope = _game.Runtime.FindIncludingInactive("Scope")!;
        Assert.Equal(fov, camera.FieldOfView, 1);
        Assert.Equal(mark != null, scope.ActiveSelf);
        // With the scope up, the share is the field of view over 30: after three presses 7.5 / 30
        // = 0.25. With it down, the plain sensitivity has to be back, with no scope factor left on
        // it.
        Assert.Equal(mark == null ? GameStatus.Sensitivity : GameStatus.ScopeSensitivity * sensitivityShare, look.SensitivityX, 4);
        if (mark != null) Assert.Equal(mark, scope.FindChild("Power")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Unlike the buttons, the wheel stops at either end instead of going round: a fourth roll
    /// forward stays at step 2, and a roll back with the scope down leaves it down.
    /// </summary>
    [Fact]
    public void The_wheel_steps_the_scope_deeper_forward_and_back_out_and_down()
    {
        var steps = new List<string>();
        foreach (float roll in new[] { 1f, 1f, 1f, 1f, -1f, -1f, -1f, -1f })
        {
            _mouse.Wheel = roll;
            _game.Host.Step();
            // The roll lasts a single frame; left in place, it would be read again on the
            // following ones.
            _mouse.Wheel = 0f;
            _game.Host.Step(5);
            steps.Add(Handler.Raised ? Handler.Step.ToString(System.Globalization.CultureInfo.InvariantCulture) : "down");
        }
        Assert.Equal(new[] { "0", "1", "2", "2", "1", "0", "down", "down" }, steps);
    }

    /// <summary>
    /// Three rolls on consecutive frames reach step 2, the deepest, from which a right click lowers
    /// the scope. The next raise must give step 0, so the old depth is not remembered.
    /// </summary>
    [Fact]
    public void Raised_again_the_scope_starts_at_its_first_step()
    {
        foreach (float roll in new[] { 1f, 1f, 1f })
        {
            _mouse.Wheel = roll;
            _game.Host.Step();
        }
        _mouse.Wheel = 0f;
        _mouse.Right = true;
        _game.Host.Step();
        _mouse.Right = false;
        _game.Host.Step();
        Assert.False(Handler.Raised);
        Click("ZoomButton");
        Assert.Equal((true, 0), (Handler.Raised, Handler.Step));
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Escape)]
    public void A_key_pauses_the_game_and_the_same_key_resumes_it(Key key)
    {
        // The panel is hidden until the pause, so the search has to include inactive objects.
        SceneObject paused = _game.Runtime.FindIncludingInactive(ScreenList.PAUSED)!;
        Press(key);
        Assert.Equal(0f, _game.Runtime.Time.Scale);
        Assert.True(paused.ActiveSelf);
        Press(key);
        Assert.Equal(1f, _game.Runtime.Time.Scale);
        Assert.False(paused.ActiveSelf);
        Assert.True(_game.Runtime.FindIncludingInactive(ScreenList.HUD)!.ActiveSelf);
    }

    private void Press(Key key)
    {
        // The host goes on stepping while the game's time scale is 0, which is how the second
        // press can be seen and resume the game.
        _mouse.Held = key;
        _game.Host.Step(2);
        _mouse.Held = null;
        _game.Host.Step(2);
    }

    [Fact]
    public void Clicking_the_weapon_button_goes_round_the_three_guns()
    {
        var inHand = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Click("WeaponSwapButton");
            inHand.Add(GameStatus.CurrentGun + " " + Handler.CurrentGun!.Name);
        }
        // The rifle is in hand at the start, so it comes last: the third click closes the round.
        Assert.Equal(new[] { "MGN M249", "RPG RPG7", "SNP Sniper 40A3" }, inHand);
    }

    [Fact]
    public void The_hold_button_shows_only_while_the_machine_gun_is_in_hand()
    {
        SceneObject hold = _game.Runtime.FindIncludingInactive("HoldFireButton")!;
        // The first entry is taken before any click and covers the rifle the scene starts with.
        var shown = new List<string> { GameStatus.CurrentGun + " " + hold.ActiveSelf };
        for (int i = 0; i < 3; i++)
        {
            Click("WeaponSwapButton");
            shown.Add(GameStatus.CurrentGun + " " + hold.ActiveSelf);
        }
        Assert.Equal(new[] { "SNP False", "MGN True", "RPG False", "SNP False" }, shown);
    }

    [Fact]
    public void Clicking_the_position_button_walks_to_cover_and_back()
    {
        Vector3 firing = Rig.Transform.Position;
        Click("PositionSwapButton");
        _game.Host.Step(60);
        Assert.True(Player.Hiding);
        Assert.True(Vector3.Distance(_game.Runtime.FindIncludingInactive("CoverPosition1")!.Transform.Position, Rig.Transform.Position) < 0.01f);

        // Two clicks four frames apart, the second while he is still on his way out. Two full
        // swaps would end in cover again, so finishing at the firing position shows that the
        // second click does not turn him round.
        Click("PositionSwapButton");
        Click("PositionSwapButton");
        _game.Host.Step(60);
        Assert.False(Player.Hiding);
        Assert.True(Vector3.Distance(firing, Rig.Transform.Position) < 0.01f);
    }

    [Fact]
    public void The_pause_button_holds_the_battle_still_until_resume()
    {
        _game.Host.Step(60);
        List<SceneObject> enemies = _game.Runtime.FindAllWithTag("Enemy");
        Assert.NotEmpty(enemies);
        Click("pause");
        // Copied after the click has run its frames, so the pause already holds when the positions
        // and the clock are taken.
        Vector3[] held = enemies.Select(e => e.Transform.Position).ToArray();
        float clock = _game.Runtime.Time.GameTime;
        _game.Host.Step(120);
        Assert.Equal(0f, _game.Runtime.Time.Scale);
        // Compared exactly, with no tolerance: even a tiny advance over the 120 frames would mean
        // that the pause leaks.
        Assert.Equal(clock, _game.Runtime.Time.GameTime);
        Assert.Equal(held, enemies.Select(e => e.Transform.Position).ToArray());
        Assert.True(_game.Runtime.FindIncludingInactive(ScreenList.PAUSED)!.ActiveSelf);

        Click("resume");
        _game.Host.Step(60);
        Assert.Equal(1f, _game.Runtime.Time.Scale);
        Assert.True(_game.Runtime.Time.GameTime > clock);
    }

    /// <summary>
    /// Pressing resume closes the panel that holds the button, so the press ends as the button
    /// disappears. Opening the panel again shows whether the button kept the look of being pressed.
    /// </summary>
    [Fact]
    public void The_pause_screens_buttons_come_back_on_their_resting_plate_after_a_press()
    {
        Click("pause");
        Click("resume");
        Click("pause");
        Assert.Equal(Ridgeline.Content.Sprites.SpritePaths.Button, _game.Runtime.Find("resume")!.GetComponent<Image>()!.Sprite);
    }
}
