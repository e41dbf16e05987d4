/*
 * Checks how touches turn the view: the direction a drag gives, the area that accepts it, the
 * limits of the turn, the states that block it, and the sway of the scope. Touch points are pixels
 * on a screen 1280 wide. A drag takes two touches with a step between them, since the first only
 * sets the point from which movement is measured.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Rig;

public sealed class AimTests
{
    private static RigWorld World() => new(s => s.SetInt("WavePoints", 1));

    [Fact]
    public void A_drag_gives_its_movement_then_halves_while_the_finger_rests()
    {
        var w = World();
        w.Input.TouchAt(0, new Vector2(640, 360));
        w.Step();
        Assert.Equal(Vector2.Zero, w.Look.AimDirection);
        w.Input.TouchAt(0, new Vector2(680, 360));
        var seen = new List<Vector2>();
        // The finger stays at 680 during the loop. The first frame gives the full 40 pixels, and
        // the following ones 20, 10 and 5.
        for (int i = 0; i < 4; i++)
        {
            w.Step();
            seen.Add(w.Look.AimDirection);
        }
        Assert.Equal(new[] { new Vector2(40, 0), new Vector2(20, 0), new Vector2(10, 0), new Vector2(5, 0) }, seen);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.85f)]
    public void A_touch_outside_the_aiming_area_never_turns_the_view(float x)
    {
        // The two shares put the finger at 64 and 1088 pixels, one on each side of the aiming
        // area.
        var w = World();
        Quaternion before = w.Rig.Transform.Rotation;
        w.Input.TouchAt(0, new Vector2(x * 1280, 300));
        w.Step();
        w.Input.TouchAt(0, new Vector2(x * 1280 + 30, 340));
        w.Step(5);
        Assert.Equal(Vector2.Zero, w.Look.AimDirection);
        Assert.Equal(before, w.Rig.Transform.Rotation);
    }

    // Touch y grows upward; the view follows the finger: right turns right, up looks up.
    [Theory]
    [InlineData(60f, 0f, 1, 0)]
    [InlineData(-60f, 0f, -1, 0)]
    [InlineData(0f, 60f, 0, 1)]
    [InlineData(0f, -60f, 0, -1)]
    public void The_view_turns_the_way_the_finger_drags(float dx, float dy, int right, int up)
    {
        var w = World();
        w.Input.TouchAt(0, new Vector2(640, 360));
        w.Step();
        w.Input.TouchAt(0, new Vector2(640 + dx, 360 + dy));
        w.Step(3);
        Vector3 forward = w.Camera.Transform.Forward;
        // Rounding comes before the sign, because a rounding error such as 0.00001 on the unused
        // axis would otherwise count as a turn.
        Assert.Equal(right, Math.Sign(MathF.Round(forward.X, 3)));
        Assert.Equal(up, Math.Sign(MathF.Round(forward.Y, 3)));
    }

    [Fact]
    public void The_view_stops_at_its_limits()
    {
        var w = World();
        w.Input.TouchAt(0, new Vector2(200, 700));
        w.Step();
        // Even passes drag 800 pixels right and 690 down; odd passes do not move. The finger is
        // lifted before it goes back, so the return is a new touch and undoes nothing. The twenty
        // drags add up and press the yaw against its right limit.
        for (int i = 0; i < 40; i++)
        {
            w.Input.TouchAt(0, new Vector2(i % 2 == 0 ? 1000 : 200, i % 2 == 0 ? 10 : 700));
            w.Step();
            w.Input.Lift(0);
            w.Step();
            w.Input.TouchAt(0, new Vector2(200, 700));
            w.Step();
        }
        Assert.InRange(w.Look.Yaw, -w.Look.YawLimit, w.Look.YawLimit);
        // Looking up is negative pitch, so the upper limit forms the low end of the range.
        Assert.InRange(w.Look.Pitch, -w.Look.PitchUpLimit, w.Look.PitchDownLimit);
        Assert.Equal(w.Look.YawLimit, w.Look.Yaw, 3);
    }

    [Fact]
    public void No_aim_is_taken_while_paused_or_dead()
    {
        var w = World();
        w.Input.TouchAt(0, new Vector2(640, 360));
        w.Step();
        GameStatus.Pause();
        w.Input.TouchAt(0, new Vector2(700, 360));
        w.Step();
        Assert.Equal(Vector2.Zero, w.Look.AimDirection);
        // Play resumes before the player is marked dead, so the second drag is blocked by death
        // alone.
        GameStatus.Resume();
        PlayerStatus.IsPlayerAlive = false;
        w.Input.TouchAt(0, new Vector2(760, 360));
        w.Step();
        Assert.Equal(Vector2.Zero, w.Look.AimDirection);
        // The yaw is still zero, so the drag made during the pause was not applied after it
        // either.
        Assert.Equal(0f, w.Look.Yaw);
    }

    [Fact]
    public void The_scope_sways_the_view_and_a_held_breath_steadies_it()
    {
        var w = World();
        w.Handler.Zoom();
        // Steps the given number of frames and returns the distance between the lowest and highest
        // yaw seen. Angles are normalized first, so that swaying across zero is not taken for
        // almost a full turn.
        float Spread(int frames)
        {
            float lo = float.MaxValue, hi = float.MinValue;
            for (int i = 0; i < frames; i++)
            {
                w.Step();
                float yaw = Maths.NormalizeAngle(Rotations.ToEuler(w.Rig.Transform.Rotation).Y);
                lo = MathF.Min(lo, yaw);
                hi = MathF.Max(hi, yaw);
            }
            return hi - lo;
        }
        float free = Spread(600);
        w.Handler.HoldBreath(0);
        // Two seconds for the held breath to take effect before the sway is measured again.
        w.Step(120);
        float held = Spread(600);
        Assert.InRange(free, 0.3f, 1f);
        Assert.True(held < free / 2f, $"held {held}, free {free}");
        w.Handler.Zoom();
        w.Step();
        // With the scope down the view must be still, which shows that the sway came from the
        // scope.
        Assert.Equal(0f, Spread(60), 3);
    }
}
