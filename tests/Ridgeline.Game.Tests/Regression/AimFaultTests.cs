/*
 * Guards two aiming rules, each in a small world of its own. A touch drag is judged by where it
 * began, so crossing into the aiming strip later must not turn the rig. A turn that is nearly
 * finished must land exactly on its aim.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Regression;

public sealed class AimFaultTests
{
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.9f)]
    public void A_drag_that_begins_outside_the_aiming_strip_never_aims_even_inside_it(float startX)
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        Quaternion before = w.Rig.Transform.Rotation;
        // Start in pixels on a 1280-wide screen: 0.02 gives 25.6 and the drag runs right to 185.6,
        // while 0.9 gives 1152 and it runs left to 992.
        float x = startX * 1280f;
        w.Input.TouchAt(0, new Vector2(x, 200f));
        // This step registers the touch at its starting point before it moves.
        w.Step();
        // 160 px over eight frames, into the strip and across it.
        for (int i = 1; i <= 8; i++)
        {
            w.Input.TouchAt(0, new Vector2(x + (startX < 0.5f ? 20f : -20f) * i, 200f + 20f * i));
            w.Step();
            Assert.Equal(Vector2.Zero, w.Look.AimDirection);
        }
        Assert.Equal(before, w.Rig.Transform.Rotation);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.1f)]
    public void A_turn_closer_than_the_aimed_threshold_snaps_onto_its_aim(float degreesOff)
    {
        var world = new GameWorld();
        SceneObject turret = world.Object("Turret");
        Vector3 target = new(0f, 0f, 100f);
        turret.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesOff * MathF.PI / 180f);
        world.Host.Step();
        Quaternion aim = Helper.SmoothLookAt(turret.Transform, target, false, true, false, 0.001f);
        // Compared exactly: a turn that only eased closer would leave a remainder and fail.
        Assert.Equal(aim, turret.Transform.Rotation);
    }
}
