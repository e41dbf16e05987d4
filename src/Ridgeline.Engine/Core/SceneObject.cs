namespace Ridgeline.Engine;

/// <summary>
/// An object of the scene: a name, a tag, an active flag, a place in the hierarchy (through its
/// <see cref="Transform"/>) and components. Names and tags are indexed by the world, so
/// <see cref="Runtime.Find(string)"/> and <see cref="Runtime.FindWithTag(string)"/> cost no scan.
/// </summary>
public sealed class SceneObject
{
    /// <summary>The tag objects carry until they are given another.</summary>
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    // Made with the object, not on the first walk over its components in play.
    private readonly ListView<Component> _componentsView;
    private string _name;
    private string _tag = Untagged;

    /// <summary>Creates an active object at the scene root, or under <paramref name="parent"/>.</summary>
    public SceneObject(Runtime runtime, string name, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(name);
        Runtime = runtime;
        _name = name;
        _componentsView = new ListView<Component>(_components);
        Transform = new Transform(this);
        ActiveSelf = true;
        ActiveInHierarchy = true;
        runtime.Lifecycle.Register(this);
        if (parent != null) Transform.SetParent(parent.Transform, worldPositionStays: false);
    }

    /// <summary>The world this object lives in.</summary>
    public Runtime Runtime { get; }

    /// <summary>Position, rotation, scale and the place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The object's name; renaming keeps the name index current.</summary>
    public string Name
    {
        get => _name;
        set
        {
            ArgumentNullException.ThrowIfNull(value, nameof(Name));
            if (_name == value) return;
            Runtime.Index.Rename(this, _name, value);
            _name = value;
        }
    }

    /// <summary>The object's tag ("Untagged" by default); re-tagging keeps the tag index current.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value, nameof(Tag));
            if (_tag == value) return;
            Runtime.Index.Retag(this, _tag, value);
            _tag = value;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once the object has been destroyed (it is gone from lookups at once).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The pool of the template it is a copy of, when that template is pooled: destroying it returns it there.</summary>
    internal TemplatePool? Pool { get; set; }

    /// <summary>Whether it waits, inactive, in its template's pool.</summary>
    internal bool IsSpare { get; set; }

    /// <summary>Whether it is part of a copy waiting in its template's pool (it or an ancestor is the spare).</summary>
    internal bool InSpareCopy
    {
        get
        {
            for (SceneObject? o = this; o != null; o = o.Parent)
                if (o.IsSpare) return true;
            return false;
        }
    }

    /// <summary>Kept across scene loads (only meaningful for root objects).</summary>
    public bool KeepAcrossLoads { get; set; }

    /// <summary>The parent object, or null at the scene root.</summary>
    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>The components in the order they were added.</summary>
    public ListView<Component> Components => _componentsView;

    /// <summary>Names from the root down to this object, separated by "/", for log lines.</summary>
    public string Path => Parent == null ? _name : Parent.Path + "/" + _name;

    /// <summary>Sets the own active flag; descendants follow in the hierarchy.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        ActiveSelf = active;
        Runtime.Lifecycle.HierarchyActivityChanged(this);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches <paramref name="component"/>, which must not belong to another object.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object {Path}.");
        component.Attach(this);
        _components.Add(component);
        if (component is Behaviour behaviour) Runtime.Lifecycle.Added(behaviour);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The first component assignable to <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    /// <summary>True with the component when this object has one of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Adds every component assignable to <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in _components)
            if (c is T match && !c.IsDestroyed) results.Add(match);
    }

    /// <summary>Every component assignable to <typeparamref name="T"/>.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        foreach (Transform child in Transform.Children)
        {
            T? found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Adds every component of type T on this object and its descendants, depth first, to <paramref name="results"/>: a list kept for the purpose makes no garbage.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (Transform child in Transform.Children) child.SceneObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>
    /// Switches every collider of this object and its descendants on or off, as a soldier that
    /// dies or comes back does, visiting the tree without making a list.
    /// </summary>
    public void SetCollidersEnabled(bool enabled, bool includeInactive = false)
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is Collider collider && !collider.IsDestroyed) collider.Enabled = enabled;
        ListView<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.SetCollidersEnabled(enabled, includeInactive);
    }

    /// <summary>The first component of type T on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? o = this; o != null; o = o.Parent)
        {
            T? found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Calls the method <paramref name="methodName"/> (no arguments) on every behaviour of this
    /// object that has one. Nothing happens when none has it or the object is inactive.
    /// </summary>
    public void SendMessage(string methodName) => MessageTable.Send(this, methodName, hasArgument: false, null);

    /// <summary>Calls <paramref name="methodName"/> with one argument on every behaviour that has it.</summary>
    public void SendMessage(string methodName, object? argument) => MessageTable.Send(this, methodName, hasArgument: true, argument);

    /// <summary>A direct child by name, or a descendant by a path such as "HudPanel/HealthBar".</summary>
    public SceneObject? FindChild(string pathOrName) => Transform.Find(pathOrName)?.SceneObject;

    /// <inheritdoc/>
    public override string ToString() => Path;
}
