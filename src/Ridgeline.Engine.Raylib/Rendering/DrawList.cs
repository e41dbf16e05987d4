using System.Numerics;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The draws of one pass: renderers that pass the frustum, grouped by mesh and material so each
/// group is one instanced draw, their matrices packed into one array for a single upload. Given where the casters lie (<see cref="ShadowReach"/>), a group is split in two: the
/// instances a shadow can fall on, drawn with the shadow lookup, and the rest, which skip it. A
/// large mesh a shadow falls on only in part (a ground tile) is split by its <see cref="TriangleRuns"/>:
/// the runs a shadow can reach join the first group as a piece, the others the second.
/// Groups and arrays are kept between frames; a group unused for a while is dropped and kept
/// for the next new one. The tables and a stock of spare groups are sized when the list is made,
/// and <see cref="Reserve"/> makes the groups of what a scene may draw before its first frame, each
/// with room for every renderer that may join it, so a renderer first seen in play (a tile coming
/// into view, a weapon drawn, a soldier more in view) allocates nothing.
/// </summary>
internal sealed class DrawList
{
    private const int ForgetAfterFrames = 600;
    // Room for the busiest scene's groups (about 470 in the sixth wave) with some to spare.
    private const int GroupRoom = 1024, SpareGroups = 128;
    private readonly Dictionary<(Mesh, Material, bool), Batch> _byKey = new(GroupRoom);
    private readonly List<Batch> _batches = new(GroupRoom);
    private readonly Stack<Batch> _spare = new(GroupRoom);
    private Matrix4x4[] _matrices = new Matrix4x4[1024];
    private readonly List<TriangleRange> _ranges = new(256);
    private long _frame;
    private int _reservedInstances;

    /// <summary>
    /// Groups with at least one instance this frame: opaque before transparent, and within each,
    /// ordered by <see cref="Batch.Variant"/> so each program is taken up once.
    /// </summary>
    public List<Batch> Active { get; } = new(GroupRoom);

    public DrawList()
    {
        for (int i = 0; i < SpareGroups; i++) _spare.Push(new Batch());
    }

    public Matrix4x4[] Matrices => _matrices;

    public int InstanceCount { get; private set; }

    /// <summary>The triangle ranges of every group's pieces this frame (see <see cref="Piece"/>).</summary>
    public List<TriangleRange> Ranges => _ranges;

    /// <summary>
    /// Collects the items that pass <paramref name="frustum"/> (only shadow casters when
    /// <paramref name="shadowCastersOnly"/>). With a <paramref name="shadows"/> reach, instances a
    /// shadow can fall on go to groups that receive shadows; without one, no group does. With a
    /// <paramref name="detail"/> view, renderers with coarser levels are drawn at the one it picks.
    /// </summary>
    public void Build(List<RenderItem> items, in Frustum frustum, bool shadowCastersOnly, ShadowReach? shadows = null, DetailView? detail = null)
    {
        _frame++;
        _ranges.Clear();
        foreach (Batch b in _batches)
        {
            b.Pending.Clear();
            b.Pieces.Clear();
        }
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
                // Every level, the full one included, so scoping onto a far tile finds its groups and runs made.
                KeepReady(mesh, material, split);
                foreach (DetailLevel level in levels) KeepReady(level.Mesh, material, split);
                mesh = detail.Value.MeshFor(item.Center, item.Radius, mesh, levels);
            }
            Batch unshadowed = BatchFor(mesh, material, receivesShadows: false);
            Batch batch = split ? BatchFor(mesh, material, receivesShadows: true) : unshadowed;
            if (!frustum.Intersects(item.Center, item.Radius)) continue;
            if (split && (material.Unlit || !reach.Reaches(item.World, (mesh.BoundsMin + mesh.BoundsMax) * 0.5f, (mesh.BoundsMax - mesh.BoundsMin) * 0.5f))) batch = unshadowed;
            else if (split && TriangleRuns.For(mesh) is { } runs && AddPieces(item.World, runs, reach, batch, unshadowed)) continue;
            batch.Pending.Add(item.World);
        }
        Pack();
        if (_frame % ForgetAfterFrames == 0) Forget();
    }

    // Splits an instance between the two groups by which of its runs a shadow can reach; false
    // when they all can (the instance goes whole to the shadowed group). Neighbouring runs on the
    // same side share one range, so a shadow on one patch makes three draws at most per strip.
    private bool AddPieces(in Matrix4x4 world, TriangleRuns runs, in ShadowReach reach, Batch shadowed, Batch unshadowed)
    {
        int mark = _ranges.Count;
        int shadowedRanges = 0, plainRanges = 0;
        bool? open = null;
        foreach (TriangleRuns.Run run in runs.Runs)
        {
            bool reached = reach.Reaches(world, run.Center, run.HalfExtent);
            if (reached == open)
            {
                TriangleRange last = _ranges[^1];
                _ranges[^1] = last with { TriangleCount = last.TriangleCount + run.TriangleCount };
                continue;
            }
            _ranges.Add(new TriangleRange(run.FirstTriangle, run.TriangleCount, reached));
            if (reached) shadowedRanges++;
            else plainRanges++;
            open = reached;
        }
        if (plainRanges == 0)
        {
            _ranges.RemoveRange(mark, _ranges.Count - mark);
            return false;
        }
        if (shadowedRanges > 0) shadowed.Pieces.Add(new Piece(world, mark, _ranges.Count - mark));
        unshadowed.Pieces.Add(new Piece(world, mark, _ranges.Count - mark));
        return true;
    }

    /// <summary>
    /// Makes the groups of <paramref name="mesh"/> with <paramref name="material"/> (both sides of
    /// the casters' reach when <paramref name="bothSides"/>), with room for <paramref name="instances"/>,
    /// and keeps them until <see cref="Unreserve"/>, drawn or not.
    /// </summary>
    public void Reserve(Mesh mesh, Material material, int instances, bool bothSides)
    {
        Reserve(BatchFor(mesh, material, receivesShadows: false), mesh, instances);
        if (bothSides) Reserve(BatchFor(mesh, material, receivesShadows: true), mesh, instances);
    }

    private void Reserve(Batch batch, Mesh mesh, int instances)
    {
        batch.Kept = true;
        batch.Pending.EnsureCapacity(instances);
        if (TriangleRuns.For(mesh) != null) batch.Pieces.EnsureCapacity(instances);
        _reservedInstances += instances;
        if (_reservedInstances > _matrices.Length) _matrices = new Matrix4x4[_reservedInstances];
    }

    /// <summary>Lets the reserved groups go as any other (a new scene reserves its own), and fills the stock of spare groups again.</summary>
    public void Unreserve()
    {
        foreach (Batch b in _batches) b.Kept = false;
        _reservedInstances = 0;
        while (_spare.Count < SpareGroups) _spare.Push(new Batch());
    }

    /// <summary>Room in the tables for <paramref name="groups"/> more groups than there are now, and the spares.</summary>
    public void MakeRoom(int groups)
    {
        int room = _batches.Count + groups + SpareGroups;
        _byKey.EnsureCapacity(room);
        _batches.EnsureCapacity(room);
        Active.EnsureCapacity(room);
        _spare.EnsureCapacity(room);
    }

    /// <summary>True for what goes into the shadow map: lit, opaque renderers that cast shadows.</summary>
    public static bool CastsShadow(in RenderItem item) =>
        item.Renderer.CastShadows && !item.Renderer.Material!.Unlit && item.Renderer.Material.Color.A >= 0.999f;

    private void KeepReady(Mesh mesh, Material material, bool split)
    {
        BatchFor(mesh, material, receivesShadows: false);
        if (!split) return;
        BatchFor(mesh, material, receivesShadows: true);
        TriangleRuns.For(mesh);
    }

    private Batch BatchFor(Mesh mesh, Material material, bool receivesShadows)
    {
        if (!_byKey.TryGetValue((mesh, material, receivesShadows), out Batch? batch))
        {
            batch = _spare.TryPop(out Batch? spare) ? spare : new Batch();
            batch.Assign(mesh, material, receivesShadows);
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
        foreach (Batch b in _batches) total += b.Pending.Count + b.Pieces.Count;
        if (total > _matrices.Length) _matrices = new Matrix4x4[Math.Max(total, _matrices.Length * 2)];
        int next = 0;
        foreach (Batch b in _batches)
        {
            if (b.Pending.Count == 0 && b.Pieces.Count == 0) continue;
            // The whole instances first, then one matrix per piece.
            b.First = next;
            b.Count = b.Pending.Count;
            for (int i = 0; i < b.Count; i++) _matrices[next++] = b.Pending[i];
            foreach (Piece piece in b.Pieces) _matrices[next++] = piece.World;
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
            if (b.Kept || _frame - b.LastUsedFrame < ForgetAfterFrames) continue;
            _byKey.Remove((b.Mesh, b.Material, b.ReceivesShadows));
            _batches.RemoveAt(i);
            b.Release();
            _spare.Push(b);
        }
    }

    /// <summary>All instances of one mesh with one material, on one side of the shadow box's edge.</summary>
    internal sealed class Batch
    {
        public Mesh Mesh { get; private set; } = null!;
        public Material Material { get; private set; } = null!;
        public bool ReceivesShadows { get; private set; }
        // Room for a few from the start, so a group first seen later does not grow its list then.
        public List<Matrix4x4> Pending { get; } = new(4);

        /// <summary>Instances drawn in part this frame; their matrices follow the whole ones, at <see cref="First"/> + <see cref="Count"/> on.</summary>
        public List<Piece> Pieces { get; } = new(2);

        /// <summary>Where the group's matrices start, and how many whole instances there are.</summary>
        public int First;
        public int Count;
        public long LastUsedFrame;

        /// <summary>Reserved for what the scene may draw: never dropped for going unused.</summary>
        public bool Kept;
        public bool Transparent => Material.Color.A < 0.999f;

        /// <summary>Makes this the group of <paramref name="mesh"/> with <paramref name="material"/>; its lists keep the room they grew to.</summary>
        public void Assign(Mesh mesh, Material material, bool receivesShadows)
        {
            Mesh = mesh;
            Material = material;
            ReceivesShadows = receivesShadows;
            Pending.Clear();
            Pieces.Clear();
        }

        /// <summary>Lets go of the mesh and material while the group waits as a spare, so a scene left behind is not kept.</summary>
        public void Release()
        {
            Kept = false;
            Mesh = null!;
            Material = null!;
        }

        /// <summary>The lit program these instances need (read from the material, which may change).</summary>
        public LitVariant Variant => LitVariants.For(Material, ReceivesShadows);
    }

    /// <summary>An instance drawn in part: its matrix and its ranges, <see cref="RangeCount"/> of <see cref="Ranges"/> from <see cref="FirstRange"/>; a group draws those on its own side.</summary>
    internal readonly record struct Piece(Matrix4x4 World, int FirstRange, int RangeCount);

    /// <summary>Consecutive triangles of a mesh, and whether a shadow can reach them.</summary>
    internal readonly record struct TriangleRange(int FirstTriangle, int TriangleCount, bool Shadowed);
}
