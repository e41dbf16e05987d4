namespace Ridgeline.Engine;

/// <summary>
/// Drives the steps of <see cref="Behaviour"/>: creation, enabling, starting, the per-frame lists,
/// deactivation and destruction. Lists are never changed while the frame loops over them: new
/// behaviours join at the start phase of the next frame, dead ones leave at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _deferred = new();
    // The step lists start at the size of a full scene, so soldiers first switched on by a later
    // wave, and their first start, grow nothing in play.
    private const int SceneBehaviours = 1024;
    private List<Behaviour> _pendingStart = new(SceneBehaviours);
    private List<Behaviour> _startBatch = new(SceneBehaviours);
    private readonly List<Behaviour> _updaters = new(SceneBehaviours);
    private readonly List<Behaviour> _lateUpdaters = new(SceneBehaviours);
    private readonly List<Behaviour> _physicsSteppers = new(SceneBehaviours);
    private readonly List<Behaviour> _guiDrawers = new(SceneBehaviours);
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    // Keyed by kinds, never by objects: a failure logged once must not keep its object alive, and
    // thousands of short-lived objects failing the same way are one fault, not thousands.
    private readonly HashSet<(Type Owner, string Step, object? Handler, Type Error)> _reported = new();
    private int _constructionDepth;
    // Where the outermost open scope's behaviours begin in the deferred list.
    private int _batchStart;
    private bool _listsNeedCompaction;

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public int FailureCount { get; private set; }

    public int StartedBehaviourCount => _updaters.Count;

    /// <summary>
    /// When set, told the bytes this thread allocated in each per-frame, physics and GUI step of each
    /// behaviour, and in each timed call, with the step's or the called method's name: how a benchmark finds the behaviour that allocates. Unset, it
    /// costs one test per call.
    /// </summary>
    public Action<Behaviour, string, long>? StepAllocations { get; set; }

    // ---- registration and hierarchy ----

    public void Register(SceneObject obj)
    {
        _roots.Add(obj);
        _runtime.Index.Add(obj);
    }

    public void AddRoot(SceneObject obj) => _roots.Add(obj);

    public void RemoveRoot(SceneObject obj)
    {
        int at = _roots.LastIndexOf(obj);
        if (at >= 0) _roots.RemoveAt(at);
    }

    public int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    public void BeginConstruction()
    {
        if (_constructionDepth++ == 0) _batchStart = _deferred.Count;
    }

    /// <summary>Whether a construction scope is open: behaviours added now wake when it closes.</summary>
    public bool Constructing => _constructionDepth > 0;

    public void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        // Behaviours created in the scope wake up in the order they were added. A create step may
        // open and close a scope of its own (a template copy): its batch is appended after this
        // one and woken and removed by its own end, so this loop goes on over its own range only.
        int start = _batchStart, end = _deferred.Count;
        for (int i = start; i < end; i++) Refresh(_deferred[i]);
        _deferred.RemoveRange(start, end - start);
    }

    public void Added(Behaviour behaviour)
    {
        behaviour.Steps = BehaviourStepTable.For(behaviour.GetType());
        Refresh(behaviour);
    }

    /// <summary>Brings a behaviour's created and enabled state in line with its flags and its object.</summary>
    public void Refresh(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (_constructionDepth > 0)
        {
            if (!b.Created || b.EnabledCalled != (b.Enabled && b.SceneObject.ActiveInHierarchy)) _deferred.Add(b);
            return;
        }
        bool objectActive = b.SceneObject.ActiveInHierarchy;
        if (objectActive && !b.Created)
        {
            b.Created = true;
            Call(b, Step.Create);
            if (b.IsDestroyed) return;
            objectActive = b.SceneObject.ActiveInHierarchy;
        }
        bool wanted = b.Created && objectActive && b.Enabled;
        if (wanted && !b.EnabledCalled)
        {
            b.EnabledCalled = true;
            if (!b.Started && !b.QueuedForStart)
            {
                b.QueuedForStart = true;
                _pendingStart.Add(b);
            }
            Call(b, Step.Enable);
        }
        else if (!wanted && b.EnabledCalled)
        {
            b.EnabledCalled = false;
            Call(b, Step.Disable);
        }
    }

    public void HierarchyActivityChanged(SceneObject obj)
    {
        bool parentActive = obj.Parent?.ActiveInHierarchy ?? true;
        Propagate(obj, parentActive);
    }

    private void Propagate(SceneObject obj, bool parentActive)
    {
        if (obj.IsDestroyed) return;
        bool active = obj.ActiveSelf && parentActive;
        if (active != obj.ActiveInHierarchy)
        {
            obj.ActiveInHierarchy = active;
            if (active) _runtime.Index.Activated(obj);
            else _runtime.Index.Deactivated(obj);
            IReadOnlyList<Component> components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour b) continue;
                if (!active) _runtime.Routines.StopAll(b, null);
                Refresh(b);
            }
        }
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Propagate(children[i].SceneObject, active);
    }

    // ---- frame phases ----

    public void RunStarts()
    {
        (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
        for (int i = 0; i < _startBatch.Count; i++)
        {
            Behaviour b = _startBatch[i];
            b.QueuedForStart = false;
            // Disabled again before it could start: it starts when next enabled.
            if (b.IsDestroyed || !b.EnabledCalled || b.Started) continue;
            b.Started = true;
            // A pooled copy woken again starts again, but is in the step lists since its first start.
            if (!b.Listed)
            {
                b.Listed = true;
                if ((b.Steps & BehaviourSteps.Update) != 0) _updaters.Add(b);
                if ((b.Steps & BehaviourSteps.LateUpdate) != 0) _lateUpdaters.Add(b);
                if ((b.Steps & BehaviourSteps.PhysicsStep) != 0) _physicsSteppers.Add(b);
                if ((b.Steps & BehaviourSteps.Gui) != 0) _guiDrawers.Add(b);
            }
            Call(b, Step.Start);
        }
        _startBatch.Clear();
    }

    public void RunUpdates() => RunList(_updaters, Step.Update);

    public void RunLateUpdates() => RunList(_lateUpdaters, Step.LateUpdate);

    public void RunPhysicsSteps() => RunList(_physicsSteppers, Step.PhysicsStep);

    public void RunGui() => RunList(_guiDrawers, Step.Gui);

    public bool HasGuiDrawers => _guiDrawers.Count > 0;

    private void RunList(List<Behaviour> list, Step step)
    {
        for (int i = 0; i < list.Count; i++)
        {
            Behaviour b = list[i];
            // A pooled copy woken again is still listed, but waits for its start like a new one.
            if (!b.EnabledCalled || !b.Started || b.IsDestroyed) continue;
            if (StepAllocations == null)
            {
                Call(b, step);
                continue;
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            Call(b, step);
            StepAllocations(b, StepName(step), GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    /// <summary>Delivers a contact to every enabled behaviour of <paramref name="target"/>.</summary>
    public void DeliverContact(SceneObject target, Contact contact)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.EnabledCalled || b.IsDestroyed) continue;
            try
            {
                b.OnContact(contact);
            }
            catch (Exception ex)
            {
                ReportFailure(b, nameof(Behaviour.OnContact), ex);
            }
        }
    }

    // ---- pooled copies ----

    /// <summary>Puts a pooled copy to sleep as if destroyed: its routines and timed calls end and its behaviours are disabled now.</summary>
    public void Retire(SceneObject obj)
    {
        EndPendingWork(obj);
        obj.SetActive(false);
    }

    /// <summary>Wakes a retired copy as a new one: its behaviours are made new, enabled now and start again before the next updates.</summary>
    public void Revive(SceneObject obj)
    {
        Renew(obj);
        obj.SetActive(true);
    }

    private void EndPendingWork(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            _runtime.Routines.StopAll(b, null);
            _runtime.TimedCalls.Cancel(b, null);
        }
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) EndPendingWork(children[i].SceneObject);
    }

    private static void Renew(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            b.Started = false;
            b.OnReuse();
        }
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Renew(children[i].SceneObject);
    }

    // ---- destruction ----

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        MarkDestroyed(obj);
        _destroyQueue.Add(obj);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        component.IsDestroyed = true;
        if (component is Behaviour b)
        {
            _runtime.Routines.StopAll(b, null);
            _runtime.TimedCalls.Cancel(b, null);
        }
        _componentDestroyQueue.Add(component);
    }

    private void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        _runtime.Index.Remove(obj);
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c is Behaviour b)
            {
                _runtime.Routines.StopAll(b, null);
                _runtime.TimedCalls.Cancel(b, null);
                // Disable and destroy steps still run at the end of the frame, so keep the flag for them.
                b.MarkedForDestruction = true;
            }
            c.IsDestroyed = true;
        }
        // A child destroyed on its own earlier this frame is already out of the index.
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (!children[i].SceneObject.IsDestroyed) MarkDestroyed(children[i].SceneObject);
    }

    /// <summary>Runs the disable and destroy steps of everything destroyed this frame and detaches it.</summary>
    public void FlushDestroyed()
    {
        for (int i = 0; i < _componentDestroyQueue.Count; i++)
        {
            Component c = _componentDestroyQueue[i];
            if (c is Behaviour b) Finish(b);
            c.SceneObject.RemoveComponent(c);
        }
        if (_componentDestroyQueue.Count > 0) _listsNeedCompaction = true;
        _componentDestroyQueue.Clear();

        // Destroy steps may destroy more objects; the loop picks them up too.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            SceneObject obj = _destroyQueue[i];
            FinishTree(obj);
            if (obj.Parent == null) RemoveRoot(obj);
            else
            {
                obj.Parent.Transform.DetachChild(obj.Transform);
                obj.Transform.ClearParent();
            }
        }
        if (_destroyQueue.Count > 0) _listsNeedCompaction = true;
        _destroyQueue.Clear();

        if (!_listsNeedCompaction) return;
        _listsNeedCompaction = false;
        _updaters.RemoveAll(b => b.IsDestroyed);
        _lateUpdaters.RemoveAll(b => b.IsDestroyed);
        _physicsSteppers.RemoveAll(b => b.IsDestroyed);
        _guiDrawers.RemoveAll(b => b.IsDestroyed);
    }

    private void FinishTree(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) Finish(b);
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) FinishTree(children[i].SceneObject);
    }

    private void Finish(Behaviour b)
    {
        if (b.EnabledCalled)
        {
            b.EnabledCalled = false;
            Call(b, Step.Disable);
        }
        if (b.Created) Call(b, Step.Destroy);
        b.Created = false;
    }

    /// <summary>Destroys every root object that is not kept across loads, running their last steps now.</summary>
    public void UnloadScene()
    {
        foreach (SceneObject root in _roots.ToArray())
            if (!root.KeepAcrossLoads) Destroy(root);
        FlushDestroyed();
    }

    // ---- failures ----

    /// <summary>Counts a failure of a behaviour's step; the first of its kind (behaviour type, step, error type) is logged.</summary>
    public void ReportFailure(Behaviour b, string step, Exception ex)
    {
        FailureCount++;
        if (!_reported.Add((b.GetType(), step, null, ex.GetType()))) return;
        string path = b.IsDestroyed && b.MarkedForDestruction ? b.SceneObject.Path + " (destroyed)" : b.SceneObject.Path;
        _runtime.Log.Error($"{ex.GetType().Name} in {b.GetType().Name}.{step} on {path}: {ex.Message}");
        _runtime.Log.Debug(ex.ToString());
    }

    /// <summary>Counts a failure of a control's handler; the first of each handler, event and error type is logged.</summary>
    public void ReportHandlerFailure(Component owner, string what, Delegate handler, Exception ex)
    {
        FailureCount++;
        if (!_reported.Add((owner.GetType(), what, handler.Method, ex.GetType()))) return;
        _runtime.Log.Error($"{ex.GetType().Name} in a {what} handler ({handler.Method.DeclaringType?.Name}.{handler.Method.Name}) of {owner}: {ex.Message}");
        _runtime.Log.Debug(ex.ToString());
    }

    private void Call(Behaviour b, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Create: b.OnCreate(); break;
                case Step.Enable: b.OnEnable(); break;
                case Step.Start: b.OnStart(); break;
                case Step.Update: b.OnUpdate(); break;
                case Step.LateUpdate: b.OnLateUpdate(); break;
                case Step.PhysicsStep: b.OnPhysicsStep(); break;
                case Step.Gui: b.OnGui(); break;
                case Step.Disable: b.OnDisable(); break;
                case Step.Destroy: b.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            ReportFailure(b, StepName(step), ex);
        }
    }

    private static string StepName(Step step) => step switch
    {
        Step.Create => nameof(Behaviour.OnCreate),
        Step.Enable => nameof(Behaviour.OnEnable),
        Step.Start => nameof(Behaviour.OnStart),
        Step.Update => nameof(Behaviour.OnUpdate),
        Step.LateUpdate => nameof(Behaviour.OnLateUpdate),
        Step.PhysicsStep => nameof(Behaviour.OnPhysicsStep),
        Step.Gui => nameof(Behaviour.OnGui),
        Step.Disable => nameof(Behaviour.OnDisable),
        _ => nameof(Behaviour.OnDestroy),
    };

    private enum Step
    {
        Create,
        Enable,
        Start,
        Update,
        LateUpdate,
        PhysicsStep,
        Gui,
        Disable,
        Destroy,
    }
}
