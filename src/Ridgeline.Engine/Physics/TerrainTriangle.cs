using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ridgeline.Engine;

/// <summary>
/// One triangle of a terrain. Jitter's own triangle ray test lets rays that land exactly on a
/// shared edge or corner slip between the two triangles, and it only sees the front face; on
/// ground a shot straight down a grid line must not fall through, so this test includes the edges
/// and both faces.
/// </summary>
internal sealed class TerrainTriangle : TriangleShape
{
    private const float EdgeSlack = 1e-5f;

    public TerrainTriangle(TriangleMesh mesh, int index) : base(mesh, index) { }

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        TriangleMesh.Triangle triangle = Mesh.Indices[Index];
        ReadOnlySpan<JVector> vertices = Mesh.Vertices;
        JVector a = vertices[triangle.IndexA], b = vertices[triangle.IndexB], c = vertices[triangle.IndexC];
        JVector ab = b - a, ac = c - a;
        JVector p = JVector.Cross(direction, ac);
        float det = JVector.Dot(ab, p);
        normal = JVector.Zero;
        lambda = float.MaxValue;
        if (MathF.Abs(det) < 1e-12f) return false;
        float inverse = 1f / det;
        JVector s = origin - a;
        float u = JVector.Dot(s, p) * inverse;
        if (u < -EdgeSlack || u > 1f + EdgeSlack) return false;
        JVector q = JVector.Cross(s, ab);
        float v = JVector.Dot(direction, q) * inverse;
        if (v < -EdgeSlack || u + v > 1f + EdgeSlack) return false;
        float t = JVector.Dot(ac, q) * inverse;
        if (t < 0f) return false;
        lambda = t;
        JVector n = JVector.Normalize(JVector.Cross(ab, ac));
        // Face the ray, whichever side it came from.
        normal = JVector.Dot(n, direction) > 0f ? -n : n;
        return true;
    }
}
