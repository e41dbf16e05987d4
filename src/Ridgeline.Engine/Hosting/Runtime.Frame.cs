namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> real seconds: input, UI routing, starts,
    /// per-frame steps, timed calls, routines, animation, late steps, fixed physics steps, effects,
    /// the GUI refresh, then destruction and scene loads. See <see cref="Behaviour"/> for the order.
    /// </summary>
    public void Frame(float unscaledDelta)
    {
        if (!(unscaledDelta >= 0f) || float.IsInfinity(unscaledDelta)) throw new ArgumentOutOfRangeException(nameof(unscaledDelta));
        _current = this;
        Time.BeginFrame(unscaledDelta);

        long mark = PhaseMark();
        Input.Poll();
        mark = PhaseDone(FramePhase.Input, mark);
        RouteUiInput();
        mark = PhaseDone(FramePhase.UiRouting, mark);
        Lifecycle.RunStarts();
        mark = PhaseDone(FramePhase.Starts, mark);
        Lifecycle.RunUpdates();
        mark = PhaseDone(FramePhase.Updates, mark);
        TimedCalls.RunDue();
        mark = PhaseDone(FramePhase.TimedCalls, mark);
        Routines.ResumeAll();
        mark = PhaseDone(FramePhase.Routines, mark);
        AdvanceAnimation(Time.FrameDelta);
        mark = PhaseDone(FramePhase.Animation, mark);
        Lifecycle.RunLateUpdates();
        mark = PhaseDone(FramePhase.LateUpdates, mark);
        RunPhysics();
        mark = PhaseDone(FramePhase.Physics, mark);
        AdvanceEffects(Time.FrameDelta);
        mark = PhaseDone(FramePhase.Effects, mark);
        AdvanceAudio(unscaledDelta);
        mark = PhaseDone(FramePhase.Audio, mark);
        RunGui();
        mark = PhaseDone(FramePhase.Gui, mark);
        Lifecycle.FlushDestroyed();
        mark = PhaseDone(FramePhase.Destruction, mark);
        Scenes.AdvanceAsync(unscaledDelta);
        Scenes.ApplyPending();
        PhaseDone(FramePhase.SceneLoads, mark);
    }

    /// <summary>
    /// When set, told the bytes this thread allocated in each phase of the frame that allocated
    /// at all: how a benchmark tells the engine's garbage from the behaviours'. Unset, it costs a
    /// test per phase.
    /// </summary>
    internal Action<FramePhase, long>? PhaseAllocations { get; set; }

    private long PhaseMark() => PhaseAllocations == null ? 0 : GC.GetAllocatedBytesForCurrentThread();

    private long PhaseDone(FramePhase phase, long mark)
    {
        if (PhaseAllocations == null) return 0;
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (now != mark) PhaseAllocations(phase, now - mark);
        return now;
    }

    private void RunPhysics()
    {
        Time.PhysicsAccumulator += Time.FrameDelta;
        int steps = 0;
        Time.InPhysicsStep = true;
        while (Time.PhysicsAccumulator >= Time.PhysicsStep && steps < Time.MaxPhysicsStepsPerFrame)
        {
            Time.PhysicsAccumulator -= Time.PhysicsStep;
            Time.AdvancePhysics();
            Lifecycle.RunPhysicsSteps();
            StepPhysicsWorld(Time.PhysicsStep);
            steps++;
        }
        Time.InPhysicsStep = false;
        // Rather than spiral, drop the time the simulation could not catch up on.
        Time.FallingBehind = Time.PhysicsAccumulator >= Time.PhysicsStep;
        if (Time.FallingBehind) Time.PhysicsAccumulator = 0f;
    }

    private void RunGui()
    {
        BeginGui();
        Lifecycle.RunGui();
        EndGui();
    }

    /// <summary>Lets the retained UI route this frame's touches to its buttons and sliders.</summary>
    partial void RouteUiInput();

    /// <summary>Evaluates animation clips and writes bone poses.</summary>
    partial void AdvanceAnimation(float delta);

    /// <summary>Moves colliders to their objects, simulates one fixed step, writes bodies back and raises contacts.</summary>
    partial void StepPhysicsWorld(float step);

    /// <summary>Advances particles and trails.</summary>
    partial void AdvanceEffects(float delta);

    /// <summary>Advances audio voices (the null device keeps time here).</summary>
    partial void AdvanceAudio(float unscaledDelta);

    /// <summary>Clears the immediate GUI's draw list before the GUI refresh step.</summary>
    partial void BeginGui();

    /// <summary>Finishes the immediate GUI's frame after the GUI refresh step.</summary>
    partial void EndGui();
}
