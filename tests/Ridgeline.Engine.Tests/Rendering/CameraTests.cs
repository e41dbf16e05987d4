/*
 * Checks a camera's conversions between world, screen and viewport space, and the limits on its
 * clip planes. Most tests get their camera from Aimed, which poses it in a TestWorld and steps one
 * frame before handing it over. The screen's size comes from the world's input, so a test that
 * wants another size sets it before calling Aimed. Points carry their depth in Z, which lets a
 * screen point be turned back into a world point.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>A camera at (1, 2, 3) turned 30 degrees right and 10 down, on a 1280 x 720 screen after one frame.</summary>
    private static Camera Aimed(TestWorld world, Rect? viewport = null)
    {
        Camera camera = world.With<Camera>("Eye");
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        camera.Transform.EulerAngles = new Vector3(10f, 30f, 0f);
        camera.FieldOfView = 50f;
        if (viewport.HasValue) camera.Viewport = viewport.Value;
        // The pose, field of view and viewport are all set before this frame runs; a null viewport
        // leaves the camera's default.
        world.Step();
        return camera;
    }

    public static TheoryData<Vector3> WorldPoints => new()
    {
        new Vector3(5f, 1f, 20f),
        new Vector3(-3f, 4f, 8f),
        new Vector3(30f, -2f, 40f),
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void World_to_screen_and_back_returns_the_point(Vector3 world)
    {
        var test = new TestWorld();
        // The full screen is tried first, then a quarter of it with its corner off the origin,
        // which catches a conversion that forgets the viewport's offset. Both cameras live in the
        // same world.
        foreach (Rect viewport in new[] { new Rect(0f, 0f, 1f, 1f), new Rect(0.5f, 0.25f, 0.5f, 0.5f) })
        {
            Camera camera = Aimed(test, viewport);
            Vector3 screen = camera.WorldToScreenPoint(world);

            Assert.True(screen.Z > 0f);
            Near.Equal(world, camera.ScreenToWorldPoint(screen), 1e-3f);
            Near.Equal(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)), 1e-3f);
            Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // Measuring from the ray's own origin tests the direction alone; it needs a direction
            // of unit length to land on the point.
            Near.Equal(world, ray.GetPoint(Vector3.Distance(ray.Origin, world)), 1e-3f);
        }
    }

    [Fact]
    public void The_centre_of_the_screen_looks_along_forward_and_the_top_edge_at_half_the_field_of_view()
    {
        var world = new TestWorld();
        Camera camera = Aimed(world);

        Ray centre = camera.ScreenPointToRay(new Vector2(640f, 360f));
        Near.Equal(camera.Transform.Forward, centre.Direction);
        Near.Equal(camera.Transform.Position, centre.Origin);

        Ray top = camera.ScreenPointToRay(new Vector2(640f, 720f));
        // The top edge lies 25 degrees off forward, half of the 50 set in Aimed, so the field of
        // view is the vertical angle.
        Assert.Equal(25f, MathF.Acos(Vector3.Dot(top.Direction, camera.Transform.Forward)) * Maths.Rad2Deg, 2);
        Assert.True(Vector3.Dot(top.Direction, camera.Transform.Up) > 0f, "Screen y grows upward.");
        Ray right = camera.ScreenPointToRay(new Vector2(1280f, 360f));
        Assert.True(Vector3.Dot(right.Direction, camera.Transform.Right) > 0f, "Screen x grows to the right.");
    }

    [Fact]
    public void A_point_behind_the_camera_has_negative_depth()
    {
        var world = new TestWorld();
        Camera camera = Aimed(world);

        Vector3 behind = camera.Transform.Position - camera.Transform.Forward * 5f;

        // Depth is signed distance along forward, not distance from the eye, so five units behind
        // gives -5.
        Assert.Equal(-5f, camera.WorldToScreenPoint(behind).Z, 3);
    }

    [Fact]
    public void The_viewport_maps_to_its_pixel_rectangle()
    {
        var world = new TestWorld();
        world.Input.ScreenWidth = 1920;
        world.Input.ScreenHeight = 1080;
        Camera camera = Aimed(world, new Rect(0.5f, 0f, 0.5f, 0.5f));

        // Half of 1920 x 1080 is 960 x 540, starting at x = 960; the aspect comes from that
        // rectangle.
        Assert.Equal(new Rect(960f, 0f, 960f, 540f), camera.PixelRect);
        Assert.Equal(16f / 9f, camera.Aspect, 4);
        // (1440 - 960) / 960 = 0.5 and 270 / 540 = 0.5, while the depth of 7 passes through
        // unchanged.
        Near.Equal(new Vector3(0.5f, 0.5f, 7f), camera.ScreenToViewportPoint(new Vector3(1440f, 270f, 7f)));
        Near.Equal(new Vector3(960f, 540f, 0f), camera.ViewportToScreenPoint(new Vector3(0f, 1f, 0f)));
    }

    [Fact]
    public void A_screen_of_no_size_gives_the_centre_rather_than_nan()
    {
        var world = new TestWorld();
        world.Input.ScreenWidth = 0;
        world.Input.ScreenHeight = 0;
        Camera camera = Aimed(world);

        // Dividing by a width or height of zero would give NaN or infinity; the centre and an
        // aspect of 1 stand in, and depth is still kept.
        Near.Equal(new Vector3(0.5f, 0.5f, 2f), camera.ScreenToViewportPoint(new Vector3(10f, 10f, 2f)));
        Assert.Equal(1f, camera.Aspect);
        Assert.True(float.IsFinite(camera.ScreenPointToRay(Vector2.Zero).Direction.X));
    }

    [Fact]
    public void Clip_planes_must_be_ordered_and_positive()
    {
        var camera = new Camera();
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.Near = 0f);
        // The planes are checked against each other: 5000 is refused as a near plane beyond the
        // default far one, yet accepted below as a far plane.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.Near = 5000f);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.Far = 0.05f);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.Far = float.PositiveInfinity);
        camera.Far = 5000f;
        Assert.Equal(5000f, camera.Far);
    }
}
