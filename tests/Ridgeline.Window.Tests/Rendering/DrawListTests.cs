/*
 * Checks how the renderers of a Runtime become grouped draws, without opening a window. A test
 * fills a runtime through Renderer, Receiver or a SceneKit; SceneGather.Collect walks it into
 * items, and DrawList.Build culls these against a frustum and sorts them into the batches,
 * matrices and triangle ranges that the asserts read. Shadow cases first make a ShadowReach with
 * OverheadSun, which does its own gathering, so the casters must exist before that call. The Build
 * helper starts from a fresh gather and list each time; the test of long disuse keeps one list
 * across frames instead.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Rendering;

/// <summary>Grouping renderers into instanced draws, and the one walk that finds them (no window needed).</summary>
public sealed class DrawListTests
{
    /// <summary>
    /// The eye stands at z -50 and looks along +Z with a 120 degree view that reaches 1000 m.
    /// Objects around the origin are therefore inside, while the renderer placed at z -200 is
    /// behind the eye and falls outside.
    /// </summary>
    private static readonly Frustum Everything = Frustum.FromViewProjection(ClipSpace.ViewProjection(
        ClipSpace.WorldToEye(new Vector3(0f, 0f, -50f), Quaternion.Identity), ClipSpace.Perspective(120f, 1f, 0.1f, 1000f)));

    [Fact]
    public void Repeats_of_one_mesh_and_material_become_one_draw_and_others_their_own()
    {
        var runtime = new Runtime();
        var kit = new SceneKit(runtime);
        Mesh shared = Shapes.Cube();
        var material = new Material("crate", Color.Grey);
        for (int i = 0; i < 1500; i++) Renderer(runtime, shared, material, new Vector3(i % 50, 0f, i / 50));
        kit.Shape("Other material", shared, Color.Red, Vector3.Zero, Vector3.One);
        kit.Shape("Other mesh", Shapes.Cube("second"), Color.Grey, Vector3.Zero, Vector3.One);
        kit.Shape("Glass", shared, new Color(1f, 1f, 1f, 0.4f), Vector3.Zero, Vector3.One);

        DrawList list = Build(runtime);

        // The 1500 crates make one group; the red cube, the second mesh and the glass add a group
        // of one instance each, hence 4 groups and 1503 instances.
        Assert.Equal(4, list.Active.Count);
        Assert.Equal(1503, list.InstanceCount);
        DrawList.Batch crates = Assert.Single(list.Active, b => b.Material == material);
        Assert.Equal(1500, crates.Count);
        Assert.True(list.Active[^1].Transparent, "Transparent groups must come after the opaque ones.");
        // Each group's matrices are contiguous and in range, so one upload serves every draw.
        Assert.Equal(list.InstanceCount, list.Active.Sum(b => b.Count));
        Assert.All(list.Active, b => Assert.InRange(b.First + b.Count, 1, list.InstanceCount));
    }

    [Fact]
    public void A_group_dropped_after_long_disuse_serves_a_new_one_with_only_its_own_instances()
    {
        var runtime = new Runtime();
        Mesh cube = Shapes.Cube(), crate = Shapes.Cube("crate");
        var grey = new Material("grey", Color.Grey);
        var red = new Material("red", Color.Red);
        MeshRenderer gone = Renderer(runtime, cube, grey, Vector3.Zero);
        Renderer(runtime, cube, grey, Vector3.One).Enabled = false;
        var gather = new SceneGather();
        var list = new DrawList();
        gather.Collect(runtime);
        list.Build(gather.Items, Everything, shadowCastersOnly: false);
        // Unseen long enough for the grey group to be dropped; then a renderer of another group shows.
        gone.Enabled = false;
        // The same list must be used throughout, because its groups outlive a single build. An
        // empty build stands for a frame in which nothing is seen.
        for (int frame = 0; frame < 1200; frame++) list.Build([], Everything, shadowCastersOnly: false);
        Renderer(runtime, crate, red, new Vector3(2f, 0f, 0f));
        gather.Collect(runtime);
        list.Build(gather.Items, Everything, shadowCastersOnly: false);

        DrawList.Batch only = Assert.Single(list.Active);
        Assert.Same(crate, only.Mesh);
        Assert.Same(red, only.Material);
        Assert.Equal(1, only.Count);
        Assert.Equal(1, list.InstanceCount);
        // M41 is the x translation in a System.Numerics matrix, so 2 shows that the slot at First
        // holds the new renderer's placement and not that of the grey cube at the origin.
        Assert.Equal(2f, list.Matrices[only.First].M41, 3);
    }

    [Fact]
    public void Hidden_inactive_out_of_view_and_non_casting_renderers_are_left_out_where_they_should_be()
    {
        var runtime = new Runtime();
        var kit = new SceneKit(runtime);
        Mesh cube = Shapes.Cube();
        kit.Shape("Seen", cube, Color.Grey, Vector3.Zero, Vector3.One);
        kit.Shape("Behind", cube, Color.Grey, new Vector3(0f, 0f, -200f), Vector3.One);
        kit.Shape("Disabled", cube, Color.Grey, Vector3.Zero, Vector3.One).Enabled = false;
        kit.Shape("Inactive", cube, Color.Grey, Vector3.Zero, Vector3.One).SceneObject.SetActive(false);
        kit.Shape("No shadow", cube, Color.Grey, Vector3.Zero, Vector3.One).CastShadows = false;
        kit.Shape("Glow", cube, Color.Grey, Vector3.Zero, Vector3.One, unlit: true);

        // Seen, No shadow and Glow remain in view, since neither a missing shadow nor an unlit
        // material matters there. The caster build drops those two as well, which leaves Seen
        // alone.
        Assert.Equal(3, Build(runtime).InstanceCount);
        Assert.Equal(1, Build(runtime, shadowCasters: true).InstanceCount);
    }

    [Fact]
    public void Only_instances_a_caster_can_shade_are_drawn_with_the_shadow_lookup()
    {
        var runtime = new Runtime();
        Mesh cube = Shapes.Cube();
        var ground = new Material("ground", Color.Grey);
        var glow = new Material("glow", Color.Grey) { Unlit = true };
        var painted = new Material("painted", Color.Grey) { Texture = "Graphics/Crate" };
        var rock = new Material("rock", Color.Grey) { Specular = 0f, Faceted = true };
        Renderer(runtime, cube, new Material("caster", Color.Grey), Vector3.Zero);
        Receiver(runtime, cube, ground, new Vector3(0f, -3f, 0f));
        // An edge case: in z this cube spans 0.7 to 1.7 and the caster -0.5 to 0.5, so their
        // footprints do not touch. Their centres are 1.3 m apart sideways, less than two half
        // diagonals (0.87 + 0.87), and the instance still counts as reachable.
        Receiver(runtime, cube, ground, new Vector3(0.5f, -3f, 1.2f));
        // Off to the side, and above the caster (nearer the sun): no shadow of it can land there.
        Receiver(runtime, cube, ground, new Vector3(6f, -3f, 0f));
        Receiver(runtime, cube, ground, new Vector3(0f, 5f, 0f));
        Receiver(runtime, cube, glow, new Vector3(0f, -3f, 0f));
        Receiver(runtime, cube, painted, new Vector3(0f, -3f, 0f));
        Receiver(runtime, cube, rock, new Vector3(0f, -3f, 0f));
        // The sun straight overhead, its map 20 m across around the origin.
        (ShadowReach reach, Matrix4x4 light) = OverheadSun(runtime, Vector3.Zero, 10f);

        DrawList list = Build(runtime, reach: reach);

        // One mesh and one material still give two batches, split by whether a shadow can reach
        // the instance: the two cubes below the caster, and the two at (6, -3, 0) and (0, 5, 0).
        Assert.Equal(2, Assert.Single(list.Active, b => b.Material == ground && b.ReceivesShadows).Count);
        Assert.Equal(2, Assert.Single(list.Active, b => b.Material == ground && !b.ReceivesShadows).Count);
        Assert.Equal(LitVariant.Unlit, Assert.Single(list.Active, b => b.Material == glow).Variant);
        Assert.Equal(LitVariant.Shadows | LitVariant.Textured, Assert.Single(list.Active, b => b.Material == painted).Variant);
        Assert.Equal(LitVariant.Shadows | LitVariant.Matte | LitVariant.Faceted, Assert.Single(list.Active, b => b.Material == rock).Variant);
        // The shader's rectangle holds the caster's footprint (1.7 m of the map's 20) and little more.
        Vector4 bounds = reach.TextureBounds(0f);
        // Z - X is the rectangle's width as a share of the map. A unit cube's diagonal is 1.73 m
        // and 1.73 / 20 is 0.087; the middle is 0.5 because the caster stands where the sun
        // points.
        Assert.InRange(bounds.Z - bounds.X, 0.08f, 0.1f);
        Assert.InRange((bounds.X + bounds.Z) / 2f, 0.49f, 0.51f);
        // Each program is taken up once: groups of one variant sit together.
        LitVariant[] order = list.Active.Select(b => b.Variant).ToArray();
        // Counts the batches whose variant differs from the one before, the first included. A, A,
        // B gives 2 starts for 2 distinct variants; A, B, A would give 3 and fail.
        Assert.Equal(order.Distinct().Count(), order.Where((v, i) => i == 0 || v != order[i - 1]).Count());
        // Without casters, or without a sun, nothing takes the lookup.
        Assert.All(Build(runtime, reach: ShadowReach.Empty(light, 10f, -Vector3.UnitY)).Active, b => Assert.False(b.ReceivesShadows));
        Assert.All(Build(runtime).Active, b => Assert.False(b.ReceivesShadows));
    }

    [Fact]
    public void A_large_ground_takes_the_lookup_only_on_the_runs_under_its_casters_and_open_ground_between_them_skips_it()
    {
        var runtime = new Runtime();
        var ground = new Material("ground", Color.Grey) { Specular = 0f, Faceted = true };
        // 100 m of flat ground in 2 m cells, laid out row by row; it spans (0..100, 0..100).
        MeshRenderer field = Receiver(runtime, HeightFieldMesh.Build(new float[51, 51], 2f), ground, Vector3.Zero);
        // Two casters far apart: one near a corner, one near the opposite corner.
        Renderer(runtime, Shapes.Cube(), new Material("caster", Color.Grey), new Vector3(10f, 1f, 10f));
        Renderer(runtime, Shapes.Cube(), new Material("caster", Color.Grey), new Vector3(90f, 1f, 90f));
        // The sun straight overhead over the whole field.
        (ShadowReach reach, _) = OverheadSun(runtime, new Vector3(50f, 0f, 50f), 60f);

        DrawList list = Build(runtime, reach: reach);

        // The casters stand 80 m apart on both x and z and must stay two groups: one rectangle
        // around both would take in most of the field, open ground included.
        Assert.Equal(2, reach.GroupCount);
        DrawList.Batch shadowed = Assert.Single(list.Active, b => b.Material == ground && b.ReceivesShadows);
        DrawList.Batch plain = Assert.Single(list.Active, b => b.Material == ground && !b.ReceivesShadows);
        // Neither batch holds a whole instance, because the field is drawn in pieces. Both refer
        // to the same piece, whose FirstRange and RangeCount pick a slice of the list's shared
        // Ranges; the Shadowed flag of a range tells which side it belongs to.
        Assert.Equal((0, 0), (shadowed.Count, plain.Count));
        DrawList.Piece piece = Assert.Single(shadowed.Pieces);
        Assert.Equal(piece, Assert.Single(plain.Pieces));
        DrawList.TriangleRange[] ranges = list.Ranges.Skip(piece.FirstRange).Take(piece.RangeCount).ToArray();
        // Every triangle drawn once, in order, on one side or the other.
        Assert.Equal(field.Mesh!.TriangleCount, ranges.Sum(r => r.TriangleCount));
        Assert.All(ranges.Zip(ranges.Skip(1)), pair => Assert.Equal(pair.First.FirstTriangle + pair.First.TriangleCount, pair.Second.FirstTriangle));
        // The triangles under each caster take the lookup; all but a small share of the field does without.
        foreach (Vector3 under in new[] { new Vector3(10f, 0f, 10f), new Vector3(90f, 0f, 90f) })
            Assert.Contains(ranges, r => r.Shadowed && Covers(field.Mesh, r, under));
        float share = ranges.Where(r => r.Shadowed).Sum(r => r.TriangleCount) / (float)field.Mesh.TriangleCount;
        Assert.InRange(share, 0.01f, 0.15f);
    }

    /// <summary>
    /// A rough test: it looks at the first corner of each triangle and accepts one within 2 m of
    /// the point on x and z. That is the cell size, so a triangle of the point's own cell passes,
    /// and one of a neighbouring cell may too. Mesh positions can stand for world positions because
    /// the field lies unturned and unscaled at the origin.
    /// </summary>
    private static bool Covers(Mesh mesh, DrawList.TriangleRange range, Vector3 point)
    {
        for (int t = range.FirstTriangle; t < range.FirstTriangle + range.TriangleCount; t++)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t * 3]];
            if (MathF.Abs(a.X - point.X) <= 2f && MathF.Abs(a.Z - point.Z) <= 2f) return true;
        }
        return false;
    }

    [Fact]
    public void Ground_is_cut_into_runs_no_wider_than_the_limit_that_keep_every_triangle_in_order()
    {
        Mesh ground = HeightFieldMesh.Build(new float[51, 51], 2f);

        TriangleRuns runs = TriangleRuns.For(ground)!;

        Assert.Equal(ground.TriangleCount, runs.Runs.Sum(r => r.TriangleCount));
        Assert.All(runs.Runs.Zip(runs.Runs.Skip(1)), pair => Assert.Equal(pair.First.FirstTriangle + pair.First.TriangleCount, pair.Second.FirstTriangle));
        Assert.All(runs.Runs, r => Assert.True(r.HalfExtent.X * 2f <= TriangleRuns.MaxExtent && r.HalfExtent.Z * 2f <= TriangleRuns.MaxExtent, $"A run spans {r.HalfExtent * 2f}."));
        // Asking again for the same mesh returns the same object, so the runs are not cut anew.
        Assert.Same(runs, TriangleRuns.For(ground));
        Assert.Null(TriangleRuns.For(Shapes.Cube()));
    }

    [Theory]
    [InlineData(60f, 1f, 50f, "full")]
    [InlineData(60f, 1f, 150f, "half")]
    [InlineData(60f, 1f, 400f, "quarter")]
    [InlineData(60f, 4f, 60f, "quarter")]
    [InlineData(7.5f, 1f, 400f, "full")]
    [InlineData(30f, 1f, 400f, "half")]
    public void Far_renderers_take_their_coarser_levels_and_a_scope_brings_detail_back(float fieldOfView, float detailScale, float distance, string expected)
    {
        var runtime = new Runtime();
        Mesh full = Shapes.Cube(), half = Shapes.Cube(), quarter = Shapes.Cube();
        MeshRenderer tile = Renderer(runtime, full, new Material("ground", Color.Grey), new Vector3(0f, 0f, distance));
        tile.FartherLevels = [new DetailLevel(half, 100f), new DetailLevel(quarter, 200f)];

        // Distance counts from the detail view's eye at the origin, not from the frustum's at z
        // -50. A scale of 4 makes 60 m act as if beyond 200; a 7.5 degree view makes 400 m act as
        // if nearer than 100, and a 30 degree one puts it between the two.
        DrawList list = Build(runtime, detail: new DetailView(Vector3.Zero, fieldOfView, detailScale));

        Mesh drawn = Assert.Single(list.Active).Mesh;
        Assert.Same(expected switch { "full" => full, "half" => half, _ => quarter }, drawn);
    }

    [Fact]
    public void World_matrices_compose_parents_scale_rotation_and_position()
    {
        var runtime = new Runtime();
        var parent = new SceneObject(runtime, "Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        MeshRenderer child = Renderer(runtime, Shapes.Cube(), new Material("m", Color.Grey), new Vector3(0f, 0f, 1f));
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        var gather = new SceneGather();
        gather.Collect(runtime);

        RenderItem item = Assert.Single(gather.Items);
        Vector3 expected = child.Transform.TransformPoint(new Vector3(0.5f, 0.5f, 0.5f));
        Vector3 actual = Vector3.Transform(new Vector3(0.5f, 0.5f, 0.5f), item.World);
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Corner at {actual}, expected {expected}.");
        // The child's local (0, 0, 1) is doubled by the parent's scale and turned from +Z to +X,
        // so its centre lies at x 10 + 2 = 12.
        Assert.Equal(child.Transform.Position.X, item.Center.X, 3);
        // A unit cube's half diagonal is 0.866; the parent's scale of 2 makes it 1.732, the square
        // root of 3.
        Assert.Equal(MathF.Sqrt(3f), item.Radius, 3);
    }

    /// <summary>A sun straight down on <paramref name="over"/>, its map <paramref name="halfSize"/> each way, with the world's casters added.</summary>
    private static (ShadowReach Reach, Matrix4x4 Light) OverheadSun(Runtime runtime, Vector3 over, float halfSize)
    {
        // The eye is 50 m above the target and depth runs from 0 to 100, so the map holds heights
        // from 50 m above to 50 m below it. UnitZ serves as the up direction because Y is parallel
        // to the view and would leave the turn undefined.
        Matrix4x4 light = ClipSpace.ViewProjection(
            ClipSpace.WorldToEye(over + new Vector3(0f, 50f, 0f), Rotations.LookRotation(-Vector3.UnitY, Vector3.UnitZ)), ClipSpace.Orthographic(halfSize, halfSize, 0f, 100f));
        var reach = ShadowReach.Empty(light, halfSize, -Vector3.UnitY);
        var gather = new SceneGather();
        gather.Collect(runtime);
        reach.AddCasters(gather.Items, Frustum.FromViewProjection(light));
        return (reach, light);
    }

    private static DrawList Build(Runtime runtime, bool shadowCasters = false, ShadowReach? reach = null, DetailView? detail = null)
    {
        var gather = new SceneGather();
        gather.Collect(runtime);
        var list = new DrawList();
        list.Build(gather.Items, Everything, shadowCasters, reach, detail);
        return list;
    }

    /// <summary>
    /// Casting is turned off so that the surfaces under test cannot shade one another; the shadows
    /// then come from the cubes made with Renderer alone.
    /// </summary>
    private static MeshRenderer Receiver(Runtime runtime, Mesh mesh, Material material, Vector3 position)
    {
        MeshRenderer renderer = Renderer(runtime, mesh, material, position);
        renderer.CastShadows = false;
        return renderer;
    }

    private static MeshRenderer Renderer(Runtime runtime, Mesh mesh, Material material, Vector3 position)
    {
        var obj = new SceneObject(runtime, "Crate");
        obj.Transform.Position = position;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
