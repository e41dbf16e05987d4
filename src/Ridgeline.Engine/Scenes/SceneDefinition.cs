namespace Ridgeline.Engine;

/// <summary>A scene of the build: its name and the code that creates its objects in a world.</summary>
public sealed class SceneDefinition
{
    /// <summary>
    /// A scene called <paramref name="name"/> that <paramref name="build"/> fills with its objects;
    /// <paramref name="prepare"/>, when given, makes ahead what building it will need that belongs
    /// to no world (see <see cref="PrepareAhead"/>).
    /// </summary>
    public SceneDefinition(string name, Action<Runtime> build, Action? prepare = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Build = build ?? throw new ArgumentNullException(nameof(build));
        Prepare = prepare;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Creates the scene's objects. Runs inside a construction scope: behaviours are created after it returns.</summary>
    public Action<Runtime> Build { get; }

    /// <summary>
    /// Makes what the scene's building needs and keeps for every world (its ground, meshes and
    /// layouts) without touching one, so it may run on any thread beside anything; null when the
    /// scene has nothing to make ahead.
    /// </summary>
    public Action? Prepare { get; }

    /// <summary>
    /// Starts <see cref="Prepare"/> on another thread and returns at once: a host that knows which
    /// scene it will load first calls this before it makes its world, and the building takes what is
    /// ready (or waits for what is being made).
    /// </summary>
    public void PrepareAhead()
    {
        if (Prepare != null) Task.Run(Prepare);
    }
}
