namespace Ridgeline.Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes: uploaded on first draw, again when the mesh's version moves,
/// and released when a mesh has not been drawn for a while (a scene change leaves many behind),
/// unless it is kept for the scene (<see cref="Keep"/>).
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int ReleaseAfterFrames = 900;
    private readonly Dictionary<Mesh, GpuMesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();
    private readonly HashSet<Mesh> _kept = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public int Count => _uploaded.Count;

    /// <summary>Uploads made so far, first ones and re-uploads.</summary>
    public int Uploads { get; private set; }

    public GpuMesh Get(Mesh mesh)
    {
        if (!_uploaded.TryGetValue(mesh, out GpuMesh? gpu))
        {
            gpu = new GpuMesh(mesh);
            _uploaded.Add(mesh, gpu);
            Uploads++;
        }
        else if (gpu.Version != mesh.Version)
        {
            gpu.Upload(mesh);
            Uploads++;
        }
        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    /// <summary>Uploads <paramref name="mesh"/> now, and keeps it uploaded, drawn or not, until <see cref="ReleaseKept"/>.</summary>
    public void Keep(Mesh mesh)
    {
        Get(mesh);
        _kept.Add(mesh);
    }

    /// <summary>Lets the kept meshes be released as any other once unused (a new scene keeps its own).</summary>
    public void ReleaseKept() => _kept.Clear();

    /// <summary>Advances the frame count and releases long-unused meshes now and then.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % ReleaseAfterFrames != 0) return;
        foreach ((Mesh mesh, GpuMesh gpu) in _uploaded)
            if (_frame - gpu.LastUsedFrame > ReleaseAfterFrames && !_kept.Contains(mesh)) _stale.Add(mesh);
        foreach (Mesh mesh in _stale)
        {
            _uploaded[mesh].Dispose();
            _uploaded.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (GpuMesh gpu in _uploaded.Values) gpu.Dispose();
        _uploaded.Clear();
    }
}
