using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Triangles for the renderer: positions, normals, optional per-vertex colours and texture
/// coordinates, and indices, three per triangle. Data is in the world convention (left-handed:
/// Y up, +Z forward, +X right). The front face of a triangle (a, b, c) is the side from which its
/// corners run clockwise; equivalently <c>Vector3.Cross(b - a, c - a)</c> points out of the front.
/// Back faces are culled, so closed shapes wind with that cross product pointing outward, along
/// their normals. A mesh is shared by reference: the backend uploads it once per instance of
/// this class, and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    /// <summary>A triangle mesh; every three <paramref name="indices"/> make one triangle of <paramref name="positions"/>.</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null, Vector2[]? uvs = null)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(indices);
        if (normals.Length != positions.Length) throw new ArgumentException("One normal per position.", nameof(normals));
        if (colors != null && colors.Length != positions.Length) throw new ArgumentException("One colour per position.", nameof(colors));
        if (uvs != null && uvs.Length != positions.Length) throw new ArgumentException("One texture coordinate per position.", nameof(uvs));
        if (indices.Length % 3 != 0) throw new ArgumentException("Three indices per triangle.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)positions.Length) throw new ArgumentException($"Index {i} is outside the {positions.Length} positions.", nameof(indices));
        Name = name ?? "";
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        Uvs = uvs;
        RecalculateBounds();
    }

    /// <summary>The mesh's name.</summary>
    public string Name { get; }
    /// <summary>Vertex positions.</summary>
    public Vector3[] Positions { get; }
    /// <summary>Vertex normals, one per position.</summary>
    public Vector3[] Normals { get; }
    /// <summary>Triangle corners as indices into the vertices, three per triangle.</summary>
    public int[] Indices { get; }
    /// <summary>Vertex colours, one per position; null for none.</summary>
    public Color[]? Colors { get; }
    /// <summary>Texture coordinates, one per position; null for none.</summary>
    public Vector2[]? Uvs { get; }

    /// <summary>Smallest corner of the local bounding box.</summary>
    public Vector3 BoundsMin { get; private set; }

    /// <summary>Largest corner of the local bounding box.</summary>
    public Vector3 BoundsMax { get; private set; }

    /// <summary>How many triangles the mesh has.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Changes when the vertex data was edited in place, so the backend uploads it again.</summary>
    public int Version { get; private set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    /// <summary>The unit normal of the front face of triangle <paramref name="triangle"/> (zero for a degenerate one).</summary>
    public Vector3 FaceNormal(int triangle)
    {
        if ((uint)triangle >= (uint)TriangleCount) throw new ArgumentOutOfRangeException(nameof(triangle));
        Vector3 a = Positions[Indices[triangle * 3]];
        Vector3 b = Positions[Indices[triangle * 3 + 1]];
        Vector3 c = Positions[Indices[triangle * 3 + 2]];
        return Maths.NormalizeSafe(Vector3.Cross(b - a, c - a));
    }

    /// <summary>
    /// A copy with three vertices of its own per triangle, each carrying the face normal, for the
    /// faceted low-poly look. Colours and texture coordinates are copied per corner; a degenerate
    /// triangle keeps the average of its corners' normals.
    /// </summary>
    public Mesh ToFlatShaded()
    {
        int count = Indices.Length;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var indices = new int[count];
        Color[]? colors = Colors == null ? null : new Color[count];
        Vector2[]? uvs = Uvs == null ? null : new Vector2[count];
        for (int t = 0; t < TriangleCount; t++)
        {
            Vector3 face = FaceNormal(t);
            if (face == Vector3.Zero)
                face = Maths.NormalizeSafe(Normals[Indices[t * 3]] + Normals[Indices[t * 3 + 1]] + Normals[Indices[t * 3 + 2]]);
            for (int k = t * 3; k < t * 3 + 3; k++)
            {
                int source = Indices[k];
                positions[k] = Positions[source];
                normals[k] = face;
                indices[k] = k;
                if (colors != null) colors[k] = Colors![source];
                if (uvs != null) uvs[k] = Uvs![source];
            }
        }
        return new Mesh(Name, positions, normals, indices, colors, uvs);
    }

    /// <summary>
    /// A copy for a <see cref="Material.Faceted"/> material: corners stay shared between faces, but
    /// every triangle's last corner is a vertex no other triangle ends on, carrying that face's
    /// normal, so the renderer can light each face once a corner instead of once a pixel. A
    /// triangle's corners are turned round (its winding kept) to end on a free vertex where one
    /// has one; otherwise its last corner is copied. Triangles keep their order; a degenerate one
    /// keeps its last corner's normal.
    /// </summary>
    public Mesh ToFacetCorners()
    {
        var positions = new List<Vector3>(Positions);
        var normals = new List<Vector3>(Normals);
        List<Color>? colors = Colors == null ? null : new List<Color>(Colors);
        List<Vector2>? uvs = Uvs == null ? null : new List<Vector2>(Uvs);
        var indices = (int[])Indices.Clone();
        var ended = new bool[Positions.Length];
        for (int t = 0; t < TriangleCount; t++)
        {
            int k = t * 3;
            int turn = !ended[indices[k + 2]] ? 0 : !ended[indices[k]] ? 1 : !ended[indices[k + 1]] ? 2 : -1;
            if (turn > 0)
            {
                (int a, int b, int c) = (indices[k], indices[k + 1], indices[k + 2]);
                (indices[k], indices[k + 1], indices[k + 2]) = turn == 1 ? (b, c, a) : (c, a, b);
            }
            else if (turn < 0)
            {
                int source = indices[k + 2];
                indices[k + 2] = positions.Count;
                positions.Add(Positions[source]);
                normals.Add(Normals[source]);
                colors?.Add(Colors![source]);
                uvs?.Add(Uvs![source]);
            }
            int last = indices[k + 2];
            if (last < ended.Length) ended[last] = true;
            Vector3 face = FaceNormal(t);
            if (face != Vector3.Zero) normals[last] = face;
        }
        return new Mesh(Name, positions.ToArray(), normals.ToArray(), indices, colors?.ToArray(), uvs?.ToArray());
    }

    private void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        Vector3 min = Positions[0], max = Positions[0];
        foreach (Vector3 p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
