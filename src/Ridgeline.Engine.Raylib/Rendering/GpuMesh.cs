using Raylib_cs;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// One engine <see cref="Mesh"/> on the GPU: a vertex array with an interleaved vertex buffer and
/// slots for a per-instance model matrix. A mesh of up to 65,536 vertices is drawn through 16-bit
/// indices (raylib's index type) over its distinct vertices, so a corner common to several
/// triangles is shaded once; a larger one is drawn as separate triangles. Triangles are reversed on upload
/// to undo the winding flip of <see cref="ClipSpace.Mirror"/>, each keeping its last corner last (the
/// corner a flat output of the shaders takes its value from).
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxIndexedVertices = ushort.MaxValue + 1;
    private uint _vao;
    private uint _vbo;
    private uint _ibo;
    private int _indexCount;

    public GpuMesh(Mesh mesh) => Upload(mesh);

    /// <summary>Vertices in the buffer: each shared corner once when indexed.</summary>
    public int VertexCount { get; private set; }

    public int TriangleCount => (_ibo != 0 ? _indexCount : VertexCount) / 3;

    /// <summary>True when every vertex colour is fully opaque, so an opaque material draws it without blending.</summary>
    public bool OpaqueVertices { get; private set; }

    /// <summary>The mesh version this upload was made from.</summary>
    public int Version { get; private set; }

    /// <summary>Frame number of the last draw, so unused meshes can be released.</summary>
    public long LastUsedFrame { get; set; }

    public void Upload(Mesh mesh)
    {
        Release();
        bool indexed = mesh.Positions.Length <= MaxIndexedVertices;
        (GpuVertex[] vertices, ushort[] indices) = indexed ? Welded(mesh) : (Build(mesh), []);
        VertexCount = vertices.Length;
        Version = mesh.Version;
        OpaqueVertices = Array.TrueForAll(vertices, v => v.A == 255);
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (GpuVertex* data = vertices) _vbo = Rlgl.LoadVertexBuffer(data, Math.Max(1, vertices.Length) * GpuVertex.Stride, false);
        if (indices.Length > 0)
        {
            _indexCount = indices.Length;
            fixed (ushort* data = indices) _ibo = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }
        Attribute(GpuVertex.PositionLocation, 3, Rlgl.FLOAT, false, 0);
        Attribute(GpuVertex.NormalLocation, 3, Rlgl.FLOAT, false, 12);
        Attribute(GpuVertex.UvLocation, 2, Rlgl.FLOAT, false, 24);
        Attribute(GpuVertex.ColorLocation, 4, Rlgl.UNSIGNED_BYTE, true, 32);
        for (uint i = 0; i < 4; i++)
        {
            Rlgl.EnableVertexAttribute(GpuVertex.InstanceLocation + i);
            Rlgl.SetVertexAttributeDivisor(GpuVertex.InstanceLocation + i, 1);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws <paramref name="count"/> instances whose matrices start at <paramref name="firstInstance"/> in <paramref name="instances"/>.</summary>
    public void DrawInstanced(InstanceBuffer instances, int firstInstance, int count)
    {
        if (VertexCount == 0 || count == 0) return;
        Rlgl.EnableVertexArray(_vao);
        instances.Bind(firstInstance);
        if (_ibo != 0) Rlgl.DrawVertexArrayElementsInstanced(0, _indexCount, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, VertexCount, count);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Draws <paramref name="rangeCount"/> ranges of triangles of the one instance at <paramref name="instance"/>:
    /// range i is <paramref name="counts"/>[i] corners from corner <paramref name="firsts"/>[i]. One call
    /// where the GL library can draw several ranges at once, else one a range; returns the calls made.
    /// </summary>
    public int DrawRanges(InstanceBuffer instances, int instance, int[] firsts, int[] counts, nint[] scratch, int rangeCount)
    {
        if (VertexCount == 0 || rangeCount <= 0) return 0;
        Rlgl.EnableVertexArray(_vao);
        instances.Bind(instance);
        // The matrix is an attribute that steps once an instance, so a plain draw reads the first one: the bound piece's.
        if (NativeGl.CanMultiDraw) NativeGl.MultiDrawTriangles(_ibo != 0, firsts, counts, scratch, rangeCount);
        else
            for (int i = 0; i < rangeCount; i++)
            {
                if (_ibo != 0) Rlgl.DrawVertexArrayElementsInstanced(firsts[i], counts[i], null, 1);
                else Rlgl.DrawVertexArrayInstanced(firsts[i], counts[i], 1);
            }
        Rlgl.DisableVertexArray();
        return NativeGl.CanMultiDraw ? 1 : rangeCount;
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ibo != 0) Rlgl.UnloadVertexBuffer(_ibo);
        _vao = _vbo = _ibo = 0;
        _indexCount = 0;
    }

    private static void Attribute(uint location, int components, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalized, GpuVertex.Stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    internal static GpuVertex[] Build(Mesh mesh)
    {
        int[] indices = mesh.Indices;
        var vertices = new GpuVertex[indices.Length];
        for (int t = 0; t < indices.Length; t += 3)
        {
            // b, a, c: see ClipSpace for why the winding is reversed, and Material.Faceted for why c stays last.
            vertices[t] = Vertex(mesh, indices[t + 1]);
            vertices[t + 1] = Vertex(mesh, indices[t]);
            vertices[t + 2] = Vertex(mesh, indices[t + 2]);
        }
        return vertices;
    }

    /// <summary>
    /// The mesh's vertices with exact repeats welded into one (a flat-shaded quad's two triangles
    /// share the two corners of their diagonal), and its triangles reversed over them.
    /// </summary>
    internal static (GpuVertex[] Vertices, ushort[] Indices) Welded(Mesh mesh)
    {
        var unique = new Dictionary<GpuVertex, ushort>(mesh.Positions.Length);
        var vertices = new List<GpuVertex>(mesh.Positions.Length);
        var remap = new ushort[mesh.Positions.Length];
        for (int i = 0; i < remap.Length; i++)
        {
            GpuVertex v = Vertex(mesh, i);
            if (!unique.TryGetValue(v, out ushort index))
            {
                index = (ushort)vertices.Count;
                unique.Add(v, index);
                vertices.Add(v);
            }
            remap[i] = index;
        }
        int[] source = mesh.Indices;
        var indices = new ushort[source.Length];
        for (int t = 0; t < source.Length; t += 3)
        {
            // b, a, c: see ClipSpace for why the winding is reversed, and Material.Faceted for why c stays last.
            indices[t] = remap[source[t + 1]];
            indices[t + 1] = remap[source[t]];
            indices[t + 2] = remap[source[t + 2]];
        }
        return (vertices.ToArray(), indices);
    }

    private static GpuVertex Vertex(Mesh mesh, int i)
    {
        Color c = mesh.Colors?[i] ?? Color.White;
        return new GpuVertex
        {
            Position = mesh.Positions[i],
            Normal = mesh.Normals[i],
            Uv = mesh.Uvs?[i] ?? default,
            R = c.R8, G = c.G8, B = c.B8, A = c.A8,
        };
    }
}
