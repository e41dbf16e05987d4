/*
 * Checks when routines run, what they may wait on and what ends them. StartRoutine runs the body
 * at once up to its first yield, and each later frame resumes it if its wait has passed. Tests
 * step the world and compare the marks a Recorder collected, or the frame number at which a
 * callback ran. The iterators at the bottom are the routine bodies the tests share.
 */
using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Behaviours;

/// <summary>Resumable routines: their waits, their nesting and their end with the owner.</summary>
public sealed class RoutineTests
{
    private sealed class Recorder : Engine.Behaviour
    {
        public List<string> Marks { get; } = new();
        public Func<IEnumerator>? StartInUpdate { get; set; }

        protected internal override void OnUpdate()
        {
            // Cleared after use, so the routine is started in one update only and later frames do
            // not add further copies.
            if (StartInUpdate == null) return;
            StartRoutine(StartInUpdate());
            StartInUpdate = null;
        }

        /// <summary>
        /// Three marks separated by two waits: "three" comes on starting, "two" on the first frame
        /// after and "one" on the second, where the routine also ends.
        /// </summary>
        public IEnumerator Countdown()
        {
            Marks.Add("three");
            yield return null;
            Marks.Add("two");
            yield return null;
            Marks.Add("one");
        }
    }

    /// <summary>Frames after which a routine yielding <paramref name="wait"/> passes it, at each time scale.</summary>
    public static TheoryData<string, float, int?> Waits => new()
    {
        { "null", 1f, 1 },
        { "null", 0f, 1 },
        { "seconds", 1f, 30 },
        { "seconds", 0.5f, 60 },
        { "seconds", 0f, null },
        { "real", 1f, 30 },
        { "real", 0f, 30 },
        { "frames", 0f, 3 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_passes_after_the_frames_its_clock_requires(string wait, float scale, int? frames)
    {
        var world = new TestWorld();
        world.Runtime.Time.Scale = scale;
        Plain owner = world.With<Plain>("Owner");
        // The "null" case falls to the default arm, since yielding null is itself the wait for the
        // next frame.
        object? yielded = wait switch
        {
            "seconds" => Wait.Seconds(0.5f),
            "real" => Wait.RealSeconds(0.5f),
            "frames" => Wait.Frames(3),
            _ => null,
        };
        // Stays -1 if the wait never passes, which is what a null frame count in the table
        // expects: scaled seconds stand still at scale 0.
        int passedAt = -1;
        owner.StartRoutine(Once(yielded, () => passedAt = world.Runtime.Time.FrameCount));

        // Twice the longest expected wait: half a second at scale 0.5 takes 0.5 / 0.5 * 60 = 60
        // frames.
        world.Step(120);

        Assert.Equal(frames ?? -1, passedAt);
    }

    [Fact]
    public void WaitUntil_passes_on_the_first_frame_its_condition_holds()
    {
        var world = new TestWorld();
        Plain owner = world.With<Plain>("Owner");
        bool open = false;
        int passedAt = -1;
        owner.StartRoutine(Once(Wait.Until(() => open), () => passedAt = world.Runtime.Time.FrameCount));
        world.Step(5);
        open = true;
        world.Step(5);
        // Five frames pass with the condition false, so the sixth is the first to find it true.
        Assert.Equal(6, passedAt);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_resumes_on_later_frames()
    {
        var world = new TestWorld();
        Recorder recorder = world.With<Recorder>("R");
        Routine routine = recorder.StartRoutine(nameof(Recorder.Countdown));
        // No frame has run yet, so this mark can only come from StartRoutine itself.
        Assert.Equal(new[] { "three" }, recorder.Marks);
        Assert.Equal(nameof(Recorder.Countdown), routine.Name);
        world.Step();
        Assert.Equal(new[] { "three", "two" }, recorder.Marks);
        world.Step(5);
        Assert.Equal(new[] { "three", "two", "one" }, recorder.Marks);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_started_in_an_update_step_waits_for_the_next_frame()
    {
        var world = new TestWorld();
        Recorder recorder = world.With<Recorder>("R");
        recorder.StartInUpdate = recorder.Countdown;
        world.Step();
        // The mark was made inside the update step. Had the same frame also resumed the routine,
        // "two" would be here already.
        Assert.Equal(new[] { "three" }, recorder.Marks);
        world.Step();
        Assert.Equal(new[] { "three", "two" }, recorder.Marks);
    }

    [Fact]
    public void A_nested_enumerator_runs_to_its_end_before_the_outer_routine_goes_on()
    {
        var world = new TestWorld();
        Recorder recorder = world.With<Recorder>("R");
        recorder.StartRoutine(Outer(recorder));
        // More frames than needed, so the check is on order alone: "after" must not slip in
        // between the marks of the inner enumerator.
        world.Step(10);
        Assert.Equal(new[] { "three", "two", "one", "after" }, recorder.Marks);
    }

    [Fact]
    public void A_routine_waiting_on_another_goes_on_after_the_other_ends()
    {
        var world = new TestWorld();
        Recorder recorder = world.With<Recorder>("R");
        Routine inner = recorder.StartRoutine(nameof(Recorder.Countdown));
        // The inner routine is already running on its own; yielding its handle waits for it and
        // does not run its body a second time.
        recorder.StartRoutine(WaitFor(inner, recorder));
        world.Step(5);
        Assert.Equal(new[] { "three", "two", "one", "after" }, recorder.Marks);
    }

    [Fact]
    public void Stopping_by_routine_by_name_and_all()
    {
        var world = new TestWorld();
        Recorder recorder = world.With<Recorder>("R");
        Routine direct = recorder.StartRoutine(Forever());
        Routine named = recorder.StartRoutine(nameof(Recorder.Countdown));
        Routine other = recorder.StartRoutine(Forever());

        recorder.StopRoutine(direct);
        // Stopping by name ends the countdown but leaves the other Forever routine, which was
        // started from an enumerator, running.
        recorder.StopRoutine(nameof(Recorder.Countdown));
        Assert.False(direct.IsRunning);
        Assert.False(named.IsRunning);
        Assert.True(other.IsRunning);
        world.Step();
        // The countdown was stopped before its first resume, so the frame adds no mark.
        Assert.Equal(new[] { "three" }, recorder.Marks);

        recorder.StopAllRoutines();
        Assert.False(other.IsRunning);
    }

    [Fact]
    public void Destruction_and_deactivation_end_routines_and_an_inactive_owner_cannot_start_one()
    {
        var world = new TestWorld();
        Recorder destroyed = world.With<Recorder>("Destroyed");
        Recorder deactivated = world.With<Recorder>("Deactivated");
        Routine a = destroyed.StartRoutine(nameof(Recorder.Countdown));
        Routine b = deactivated.StartRoutine(nameof(Recorder.Countdown));
        world.Runtime.Destroy(destroyed.SceneObject);
        deactivated.SceneObject.SetActive(false);
        // Enough frames for a countdown to finish, so a single mark on each shows that both were
        // cut off at their first wait.
        world.Step(5);

        Assert.False(a.IsRunning);
        Assert.False(b.IsRunning);
        Assert.Equal(new[] { "three" }, destroyed.Marks);
        Assert.Equal(new[] { "three" }, deactivated.Marks);

        // A routine whose last step puts its own object away ends there, with nothing to report.
        Recorder self = world.With<Recorder>("PutsItselfAway");
        // The routine deactivates its owner while it is itself being resumed, so the runtime must
        // cope with the routine ending in the middle of its own step.
        Routine c = self.StartRoutine(PutAway(self));
        world.Step(2);
        Assert.False(c.IsRunning);
        Assert.Empty(world.Errors);

        // Starting on an inactive owner does not throw: it returns a routine that is not running
        // and logs a warning naming the object.
        Routine refused = deactivated.StartRoutine(nameof(Recorder.Countdown));
        Assert.False(refused.IsRunning);
        Assert.Contains(world.Logs.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("Deactivated"));
    }

    [Fact]
    public void Starting_by_an_unknown_name_is_misuse()
    {
        var world = new TestWorld();
        Recorder recorder = world.With<Recorder>("R");
        Assert.Throws<ArgumentException>(() => recorder.StartRoutine("NoSuchRoutine"));
        // The cast picks the enumerator overload; a bare null would fit the string one as well.
        Assert.Throws<ArgumentNullException>(() => recorder.StartRoutine((IEnumerator)null!));
    }

    /// <summary>
    /// Yields the given wait a single time, then calls back, so the callback runs in the very frame
    /// in which the wait passes.
    /// </summary>
    private static IEnumerator Once(object? wait, Action after)
    {
        yield return wait;
        after();
    }

    private static IEnumerator PutAway(Recorder recorder)
    {
        yield return null;
        recorder.SceneObject.SetActive(false);
    }

    private static IEnumerator Outer(Recorder recorder)
    {
        yield return recorder.Countdown();
        recorder.Marks.Add("after");
    }

    private static IEnumerator WaitFor(Routine other, Recorder recorder)
    {
        yield return other;
        recorder.Marks.Add("after");
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
