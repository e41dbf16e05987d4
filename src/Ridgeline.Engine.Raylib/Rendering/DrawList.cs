using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The draws of one pass: renderers that pass the frustum, grouped by mesh and material so each
/// group is one instanced draw, their matrices packed into one array for a single upload. Given where the casters lie (<see cref="ShadowReach"/>), a group is split in two: the
/// instances a shadow can fall on, drawn with the shadow lookup, and the rest, which skip it.
/// Groups and arrays are kept between frames; a group unused for a while is dropped.
/// </summary>
internal sealed class DrawList
{
    private const int ForgetAfterFrames = 600;
    private readonly Dictionary<(Mesh, Material, bool), Batch> _byKey = new();
    private readonly List<Batch> _batches = new();
    private Matrix4x4[] _matrices = new Matrix4x4[1024];
    private long _frame;

    /// <summary>
    /// Groups with at least one instance this frame: opaque before transparent, and within each,
    /// ordered by <see cref="Batch.Variant"/> so each program is taken up once.
    /// </summary>
    public List<Batch> Active { get; } = new();

    public Matrix4x4[] Matrices => _matrices;

    public int InstanceCount { get; private set; }

    /// <summary>
    /// Collects the items that pass <paramref name="frustum"/> (only shadow casters when
    /// <paramref name="shadowCastersOnly"/>). With a <paramref name="shadows"/> reach, instances a
    /// shadow can fall on go to groups that receive shadows; without one, no group does. With a
    /// <paramref name="detail"/> view, renderers with coarser levels are drawn at the one it picks.
    /// </summary>
    public void Build(List<RenderItem> items, in Frustum frustum, bool shadowCastersOnly, ShadowReach? shadows = null, DetailView? detail = null)
    {
        _frame++;
        foreach (Batch b in _batches) b.Pending.Clear();
        bool split = shadows.HasValue;
        ShadowReach reach = shadows.GetValueOrDefault();
        for (int i = 0; i < items.Count; i++)
        {
            RenderItem item = items[i];
            if (shadowCastersOnly && !CastsShadow(item)) continue;
            // The groups exist before the frustum test, so turning towards new things allocates nothing.
            Mesh mesh = item.Renderer.Mesh!;
            Material material = item.Renderer.Material!;
            if (detail.HasValue && item.Renderer.FartherLevels is { Length: > 0 } levels)
            {
                foreach (DetailLevel level in levels)
                {
                    BatchFor(level.Mesh, material, receivesShadows: false);
                    if (split) BatchFor(level.Mesh, material, receivesShadows: true);
                }
                mesh = detail.Value.MeshFor(item.Center, item.Radius, mesh, levels);
            }
            Batch unshadowed = BatchFor(mesh, material, receivesShadows: false);
            Batch batch = split ? BatchFor(mesh, material, receivesShadows: true) : unshadowed;
            if (!frustum.Intersects(item.Center, item.Radius)) continue;
            if (split && (material.Unlit || !reach.Reaches(item.Center, item.Radius))) batch = unshadowed;
            batch.Pending.Add(item.World);
        }
        Pack();
        if (_frame % ForgetAfterFrames == 0) Forget();
    }

    /// <summary>True for what goes into the shadow map: lit, opaque renderers that cast shadows.</summary>
    public static bool CastsShadow(in RenderItem item) =>
        item.Renderer.CastShadows && !item.Renderer.Material!.Unlit && item.Renderer.Material.Color.A >= 0.999f;

    private Batch BatchFor(Mesh mesh, Material material, bool receivesShadows)
    {
        if (!_byKey.TryGetValue((mesh, material, receivesShadows), out Batch? batch))
        {
            batch = new Batch(mesh, material, receivesShadows);
            _byKey.Add((mesh, material, receivesShadows), batch);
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
        foreach (Batch b in _batches)
        {
            if (b.Pending.Count == 0) continue;
            b.First = next;
            b.Count = b.Pending.Count;
            for (int i = 0; i < b.Count; i++) _matrices[next++] = b.Pending[i];
            Active.Add(b);
        }
        InstanceCount = next;
        Active.Sort(DrawOrder);
    }

    private static int DrawOrder(Batch a, Batch b) =>
        a.Transparent != b.Transparent ? (a.Transparent ? 1 : -1) : ((int)a.Variant).CompareTo((int)b.Variant);

    private void Forget()
    {
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            Batch b = _batches[i];
            if (_frame - b.LastUsedFrame < ForgetAfterFrames) continue;
            _byKey.Remove((b.Mesh, b.Material, b.ReceivesShadows));
            _batches.RemoveAt(i);
        }
    }

    /// <summary>All instances of one mesh with one material, on one side of the shadow box's edge.</summary>
    internal sealed class Batch(Mesh mesh, Material material, bool receivesShadows)
    {
        public Mesh Mesh { get; } = mesh;
        public Material Material { get; } = material;
        public bool ReceivesShadows { get; } = receivesShadows;
        // Room for a few from the start, so a group first seen later does not grow its list then.
        public List<Matrix4x4> Pending { get; } = new(4);
        public int First;
        public int Count;
        public long LastUsedFrame;
        public bool Transparent => Material.Color.A < 0.999f;

        /// <summary>The lit program these instances need (read from the material, which may change).</summary>
        public LitVariant Variant => LitVariants.For(Material, ReceivesShadows);
    }
}
