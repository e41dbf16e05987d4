using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The draws of one pass: renderers that pass the frustum, grouped by mesh and material so each
/// group is one instanced draw, their matrices packed into one array for a single upload.
/// Groups and arrays are kept between frames; a group unused for a while is dropped.
/// </summary>
internal sealed class DrawList
{
    private const int ForgetAfterFrames = 600;
    private readonly Dictionary<(Mesh, Material), Batch> _byKey = new();
    private readonly List<Batch> _batches = new();
    private Matrix4x4[] _matrices = new Matrix4x4[1024];
    private long _frame;

    /// <summary>Groups with at least one instance this frame, opaque before transparent.</summary>
    public List<Batch> Active { get; } = new();

    public Matrix4x4[] Matrices => _matrices;

    public int InstanceCount { get; private set; }

    public void Build(List<RenderItem> items, in Frustum frustum, bool shadowCastersOnly)
    {
        _frame++;
        foreach (Batch b in _batches) b.Pending.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            RenderItem item = items[i];
            if (shadowCastersOnly && (!item.Renderer.CastShadows || item.Renderer.Material!.Unlit)) continue;
            // The group exists before the frustum test, so turning towards new things allocates nothing.
            Batch batch = BatchFor(item.Renderer.Mesh!, item.Renderer.Material!);
            if (frustum.Intersects(item.Center, item.Radius)) batch.Pending.Add(item.World);
        }
        Pack();
        if (_frame % ForgetAfterFrames == 0) Forget();
    }

    private Batch BatchFor(Mesh mesh, Material material)
    {
        if (!_byKey.TryGetValue((mesh, material), out Batch? batch))
        {
            batch = new Batch(mesh, material);
            _byKey.Add((mesh, material), batch);
            _batches.Add(batch);
        }
        batch.LastUsedFrame = _frame;
        return batch;
    }

    private void Pack()
    {
        Active.Clear();
        int total = 0;
        foreach (Batch b in _batches) total += b.Pending.Count;
        if (total > _matrices.Length) _matrices = new Matrix4x4[Math.Max(total, _matrices.Length * 2)];
        int next = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (Batch b in _batches)
            {
                if (b.Pending.Count == 0 || b.Transparent != (pass == 1)) continue;
                b.First = next;
                b.Count = b.Pending.Count;
                for (int i = 0; i < b.Count; i++) _matrices[next++] = b.Pending[i];
                Active.Add(b);
            }
        }
        InstanceCount = next;
    }

    private void Forget()
    {
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            Batch b = _batches[i];
            if (_frame - b.LastUsedFrame < ForgetAfterFrames) continue;
            _byKey.Remove((b.Mesh, b.Material));
            _batches.RemoveAt(i);
        }
    }

    /// <summary>All instances of one mesh with one material.</summary>
    internal sealed class Batch(Mesh mesh, Material material)
    {
        public Mesh Mesh { get; } = mesh;
        public Material Material { get; } = material;
        // Room for a few from the start, so a group first seen later does not grow its list then.
        public List<Matrix4x4> Pending { get; } = new(4);
        public int First;
        public int Count;
        public long LastUsedFrame;
        public bool Transparent => Material.Color.A < 0.999f;
    }
}
