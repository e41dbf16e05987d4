using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Triangles for the renderer: positions, normals, optional per-vertex colours and texture
/// coordinates, and indices (three per triangle, clockwise seen from the front in world space).
/// The backend uploads a mesh once and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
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

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public int[] Indices { get; }
    public Color[]? Colors { get; }
    public Vector2[]? Uvs { get; }

    /// <summary>Smallest corner of the local bounding box.</summary>
    public Vector3 BoundsMin { get; private set; }

    /// <summary>Largest corner of the local bounding box.</summary>
    public Vector3 BoundsMax { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Changes when the vertex data was edited in place, so the backend uploads it again.</summary>
    public int Version { get; private set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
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
