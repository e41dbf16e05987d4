namespace Ridgeline.Engine;

/// <summary>A scene of the build: its name and the code that creates its objects in a world.</summary>
public sealed class SceneDefinition
{
    /// <summary>A scene called <paramref name="name"/> that <paramref name="build"/> fills with its objects.</summary>
    public SceneDefinition(string name, Action<Runtime> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Creates the scene's objects. Runs inside a construction scope: behaviours are created after it returns.</summary>
    public Action<Runtime> Build { get; }
}
