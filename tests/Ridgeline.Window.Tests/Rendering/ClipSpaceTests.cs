/*
 * Checks the camera mathematics that feeds OpenGL: WorldToEye and Perspective combine into a
 * view-projection matrix, Project applies it to a point, and Frustum takes its planes from it.
 * Expected values come from simple geometry and, in one test, from the engine's own Camera, so
 * drawing and engine picking must agree. The private ViewProjection helper builds the matrix for
 * the tests that need no camera object.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Window.Tests.Rendering;

/// <summary>The mirror into OpenGL keeps the engine's directions: right is +x on screen, up is +y, ahead is inside the depth range.</summary>
public sealed class ClipSpaceTests
{
    /// <summary>
    /// An expected sign of 0 means the point lies on the centre line of that axis.
    /// </summary>
    public static TheoryData<float, Vector3, int, int> Cases => new()
    {
        // yaw, world point relative to the eye, expected sign of screen x, of screen y
        { 0f, new Vector3(3f, 0f, 10f), 1, 0 },
        { 0f, new Vector3(-3f, 0f, 10f), -1, 0 },
        { 0f, new Vector3(0f, 3f, 10f), 0, 1 },
        // Yawed 90 degrees the eye looks along +X, so its right is world -Z.
        { 90f, new Vector3(10f, 0f, -3f), 1, 0 },
        { 90f, new Vector3(10f, -3f, 0f), 0, -1 },
        { -90f, new Vector3(-10f, 0f, 3f), 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Points_project_to_the_side_the_world_puts_them(float yaw, Vector3 point, int signX, int signY)
    {
        Matrix4x4 viewProjection = ViewProjection(Vector3.Zero, yaw);

        Vector4 ndc = ClipSpace.Project(viewProjection, point);

        // Rounding to four decimals turns the tiny remainders of a 90-degree rotation into 0;
        // otherwise Math.Sign would report a side for a centred point.
        Assert.Equal(signX, Math.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(signY, Math.Sign(MathF.Round(ndc.Y, 4)));
        Assert.InRange(ndc.Z, -1f, 1f);
        Assert.True(ndc.W > 0f);
    }

    [Fact]
    public void A_point_behind_the_eye_has_negative_w_and_the_clip_planes_map_to_the_depth_ends()
    {
        Matrix4x4 viewProjection = ViewProjection(new Vector3(0f, 2f, 0f), 0f, near: 0.5f, far: 800f);

        Assert.True(ClipSpace.Project(viewProjection, new Vector3(0f, 2f, -5f)).W < 0f);
        // The eye is at z = 0 looking along +Z, so z = 0.5 and z = 800 lie exactly on the near and
        // far planes, which OpenGL places at depths -1 and 1.
        Assert.Equal(-1f, ClipSpace.Project(viewProjection, new Vector3(0f, 2f, 0.5f)).Z, 3);
        Assert.Equal(1f, ClipSpace.Project(viewProjection, new Vector3(0f, 2f, 800f)).Z, 3);
    }

    [Fact]
    public void Projection_agrees_with_the_engine_camera_on_screen_positions()
    {
        var runtime = new Runtime();
        var obj = new SceneObject(runtime, "Eye");
        obj.Transform.Position = new Vector3(4f, 3f, -2f);
        obj.Transform.EulerAngles = new Vector3(15f, 30f, 0f);
        Camera camera = obj.AddComponent<Camera>();
        var point = new Vector3(6f, 1f, 12f);
        // Takes the field of view, aspect and planes from the camera itself, so any disagreement
        // lies in the mathematics and not in the settings.
        Matrix4x4 viewProjection = ClipSpace.ViewProjection(ClipSpace.WorldToEye(obj.Transform.Position, obj.Transform.Rotation),
            ClipSpace.Perspective(camera.FieldOfView, camera.Aspect, camera.Near, camera.Far));

        Vector4 ndc = ClipSpace.Project(viewProjection, point);
        Vector3 viewport = camera.WorldToViewportPoint(point);

        // Viewport positions run from 0 to 1 and projected ones from -1 to 1, hence the shift and
        // halving.
        Assert.Equal(viewport.X, (ndc.X + 1f) / 2f, 3);
        Assert.Equal(viewport.Y, (ndc.Y + 1f) / 2f, 3);
    }

    /// <summary>
    /// The third sphere has its centre behind the eye, but -1.2 + 1.5 = 0.3 reaches past the near
    /// plane at 0.1, so it must be kept. The last begins at 1000 - 5 = 995, beyond the far plane at
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)]
    [InlineData(0f, 0f, -20f, 1f, false)]
    [InlineData(0f, 0f, -1.2f, 1.5f, true)]
    [InlineData(100f, 0f, 20f, 1f, false)]
    [InlineData(0f, 0f, 1000f, 5f, false)]
    public void The_frustum_rejects_only_spheres_wholly_outside(float x, float y, float z, float radius, bool expected)
    {
        Frustum frustum = Frustum.FromViewProjection(ViewProjection(Vector3.Zero, 0f, far: 500f));

        Assert.Equal(expected, frustum.Intersects(new Vector3(x, y, z), radius));
    }

    private static Matrix4x4 ViewProjection(Vector3 eye, float yaw, float near = 0.1f, float far = 1000f) =>
        ClipSpace.ViewProjection(ClipSpace.WorldToEye(eye, Rotations.Euler(0f, yaw, 0f)), ClipSpace.Perspective(60f, 16f / 9f, near, far));
}
