using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>
/// One running world: its objects, clock, input, settings, random generator, scenes and
/// templates. Everything runs on the thread that calls <see cref="Frame"/>. Worlds share no
/// state, so each test can make its own.
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic] private static Runtime? _current;

    /// <summary>A new world, made current on this thread; <paramref name="options"/> give its build list, settings, log and seed.</summary>
    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        // The shared number and clock texts are made now, with the world, rather than by the first counter or result shown in play.
        RuntimeHelpers.RunClassConstructor(typeof(NumberTexts).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(ClockTexts).TypeHandle);
        Log = options.Log ?? new Log(LogLevel.Warning, new ConsoleLogSink());
        Settings = options.Settings ?? StoredSettings.InMemory(Log);
        Random = new EngineRandom(options.Seed);
        Headless = options.Headless;
        Time = new Time();
        Input = new Input { Source = options.Input };
        Index = new ObjectIndex();
        Lifecycle = new Lifecycle(this);
        TimedCalls = new TimedCalls(this);
        Routines = new Routines(this);
        Events = new RunEvents(this);
        Templates = new Templates();
        Scenes = new SceneManager(this, options.BuildList);
        Application = new Application(this, options.Today ?? Application.DateToday());
        _current = this;
    }

    /// <summary>
    /// The world running on this thread: the one whose frame is in progress, else the one made
    /// last on this thread. Static game code (a shared record's operations) reaches the world here.
    /// </summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No world is running on this thread.");

    /// <summary>True when a world has been made on this thread.</summary>
    public static bool HasCurrent => _current != null;

    /// <summary>The world's log.</summary>
    public Log Log { get; }
    /// <summary>The world's clocks: game time, frame step, physics step and time scale.</summary>
    public Time Time { get; }
    /// <summary>This frame's input.</summary>
    public Input Input { get; }
    /// <summary>The stored settings the world reads and writes.</summary>
    public StoredSettings Settings { get; }
    /// <summary>The world's seeded random generator.</summary>
    public EngineRandom Random { get; }
    /// <summary>Scene loading and the build list.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The object templates by resource path.</summary>
    public Templates Templates { get; }
    /// <summary>The platform: quitting, opening links, data paths.</summary>
    public Application Application { get; }
    /// <summary>The named events the run has raised.</summary>
    public RunEvents Events { get; }

    /// <summary>
    /// The game's own record for this world: whatever the game keeps beyond one behaviour, for as
    /// long as the world lives (scene loads keep it). The engine never reads it; null until the game sets it.
    /// </summary>
    public object? Record { get; set; }

    /// <summary>True when no window exists.</summary>
    public bool Headless { get; }

    /// <summary>Number of live objects, active or not.</summary>
    public int ObjectCount => Index.Count;

    /// <summary>Root objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => Lifecycle.Roots;

    /// <summary>Exceptions thrown by behaviours so far (each kind is logged once).</summary>
    public int BehaviourFailures => Lifecycle.FailureCount;

    internal ObjectIndex Index { get; }

    /// <summary>The template copied last: what a benchmark names when a frame was slow.</summary>
    internal Template? LastCopied { get; private set; }

    /// <summary>Template copies made in this world so far.</summary>
    internal int CopiesMade { get; private set; }

    // Pools asked to fill while a construction scope was open (see Prepare).
    private readonly List<(Template Template, int Spares)> _toPrepare = new();

    internal Lifecycle Lifecycle { get; }
    internal TimedCalls TimedCalls { get; }
    internal Routines Routines { get; }

    /// <summary>Makes this the world of the calling thread (hosts call it before stepping).</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>The first active object called <paramref name="name"/>, or null.</summary>
    public SceneObject? Find(string name) => Index.FirstActiveByName(name ?? throw new ArgumentNullException(nameof(name)));

    /// <summary>The first object called <paramref name="name"/>, active or not, or null.</summary>
    public SceneObject? FindIncludingInactive(string name) => Index.FirstByName(name ?? throw new ArgumentNullException(nameof(name)));

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Index.FirstActiveByTag(tag ?? throw new ArgumentNullException(nameof(tag)));

    /// <summary>Every active object tagged <paramref name="tag"/>.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var results = new List<SceneObject>();
        Index.AllActiveByTag(tag ?? throw new ArgumentNullException(nameof(tag)), results);
        return results;
    }

    /// <summary>Adds every active object tagged <paramref name="tag"/> to <paramref name="results"/>, allocating nothing.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results) => Index.AllActiveByTag(tag, results);

    /// <summary>
    /// Opens a construction scope: behaviours added inside it are created and enabled only when
    /// the outermost scope closes, so they see the whole object graph.
    /// </summary>
    public ConstructionScope BeginConstruction()
    {
        Lifecycle.BeginConstruction();
        return new ConstructionScope(this);
    }

    /// <summary>
    /// Copies a template at a world position and rotation; the copy is called Name + "(Clone)".
    /// A pooled template's copy is one destroyed before, when there is one, woken again.
    /// </summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.Pool is { } pool && pool.TryTake(out SceneObject spare))
        {
            Place(spare, position, rotation, parent);
            Lifecycle.Revive(spare);
            if (pool.Lifetime > 0f) DelayedDestroyer.Schedule(this, spare, pool.Lifetime);
            return spare;
        }
        return BuildCopy(template, position, rotation, parent);
    }

    /// <summary>
    /// Fills the pool of <paramref name="template"/> up to <paramref name="spares"/> copies before play
    /// needs them: each built, woken (created and enabled, its bodies and colliders taken into the
    /// physics) and put to sleep again, so that even a scene's first shots build nothing. Asked
    /// inside a construction scope (a scene's build), it happens when the outermost scope closes,
    /// with the scene's objects there. A template that is not pooled is left alone.
    /// </summary>
    public void Prepare(Template template, int spares)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentOutOfRangeException.ThrowIfNegative(spares);
        if (template.Pool is not { } pool) return;
        if (Lifecycle.Constructing)
        {
            _toPrepare.Add((template, spares));
            return;
        }
        pool.MakeRoom(spares);
        while (pool.Count < spares) Destroy(BuildCopy(template, Vector3.Zero, Quaternion.Identity, null));
    }

    private SceneObject BuildCopy(Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        using (BeginConstruction())
        {
            SceneObject copy = template.Build(this);
            copy.Name = template.CopyName;
            template.Copies++;
            LastCopied = template;
            CopiesMade++;
            if (template.Pool != null)
            {
                copy.Pool = template.Pool;
                // Each copy brings the helper that ends it later, so ending one after a delay adds nothing to it in play.
                template.Pool.Lifetime = (copy.GetComponent<DelayedDestroyer>() ?? copy.AddComponent<DelayedDestroyer>()).Delay;
            }
            Place(copy, position, rotation, parent);
            return copy;
        }
    }

    private void EndConstruction()
    {
        Lifecycle.EndConstruction();
        if (Lifecycle.Constructing || _toPrepare.Count == 0) return;
        // Prepared copies may prepare others in their own steps: work on what was asked so far.
        (Template Template, int Spares)[] asked = _toPrepare.ToArray();
        _toPrepare.Clear();
        foreach ((Template template, int spares) in asked) Prepare(template, spares);
    }

    private static void Place(SceneObject copy, Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (parent != copy.Transform.Parent) copy.Transform.SetParent(parent, worldPositionStays: false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
    }

    /// <summary>
    /// Builds one copy of every registered template and throws it away before any of its steps
    /// runs: the code that makes copies (and the meshes they share) is then ready before play,
    /// rather than stalling the frame of the first shot, spawn or explosion.
    /// </summary>
    public void PrepareTemplates()
    {
        foreach (string path in Templates.Paths.ToArray())
        {
            Template template = Templates.Load(path);
            using (BeginConstruction())
            {
                SceneObject copy = template.Build(this);
                var drawn = new List<(Mesh, Material)>();
                MeshRenderer.AddDrawn(copy.GetComponentsInChildren<MeshRenderer>(includeInactive: true), drawn);
                template.Drawn = drawn.ToArray();
                Lifecycle.Destroy(copy);
            }
        }
        Lifecycle.FlushDestroyed();
    }

    /// <summary>
    /// Adds each mesh, with its material, that this world may draw: every renderer of every object,
    /// active or not (a pool's spares and a weapon not in hand too), at each detail level, and what
    /// the copies of each template draw (known once <see cref="PrepareTemplates"/> has run). A pair
    /// held by many renderers is added once for each, so the count tells how many may be drawn at once.
    /// </summary>
    internal void CollectDrawable(List<(Mesh Mesh, Material Material)> into)
    {
        var renderers = new List<MeshRenderer>();
        foreach (SceneObject root in Lifecycle.Roots)
            if (!root.IsDestroyed) root.GetComponentsInChildren(renderers, includeInactive: true);
        MeshRenderer.AddDrawn(renderers, into);
        foreach (string path in Templates.Paths)
            into.AddRange(Templates.Load(path).Drawn);
    }

    /// <summary>Copies the template at <paramref name="path"/>; an unknown path throws an error naming it.</summary>
    public SceneObject Instantiate(string path, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(Templates.Load(path), position, rotation, parent);

    /// <summary>
    /// Destroys an object and its children: gone from lookups at once, its routines and timed calls
    /// ended; its behaviours' disable and destroy steps run at the end of the frame.
    /// With a delay, the destruction happens after that much game time.
    /// </summary>
    public void Destroy(SceneObject? obj, float delaySeconds = 0f)
    {
        if (obj == null || obj.IsDestroyed || obj.IsSpare) return;
        if (delaySeconds > 0f) DelayedDestroyer.Schedule(this, obj, delaySeconds);
        else if (obj.Pool != null)
        {
            // Marked before it sleeps: its bodies and colliders, switched off, see they are to park rather than leave.
            obj.IsSpare = true;
            Lifecycle.Retire(obj);
            obj.Pool.Return(obj);
        }
        else Lifecycle.Destroy(obj);
    }

    /// <summary>Removes one component; a behaviour's last steps run at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        Lifecycle.Destroy(component);
    }

    /// <summary>Delivers a contact to the behaviours of <paramref name="target"/> (used by the physics service).</summary>
    internal void DeliverContact(SceneObject target, Contact contact) => Lifecycle.DeliverContact(target, contact);

    /// <summary>Closes a construction scope.</summary>
    public readonly struct ConstructionScope : IDisposable
    {
        private readonly Runtime _runtime;

        internal ConstructionScope(Runtime runtime) => _runtime = runtime;

        /// <summary>Ends the construction block: objects made inside it start now.</summary>
        public void Dispose() => _runtime.EndConstruction();
    }
}
