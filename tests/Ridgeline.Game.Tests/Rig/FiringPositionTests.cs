/*
 * Moves the player's rig between its three firing positions and checks place, heading and aim.
 * Positions are chosen by the start of a wave, by the zero key or by index, and the aim is counted
 * from the rest rotation of the current one. An index outside 0 to 2 must never move the rig.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Rig;

public sealed class FiringPositionTests
{
    [Fact]
    public void Wave_three_faces_the_third_position_and_the_aim_starts_again_from_it()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        w.Input.TouchAt(0, new Vector2(640, 360));
        w.Step();
        w.Input.TouchAt(0, new Vector2(700, 330));
        w.Step(3);
        w.Input.Lift(0);
        w.Step(2);
        // The drag has to leave some yaw, or the zero expected after the move would prove nothing.
        Assert.NotEqual(0f, w.Look.Yaw);
        w.Positions.StartWave3();
        w.Step();
        Quaternion rest = Rotations.Euler(0f, RigWorld.FiringYaws[2], 0f);
        Assert.Equal(RigWorld.FiringPlaces[2], w.Rig.Transform.Position);
        Assert.True(Rotations.Angle(rest, w.Look.RestRotation) < 0.01f);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, rest), w.Camera.Transform.Forward) < 1e-3f);
        Assert.Equal((0f, 0f), (w.Look.Yaw, w.Look.Pitch));
    }

    [Fact]
    public void The_zero_key_cycles_the_positions_and_wave_four_twice_stays_at_the_first()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        var places = new List<Vector3>();
        // The rig starts at the first position, so three presses visit the second and the third
        // and then wrap round to the first.
        for (int i = 0; i < 3; i++)
        {
            w.Input.Press(Key.Alpha0);
            w.Step(2);
            places.Add(w.Rig.Transform.Position);
        }
        Assert.Equal(new[] { RigWorld.FiringPlaces[1], RigWorld.FiringPlaces[2], RigWorld.FiringPlaces[0] }, places);
        w.Positions.StartWave4();
        w.Positions.StartWave4();
        Assert.Equal((0, RigWorld.FiringPlaces[0]), (w.Positions.index, w.Rig.Transform.Position));
    }

    [Fact]
    public void A_position_that_does_not_exist_is_refused()
    {
        var w = new RigWorld(s => s.SetInt("WavePoints", 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Positions.NextPosition(3));
        // Writing the field goes round the check in NextPosition, so ChangeTransform meets the bad
        // index itself: it logs an error and leaves the rig where it is.
        w.Positions.index = 7;
        w.Positions.ChangeTransform();
        Assert.Contains(w.Game.Logs.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("no firing position 7"));
        Assert.Equal(RigWorld.FiringPlaces[0], w.Rig.Transform.Position);
    }
}
