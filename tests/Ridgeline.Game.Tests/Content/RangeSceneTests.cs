/*
 * Drives the shooting-range scene frame by frame through its on-screen controls, simulated
 * touches, wheel and keys, then checks the HUD, the view, the clock and the results. xUnit builds
 * this class anew for each test case, so each one starts with its own ContentWorld and a freshly
 * opened range. Tests set an input, step the host so frames can react to it, and only then assert;
 * removing a step usually means reading stale state. AimAt, TurnOfDragFrom and ClearTheRange hold
 * the longer sequences, and all of them work on whichever scene is active when they are called.
 */
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Content.Scenes;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Content;

public sealed class RangeSceneTests
{
    private readonly ContentWorld _world = new();
    private readonly Runtime _rt;

    public RangeSceneTests()
    {
        _rt = _world.Runtime;
        _world.Open(SceneNames.Range);
    }

    private void Tap(string name) => _world.Tap(name);

    private SceneObject Named(string path) => _world.Named(path);

    /// <summary>
    /// Looked up again on each read, so AimAt and the other helpers still find the right rig after
    /// a test has loaded another scene or restarted the range.
    /// </summary>
    private SceneObject Player => _rt.FindWithTag("Player")!;
    private ZoomInOut Zoom => Player.GetComponent<ZoomInOut>()!;
    /// <summary>
    /// A copied list in child order: Targets[0] is the first child, and a loop over it is not
    /// disturbed by what the shots do to the scene.
    /// </summary>
    private IReadOnlyList<SceneObject> Targets => Named("Targets").Transform.Children.Select(t => t.SceneObject).ToList();

    /// <summary>Turns the rig's rest view onto the middle of <paramref name="target"/>'s collider.</summary>
    private void AimAt(SceneObject target)
    {
        // The collider's centre is added to the world position as it stands, so the aim is true
        // only while a target's rotation and scale leave that offset unchanged. The direction is
        // taken from the camera, not from the rig's origin.
        BoxCollider box = target.GetComponent<BoxCollider>()!;
        Vector3 eye = Camera.Main(_rt)!.Transform.Position;
        Player.GetComponent<FirstPersonLook>()!.SetRestRotation(Rotations.LookRotation(target.Transform.Position + box.Center - eye));
        // The new rest view needs frames to reach the camera; a shot fired straight away could
        // still follow the old one.
        _world.Host.Step(2);
    }

    [Fact]
    public void Loads_at_build_index_5_with_no_warnings()
    {
        Assert.Equal(5, _rt.Scenes.ActiveSceneIndex);
        Assert.Equal(RangeScene.Name, _rt.Scenes.ActiveSceneName);
        // Counts cannot be negative, so a zero sum means there were neither warnings nor errors.
        Assert.Equal(0, _world.Logs.Count(LogLevel.Warning) + _world.Logs.Count(LogLevel.Error));
    }

    /// <summary>
    /// There is no assertion of its own here: a missing path is caught only by Named failing on it.
    /// Renaming an object in the scene means changing its path here too.
    /// </summary>
    [Theory]
    [InlineData("Sniper/FPSCamera")]
    [InlineData("Sniper/SniperRifle/FirePos/MuzzleFlash")]
    [InlineData("Canvas/HudPanel/Scope")]
    [InlineData("Canvas/HudPanel/Crosshair")]
    [InlineData("Canvas/HudPanel/StarPanel")]
    [InlineData("Canvas/HudPanel/pause")]
    [InlineData("Canvas/HudPanel/MoveLeftButton")]
    [InlineData("Canvas/HudPanel/MoveRightButton")]
    [InlineData("Canvas/HudPanel/ScopeButton")]
    [InlineData("Canvas/HudPanel/ZoomInButton")]
    [InlineData("Canvas/HudPanel/ZoomOutButton")]
    [InlineData("Canvas/HudPanel/BulletCamButton")]
    [InlineData("Canvas/HudPanel/FireButton")]
    [InlineData("Canvas/PausedPanel/resume")]
    [InlineData("Canvas/PausedPanel/restart")]
    [InlineData("Canvas/PausedPanel/menuFromPause")]
    [InlineData("Canvas/GameCompletedPanel/again")]
    [InlineData("Canvas/GameCompletedPanel/menu")]
    [InlineData("Canvas/GameCompletedPanel/Result/Time")]
    public void Has_every_object_its_behaviours_and_controls_use(string path) => Named(path);

    [Fact]
    public void Targets_tagged_Other_stand_from_100_to_400_m_and_fall_by_their_clip()
    {
        Vector3 eye = Player.Transform.Position;
        Assert.Equal(8, Targets.Count);
        foreach (SceneObject target in Targets)
        {
            Assert.Equal(Tags.RangeTarget, target.Tag);
            // One metre of slack at each end of 100 to 400 m, because this is the straight-line
            // distance, in which height and sideways offset count as well.
            Assert.InRange(Vector3.Distance(eye, target.Transform.Position), 99f, 401f);
            Test test = target.GetComponent<Test>()!;
            // The clip's name comes from the target's own component, so plates and dummies may
            // fall by different clips as long as each one's player holds the clip it names.
            Assert.NotNull(target.GetComponent<AnimationPlayer>()!.Get(test.deathAnim));
        }
        Assert.Contains(Targets, t => t.Name.StartsWith("Plate", StringComparison.Ordinal));
        Assert.Contains(Targets, t => t.Name.StartsWith("Dummy", StringComparison.Ordinal));
        SniperScript rifle = Named("Sniper/SniperRifle").GetComponent<SniperScript>()!;
        Assert.NotNull(rifle.bullet);
        Assert.NotNull(rifle.sShoot);
        foreach (string clip in new[] { "Idle", "Shoot", "Reload", "FullReload" }) Assert.NotNull(rifle.anim!.Get(clip));
    }

    [Fact]
    public void The_scope_controls_step_the_zoom_and_the_scope_hides_the_other_controls_but_not_the_target_count()
    {
        Tap("ScopeButton");
        // The index counts scope steps from 0, and -1 means the scope is down.
        Assert.Equal(0, Zoom.zoomIndex);
        // The index can be read right after the tap, but the HUD gets one more frame before its
        // visibility is checked.
        _world.Host.Step();
        Assert.True(Named("Canvas/HudPanel/Scope").ActiveSelf);
        foreach (string hidden in new[] { "pause", "MoveLeftButton", "MoveRightButton", "Crosshair" })
            Assert.False(Named("Canvas/HudPanel/" + hidden).ActiveSelf);
        Assert.True(Named("Canvas/HudPanel/StarPanel").ActiveSelf);
        // From step 0 the two presses give 1 and then 2, and one press of the other control
        // returns to 1.
        Tap("ZoomInButton");
        Tap("ZoomInButton");
        Assert.Equal(2, Zoom.zoomIndex);
        Tap("ZoomOutButton");
        Assert.Equal(1, Zoom.zoomIndex);
        // Starting from step 1, two presses end at -1, the lowered scope. The index between them
        // is not checked.
        Tap("ScopeButton");
        Tap("ScopeButton");
        Assert.Equal(-1, Zoom.zoomIndex);
    }

    [Fact]
    public void The_wheel_raises_the_scope_steps_in_and_back_down()
    {
        // Each pair is one turn of the wheel and the step expected after it. State carries over
        // between pairs, so their order matters: -1 rises to 0, 1, 2 and falls back through 1 and
        // 0 to -1.
        foreach ((float wheel, int step) in new[] { (1f, 0), (1f, 1), (1f, 2), (-1f, 1), (-1f, 0), (-1f, -1) })
        {
            _world.Host.Input.Scroll(wheel);
            _world.Host.Step(2);
            Assert.Equal(step, Zoom.zoomIndex);
        }
    }

    [Fact]
    public void At_the_strongest_step_the_least_drag_turns_the_view_by_less_than_the_farthest_dummy_is_wide()
    {
        // Raises the scope to step 0, then zooms to 1 and 2, the strongest step these tests reach.
        foreach (string control in new[] { "ScopeButton", "ZoomInButton", "ZoomInButton" }) Tap(control);
        // Four seconds at 60 frames a second, so that the zoom has settled before the view is
        // recorded and only the drag can change it.
        _world.Host.Step(240);
        Vector3 before = Camera.Main(_rt)!.Transform.Forward;
        _world.Host.Input.TouchAt(0, new Vector2(600f, 300f));
        _world.Host.Step();
        // One pixel from where the finger went down is the least drag there is; the frames that
        // follow give the view time to finish turning.
        _world.Host.Input.TouchAt(0, new Vector2(601f, 300f));
        _world.Host.Step(30);
        _world.Host.Input.Lift(0);
        _world.Host.Step(2);
        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN,
        // hence the clamp.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(before, Camera.Main(_rt)!.Transform.Forward), -1f, 1f));
        // The targets stand along +Z, so the largest Z picks the farthest.
        SceneObject far = Targets.MaxBy(t => t.Transform.Position.Z)!;
        // Width over distance is the angle in radians when it is small: 0.5 m at 400 m is 0.00125.
        // The lower bound below makes sure that the drag turned the view at all.
        float width = far.GetComponent<BoxCollider>()!.Size.X / Vector3.Distance(Camera.Main(_rt)!.Transform.Position, far.Transform.Position);
        Assert.InRange(turned, 0.0001f, width);
    }

    [Fact]
    public void The_P_key_pauses_and_the_wheel_does_nothing_while_paused()
    {
        _world.Host.Input.Press(Key.P);
        _world.Host.Step(2);
        Assert.Equal(0f, _rt.Time.Scale);
        Assert.True(Named("Canvas/PausedPanel").ActiveSelf);
        // The scope starts down, so an index still at -1 two frames later shows that the wheel was
        // ignored.
        _world.Host.Input.Scroll(1f);
        _world.Host.Step(2);
        Assert.Equal(-1, Zoom.zoomIndex);
    }

    [Fact]
    public void The_move_controls_step_between_the_three_lanes_and_stop_at_the_ends()
    {
        float centre = Player.Transform.Position.X;
        // The rig starts in the middle lane, so the second press left has nowhere to go. From
        // there three presses right give 0, +6 and again +6, relative to the centre.
        Tap("MoveLeftButton");
        Tap("MoveLeftButton");
        Assert.Equal(centre - RangeRigSpacing, Player.Transform.Position.X, 3);
        Tap("MoveRightButton");
        Tap("MoveRightButton");
        Tap("MoveRightButton");
        Assert.Equal(centre + RangeRigSpacing, Player.Transform.Position.X, 3);
    }

    /// <summary>
    /// Distance along X between neighbouring lanes. It is written out here, so changing the lane
    /// spacing in the scene fails the test until this follows.
    /// </summary>
    private const float RangeRigSpacing = 6f;

    /// <summary>Presses at <paramref name="from"/>, slides the finger 160 px right and 60 px up over six frames, lifts, and returns how far the view turned (degrees).</summary>
    private float TurnOfDragFrom(Vector2 from)
    {
        Vector3 before = Camera.Main(_rt)!.Transform.Forward;
        // Seven touches: the first, at i = 0, is the press on the starting point itself, and the
        // six after it each move about 26.7 px right and 10 px up.
        for (int i = 0; i <= 6; i++)
        {
            _world.Host.Input.TouchAt(0, from + new Vector2(i * 160f / 6f, i * 10f));
            _world.Host.Step();
        }
        _world.Host.Input.Lift(0);
        // Frames after the lift let the release be handled, so the next press counts as a new one
        // and not as a continued drag.
        _world.Host.Step(2);
        Vector3 after = Camera.Main(_rt)!.Transform.Forward;
        return MathF.Acos(Math.Clamp(Vector3.Dot(before, after), -1f, 1f)) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData("MoveLeftButton")]
    [InlineData("MoveRightButton")]
    [InlineData("BulletCamButton")]
    [InlineData("ZoomInButton")]
    [InlineData("ZoomOutButton")]
    [InlineData("ScopeButton")]
    [InlineData("FireButton")]
    public void A_press_that_starts_on_a_control_never_turns_the_view(string control)
    {
        // The zoom controls are tried with the scope up, the state in which they have steps to
        // move between. The position is read afterwards, from the HUD as it then stands.
        if (control is "ZoomInButton" or "ZoomOutButton") Tap("ScopeButton");
        Vector2 at = RectTransform.Of(Named("Canvas/HudPanel/" + control)).ScreenRect.Center;
        Assert.Equal(0f, TurnOfDragFrom(at), 2);
        // The same drag from open ground does aim, so the test can see a turn.
        Assert.True(TurnOfDragFrom(new Vector2(640f, 300f)) > 0.5f);
    }

    private string ResultValue(string row) => Named("Canvas/GameCompletedPanel/Result/" + row).GetComponent<Text>()!.Value;

    /// <summary>
    /// Raises the scope and drops every target, one round each, after <paramref name="misses"/>
    /// rounds sent into the sky; each shot waits out the shot's sound and a reload clip.
    /// </summary>
    private void ClearTheRange(int misses)
    {
        Tap("ScopeButton");
        // A negative pitch looks upwards, so these rounds meet no target and count only as fired.
        Player.GetComponent<FirstPersonLook>()!.SetRestRotation(Rotations.Euler(-15f, 0f, 0f));
        for (int i = 0; i < misses; i++)
        {
            // The wait comes before the shot, so the rifle is ready again whatever was fired last;
            // 220 frames are about 3.7 s.
            _world.Host.Step(220);
            Tap("FireButton");
        }
        foreach (SceneObject target in Targets)
        {
            AimAt(target);
            _world.Host.Step(220);
            Tap("FireButton");
            _world.Host.Step(20);
            // A disabled collider is the sign of a fallen target. Checking it inside the loop
            // stops at the first miss, which would otherwise show up only as a wrong count at the
            // end.
            Assert.False(target.GetComponent<Collider>()!.Enabled, $"{target.Name} still stands");
        }
        // Two more seconds for the completed panel to appear and fill before a test reads it.
        _world.Host.Step(120);
    }

    [Fact]
    public void Every_target_dropped_through_the_scope_clears_the_range_and_the_result_counts_the_rounds()
    {
        // Two misses and eight hits make 10 rounds, and 8 of 10 is 80 %.
        ClearTheRange(misses: 2);
        Assert.True(_rt.Events.Happened("game-completed"));
        Assert.True(Named("Canvas/GameCompletedPanel").ActiveSelf);
        Assert.Equal("8 / 8", Named("Canvas/HudPanel/StarPanel/Text").GetComponent<Text>()!.Value);
        Assert.Equal("10", ResultValue("Rounds"));
        Assert.Equal("8", ResultValue("Hits"));
        Assert.Equal("80 %", ResultValue("Accuracy"));
        RangeBoard board = Named("ButtonClick").GetComponent<RangeBoard>()!;
        // Ten waits of 220 frames and eight times 22 more come to 2376 frames, about 39.6 s, plus
        // whatever the taps take. The range is wide so that small timing changes do not fail it.
        Assert.InRange(board.ClearedAfter, 20f, 60f);
        Assert.Equal(RangeBoard.Clock(board.ClearedAfter), ResultValue("Time"));
    }

    [Fact]
    public void The_time_played_counts_slow_motion_in_full_and_a_pause_not_at_all()
    {
        RangeBoard board = Named("ButtonClick").GetComponent<RangeBoard>()!;
        float before = board.PlayedSeconds;
        // At this scale 60 frames advance game time by only 0.3 s, so a gain of a full second
        // shows that the clock does not run on scaled time.
        _rt.Time.Scale = 0.3f;
        _world.Host.Step(60);
        Assert.Equal(before + 1f, board.PlayedSeconds, 0.02f);
        Tap("pause");
        Assert.Equal(0f, _rt.Time.Scale);
        // Two paused seconds would raise the gain to 3. The tolerance is wider than before because
        // the tap on the pause control may itself take a few frames.
        _world.Host.Step(120);
        Assert.Equal(before + 1f, board.PlayedSeconds, 0.05f);
    }

    [Theory]
    [InlineData("again", 5)]
    [InlineData("menu", 0)]
    public void The_result_buttons_start_the_range_again_or_lead_to_the_menu(string control, int scene)
    {
        ClearTheRange(misses: 0);
        Tap(control);
        _world.Host.Step(2);
        Assert.Equal(scene, _rt.Scenes.ActiveSceneIndex);
        // Leaving the result panel must not carry a stopped or slowed clock into the next scene.
        Assert.Equal(1f, _rt.Time.Scale);
        if (scene == 5) Assert.Equal("0 / 8", Named("Canvas/HudPanel/StarPanel/Text").GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Part seconds round up: 0.2 reads as 0:01 and 59.5 as 1:00, carrying into the minutes. 754 is
    /// 12 times 60 plus 34.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(0.2f, "0:01")]
    [InlineData(59.5f, "1:00")]
    [InlineData(65f, "1:05")]
    [InlineData(754f, "12:34")]
    public void The_time_reads_as_minutes_and_seconds(float seconds, string shown) => Assert.Equal(shown, RangeBoard.Clock(seconds));

    /// <summary>
    /// Rounded to the nearest whole percent: 8 of 11 is 72.7 and reads 73. With no round fired the
    /// answer is 0 %, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0 %")]
    [InlineData(8, 8, "100 %")]
    [InlineData(8, 11, "73 %")]
    [InlineData(2, 3, "67 %")]
    public void The_accuracy_is_hits_per_round_fired(int hits, int fired, string shown) => Assert.Equal(shown, RangeBoard.Accuracy(hits, fired));

    [Fact]
    public void Resuming_from_the_pause_leaves_the_view_where_it_was()
    {
        // Turns the view away from rest first; otherwise a resume that reset the view would go
        // unnoticed.
        Assert.True(TurnOfDragFrom(new Vector2(500f, 300f)) > 0.5f);
        Vector3 before = Camera.Main(_rt)!.Transform.Forward;
        Tap("pause");
        // A mouse click: held for a few frames, let go over the button.
        _world.Host.Input.TouchAt(0, RectTransform.Of(Named("Canvas/PausedPanel/resume")).ScreenRect.Center);
        // The button is held while paused and released over it, so a press that leaked into the
        // look control would show as a turn after the resume.
        _world.Host.Step(6);
        _world.Host.Input.Lift(0);
        _world.Host.Step(10);
        Assert.Equal(1f, _rt.Time.Scale);
        Assert.Equal(0f, Vector3.Distance(before, Camera.Main(_rt)!.Transform.Forward), 4);
    }

    [Fact]
    public void The_bullet_camera_control_sends_the_next_hit_in_slow_motion_and_the_pause_works_around_it()
    {
        SceneObject target = Targets[0];
        AimAt(target);
        Text camLabel = Named("Canvas/HudPanel/BulletCamButton/Label").GetComponent<Text>()!;
        Assert.Equal(RangeBoard.BulletCamIdleText, camLabel.Value);
        Tap("BulletCamButton");
        Assert.Equal(RangeBoard.BulletCamArmedText, camLabel.Value);
        Tap("FireButton");
        SniperScript rifle = Named("Sniper/SniperRifle").GetComponent<SniperScript>()!;
        // This flag stays set while the followed round is in flight, which is what the loop below
        // waits on.
        Assert.True(rifle.checkDistance);
        Assert.False(Named("Canvas/HudPanel").ActiveSelf);
        int slowFrames = 0;
        // The cap of 900 frames, 15 s, turns a round that never arrives into a failed assertion
        // instead of an endless loop.
        for (int i = 0; i < 900 && rifle.checkDistance; i++)
        {
            _world.Host.Step();
            // Exact comparison, so frames at any other scale are not counted. The bounds below ask
            // for 0.75 to 5 s at this one.
            if (_rt.Time.Scale == SniperScript.SlowScale) slowFrames++;
        }
        // The round brakes into its mark, so the slow-motion arrival lasts long enough to watch.
        Assert.InRange(slowFrames, 45, 300);
        Assert.Equal(1f, _rt.Time.Scale);
        Assert.True(target.GetComponent<AnimationPlayer>()!.IsPlaying("Fall"));
        Assert.True(Named("Canvas/HudPanel").ActiveSelf);
        Assert.Equal(RangeBoard.BulletCamIdleText, camLabel.Value);

        // The bullet camera and the pause both change the time scale and hide the HUD, so pausing
        // after a flight checks that each restores what the other relies on.
        Tap("pause");
        Assert.Equal(0f, _rt.Time.Scale);
        Assert.True(Named("Canvas/PausedPanel").ActiveSelf);
        Tap("resume");
        Assert.Equal(1f, _rt.Time.Scale);
        Assert.True(Named("Canvas/HudPanel").ActiveSelf);
    }

    [Fact]
    public void From_the_menu_the_range_card_leads_through_the_loading_screen_to_a_playable_range()
    {
        // The constructor has already opened the range, so the menu must replace it first, or the
        // wait for the range below would end at once.
        _rt.Scenes.LoadImmediately(SceneNames.MainMenu);
        _world.Host.Step(5);
        Tap("play");
        Tap("map4");
        // Gives loading up to 600 frames and stops as soon as the range is active; the assertion
        // after it reports a load that never finished.
        for (int i = 0; i < 600 && _rt.Scenes.ActiveSceneName != SceneNames.Range; i++) _world.Host.Step();
        Assert.Equal(SceneNames.Range, _rt.Scenes.ActiveSceneName);
        _world.Host.Step(5);
        Assert.Equal(1f, _rt.Time.Scale);
        Assert.True(Named("Canvas/HudPanel").ActiveInHierarchy);
        Assert.False(AdmobController.instance!.Overlay!.BannerShown);
        SceneObject target = Targets[0];
        AimAt(target);
        _world.Host.Step(70);
        Tap("FireButton");
        // Fired without the scope, and a single frame later the nearest check of a hit, the
        // collider, must already be off.
        _world.Host.Step();
        Assert.False(target.GetComponent<Collider>()!.Enabled);
    }
}
