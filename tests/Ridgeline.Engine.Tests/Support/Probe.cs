using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Support;

/// <summary>
/// A behaviour that writes every step it receives into a shared journal as "Object.Step", so a
/// test can compare the order across several behaviours. Hooks let a test act inside a step.
/// </summary>
public sealed class Probe : Behaviour
{
    private readonly List<string> _journal;

    public Probe(List<string> journal) => _journal = journal;

    public Action<Probe>? WhenCreated { get; set; }
    public Action<Probe>? WhenUpdated { get; set; }
    public Action<Probe>? WhenStarted { get; set; }

    public int Updates { get; private set; }

    protected internal override void OnCreate() { Write("Create"); WhenCreated?.Invoke(this); }
    protected internal override void OnEnable() => Write("Enable");
    protected internal override void OnReuse() => Write("Reuse");
    protected internal override void OnStart() { Write("Start"); WhenStarted?.Invoke(this); }
    protected internal override void OnUpdate() { Updates++; Write("Update"); WhenUpdated?.Invoke(this); }
    protected internal override void OnLateUpdate() => Write("LateUpdate");
    protected internal override void OnPhysicsStep() => Write("PhysicsStep");
    protected internal override void OnGui() => Write("Gui");
    protected internal override void OnDisable() => Write("Disable");
    protected internal override void OnDestroy() => Write("Destroy");

    private void Write(string step) => _journal.Add(SceneObject.Name + "." + step);
}

/// <summary>A behaviour with no steps of its own, to own routines and timed calls in tests.</summary>
public sealed class Plain : Behaviour
{
}
