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

        Input.Poll();
        RouteUiInput();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        TimedCalls.RunDue();
        Routines.ResumeAll();
        AdvanceAnimation(Time.FrameDelta);
        Lifecycle.RunLateUpdates();
        RunPhysics();
        AdvanceEffects(Time.FrameDelta);
        AdvanceAudio(unscaledDelta);
        RunGui();
        Lifecycle.FlushDestroyed();
        Scenes.AdvanceAsync(unscaledDelta);
        Scenes.ApplyPending();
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
