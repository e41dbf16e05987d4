namespace Ridgeline.Engine;

/// <summary>The object templates of a world, by resource path.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, Template> _byPath = new(StringComparer.Ordinal);

    /// <summary>
    /// Registers (or replaces) the template at <paramref name="path"/>. The copies of a
    /// <paramref name="pooled"/> template are kept when destroyed and used again: for what play
    /// copies on every shot or hit. Its copies must come back as built when woken again (their
    /// enable and start steps run again), and nothing may keep one after destroying it.
    /// </summary>
    public Template Register(string path, Func<Runtime, SceneObject> build, bool pooled = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        var template = new Template(path, build, pooled);
        _byPath[path] = template;
        return template;
    }

    /// <summary>Whether a template is registered under <paramref name="path"/>.</summary>
    public bool Contains(string path) => _byPath.ContainsKey(path);

    /// <summary>The template at <paramref name="path"/>; an unknown path throws an error naming it.</summary>
    public Template Load(string path) =>
        TryLoad(path, out Template? template) ? template : throw new KeyNotFoundException($"No object template at resource path \"{path}\".");

    /// <summary>The template at <paramref name="path"/>; false, with nothing, when there is none.</summary>
    public bool TryLoad(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Template? template)
    {
        ArgumentNullException.ThrowIfNull(path);
        return _byPath.TryGetValue(path, out template);
    }

    /// <summary>The paths of every registered template.</summary>
    public IEnumerable<string> Paths => _byPath.Keys;
}
