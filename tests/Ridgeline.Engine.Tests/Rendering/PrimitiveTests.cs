/*
 * Checks the generated meshes for sound geometry, expected bounds and refusal of impossible sizes.
 * Solid shapes are named in Closed, built by Make together with the bounds worked out by hand, and
 * passed through MeshChecks. The plane has open edges and so gets its own test instead of the
 * closed-surface check.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Rendering;

public class PrimitiveTests
{
    /// <summary>
    /// Each name needs an arm in Make, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Closed => new() { "box", "sphere", "cylinder", "cone", "capsule", "coarse sphere", "flat capsule" };

    /// <summary>
    /// Bounds reach the full radius because the round shapes use segment counts divisible by four,
    /// which puts corners on both axes. The coarse sphere has three corners 120 degrees apart, one
    /// of them on +Z, so X reaches only 0.866 (sin 120°) and Z goes back only to -0.5 (cos 120°). A
    /// capsule's height includes its caps, so the flat capsule, with height twice its radius, has
    /// no straight middle.
    /// </summary>
    private static (Mesh Mesh, Vector3 Min, Vector3 Max) Make(string shape) => shape switch
    {
        "box" => (Primitives.Box(new Vector3(2f, 1f, 4f)), new(-1f, -0.5f, -2f), new(1f, 0.5f, 2f)),
        "sphere" => (Primitives.Sphere(1.5f, 16, 8), new(-1.5f), new(1.5f)),
        "coarse sphere" => (Primitives.Sphere(1f, 3, 2), new(-0.866f, -1f, -0.5f), new(0.866f, 1f, 1f)),
        "cylinder" => (Primitives.Cylinder(0.5f, 3f, 12), new(-0.5f, -1.5f, -0.5f), new(0.5f, 1.5f, 0.5f)),
        "cone" => (Primitives.Cone(1f, 2f, 8), new(-1f, -1f, -1f), new(1f, 1f, 1f)),
        "capsule" => (Primitives.Capsule(0.5f, 3f, 12, 4), new(-0.5f, -1.5f, -0.5f), new(0.5f, 1.5f, 0.5f)),
        "flat capsule" => (Primitives.Capsule(0.5f, 1f, 8, 1).ToFlatShaded(), new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f)),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Closed))]
    public void Solid_shapes_are_closed_face_outward_and_fill_their_bounds(string shape)
    {
        (Mesh mesh, Vector3 min, Vector3 max) = Make(shape);

        MeshChecks.AssertClosed(mesh);
        // The origin serves as the inside point because these shapes are convex and centred on it.
        MeshChecks.AssertOutward(mesh, Vector3.Zero);
        Near.Equal(min, mesh.BoundsMin, 1e-3f);
        Near.Equal(max, mesh.BoundsMax, 1e-3f);
    }

    [Fact]
    public void Plane_is_a_grid_facing_up()
    {
        Mesh plane = Primitives.Plane(4f, 2f, cellsX: 4, cellsZ: 2);

        // 4 by 2 cells need 5 × 3 = 15 corners, and two triangles per cell make 16.
        Assert.Equal(15, plane.Positions.Length);
        Assert.Equal(16, plane.TriangleCount);
        for (int t = 0; t < plane.TriangleCount; t++) Near.Equal(Vector3.UnitY, plane.FaceNormal(t));
        Near.Equal(new Vector3(-2f, 0f, -1f), plane.BoundsMin);
        Near.Equal(new Vector3(2f, 0f, 1f), plane.BoundsMax);
        Assert.All(plane.Uvs!, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f));
    }

    [Fact]
    public void Box_has_a_hard_normal_per_face()
    {
        Mesh box = Primitives.Cube();

        // Corners are not shared between faces, since each needs its own normal: 6 faces of 4
        // corners make 24, and 6 of 2 triangles make 12.
        Assert.Equal(24, box.Positions.Length);
        Assert.Equal(12, box.TriangleCount);
        Assert.Equal(6, box.Normals.Distinct().Count());
    }

    [Fact]
    public void Bad_sizes_and_counts_throw()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Box(new Vector3(1f, 0f, 1f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Sphere(-1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Sphere(1f, segments: 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Cylinder(1f, float.NaN));
        // A radius of 1 needs a height of at least 2 for the two caps, so 1.5 cannot be built.
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Capsule(1f, 1.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Plane(1f, 1f, cellsX: 0));
    }
}
