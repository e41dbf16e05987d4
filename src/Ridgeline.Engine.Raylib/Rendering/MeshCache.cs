namespace Ridgeline.Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes: uploaded on first draw, again when the mesh's version moves,
/// and released when a mesh has not been drawn for a while (a scene change leaves many behind).
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int ReleaseAfterFrames = 900;
    private readonly Dictionary<Mesh, GpuMesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();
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

    /// <summary>Advances the frame count and releases long-unused meshes now and then.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % ReleaseAfterFrames != 0) return;
        foreach ((Mesh mesh, GpuMesh gpu) in _uploaded)
            if (_frame - gpu.LastUsedFrame > ReleaseAfterFrames) _stale.Add(mesh);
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
