/*
 * Walks a soldier along waypoints in a headless runtime and compares where he stands, which way he
 * faces and which clip plays with values worked out from speed and time. Walker builds the scene
 * for most tests: a soldier with a bone, three clips, a mover at 2 m/s and one object per
 * waypoint. A test then calls StartMove, lets seconds pass through Walk, and reads the result.
 * Nearly all positions follow from the Corner path, whose two legs take two seconds each.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Kit;

public sealed class WaypointMoverTests
{
    /// <summary>
    /// A soldier ready to walk but not yet started. Without points he stays at the origin with an
    /// empty path.
    /// </summary>
    private sealed class Walker
    {
        public Walker(PathLoop loop, params Vector3[] points)
        {
            Runtime = new Runtime(new RuntimeOptions { Log = new Log(LogLevel.Debug, new CaptureLogSink()) });
            Host = new HeadlessHost(Runtime);
            Soldier = new SceneObject(Runtime, "Soldier");
            // The bone the clips below move by name; the parent passed in keeps it in the scene,
            // so no variable is needed.
            _ = new SceneObject(Runtime, "Bip01", Soldier);
            Animation = Soldier.AddComponent<AnimationPlayer>();
            // One-second clips that move the bone and not the soldier, so a change in his position
            // comes from the mover.
            foreach (string clip in new[] { "walk", "idle", "Fire_squat" })
                Animation.Add(AnimationClip.Build(clip, 1f).Position("Bip01", 0f, Vector3.Zero).Position("Bip01", 1f, Vector3.UnitY).Create());
            Mover = Soldier.AddComponent(new WaypointMover { Speed = 2f, Loop = loop });
            for (int i = 0; i < points.Length; i++)
            {
                var point = new SceneObject(Runtime, "Waypoint" + i);
                point.Transform.Position = points[i];
                Mover.Waypoints.Add(point.Transform);
            }
            // He stands on the first waypoint, so the first leg leads straight to the second.
            if (points.Length > 0) Soldier.Transform.Position = points[0];
        }

        public Runtime Runtime { get; }
        public HeadlessHost Host { get; }
        public SceneObject Soldier { get; }
        public AnimationPlayer Animation { get; }
        public WaypointMover Mover { get; }
        public Vector3 Position => Soldier.Transform.Position;

        public void Walk(float seconds) => Host.RunSeconds(seconds);
    }

    /// <summary>
    /// An L of two 4 m legs, first along X and then along Z.
    /// </summary>
    private static readonly Vector3[] Corner = { Vector3.Zero, new(4f, 0f, 0f), new(4f, 0f, 4f) };

    /// <summary>
    /// Allows 5 cm, since the walk advances in whole frames and need not land exactly on the
    /// worked-out point.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"expected {expected}, was {actual}");

    /// <summary>
    /// After 1 s he has gone 2 m along X. After 3 s he has gone 6 m: the 4 m leg and 2 m up the
    /// second. The facing may be off by about 8 degrees on the first leg and about 26 after the
    /// corner.
    /// </summary>
    [Fact]
    public void Walks_the_path_at_its_speed_facing_the_way_it_goes_with_the_walk_clip()
    {
        var w = new Walker(PathLoop.Loop, Corner);
        w.Mover.StartMove();
        w.Walk(1f);
        Near(new Vector3(2f, 0f, 0f), w.Position);
        Assert.True(Vector3.Dot(w.Soldier.Transform.Forward, Vector3.UnitX) > 0.99f);
        Assert.True(w.Animation.IsPlaying("walk"));
        w.Walk(2f);
        Near(new Vector3(4f, 0f, 2f), w.Position);
        Assert.True(Vector3.Dot(w.Soldier.Transform.Forward, Vector3.UnitZ) > 0.9f);
    }

    /// <summary>
    /// Loop heads from the last waypoint straight for the first, so 2 m of that diagonal ends near
    /// (2.59, 0, 2.59). PingPong goes 2 m back down the second leg, and Once stays at the end.
    /// </summary>
    public static TheoryData<PathLoop, Vector3, bool> EndsOfThePath => new()
    {
        // 10 m at 2 m/s: both legs (8 m), then 2 m beyond the last waypoint.
        { PathLoop.Loop, new Vector3(4f, 0f, 4f) - Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 2f, true },
        { PathLoop.PingPong, new Vector3(4f, 0f, 2f), true },
        { PathLoop.Once, new Vector3(4f, 0f, 4f), false },
    };

    [Theory]
    [MemberData(nameof(EndsOfThePath))]
    public void At_the_last_waypoint_loops_turns_back_or_halts(PathLoop loop, Vector3 after5s, bool stillMoving)
    {
        var w = new Walker(loop, Corner);
        w.Mover.StartMove();
        w.Walk(5f);
        Near(after5s, w.Position);
        Assert.Equal(stillMoving, w.Mover.IsMoving);
        Assert.Equal(!stillMoving, w.Animation.IsPlaying("idle"));
    }

    [Fact]
    public void Stop_halts_on_the_spot_keeps_the_callers_clip_and_start_walks_on_from_there()
    {
        var w = new Walker(PathLoop.Loop, Corner);
        w.Mover.StartMove();
        w.Walk(1f);
        w.Mover.Stop();
        // Played after Stop, so the clip is the caller's choice; the mover must not replace it
        // while halted.
        w.Animation.Play("Fire_squat");
        Vector3 stopped = w.Position;
        w.Walk(1f);
        // Compared exactly, as a halted soldier may not drift at all.
        Assert.Equal(stopped, w.Position);
        Assert.True(w.Animation.IsPlaying("Fire_squat"));

        // A second Stop on a halted mover has to be harmless.
        w.Mover.Stop();
        Assert.False(w.Mover.IsMoving);

        // Started by method name, so renaming StartMove would break such callers without a compile
        // error. From x = 2 one more second brings him to x = 4, not back to the path's beginning.
        w.Soldier.SendMessage("StartMove");
        w.Walk(1f);
        Near(new Vector3(4f, 0f, 0f), w.Position);
        Assert.True(w.Animation.IsPlaying("walk"));
    }

    // At 2 m/s with a 1 s pause: the first corner is reached at 2 s and left at 3 s, the second
    // reached at 5 s and left at 6 s. The start point, where the man already stands, is no corner.
    [Theory]
    [InlineData(1f, 2f, 0f, 0f, false)]
    [InlineData(2.5f, 4f, 0f, 0f, true)]
    [InlineData(3.5f, 4f, 0f, 1f, false)]
    [InlineData(5.5f, 4f, 0f, 4f, true)]
    public void With_a_corner_pause_he_stands_at_each_corner_then_walks_on_along_the_same_path(float seconds, float x, float y, float z, bool standing)
    {
        // At 3.5 s, for example, 2 s went on the first leg, 1 s on the pause and 0.5 s on the
        // second leg, which is 1 m along Z.
        var w = new Walker(PathLoop.Loop, Corner);
        w.Mover.CornerPause = 1f;
        w.Mover.StartMove();
        w.Walk(seconds);
        Near(new Vector3(x, y, z), w.Position);
        Assert.Equal(standing, w.Mover.IsPausing);
        // A pause still counts as moving; only IsPausing and the clip tell the two apart.
        Assert.True(w.Mover.IsMoving);
        Assert.Equal((standing, !standing), (w.Animation.IsPlaying("idle"), w.Animation.IsPlaying("walk")));
    }

    [Fact]
    public void Stopped_during_a_corner_pause_he_stays_and_a_start_walks_him_on_at_once()
    {
        var w = new Walker(PathLoop.Loop, Corner);
        w.Mover.CornerPause = 1f;
        w.Mover.StartMove();
        // Halfway through the pause that runs from 2 s to 3 s.
        w.Walk(2.5f);
        w.Mover.Stop();
        w.Animation.Play("Fire_squat");
        w.Walk(2f);
        Near(new Vector3(4f, 0f, 0f), w.Position);
        Assert.True(w.Animation.IsPlaying("Fire_squat"));
        // The half second of pause left over is dropped: 0.5 s of walking gives the full 1 m along
        // Z.
        w.Mover.StartMove();
        w.Walk(0.5f);
        Near(new Vector3(4f, 0f, 1f), w.Position);
        Assert.False(w.Mover.IsPausing);
    }

    [Fact]
    public void Starting_a_walking_mover_restarts_its_walk_clip()
    {
        var w = new Walker(PathLoop.Loop, Corner);
        w.Mover.StartMove();
        w.Walk(0.5f);
        w.Mover.StartMove();
        w.Host.Step();
        // Half a second had brought the one-second clip to about 0.5, so a value near zero after
        // one step shows that it began again.
        Assert.True(w.Animation.GetNormalizedTime("walk") < 0.05f);
        Assert.True(w.Mover.IsMoving);
    }

    [Fact]
    public void Without_a_path_or_a_start_nothing_moves()
    {
        var idle = new Walker(PathLoop.Loop, Corner);
        idle.Walk(1f);
        Assert.Equal(Vector3.Zero, idle.Position);

        // An empty path makes StartMove do nothing: no movement, no walk clip and IsMoving false.
        var pathless = new Walker(PathLoop.Loop);
        pathless.Soldier.Transform.Position = new Vector3(1f, 2f, 3f);
        pathless.Mover.StartMove();
        pathless.Walk(1f);
        Assert.False(pathless.Mover.IsMoving);
        Assert.Equal(new Vector3(1f, 2f, 3f), pathless.Position);
        Assert.False(pathless.Animation.IsPlaying("walk"));
    }

    [Fact]
    public void Moves_on_its_own_at_scene_start_when_set_to()
    {
        var w = new Walker(PathLoop.Loop, Corner);
        // Set before the first frame runs, so the component's start can still see it. The full
        // second would give 2 m; the check leaves some slack.
        w.Mover.MoveOnStart = true;
        w.Walk(1f);
        Assert.True(w.Position.X > 1.5f);
    }

    [Fact]
    public void A_speed_that_is_not_a_positive_number_is_refused()
    {
        var mover = new WaypointMover();
        Assert.Throws<ArgumentOutOfRangeException>(() => mover.Speed = 0f);
        // NaN needs its own case because every ordered comparison with it is false, so a plain
        // test for zero or less would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => mover.Speed = float.NaN);
    }
}
