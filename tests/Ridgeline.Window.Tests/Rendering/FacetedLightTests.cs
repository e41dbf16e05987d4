using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class FacetedLightTests
{
    // A faceted material lights each face with the normal its last corner carries: if the
    // renderer took another corner's (a different provoking-corner rule, or a corner shared
    // with a neighbour), the facets would shift against the reference of separate corners.
    [Fact]
    public void A_faceted_ground_with_shared_corners_looks_like_the_same_ground_with_a_normal_per_face()
    {
        Mesh shared = HeightFieldMesh.Build(BumpyHeights(), cellSize: 1f);

        Screenshot faceted = Shoot(shared.ToFacetCorners(), faceted: true);
        Screenshot reference = Shoot(shared.ToFlatShaded(), faceted: false);

        int compared = 0, off = 0;
        for (int y = 0; y < faceted.Height; y += 3)
        for (int x = 0; x < faceted.Width; x += 3)
        {
            (byte r, byte g, byte b) = faceted.At(x, y);
            (byte rr, byte rg, byte rb) = reference.At(x, y);
            compared++;
            if (Math.Abs(r - rr) + Math.Abs(g - rg) + Math.Abs(b - rb) > 9) off++;
        }
        // Triangle edges may rasterise a pixel differently; the faces themselves must agree.
        Assert.True(off < compared / 100, $"{off} of {compared} pixels differ from the reference by more than a few levels.");
        Assert.True(faceted.DistinctColours() > 20, "The ground drew too few shades to show its facets.");
    }

    private static float[,] BumpyHeights()
    {
        var heights = new float[13, 13];
        for (int x = 0; x < 13; x++)
        for (int z = 0; z < 13; z++) heights[x, z] = MathF.Sin(x * 1.3f) * 0.8f + MathF.Cos(z * 0.9f + x * 0.4f) * 0.6f;
        return heights;
    }

    private static Screenshot Shoot(Mesh ground, bool faceted)
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        var kit = new SceneKit(runtime);
        kit.Camera(new Vector3(6f, 9f, -4f), new Vector3(50f, 0f, 0f));
        kit.Sun(Vector3.Normalize(new Vector3(-1f, -0.8f, 0.5f)));
        MeshRenderer renderer = kit.Shape("Ground", ground, new Color(0.6f, 0.62f, 0.4f), Vector3.Zero, Vector3.One);
        renderer.Material!.Specular = 0f;
        renderer.Material.Faceted = faceted;
        return WindowRun.Frames(runtime, 3).Shot;
    }
}
