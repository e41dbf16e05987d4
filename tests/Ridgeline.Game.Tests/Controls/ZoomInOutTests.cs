/*
 * Checks the sniper scope's steps: -1 is down, and 0, 1 and 2 are growing magnifications. The
 * constructor builds a small rig with a look control, a main camera and the HUD objects that the
 * scope hides, then runs one frame. Tests call the control methods directly or through Apply,
 * which turns a string of key letters into calls with a frame after each. The step index changes
 * with the call, whereas the field of view eases toward its target over later frames, so tests of
 * the view call Settle first.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Controls;

public sealed class ZoomInOutTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so these fields start fresh; the
    /// static flags do not and are reset in the constructor.
    /// </summary>
    private readonly GameWorld _game = new();
    private readonly ZoomInOut _zoom;
    private readonly Camera _camera;
    private readonly FirstPersonLook _look;
    private readonly SceneObject _scope, _crosshair, _pause, _left, _right, _stars;

    public ZoomInOutTests()
    {
        SniperScript.ResetShared();
        // Raised on purpose, so that the start test can see the component clear it.
        ZoomInOut.zoomForMuzzle = true;
        SceneObject rig = _game.Object("Rig");
        _look = rig.AddComponent<FirstPersonLook>();
        SceneObject view = _game.Object("FPSCamera", rig);
        // ZoomInOut is given no camera below; this tag marks the one whose field of view the tests
        // watch.
        view.Tag = Camera.MainCameraTag;
        _camera = view.AddComponent(new Camera { FieldOfView = 60f });
        _scope = _game.Object("Scope");
        _scope.SetActive(false);
        _crosshair = _game.Object("Crosshair");
        _pause = _game.Object("pause");
        _left = _game.Object("MoveLeftButton");
        _right = _game.Object("MoveRightButton");
        _stars = _game.Object("StarPanel");
        _zoom = rig.AddComponent(new ZoomInOut
        {
            fpsControl = _look, Scope = _scope, crosshair = _crosshair, pauseButton = _pause,
            movementLeftButton = _left, movementRightButton = _right, starPanel = _stars,
        });
        // This frame lets the component start before a test presses anything.
        _game.Host.Step();
    }

    /// <summary>
    /// Six seconds at 60 Hz. With 2.5 / 60 of the gap closed per frame, a 40 degree gap shrinks far
    /// below the 0.05 degree tolerance.
    /// </summary>
    private void Settle() => _game.Host.Step(360);

    /// <summary>
    /// Plays the letters in order; a letter without a case calls nothing and only lets a frame
    /// pass.
    /// </summary>
    private void Apply(string controls)
    {
        foreach (char c in controls)
        {
            switch (c)
            {
                case 'T': _zoom.GetZoom(); break;
                case '+': _zoom.ZoomIn(); break;
                case '-': _zoom.ZoomOut(); break;
                case 'i': _zoom.GetZoomIn(); break;
                case 'o': _zoom.GetZoomOut(); break;
                case 'X': _zoom.TurnOffZoom(); break;
            }
            // A player's presses are frames apart: each step's frame applies before the next press.
            _game.Host.Step();
        }
    }

    [Fact]
    public void Starts_with_the_scope_down_and_clears_the_muzzle_flag()
    {
        Assert.Equal(-1, _zoom.zoomIndex);
        Assert.False(ZoomInOut.zoomForMuzzle);
    }

    // T toggles the scope, + and i step in, - and o step out, X lowers it from anywhere.
    [Theory]
    [InlineData("", -1)]
    [InlineData("+", -1)]            // stepping in with the scope down leaves it down
    [InlineData("-", -1)]
    [InlineData("T", 0)]
    [InlineData("T+", 1)]
    [InlineData("Ti", 1)]
    [InlineData("T++", 2)]
    [InlineData("T+++", 2)]          // a step in at 2 stays at 2
    [InlineData("T-", 0)]            // stepping out at 0 keeps the scope up
    [InlineData("T++-", 1)]
    [InlineData("T++o", 1)]
    [InlineData("T++T", 0)]          // the toggle from 2 goes back to 0, not down
    [InlineData("T++TT", -1)]
    [InlineData("TT", -1)]
    [InlineData("T++X", -1)]
    public void Controls_move_between_the_zoom_steps(string controls, int expected)
    {
        Apply(controls);
        Assert.Equal(expected, _zoom.zoomIndex);
    }

    /// <summary>
    /// With the scope up, sensitivity follows the field of view at 0.075 per degree: 20 gives 1.5,
    /// 15 gives 1.125 and 5 gives 0.375. With it down, 60 degrees goes with 2.5. The last row
    /// checks that everything is restored after a trip through full zoom.
    /// </summary>
    [Theory]
    [InlineData("", 60f, 2.5f, false)]
    [InlineData("T", 20f, 1.5f, true)]
    [InlineData("T+", 15f, 1.125f, true)]
    [InlineData("T++", 5f, 0.375f, true)]
    [InlineData("T++TT", 60f, 2.5f, false)]
    public void Each_step_settles_its_view_sensitivity_and_flags(string controls, float fov, float sensitivity, bool up)
    {
        Apply(controls);
        Settle();
        Assert.Equal(fov, _camera.FieldOfView, 0.05f);
        Assert.Equal(sensitivity, _look.SensitivityX, 4);
        Assert.Equal(sensitivity, _look.SensitivityY, 4);
        Assert.Equal(up, ZoomInOut.zoomForMuzzle);
        Assert.Equal(up, SniperScript.isZooming);
        Assert.Equal(up, _scope.ActiveSelf);
        // The crosshair and the four controls below must be the inverse of the scope overlay.
        Assert.False(_crosshair.ActiveSelf == up);
        foreach (SceneObject control in new[] { _pause, _left, _right, _stars }) Assert.Equal(!up, control.ActiveSelf);
    }

    [Fact]
    public void The_view_eases_with_scaled_time_and_stands_still_when_paused()
    {
        _zoom.GetZoom();
        _game.Host.Step();
        // One frame at 60 Hz closes 2.5 / 60 of the 40 degree gap.
        Assert.Equal(60f - 40f * 2.5f / 60f, _camera.FieldOfView, 0.01f);
        // With time scaled to 0 the eased share of the gap is 0 too, so the view must hold part
        // way, not jump to its target.
        _game.Runtime.Time.Scale = 0f;
        float held = _camera.FieldOfView;
        _game.Host.Step(30);
        Assert.Equal(held, _camera.FieldOfView);
    }

    [Fact]
    public void Full_zoom_out_hides_the_overlay_without_changing_the_step()
    {
        _zoom.GetZoom();
        _game.Host.Step();
        _zoom.FullZoomOut();
        Assert.False(_scope.ActiveSelf);
        Assert.False(ZoomInOut.zoomForMuzzle);
        // The overlay is off but the index still says 0, so the index alone does not tell whether
        // the scope is visible.
        Assert.Equal(0, _zoom.zoomIndex);
    }

    [Fact]
    public void The_toggle_logs_its_new_step()
    {
        _zoom.GetZoom();
        // The second toggle goes from 0 back to -1, and its log text has a different prefix from
        // the first.
        _zoom.GetZoom();
        Assert.True(_game.Logs.Contains(LogLevel.Debug, "Zoom Index :0"));
        Assert.True(_game.Logs.Contains(LogLevel.Debug, "Index :-1"));
    }
}
