using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Content.Meshes;

/// <summary>
/// Shorthand for putting a prop together out of primitives, each placed, turned (Euler degrees)
/// and painted, then merged into one flat-shaded mesh. Round parts use few segments on purpose:
/// the facets are the look.
/// </summary>
internal sealed class Parts
{
    private readonly MeshBuilder _builder = new();

    public Parts Box(Vector3 size, Vector3 at, Color color, Vector3 turn = default) =>
        Add(Primitives.Box(size), at, turn, Vector3.One, color);

    public Parts Cylinder(float radius, float height, Vector3 at, Color color, Vector3 turn = default, int segments = 8) =>
        Add(Primitives.Cylinder(radius, height, segments), at, turn, Vector3.One, color);

    public Parts Cone(float radius, float height, Vector3 at, Color color, Vector3 turn = default, int segments = 7) =>
        Add(Primitives.Cone(radius, height, segments), at, turn, Vector3.One, color);

    public Parts Sphere(float radius, Vector3 at, Color color, Vector3 scale = default, int segments = 7, int rings = 5) =>
        Add(Primitives.Sphere(radius, segments, rings), at, default, scale == default ? Vector3.One : scale, color);

    public Parts Capsule(float radius, float height, Vector3 at, Color color, Vector3 turn = default, int segments = 7) =>
        Add(Primitives.Capsule(radius, height, segments, 2), at, turn, Vector3.One, color);

    public Parts Mesh(Mesh mesh, Vector3 at, Color? color = null)
    {
        _builder.Append(mesh, at, color);
        return this;
    }

    /// <summary>The merged mesh; with <paramref name="occlusion"/>, ambient occlusion baked into its colours first.</summary>
    public Mesh Build(string name, VertexOcclusion? occlusion = null)
    {
        if (occlusion != null) _builder.Occlude(occlusion);
        return _builder.Build(name, flat: true);
    }

    private Parts Add(Mesh mesh, Vector3 at, Vector3 turn, Vector3 scale, Color color)
    {
        _builder.Append(mesh, at, Rotations.Euler(turn), scale, color);
        return this;
    }
}
