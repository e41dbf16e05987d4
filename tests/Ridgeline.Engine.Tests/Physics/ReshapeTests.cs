using System.Numerics;

namespace Ridgeline.Engine.Tests.Physics;

/// <summary>
/// A collider resized or re-centred while it is in the world (a soldier's box following its clips)
/// answers ray casts with its new extent at once, whether its centre leaves the origin, moves, or
/// comes back to it.
/// </summary>
public sealed class ReshapeTests
{
    /// <summary>Box size and centre, one step after another, on an object of the given X scale.</summary>
    private static readonly (Vector3 Size, Vector3 Centre)[] BoxSteps =
    [
        (new Vector3(1f, 1f, 1f), Vector3.Zero),
        (new Vector3(2f, 3f, 1f), Vector3.Zero),
        (new Vector3(2f, 3f, 1f), new Vector3(0f, 1.5f, 0f)),
        (new Vector3(2f, 1f, 1f), new Vector3(0.5f, 0.25f, 0f)),
        // Far past the old box and well away from it: the broadphase must know the new bounds.
        (new Vector3(12f, 8f, 1f), new Vector3(4f, 6f, 0f)),
        (new Vector3(2f, 1f, 1f), Vector3.Zero),
    ];

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_static_box_is_met_at_its_new_faces_after_each_change(float scaleX)
    {
        var f = new PhysicsFixture();
        SceneObject body = f.World.Object("Body");
        body.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        BoxCollider box = body.AddComponent<BoxCollider>();
        // Neighbours out of every ray's way give the broadphase a tree whose inner bounds must grow too.
        for (int i = 0; i < 4; i++) f.Box("Rock" + i, new Vector3(-30f - 3f * i, 0f, 30f), Vector3.One);
        f.Seconds(0.1f);

        foreach ((Vector3 size, Vector3 centre) in BoxSteps)
        {
            box.Size = size;
            box.Center = centre;
            float side = (centre.X + size.X / 2f) * scaleX, top = centre.Y + size.Y / 2f;

            Assert.True(f.Cast(new Vector3(20f, centre.Y, 0f), -Vector3.UnitX, out RaycastHit fromSide));
            Assert.Equal(side, fromSide.Point.X, 3);
            Assert.True(f.Cast(new Vector3(centre.X * scaleX, 20f, 0f), -Vector3.UnitY, out RaycastHit fromAbove));
            Assert.Equal(top, fromAbove.Point.Y, 3);
            Assert.Same(box, fromAbove.Collider);
            f.Seconds(0.1f);
        }
    }

    [Fact]
    public void A_reshaped_box_follows_its_object_when_it_moves_afterwards()
    {
        var f = new PhysicsFixture();
        BoxCollider box = f.Box("Body", Vector3.Zero, Vector3.One);
        box.Center = new Vector3(0f, 0.5f, 0f);
        f.Seconds(0.1f);

        box.Size = new Vector3(1f, 2f, 1f);
        box.Center = new Vector3(0f, 1f, 0f);
        box.Transform.Position = new Vector3(0f, 0f, 10f);

        Assert.False(f.Cast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out _));
        Assert.True(f.Cast(new Vector3(0f, 20f, 10f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal(2f, hit.Point.Y, 3);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(0.25f, 2f)]
    public void A_static_sphere_is_met_at_its_new_radius_and_centre(float radius, float centreY)
    {
        var f = new PhysicsFixture();
        SphereCollider sphere = f.Sphere("Head", Vector3.Zero, 0.5f);
        sphere.Center = new Vector3(0f, 0.3f, 0f);
        f.Seconds(0.1f);

        sphere.Radius = radius;
        sphere.Center = new Vector3(0f, centreY, 0f);

        Assert.True(f.Cast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal(centreY + radius, hit.Point.Y, 3);
    }
}
