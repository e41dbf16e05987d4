using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// One running world: its objects, clock, input, settings, random generator, scenes and
/// templates. Everything runs on the thread that calls <see cref="Frame"/>. Worlds share no
/// state, so each test can make its own.
/// </summary>
public sealed partial class Runtime
{
    [ThreadStatic] private static Runtime? _current;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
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

    public Log Log { get; }
    public Time Time { get; }
    public Input Input { get; }
    public StoredSettings Settings { get; }
    public EngineRandom Random { get; }
    public SceneManager Scenes { get; }
    public Templates Templates { get; }
    public Application Application { get; }
    public RunEvents Events { get; }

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

    /// <summary>Copies a template at a world position and rotation; the copy is called Name + "(Clone)".</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        using (BeginConstruction())
        {
            SceneObject copy = template.Build(this);
            copy.Name = template.CopyName;
            template.Copies++;
            LastCopied = template;
            CopiesMade++;
            if (parent != null) copy.Transform.SetParent(parent, worldPositionStays: false);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            return copy;
        }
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
            using (BeginConstruction())
                Lifecycle.Destroy(Templates.Load(path).Build(this));
        }
        Lifecycle.FlushDestroyed();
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
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds > 0f) DelayedDestroyer.Schedule(this, obj, delaySeconds);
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

        public void Dispose() => _runtime.Lifecycle.EndConstruction();
    }
}
