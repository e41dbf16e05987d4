using System.Collections;
using System.Reflection;

namespace Ridgeline.Engine;

/// <summary>
/// A component with a life cycle. The engine calls its steps on the one game thread in this
/// fixed order:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when its object is first active in the hierarchy
/// (for a scene or a template copy, after the whole object graph exists).</item>
/// <item><see cref="OnEnable"/>: each time it becomes enabled on an active object.</item>
/// <item><see cref="OnStart"/>: once, at the start of the first frame after it was first enabled,
/// before that frame's <see cref="OnUpdate"/>. Objects created or activated during a frame
/// therefore start on the next frame.</item>
/// <item>Each frame, in this order for all behaviours: <see cref="OnUpdate"/>; due timed calls;
/// resumed routines; <see cref="OnLateUpdate"/>; then as many fixed physics steps as scaled time
/// requires, each running <see cref="OnPhysicsStep"/>, the simulation and the
/// <see cref="OnContact"/> events it raised; then <see cref="OnGui"/>.</item>
/// <item><see cref="OnDisable"/>: when it is disabled, its object deactivated, or before destruction.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which it or its object was destroyed,
/// if it had been created.</item>
/// </list>
/// Within one step, behaviours run in the order they started. An exception thrown by a step is
/// logged once, with the object's path, and the frame goes on with the next behaviour.
/// </summary>
public abstract partial class Behaviour : Component
{
    /// <summary>
    /// Works out, for every behaviour type of <paramref name="assemblies"/>, what the first behaviour
    /// of that type added in play would otherwise work out in its frame, with garbage: its steps,
    /// its static tables and its methods by name. For a game's start, before play; types first
    /// added later are worked out then.
    /// </summary>
    public static void PrepareTypes(params Assembly[] assemblies) => BehaviourStepTable.Prepare(assemblies ?? throw new ArgumentNullException(nameof(assemblies)));

    private bool _enabled = true;

    internal bool Created;
    internal bool EnabledCalled;
    internal bool Started;
    internal bool QueuedForStart;
    internal bool Listed;
    internal bool MarkedForDestruction;
    internal BehaviourSteps Steps;

    /// <summary>
    /// Whether this behaviour runs. Changing it calls <see cref="OnEnable"/> or <see cref="OnDisable"/> at once;
    /// set before the behaviour is added, it only decides whether it is enabled when added.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && !IsDestroyed) Runtime.Lifecycle.Refresh(this);
        }
    }

    /// <summary>True when enabled, created and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnabledCalled && !IsDestroyed;

    /// <summary>The world's log.</summary>
    protected Log Log => Runtime.Log;

    /// <summary>The world's clock.</summary>
    protected Time Time => Runtime.Time;

    /// <summary>Once, when the behaviour is added or its object created, before anything else.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Each time the behaviour becomes active in the hierarchy and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the behaviour's first frame.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>
    /// When its object, a pooled template's copy, is taken again, before it wakes: put back what
    /// play changed since it was built, so it starts as a new copy would.
    /// </summary>
    protected internal virtual void OnReuse() { }
    /// <summary>Every frame while active and enabled.</summary>
    protected internal virtual void OnUpdate() { }
    /// <summary>Every frame after routines and animation, before physics.</summary>
    protected internal virtual void OnLateUpdate() { }
    /// <summary>Every fixed physics step while active and enabled.</summary>
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>When one of the object's colliders first touches another; <paramref name="contact"/> names the other.</summary>
    protected internal virtual void OnContact(Contact contact) { }
    /// <summary>Every frame while the immediate-mode GUI is refreshed.</summary>
    protected internal virtual void OnGui() { }
    /// <summary>Each time the behaviour stops being active in the hierarchy or enabled.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Once, when the behaviour or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Calls the method <paramref name="methodName"/> of this behaviour after <paramref name="delaySeconds"/> of game time.</summary>
    public void Invoke(string methodName, float delaySeconds) => Runtime.TimedCalls.Schedule(this, methodName, delaySeconds, 0f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delaySeconds"/>, then every <paramref name="repeatSeconds"/> of game time.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds)
    {
        if (repeatSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatSeconds), "A repeating call needs a positive interval.");
        Runtime.TimedCalls.Schedule(this, methodName, delaySeconds, repeatSeconds);
    }

    /// <summary>Cancels every pending timed call of this behaviour.</summary>
    public void CancelInvoke() => Runtime.TimedCalls.Cancel(this, null);

    /// <summary>Cancels the pending timed calls of <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName) => Runtime.TimedCalls.Cancel(this, methodName ?? throw new ArgumentNullException(nameof(methodName)));

    /// <summary>True while a timed call of <paramref name="methodName"/> is pending.</summary>
    public bool IsInvoking(string methodName) => Runtime.TimedCalls.IsPending(this, methodName);

    /// <summary>
    /// Starts a routine and runs it at once up to its first wait. It resumes on later frames and
    /// stops when it ends, when stopped, or when this object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine ?? throw new ArgumentNullException(nameof(routine)), null);

    /// <summary>Starts the routine returned by this behaviour's method <paramref name="methodName"/> (no arguments).</summary>
    public Routine StartRoutine(string methodName)
    {
        IEnumerator routine = MessageTable.InvokeRoutine(this, methodName);
        return Runtime.Routines.Start(this, routine, methodName);
    }

    /// <summary>Stops one routine of this behaviour; a finished or foreign routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops the routines started by name <paramref name="methodName"/>.</summary>
    public void StopRoutine(string methodName) => Runtime.Routines.StopAll(this, methodName);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines() => Runtime.Routines.StopAll(this, null);
}
