/*
 * Finds where a ray first meets the ground's drawn triangles, without using physics colliders. The
 * constructor copies the triangles into world space, measures their extent and files their numbers
 * in a grid over X and Z. Cast then walks along the ray in short pieces and runs Hit on the
 * triangles filed under each piece. The grid is not updated afterwards, so ground that moves or
 * changes needs a new GroundRays.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>
/// Rays cast at the ground as it is drawn: every triangle of the meshes under the named objects,
/// kept in square buckets on the map so a ray tests only the buckets it crosses.
/// </summary>
public sealed class GroundRays
{
    private const float Bucket = 40f;
    private readonly List<(Vector3 A, Vector3 B, Vector3 C)> _triangles = new();
    /// <summary>
    /// Holds triangle numbers, with column i and row j at i * _down + j; a bucket that no triangle
    /// touches stays null.
    /// </summary>
    private readonly List<int>[] _buckets;
    private readonly float _west, _south, _top;
    private readonly int _across, _down;

    public GroundRays(Runtime runtime, params string[] grounds)
    {
        foreach (string name in grounds)
        {
            SceneObject ground = runtime.Find(name) ?? throw new InvalidOperationException($"The scene has no \"{name}\".");
            foreach (MeshRenderer renderer in ground.GetComponentsInChildren<MeshRenderer>())
            {
                Matrix4x4 world = renderer.Transform.LocalToWorld;
                Mesh mesh = renderer.Mesh!;
                for (int i = 0; i < mesh.Indices.Length; i += 3)
                    _triangles.Add((Vector3.Transform(mesh.Positions[mesh.Indices[i]], world), Vector3.Transform(mesh.Positions[mesh.Indices[i + 1]], world), Vector3.Transform(mesh.Positions[mesh.Indices[i + 2]], world)));
            }
        }
        // An empty list would leave the extents below at their starting extremes, and no grid
        // could be sized from them.
        if (_triangles.Count == 0) throw new InvalidOperationException("No ground triangles.");
        float west = float.MaxValue, south = float.MaxValue, east = float.MinValue, north = float.MinValue, top = float.MinValue;
        foreach ((Vector3 a, Vector3 b, Vector3 c) in _triangles)
        {
            west = Math.Min(west, Math.Min(a.X, Math.Min(b.X, c.X)));
            east = Math.Max(east, Math.Max(a.X, Math.Max(b.X, c.X)));
            south = Math.Min(south, Math.Min(a.Z, Math.Min(b.Z, c.Z)));
            north = Math.Max(north, Math.Max(a.Z, Math.Max(b.Z, c.Z)));
            top = Math.Max(top, Math.Max(a.Y, Math.Max(b.Y, c.Y)));
        }
        (_west, _south, _top) = (west, south, top);
        // The extra one covers the part bucket at the far edge, and an edge that falls exactly on
        // a boundary: a width of 80 gives 3 columns, since x = 80 lies in column 2.
        _across = (int)((east - west) / Bucket) + 1;
        _down = (int)((north - south) / Bucket) + 1;
        _buckets = new List<int>[_across * _down];
        for (int t = 0; t < _triangles.Count; t++)
        {
            (Vector3 a, Vector3 b, Vector3 c) = _triangles[t];
            // Files the triangle under each bucket its bounding rectangle touches. That may
            // include buckets the triangle itself misses, which costs a test but loses no hit.
            for (int i = Column(Math.Min(a.X, Math.Min(b.X, c.X))); i <= Column(Math.Max(a.X, Math.Max(b.X, c.X))); i++)
            for (int j = Row(Math.Min(a.Z, Math.Min(b.Z, c.Z))); j <= Row(Math.Max(a.Z, Math.Max(b.Z, c.Z))); j++)
                (_buckets[i * _down + j] ??= new List<int>()).Add(t);
        }
    }

    /// <summary>How far along <paramref name="direction"/> (unit length) the ray from <paramref name="origin"/> first meets the ground, or null.</summary>
    public float? Cast(Vector3 origin, Vector3 direction, float reach)
    {
        // Steps through the buckets under the ray in order; a hit inside the bucket being crossed is the nearest.
        float flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        // Each piece covers half a bucket on the map: with a flat part of 0.5 the step is 40 along
        // the ray and 20 across the ground. A nearly vertical ray stays over about the same spot,
        // so it is done in one piece.
        float step = flat > 1e-4f ? Bucket * 0.5f / flat : reach;
        for (float from = 0f; from < reach; from += step)
        {
            float to = MathF.Min(from + step, reach);
            Vector3 p = origin + direction * from, q = origin + direction * to;
            // A ray that is level or rising above the highest vertex can meet nothing further on.
            if (direction.Y >= 0f && p.Y > _top) return null;
            float? best = null;
            // The limits drop buckets outside the grid, so a ray may start beyond the ground and
            // enter it later.
            for (int i = Math.Max(Column(MathF.Min(p.X, q.X)), 0); i <= Math.Min(Column(MathF.Max(p.X, q.X)), _across - 1); i++)
            for (int j = Math.Max(Row(MathF.Min(p.Z, q.Z)), 0); j <= Math.Min(Row(MathF.Max(p.Z, q.Z)), _down - 1); j++)
            {
                if (_buckets[i * _down + j] is not { } inBucket) continue;
                // A large triangle may be hit far beyond this piece, while a nearer one waits in a
                // bucket not yet reached. Such a hit is refused here and found again when the walk
                // gets there.
                foreach (int t in inBucket)
                    if (Hit(origin, direction, _triangles[t]) is float d && d <= to + 1e-3f && (best == null || d < best)) best = d;
            }
            if (best != null) return best;
        }
        return null;
    }

    /// <summary>
    /// Floor matters west of the grid: 10 units outside gives -0.25 and so column -1, where a plain
    /// cast would give 0.
    /// </summary>
    private int Column(float x) => (int)MathF.Floor((x - _west) / Bucket);

    private int Row(float z) => (int)MathF.Floor((z - _south) / Bucket);

    // Either face counts: a gap seen from below is as much a hole as one seen from above.
    private static float? Hit(Vector3 origin, Vector3 direction, (Vector3 A, Vector3 B, Vector3 C) triangle)
    {
        // This is the Möller–Trumbore test: u and v place the hit within the triangle, and t is
        // its distance because the direction has unit length.
        Vector3 ab = triangle.B - triangle.A, ac = triangle.C - triangle.A;
        Vector3 p = Vector3.Cross(direction, ac);
        float det = Vector3.Dot(ab, p);
        // A determinant near zero means the ray runs along the triangle's plane, or the triangle
        // has no area; dividing by it would give useless values.
        if (MathF.Abs(det) < 1e-9f) return null;
        float inverse = 1f / det;
        Vector3 s = origin - triangle.A;
        float u = Vector3.Dot(s, p) * inverse;
        // The small margin keeps a ray that passes through an edge shared by two triangles from
        // slipping between them.
        if (u < -1e-5f || u > 1f + 1e-5f) return null;
        Vector3 q = Vector3.Cross(s, ab);
        float v = Vector3.Dot(direction, q) * inverse;
        if (v < -1e-5f || u + v > 1f + 1e-5f) return null;
        float t = Vector3.Dot(ac, q) * inverse;
        return t > 0f ? t : null;
    }
}
