using System.Collections;

namespace Ridgeline.Engine;

/// <summary>The running routines of a world, resumed once a frame after the timed calls.</summary>
internal sealed class Routines
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _running = new();

    public Routines(Runtime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    public Routine Start(Behaviour owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name) { StartFrame = _runtime.Time.FrameCount };
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            // Like a routine on a deactivated object: it never runs.
            _runtime.Log.Warning($"Routine {name ?? body.GetType().Name} not started: {owner.SceneObject.Path} is inactive.");
            routine.Stop();
            return routine;
        }
        _running.Add(routine);
        Step(routine, advance: true);
        return routine;
    }

    public void StopAll(Behaviour owner, string? name)
    {
        foreach (Routine r in _running)
            if (r.Owner == owner && (name == null || r.Name == name)) r.Stop();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started this frame wait for the next one.</summary>
    public void ResumeAll()
    {
        int count = _running.Count;
        int frame = _runtime.Time.FrameCount;
        for (int i = 0; i < count; i++)
        {
            Routine routine = _running[i];
            // Started by a step earlier in this frame: it already ran to its first wait.
            if (routine.StartFrame != frame) Step(routine, advance: false);
        }
        _running.RemoveAll(r => !r.IsRunning);
    }

    private void Step(Routine routine, bool advance)
    {
        if (!routine.IsRunning) return;
        try
        {
            if (advance || routine.Ready(_runtime.Time)) routine.Advance(_runtime.Time);
        }
        catch (Exception ex)
        {
            routine.Stop();
            _runtime.Lifecycle.ReportFailure(routine.Owner, routine.Name ?? "routine", ex);
        }
    }
}
