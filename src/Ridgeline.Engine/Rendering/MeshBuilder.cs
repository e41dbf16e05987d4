using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Collects vertices and triangles, then makes a <see cref="Mesh"/>. Content uses it to build a
/// prop out of primitives as one mesh: <see cref="Append(Mesh, Matrix4x4, Color?)"/> places a part
/// with a transform and paints it one colour. Triangles follow the <see cref="Mesh"/> winding.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();
    private readonly List<MeshPart> _parts = new();
    private bool _hasColors;
    private bool _hasUvs;

    /// <summary>Number of vertices added so far.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Number of triangles added so far.</summary>
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Adds a vertex and returns its index. Vertices without a colour are white.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default, Color? color = null)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _hasUvs |= uv != default;
        _colors.Add(color ?? Color.White);
        _hasColors |= color.HasValue;
        return _positions.Count - 1;
    }

    /// <summary>Adds the triangle (a, b, c): clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        int count = _positions.Count;
        if ((uint)a >= (uint)count) throw new ArgumentOutOfRangeException(nameof(a));
        if ((uint)b >= (uint)count) throw new ArgumentOutOfRangeException(nameof(b));
        if ((uint)c >= (uint)count) throw new ArgumentOutOfRangeException(nameof(c));
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds the quad (a, b, c, d), its corners in clockwise order seen from its front, as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// Adds every vertex and triangle of <paramref name="mesh"/>, moved by <paramref name="transform"/>
    /// (System.Numerics row-vector layout, e.g. scale * rotation * translation) and, when
    /// <paramref name="color"/> is given, painted that colour (multiplied with its own vertex colours).
    /// A transform that mirrors the part keeps its faces outward: the winding is reversed to match.
    /// </summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (!Matrix4x4.Invert(transform, out Matrix4x4 inverse)) throw new ArgumentException("The transform squashes the part flat.", nameof(transform));
        // Normals go through the inverse transpose so non-uniform scale keeps them perpendicular.
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = transform.GetDeterminant() < 0f;
        int baseIndex = _positions.Count;
        _parts.Add(new MeshPart(baseIndex, mesh.Positions.Length, mesh, transform, inverse));
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Vector3 normal = Maths.NormalizeSafe(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
            Color? own = mesh.Colors?[i];
            Color? painted = color.HasValue ? (own ?? Color.White) * color.Value : own;
            AddVertex(Vector3.Transform(mesh.Positions[i], transform), normal, mesh.Uvs?[i] ?? default, painted);
        }
        int[] indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            _indices.Add(baseIndex + indices[t]);
            _indices.Add(baseIndex + (mirrored ? indices[t + 2] : indices[t + 1]));
            _indices.Add(baseIndex + (mirrored ? indices[t + 1] : indices[t + 2]));
        }
        return this;
    }

    /// <summary>Adds <paramref name="mesh"/> placed at a position, rotation and scale, optionally painted.</summary>
    public MeshBuilder Append(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color? color = null) =>
        Append(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    /// <summary>Adds <paramref name="mesh"/> moved by <paramref name="offset"/>, optionally painted.</summary>
    public MeshBuilder Append(Mesh mesh, Vector3 offset, Color? color = null) => Append(mesh, Matrix4x4.CreateTranslation(offset), color);

    /// <summary>
    /// Bakes ambient occlusion into the colours of every vertex added so far (see
    /// <see cref="VertexOcclusion"/>); the parts are those appended. Vertices without a colour
    /// were white and now have one.
    /// </summary>
    public MeshBuilder Occlude(VertexOcclusion occlusion)
    {
        ArgumentNullException.ThrowIfNull(occlusion);
        float top = occlusion.GroundHeight;
        foreach (Vector3 p in _positions) top = MathF.Max(top, p.Y);
        float groundReach = MathF.Min(occlusion.GroundReach, (top - occlusion.GroundHeight) * 0.5f);
        int part = -1, partEnd = 0;
        for (int i = 0; i < _positions.Count; i++)
        {
            while (i >= partEnd && part + 1 < _parts.Count && _parts[part + 1].First <= i)
            {
                part++;
                partEnd = _parts[part].First + _parts[part].Count;
            }
            int own = i < partEnd ? part : -1;
            _colors[i] = _colors[i] * occlusion.Light(_positions[i], _normals[i], own, _parts, groundReach);
        }
        _hasColors = true;
        return this;
    }

    /// <summary>
    /// Makes the mesh. Colours are kept only if some vertex was given one, texture coordinates only
    /// if some were not zero. With <paramref name="flat"/>, every face gets its own vertices and normal.
    /// </summary>
    public Mesh Build(string name, bool flat = false)
    {
        var mesh = new Mesh(name, _positions.ToArray(), _normals.ToArray(), _indices.ToArray(),
            _hasColors ? _colors.ToArray() : null, _hasUvs ? _uvs.ToArray() : null);
        return flat ? mesh.ToFlatShaded() : mesh;
    }

    /// <summary>One mesh out of several parts, each placed by its transform and optionally painted.</summary>
    public static Mesh Merge(string name, params (Mesh Mesh, Matrix4x4 Transform, Color? Color)[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var builder = new MeshBuilder();
        foreach ((Mesh mesh, Matrix4x4 transform, Color? color) in parts) builder.Append(mesh, transform, color);
        return builder.Build(name);
    }
}
