/*
 * Drives an AnimationPlayer on a small figure one fixed frame at a time and reads the result from
 * the bones, the playback state, the event counter and the log. Most tests add clips, play one,
 * step the world and then compare; 60 steps make one second, so on a one-second clip normalized
 * time equals seconds. Playback, fades and poses move only when the world steps, so a value set on
 * the player reaches the bones with the next step.
 */
using System.Numerics;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Animation;

public class AnimationPlayerTests
{
    private const float Frame = HeadlessHost.FrameStep;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so clips, counts and log lines
    /// never carry over from one to another.
    /// </summary>
    private readonly TestWorld _world = new();
    private readonly Figure _figure;

    public AnimationPlayerTests() => _figure = new Figure(_world);

    /// <summary>Shows the pose at <paramref name="normalizedTime"/> without moving playback on.</summary>
    private void PoseAt(string clip, float normalizedTime)
    {
        // With speed 0 the step below cannot advance the clip; it is still needed, to write the
        // pose at the chosen time to the bones.
        _figure.Player.Speed = 0f;
        _figure.Player.SetNormalizedTime(clip, normalizedTime);
        _world.Step();
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 2.5f, 22.5f)]
    [InlineData(0.5f, 5f, 45f)]
    [InlineData(1f, 10f, 90f)]
    public void PoseIsInterpolatedBetweenKeys(float time, float hipsX, float spineYaw)
    {
        // ClampForever keeps the row at time 1 on the last key, where a looping clip could wrap to
        // the first.
        _figure.Player.Add(Figure.Slide("Slide", WrapMode.ClampForever));
        _figure.Player.Play("Slide");

        PoseAt("Slide", time);

        Assert.Equal(hipsX, _figure.HipsX, 3);
        Assert.Equal(spineYaw, _figure.SpineYaw, 2);
    }

    [Theory]
    [InlineData(WrapMode.Loop, 2.5f, true, 1.25f)]
    [InlineData(WrapMode.Once, 10f, false, 1f)]
    [InlineData(WrapMode.ClampForever, 10f, true, 1.25f)]
    public void WrapModeDecidesThePoseAndPlayAfterTheEnd(WrapMode wrap, float hipsX, bool playing, float normalized)
    {
        _figure.Player.Add(Figure.Slide("Slide", wrap));
        _figure.Player.Play("Slide");

        // 75 frames are 1.25 s of a 1 s clip. Loop shows the pose at 0.25 s, x 2.5, yet its
        // normalized time counts on to 1.25. Once stops at 1 on the last pose. ClampForever holds
        // that pose too, but still plays and its time runs on.
        _world.Step(75);

        Assert.Equal(hipsX, _figure.HipsX, 2);
        Assert.Equal(playing, _figure.Player.IsPlaying("Slide"));
        Assert.Equal(normalized, _figure.Player.GetNormalizedTime("Slide"), 3);
    }

    [Fact]
    public void OnceClipShowsItsLastPoseOnTheFrameItEnds()
    {
        _figure.Player.Add(Figure.Slide("Slide", WrapMode.Once));
        _figure.Player.Play("Slide");

        // One frame short of the clip's 60, so the next step is the one that must both end it and
        // show x 10.
        _world.Step(59);
        Assert.True(_figure.Player.IsPlaying());
        _world.Step();

        Assert.False(_figure.Player.IsPlaying());
        Assert.Equal(10f, _figure.HipsX, 3);
    }

    [Fact]
    public void CrossFadeBlendsByWeightThenStopsTheOthers()
    {
        AnimationPlayer player = _figure.Player;
        player.Add(Figure.Hold("Idle", 0f));
        player.Add(Figure.Hold("Aim", 4f));
        player.Play("Idle");
        _world.Step();

        player.CrossFade("Aim", 0.5f);
        // 15 frames are 0.25 s, half of the 0.5 s fade, so each clip weighs 0.5 and the hips stand
        // at 0.5 * 0 + 0.5 * 4 = 2.
        _world.Step(15);

        Assert.Equal(0.5f, player.GetWeight("Aim"), 3);
        Assert.Equal(0.5f, player.GetWeight("Idle"), 3);
        Assert.Equal(2f, _figure.HipsX, 2);
        Assert.True(player.IsPlaying("Idle"));

        _world.Step(15);

        // The fade is complete after 30 frames. The clip faded out is stopped as well as
        // weightless, so it no longer counts as playing.
        Assert.Equal(1f, player.GetWeight("Aim"));
        Assert.False(player.IsPlaying("Idle"));
        Assert.Equal(0f, player.GetWeight("Idle"));
        Assert.Equal(4f, _figure.HipsX, 4);
    }

    [Fact]
    public void PlayStopsOthersAndGoesOnWithAPlayingClipWhileStopRewinds()
    {
        AnimationPlayer player = _figure.Player;
        player.Add(Figure.Slide("Slide"));
        player.Add(Figure.Hold("Idle", 0f));
        player.Play("Idle");
        player.Play("Slide");
        _world.Step(30);

        Assert.False(player.IsPlaying("Idle"));
        // Playing a clip that already runs must not restart it: the 30 frames played still read
        // 0.5.
        player.Play("Slide");
        Assert.Equal(0.5f, player.GetNormalizedTime("Slide"), 3);

        player.Stop();
        Assert.False(player.IsPlaying());
        Assert.Equal(0f, player.GetNormalizedTime("Slide"));
    }

    [Fact]
    public void EventsFireOncePerPassAlsoThroughLoopWraps()
    {
        _figure.Player.Add(AnimationClip.Build("Walk", 0.5f).Event(0f, "Step").Event(0.25f, "Call", "mid").Create());
        _figure.Player.Play("Walk");

        // 15 frames reach 0.25 s, where the second event lies, so both events have fired once by
        // then.
        _world.Step(15);
        Assert.Equal(1, _figure.Events.Footfalls);
        Assert.Single(_figure.Events.Calls);

        // 0.25 s into the second pass crossed the wrap at 0.5 s and the mid-pass event at 0.75 s.
        _world.Step(30);
        Assert.Equal(2, _figure.Events.Footfalls);
        Assert.Equal(new[] { "mid", "mid" }, _figure.Events.Calls);
    }

    [Fact]
    public void SettingTimeFiresNoEventsEitherWay()
    {
        _figure.Player.Add(AnimationClip.Build("Walk", 1f, WrapMode.ClampForever).Event(0.5f, "Step").Create());
        _figure.Player.Play("Walk");
        _world.Step(40);
        Assert.Equal(1, _figure.Events.Footfalls);

        // The jumps go back over the event at 0.5 s and then forward over it. Only time that is
        // played through fires events, so the count stays at the one from the 40 frames.
        _figure.Player.SetNormalizedTime("Walk", 0.1f);
        _world.Step();
        _figure.Player.SetNormalizedTime("Walk", 0.9f);
        _world.Step();

        Assert.Equal(1, _figure.Events.Footfalls);
    }

    [Fact]
    public void NormalizedTimeFollowsPlaybackAndCanBeSet()
    {
        _figure.Player.Add(Figure.Slide("Slide"));
        _figure.Player.Play("Slide");
        _world.Step(30);
        Assert.Equal(0.5f, _figure.Player.GetNormalizedTime("Slide"), 3);

        _figure.Player.SetNormalizedTime("Slide", 0.75f);
        // Playback goes on from the time set: six frames add 0.1, giving 0.85.
        _world.Step(6);

        Assert.Equal(0.75f + 6 * Frame, _figure.Player.GetNormalizedTime("Slide"), 3);
        Assert.Equal(1f, _figure.Player.ClipLength("Slide"));
    }

    [Fact]
    public void UnknownClipNameReturnsFalseAndWarnsOnce()
    {
        // Both calls ask for the same missing clip, and one warning must cover the two.
        Assert.False(_figure.Player.Play("Dance"));
        Assert.False(_figure.Player.CrossFade("Dance", 0.2f));

        Assert.Equal(1, _world.Logs.Count(LogLevel.Warning));
        Assert.True(_world.Logs.Contains(LogLevel.Warning, "Soldier has no animation clip \"Dance\""));
        Assert.False(_figure.Player.IsPlaying("Dance"));
        Assert.Equal(0f, _figure.Player.ClipLength("Dance"));
    }

    [Fact]
    public void TimeScaleZeroHoldsPlaybackAndFades()
    {
        AnimationPlayer player = _figure.Player;
        player.Add(Figure.Slide("Slide"));
        player.Add(Figure.Hold("Idle", 0f));
        player.Play("Slide");
        _world.Step(12);
        player.CrossFade("Idle", 0.5f);
        // Read before time stops, so the exact comparison below shows that 60 frozen frames moved
        // nothing.
        float hips = _figure.HipsX;

        _world.Runtime.Time.Scale = 0f;
        _world.Step(60);

        // The 12 frames before the freeze give 0.2. The fade had only begun, so Idle still weighs
        // 0 and Slide has not been stopped.
        Assert.Equal(0.2f, player.GetNormalizedTime("Slide"), 3);
        Assert.Equal(0f, player.GetWeight("Idle"));
        Assert.Equal(hips, _figure.HipsX);
        Assert.True(player.IsPlaying("Slide"));
    }

    [Fact]
    public void DefaultClipPlaysAtStartAndMissingBonesAreReportedOnce()
    {
        AnimationPlayer player = _figure.Player;
        // The figure has no Hips/Arm, so this clip has one track that finds its bone and one that
        // does not; the first must still move the hips.
        player.Add(AnimationClip.Build("Idle", 1f).Position("Hips", 0f, new Vector3(3, 0, 0)).Position("Hips/Arm", 0f, Vector3.One).Create());
        player.DefaultClip = "Idle";

        // Two frames, so that a warning repeated on each frame would be counted twice.
        _world.Step(2);

        Assert.True(player.IsPlaying("Idle"));
        Assert.Equal(3f, _figure.HipsX);
        Assert.Equal(1, _world.Logs.Count(LogLevel.Warning));
        Assert.True(_world.Logs.Contains(LogLevel.Warning, "missing bone \"Hips/Arm\""));
    }

    [Fact]
    public void AddingTwoClipsOfOneNameThrows()
    {
        _figure.Player.Add(Figure.Hold("Idle", 0f));
        // The poses differ, 0 against 1; the shared name alone is refused.
        Assert.Throws<ArgumentException>("clip", () => _figure.Player.Add(Figure.Hold("Idle", 1f)));
    }

    [Fact]
    public void AnEventThatStopsItsClipEndsThePass()
    {
        // Sits on the same object as the event counter. Both have a Step method and the event
        // reaches both, so the footfall is counted and the player stopped.
        _figure.Root.AddComponent<StopOnStep>();
        _figure.Player.Add(AnimationClip.Build("Walk", 1f).Event(0.1f, "Step").Event(0.2f, "Call", "late").Create());
        _figure.Player.Play("Walk");

        // One long frame passes both events; the first stops the clip.
        _world.Runtime.Frame(0.5f);

        Assert.Equal(1, _figure.Events.Footfalls);
        Assert.Empty(_figure.Events.Calls);
        Assert.False(_figure.Player.IsPlaying());
    }

    /// <summary>
    /// Stops the player from within an event, while the player is still working through the frame's
    /// events.
    /// </summary>
    private sealed class StopOnStep : Behaviour
    {
        public void Step() => GetComponent<AnimationPlayer>()!.Stop();
    }
}
