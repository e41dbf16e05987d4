using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// An object template addressed by resource path ("Prefab/Rocket"). Its copies are built by
/// code and named after the template with "(Clone)" appended ("Rocket(Clone)").
/// </summary>
public sealed class Template
{
    internal Template(string path, Func<Runtime, SceneObject> build, bool pooled)
    {
        Pool = pooled ? new TemplatePool() : null;
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        CopyName = Name + "(Clone)";
        Build = build;
    }

    /// <summary>The resource path it was registered under.</summary>
    public string Path { get; }

    /// <summary>The last part of the path; copies are called Name + "(Clone)".</summary>
    public string Name { get; }

    /// <summary>What every copy is called: made once, so a copy made in play costs no new name.</summary>
    public string CopyName { get; }

    /// <summary>How many copies have been made: a benchmark's count of what play builds.</summary>
    internal int Copies { get; set; }

    internal Func<Runtime, SceneObject> Build { get; }

    /// <summary>
    /// The meshes, with their materials, of the copy <see cref="Runtime.PrepareTemplates"/> built
    /// (empty before; every detail level counts): what a copy draws, so a window can upload them
    /// before the first copy is made in play.
    /// </summary>
    internal (Mesh Mesh, Material Material)[] Drawn { get; set; } = [];

    /// <summary>Where its ended copies wait to be used again; null for a template whose copies are destroyed.</summary>
    internal TemplatePool? Pool { get; }

    /// <summary>Makes a copy in <paramref name="runtime"/> at a world position and rotation.</summary>
    public SceneObject Instantiate(Runtime runtime, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        runtime.Instantiate(this, position, rotation, parent);

    /// <inheritdoc/>
    public override string ToString() => Path;
}
