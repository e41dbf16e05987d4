/*
 * Checks ray casts against colliders placed in a fresh PhysicsFixture, comparing the reported
 * collider, distance, point and normal with values worked out from the shapes' sizes. Many rays
 * run from the origin along +Z at a target centred on z 10, so the expected distance is 10 minus
 * the target's half-extent on Z. Several tests move, disable or attach something and cast again
 * without stepping the world, which holds the physics to answering for the present state.
 */
using System.Numerics;

namespace Ridgeline.Engine.Tests.Physics;

public sealed class RaycastTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>
    /// The box is 4 long on Z and is met at 10 - 2 = 8; yawed, it shows its width of 1 and is met
    /// at 10 - 0.5 = 9.5.
    /// </summary>
    public static TheoryData<string, float> PosedShapes => new()
    {
        // A long box turned a quarter about Y shows its short side to the ray.
        { "box", 8f },
        { "box yawed", 9.5f },
        // A capsule pitched a quarter lies along the ray, so its far-reaching cap is met first.
        { "capsule", 9.5f },
        { "capsule pitched", 8f },
        { "sphere", 9f },
    };

    [Theory]
    [MemberData(nameof(PosedShapes))]
    public void A_ray_meets_each_shape_where_its_pose_puts_it(string shape, float expected)
    {
        var f = new PhysicsFixture();
        Vector3 at = new(0f, 0f, 10f);
        // A name without an arm of its own falls through to the sphere, so a new shape in
        // PosedShapes needs an arm here too.
        Collider target = shape switch
        {
            "box" => f.Box("Target", at, new Vector3(1f, 1f, 4f)),
            "box yawed" => f.Box("Target", at, new Vector3(1f, 1f, 4f), Rotations.Euler(0f, 90f, 0f)),
            "capsule" => Capsule(f, at, Quaternion.Identity),
            "capsule pitched" => Capsule(f, at, Rotations.Euler(90f, 0f, 0f)),
            _ => f.Sphere("Target", at, 1f),
        };

        Assert.True(f.Cast(Vector3.Zero, Forward, out RaycastHit hit));
        Assert.Same(target, hit.Collider);
        Assert.Equal(expected, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 0f, expected), hit.Point, new VectorComparer(1e-3f));
        Assert.Equal(-Forward, hit.Normal, new VectorComparer(1e-3f));
    }

    private static CapsuleCollider Capsule(PhysicsFixture f, Vector3 at, Quaternion rotation)
    {
        CapsuleCollider capsule = f.Collider<CapsuleCollider>("Target", at, rotation);
        capsule.Radius = 0.5f;
        // Height includes the caps: pitched onto Z the capsule reaches 2 from its centre and is
        // met at 8, while upright only its radius of 0.5 faces the ray.
        capsule.Height = 4f;
        return capsule;
    }

    [Fact]
    public void A_moved_collider_is_hit_where_it_is_now_without_waiting_for_a_step()
    {
        var f = new PhysicsFixture();
        SphereCollider sphere = f.Sphere("Target", new Vector3(0f, 0f, 10f), 1f);
        Assert.True(f.Cast(Vector3.Zero, Forward, out _));

        sphere.Transform.Position = new Vector3(5f, 0f, 10f);

        // No step runs after the move. The sphere now covers x 4 to 6, so the old line must miss
        // it.
        Assert.False(f.Cast(Vector3.Zero, Forward, out _));
        Assert.True(f.Cast(new Vector3(5f, 0f, 0f), Forward, out RaycastHit hit));
        Assert.Equal(9f, hit.Distance, 3);
    }

    [Fact]
    public void A_collider_on_a_bone_moved_every_frame_is_hit_where_the_bone_is()
    {
        var f = new PhysicsFixture();
        SceneObject soldier = f.World.Object("Soldier");
        // The arm is 0.5 wide and moves 1 a frame, so its old and new places do not overlap and a
        // ray at x - 1 passes 0.75 clear of it.
        BoxCollider arm = f.Box("Arm", new Vector3(0f, 0f, 10f), new Vector3(0.5f), parent: soldier);
        arm.SceneObject.AddComponent<Swing>();

        for (int frame = 1; frame <= 7; frame++)
        {
            f.World.Step();
            float x = arm.Transform.Position.X;
            Assert.True(f.Cast(new Vector3(x, 0f, 0f), Forward, out RaycastHit hit), $"frame {frame}");
            Assert.Same(arm, hit.Collider);
            Assert.False(f.Cast(new Vector3(x - 1f, 0f, 0f), Forward, out _), $"frame {frame}: still hit where the arm was");
        }
    }

    /// <summary>Writes its object's local position each frame, as animation writes a bone.</summary>
    private sealed class Swing : Behaviour
    {
        protected internal override void OnUpdate() => Transform.LocalPosition += new Vector3(1f, 0f, 0f);
    }

    [Fact]
    public void Switched_off_colliders_and_colliders_on_inactive_objects_are_not_hit()
    {
        var f = new PhysicsFixture();
        BoxCollider box = f.Box("Target", new Vector3(0f, 0f, 10f), Vector3.One);

        box.Enabled = false;
        Assert.False(f.Cast(Vector3.Zero, Forward, out _));
        box.Enabled = true;
        Assert.True(f.Cast(Vector3.Zero, Forward, out _));

        box.SceneObject.SetActive(false);
        Assert.False(f.Cast(Vector3.Zero, Forward, out _));
        box.SceneObject.SetActive(true);
        Assert.True(f.Cast(Vector3.Zero, Forward, out _));

        // The checks come after a step, so they pin the state once the frame is over, not straight
        // after Destroy.
        f.Runtime.Destroy(box.SceneObject);
        f.World.Step();
        Assert.False(f.Cast(Vector3.Zero, Forward, out _));
        Assert.Equal(0, f.Physics.ColliderCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hit_object_is_the_bodys_object_when_there_is_one(bool withBody)
    {
        var f = new PhysicsFixture();
        SceneObject soldier = f.World.Object("Soldier");
        soldier.Transform.Position = new Vector3(0f, 0f, 10f);
        if (withBody) soldier.AddComponent<RigidBody>().UseGravity = false;
        SphereCollider head = f.Sphere("Head", new Vector3(0f, 1.5f, 0f), 0.25f, parent: soldier);

        Assert.True(f.Cast(new Vector3(0f, 1.5f, 0f), Forward, out RaycastHit hit));

        Assert.Same(head, hit.Collider);
        Assert.Same(head.SceneObject, hit.ColliderObject);
        // With a body above it the hit is credited to the soldier, while ColliderObject stays the
        // head; with none, both are the head.
        Assert.Same(withBody ? soldier : head.SceneObject, hit.HitObject);
        Assert.Equal(withBody, hit.Body != null);
    }

    [Fact]
    public void A_body_enabled_after_its_colliders_claims_them_and_releases_them_when_disabled()
    {
        var f = new PhysicsFixture();
        SceneObject soldier = f.World.Object("Soldier");
        soldier.Transform.Position = new Vector3(0f, 0f, 10f);
        SphereCollider head = f.Sphere("Head", Vector3.Zero, 0.25f, parent: soldier);
        Assert.Null(head.AttachedBody);

        // The head's collider is already live, so the new body has to claim it, and the link is
        // checked without a step.
        RigidBody body = soldier.AddComponent<RigidBody>();
        Assert.Same(body, head.AttachedBody);

        body.Enabled = false;
        Assert.Null(head.AttachedBody);
        Assert.True(f.Cast(Vector3.Zero, Forward, out RaycastHit hit));
        Assert.Same(head.SceneObject, hit.HitObject);
    }

    [Fact]
    public void Pass_through_skips_colliders_and_the_ray_goes_on_to_the_next()
    {
        var f = new PhysicsFixture();
        BoxCollider own = f.Box("Player", new Vector3(0f, 0f, 0f), Vector3.One);
        BoxCollider wall = f.Box("Wall", new Vector3(0f, 0f, 5f), Vector3.One);
        BoxCollider target = f.Box("Target", new Vector3(0f, 0f, 10f), Vector3.One);

        // The origin lies inside the player's box, and a ray starting inside a collider reports it
        // at distance 0.
        Assert.True(f.Cast(Vector3.Zero, Forward, out RaycastHit inside));
        Assert.Same(own, inside.Collider);
        Assert.Equal(0f, inside.Distance);

        // The filter returns true for colliders to skip, which leaves the target's near face at 10
        // - 0.5 = 9.5 as the first hit.
        Assert.True(f.Cast(Vector3.Zero, Forward, out RaycastHit hit, passThrough: c => c == own || c == wall));
        Assert.Same(target, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    /// <summary>
    /// The near face is at 9.5, so 9.4 stops just short and 9.6 reaches it; infinity means no
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(9.4f, false)]
    [InlineData(9.6f, true)]
    [InlineData(float.PositiveInfinity, true)]
    public void Hits_beyond_the_maximum_distance_are_not_reported(float maxDistance, bool hits)
    {
        var f = new PhysicsFixture();
        f.Box("Target", new Vector3(0f, 0f, 10f), Vector3.One);

        Assert.Equal(hits, f.Cast(Vector3.Zero, Forward, out _, maxDistance));
    }

    [Fact]
    public void Bad_rays_are_refused()
    {
        var f = new PhysicsFixture();

        // Assert.Throws matches the exact type: a bad distance gives ArgumentOutOfRangeException,
        // a zero direction a plain ArgumentException.
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Cast(Vector3.Zero, Forward, out _, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Cast(Vector3.Zero, Forward, out _, float.NaN));
        Assert.Throws<ArgumentException>(() => f.Cast(Vector3.Zero, Vector3.Zero, out _));
    }

    [Fact]
    public void All_hits_come_nearest_first_within_the_distance()
    {
        var f = new PhysicsFixture();
        f.Box("Far", new Vector3(0f, 0f, 20f), Vector3.One);
        f.Box("Near", new Vector3(0f, 0f, 5f), Vector3.One);
        f.Box("Middle", new Vector3(0f, 0f, 10f), Vector3.One);
        f.Box("Beside", new Vector3(3f, 0f, 10f), Vector3.One);
        // The stray first entry shows that RaycastAll replaces the list's contents instead of
        // adding to them.
        var hits = new List<RaycastHit> { default };

        // The near faces in line are at 4.5, 9.5 and 19.5, so a limit of 15 drops Far. Beside
        // covers x 2.5 to 3.5 and is missed at any distance.
        int count = f.Physics.RaycastAll(new Ray(Vector3.Zero, Forward), 15f, hits);

        Assert.Equal(2, count);
        Assert.Equal(new[] { "Near", "Middle" }, hits.Select(h => h.HitObject.Name));
        Assert.Equal(new[] { 4.5f, 9.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(3, f.Physics.RaycastAll(new Ray(Vector3.Zero, Forward), float.PositiveInfinity, hits));
        Assert.Equal(2, f.Physics.RaycastAll(new Ray(Vector3.Zero, Forward), float.PositiveInfinity, hits, c => c.Name == "Near"));
    }

    [Fact]
    public void Terrain_is_hit_from_above_at_its_height()
    {
        var f = new PhysicsFixture();
        TerrainCollider terrain = f.Collider<TerrainCollider>("Terrain", new Vector3(-10f, 0f, -10f));
        // Three samples a side, 10 apart, span 20 from the corner at (-10, -10), which puts the
        // raised middle sample at world x 0, z 0.
        var heights = new float[3, 3];
        heights[1, 1] = 4f;
        terrain.SetHeights(heights, 10f);

        // Inside the cell's upper triangle, whose plane rises 4 m over the 10 m from its far corners.
        Assert.True(f.Cast(new Vector3(-5f, 50f, -2f), -Vector3.UnitY, out RaycastHit slope));
        // The point lies 0.5 across the cell in x and 0.8 in z, so the plane's height there is 4 *
        // (0.5 + 0.8 - 1) = 1.2.
        Assert.Equal(1.2f, slope.Point.Y, 3);
        Assert.True(slope.Normal.Y > 0.5f);
        Assert.True(f.Cast(new Vector3(0f, 50f, 0f), -Vector3.UnitY, out RaycastHit peak));
        Assert.Equal(4f, peak.Point.Y, 3);
        Assert.False(f.Cast(new Vector3(15f, 50f, 0f), -Vector3.UnitY, out _));
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
internal sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// The tolerance limits the length of the difference, not each component: at 0.001, being off
    /// by 0.0008 on two axes is already unequal.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Vectors within the tolerance count as equal and equal values must share a hash, so one
    /// constant serves for all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
