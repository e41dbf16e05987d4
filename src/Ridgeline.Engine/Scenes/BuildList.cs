namespace Ridgeline.Engine;

/// <summary>The scenes of the build, by index and by name.</summary>
public sealed class BuildList
{
    private readonly List<SceneDefinition> _scenes = new();

    /// <summary>The build of <paramref name="scenes"/>, whose build indices are their places in the list.</summary>
    public BuildList(params SceneDefinition[] scenes)
    {
        foreach (SceneDefinition scene in scenes) Add(scene);
    }

    /// <summary>How many scenes the build has.</summary>
    public int Count => _scenes.Count;

    /// <summary>The scene at build index <paramref name="index"/>.</summary>
    public SceneDefinition this[int index] => _scenes[index];

    /// <summary>The scenes in build-index order.</summary>
    public IReadOnlyList<SceneDefinition> Scenes => _scenes;

    /// <summary>Appends a scene; its index is the count before.</summary>
    public BuildList Add(SceneDefinition scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (IndexOf(scene.Name) >= 0) throw new ArgumentException($"Scene \"{scene.Name}\" is already in the build list.", nameof(scene));
        _scenes.Add(scene);
        return this;
    }

    /// <summary>Replaces the scene at <paramref name="index"/>, keeping its place.</summary>
    public void Replace(int index, SceneDefinition scene) => _scenes[index] = scene ?? throw new ArgumentNullException(nameof(scene));

    /// <summary>The build index of the scene called <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);
}
