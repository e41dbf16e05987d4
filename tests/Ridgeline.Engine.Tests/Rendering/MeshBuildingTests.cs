/*
 * Checks how meshes are put together from parts and then reshaded. MeshBuilder appends transformed
 * and painted parts, can darken their corners with Occlude, and Build turns the result into a
 * Mesh; ToFlatShaded and ToFacetCorners then derive new meshes from a finished one. The tests look
 * at vertex counts, winding, normals and colours, since a mistake in index offsets or mirrored
 * parts would still give a mesh of the right size. MeshChecks supplies the closed and outward
 * tests.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Rendering;

public class MeshBuildingTests
{
    [Fact]
    public void Merge_places_and_paints_each_part()
    {
        Mesh box = Primitives.Cube();
        // Matrices apply from left to right: the second box is scaled first and then moved, so its
        // offset is not scaled along with it.
        Mesh merged = MeshBuilder.Merge("Tank",
            (box, Matrix4x4.CreateTranslation(0f, 0.5f, 0f), Color.Green),
            (box, Matrix4x4.CreateScale(0.2f, 0.2f, 2f) * Matrix4x4.CreateTranslation(0f, 1f, 1f), null));

        Assert.Equal(48, merged.Positions.Length);
        Assert.Equal(24, merged.TriangleCount);
        Near.Equal(new Vector3(-0.5f, 0f, -0.5f), merged.BoundsMin);
        // The second box spans 0.9 to 1.1 in Y and 0 to 2 in Z, so it sets those two maxima, while
        // the first sets X.
        Near.Equal(new Vector3(0.5f, 1.1f, 2f), merged.BoundsMax);
        Assert.All(merged.Colors!.Take(24), c => Assert.Equal(Color.Green, c));
        // A part without paint turns white once another part has brought colours in, because the
        // merged mesh holds one colour per vertex.
        Assert.All(merged.Colors!.Skip(24), c => Assert.Equal(Color.White, c));
        // The first cube takes 36 indices and 24 vertices, so what follows must be shifted up by
        // 24.
        Assert.True(merged.Indices.Skip(36).All(i => i >= 24), "The second part's indices point at its own vertices.");
    }

    [Fact]
    public void Paint_multiplies_the_part_s_own_colours()
    {
        Mesh red = new MeshBuilder().Append(Primitives.Cube(), Vector3.Zero, Color.Red).Build("Red");
        Mesh dim = new MeshBuilder().Append(red, Vector3.Zero, new Color(0.5f, 0.5f, 0.5f)).Build("Dim");

        Assert.All(dim.Colors!, c => Assert.Equal(new Color(0.5f, 0f, 0f), c));
    }

    [Theory]
    [InlineData("mirrored", -1f, 1f, 1f, 0f)]
    [InlineData("squashed and turned", 3f, 0.5f, 1f, 40f)]
    public void Transformed_parts_stay_closed_and_outward(string label, float sx, float sy, float sz, float yaw)
    {
        // A scale of -1 on one axis turns the winding inside out unless the builder reverses the
        // triangles; the uneven scale with a turn tests a shape that is no longer a sphere. The
        // final move puts the centre at (5, 0, 0), which the outward check needs.
        Matrix4x4 transform = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(new Vector3(10f, yaw, 0f))) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        Mesh part = new MeshBuilder().Append(Primitives.Sphere(1f, 8, 6), transform).Build(label);

        MeshChecks.AssertClosed(part);
        MeshChecks.AssertOutward(part, new Vector3(5f, 0f, 0f));
    }

    [Fact]
    public void A_transform_that_flattens_the_part_throws()
    {
        var builder = new MeshBuilder();
        // A zero scale on one axis has no inverse and leaves faces without area, so the part is
        // refused when appended, not at Build.
        Assert.Throws<ArgumentException>(() => builder.Append(Primitives.Cube(), Matrix4x4.CreateScale(1f, 0f, 1f)));
    }

    [Fact]
    public void Flat_shading_splits_corners_and_uses_face_normals()
    {
        Mesh smooth = new MeshBuilder().Append(Primitives.Sphere(1f, 6, 4), Vector3.Zero, Color.Blue).Build("Rock");
        Mesh flat = smooth.ToFlatShaded();

        Assert.Equal(smooth.TriangleCount, flat.TriangleCount);
        Assert.Equal(smooth.TriangleCount * 3, flat.Positions.Length);
        // The three corners of a face must carry that face's own normal, which is possible only
        // because no corner is shared any more.
        for (int t = 0; t < flat.TriangleCount; t++)
        for (int k = 0; k < 3; k++)
            Near.Equal(flat.FaceNormal(t), flat.Normals[flat.Indices[t * 3 + k]]);
        Assert.All(flat.Colors!, c => Assert.Equal(Color.Blue, c));
        Assert.NotNull(flat.Uvs);
        MeshChecks.AssertClosed(flat);
    }

    public static TheoryData<string, Mesh> SharedCornerMeshes()
    {
        var heights = new float[9, 9];
        for (int x = 0; x < 9; x++)
        for (int z = 0; z < 9; z++) heights[x, z] = MathF.Sin(x * 0.9f) * 2f + z * z * 0.05f;
        var colors = new Color[9, 9];
        // The colour differs at every grid point, so a corner swapped for another shows up in the
        // colours as well as the positions. The largest channel is 8 * 20 = 160, which fits a
        // byte.
        for (int x = 0; x < 9; x++)
        for (int z = 0; z < 9; z++) colors[x, z] = new Color((byte)(x * 20), (byte)(z * 20), 90);
        return new()
        {
            { "height field", HeightFieldMesh.Build(heights, 2f, colors: colors) },
            { "coarser level, fanned border cells", HeightFieldDetail.Coarser(heights, 2f, 4, colors, "coarse")! },
            { "sphere", new MeshBuilder().Append(Primitives.Sphere(1f, 6, 4), Vector3.Zero, Color.Blue).Build("Rock") },
        };
    }

    [Theory]
    [MemberData(nameof(SharedCornerMeshes))]
    public void Facet_corners_give_each_face_a_last_corner_of_its_own_with_its_normal(string label, Mesh shared)
    {
        Mesh faceted = shared.ToFacetCorners();

        Assert.Equal(shared.TriangleCount, faceted.TriangleCount);
        // Splitting every corner, as flat shading does, would meet the other checks too; this one
        // demands that vertices are still shared.
        Assert.True(faceted.Positions.Length < shared.TriangleCount * 3, $"{label}: corners should stay shared");
        var lastCorners = new HashSet<int>();
        for (int t = 0; t < faceted.TriangleCount; t++)
        {
            int last = faceted.Indices[t * 3 + 2];
            // Add returns false for an index already seen, so two triangles that end on the same
            // vertex fail here. The face normal is stored on that vertex, which can therefore
            // serve one face only.
            Assert.True(lastCorners.Add(last), $"{label}: triangle {t} ends on a corner another triangle ends on");
            Near.Equal(shared.FaceNormal(t), faceted.Normals[last]);
            // The same face, wound the same way, painted the same: only the corner it starts from may change.
            Near.Equal(shared.FaceNormal(t), faceted.FaceNormal(t));
            // Sets ignore the order of the corners, so a triangle may be rotated to start
            // elsewhere; a reversed one is caught by the face normal above. Meshes without colours
            // compare null with null.
            var before = Enumerable.Range(0, 3).Select(k => (shared.Positions[shared.Indices[t * 3 + k]], shared.Colors?[shared.Indices[t * 3 + k]])).ToHashSet();
            var after = Enumerable.Range(0, 3).Select(k => (faceted.Positions[faceted.Indices[t * 3 + k]], faceted.Colors?[faceted.Indices[t * 3 + k]])).ToHashSet();
            Assert.True(before.SetEquals(after), $"{label}: triangle {t} changed its corners");
        }
    }

    [Fact]
    public void Builder_rejects_triangles_outside_its_vertices()
    {
        var builder = new MeshBuilder();
        builder.AddVertex(Vector3.Zero, Vector3.UnitY);
        builder.AddVertex(Vector3.UnitZ, Vector3.UnitY);
        // Two vertices have been added, so the valid indices are 0 and 1, and 2 is the first one
        // out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddTriangle(0, 1, 2));

        Mesh empty = new MeshBuilder().Build("Empty");
        Assert.Null(empty.Colors);
        Assert.Null(empty.Uvs);
    }

    [Fact]
    public void Occlusion_darkens_corners_on_the_ground_and_tucked_against_another_part()
    {
        // A tall block standing on the ground with a slab laid against its side, half-way up.
        Mesh baked = new MeshBuilder()
            .Append(Primitives.Box(new Vector3(1f, 2f, 1f)), new Vector3(0f, 1f, 0f))
            .Append(Primitives.Box(new Vector3(0.6f, 0.1f, 0.6f)), new Vector3(0.8f, 1f, 0f))
            .Occlude(VertexOcclusion.Standing).Build("Baked");

        // Averages the red channel over the vertices picked by position and normal. The normal
        // matters because box faces have corners of their own, so one position occurs several
        // times with different shades. Average throws on an empty selection, so a filter that
        // matches nothing fails the test.
        float Shade(Func<Vector3, Vector3, bool> where) => baked.Positions.Select((p, i) => (p, n: baked.Normals[i], c: baked.Colors![i])).Where(v => where(v.p, v.n)).Average(v => v.c.R);
        float onGround = Shade((p, n) => p.Y < 0.01f && n.X > 0.9f);
        float top = Shade((p, n) => p.Y > 1.99f && n.Y > 0.9f);
        float slabUnder = Shade((p, n) => p.X > 0.49f && n.Y < -0.9f && p.X < 0.6f);
        // The slab is centred on x = 0.8 and 0.6 wide, so its free end is at 1.1 and its other end
        // touches the block's side at 0.5.
        float slabTip = Shade((p, n) => p.X > 1.09f && n.Y < -0.9f);
        Assert.Equal(1f, top, 3);
        Assert.InRange(onGround, 0.55f, 0.7f);
        Assert.True(slabUnder < slabTip - 0.1f, $"the slab's underside against the block ({slabUnder}) should be darker than at its free end ({slabTip})");
        Assert.All(baked.Colors!, c => Assert.InRange(c.R, 0.4f, 1f));
    }

    [Fact]
    public void Occlusion_keeps_a_part_s_own_paint_and_alpha()
    {
        // At a height of 5 the lone cube has neither ground nor another part near it, so the shade
        // is 1 and the paint must come back exactly, alpha included.
        Mesh baked = new MeshBuilder().Append(Primitives.Cube(), new Vector3(0f, 5f, 0f), new Color(0.5f, 0.2f, 0.1f, 0.8f))
            .Occlude(VertexOcclusion.Standing).Build("High");
        Assert.All(baked.Colors!, c => Assert.Equal(new Color(0.5f, 0.2f, 0.1f, 0.8f), c));
    }

    [Fact]
    public void Occlusion_darkens_a_small_thing_only_at_its_foot()
    {
        Mesh tuft = new MeshBuilder().Append(Primitives.Box(new Vector3(0.1f, 0.3f, 0.1f)), new Vector3(0f, 0.15f, 0f))
            .Occlude(VertexOcclusion.Standing).Build("Tuft");
        // The box stands from 0 to 0.3, with corners at those two heights only: the upper ones
        // stay at 1 and the lower ones lose the full GroundShade.
        Assert.All(tuft.Positions.Zip(tuft.Colors!), v => Assert.Equal(v.First.Y > 0.29f ? 1f : 1f - VertexOcclusion.Standing.GroundShade, v.Second.R, 3));
    }
}
