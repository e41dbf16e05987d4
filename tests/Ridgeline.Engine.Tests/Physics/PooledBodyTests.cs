/*
 * Pooled copies are thrown, destroyed, left waiting and woken again, and the tests check that the
 * physics world sees them only while they are in use. Cases and Plates register pooled templates
 * for a moving and a static copy; Throw and Flight launch a case and record its path. Assert.Same
 * shows that a second Instantiate hands back the destroyed copy, and the Jitter body counts show
 * whether bodies are kept or removed. Destroying only asks for a return to the pool, so the tests
 * step the world before they check that a copy is gone.
 */
using System.Numerics;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Physics;

/// <summary>
/// The bodies of pooled copies: parked in the world while their copy waits, they touch nothing
/// and meet no ray, and a copy woken again flies, lands and touches exactly as a fresh one does.
/// </summary>
public sealed class PooledBodyTests
{
    private const string CasePath = "Prefab/Case";
    /// <summary>
    /// Both worlds use the same throw, so any difference in flight must come from the reused body.
    /// </summary>
    private static readonly Vector3 ThrownFrom = new(0f, 2f, 0f), ThrownAt = new(1.5f, 2f, 0.5f), Spin = new(0f, 90f, 40f);

    /// <summary>A case: a box with a body and a contact log, and a small trigger on a child, which rides on the case's body.</summary>
    private static Template Cases(PhysicsFixture f) => f.Runtime.Templates.Register(CasePath, rt =>
    {
        var copy = new SceneObject(rt, "Case");
        copy.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 0.2f, 0.4f) });
        copy.AddComponent(new RigidBody { Mass = 0.1f });
        copy.AddComponent<ContactLog>();
        var tip = new SceneObject(rt, "Tip", copy);
        // The box ends 0.2 m in front of its centre and the trigger has a radius of 0.1 m, so the
        // trigger starts at the front face and sticks out 0.2 m.
        tip.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        tip.AddComponent(new SphereCollider { Radius = 0.1f, IsTrigger = true });
        return copy;
    }, pooled: true);

    private static SceneObject Throw(PhysicsFixture f, Template cases, Vector3 from)
    {
        SceneObject copy = f.Runtime.Instantiate(cases, from, Rotations.Euler(0f, 30f, 0f));
        RigidBody body = copy.GetComponent<RigidBody>()!;
        // Velocities are set after Instantiate on each throw, so a woken copy starts with the same
        // motion as a new one.
        body.Velocity = ThrownAt;
        body.AngularVelocity = Spin;
        return copy;
    }

    private static List<(Vector3 Position, Quaternion Rotation)> Flight(PhysicsFixture f, SceneObject copy, int frames)
    {
        var poses = new List<(Vector3, Quaternion)>();
        for (int i = 0; i < frames; i++)
        {
            f.World.Step();
            poses.Add((copy.Transform.Position, copy.Transform.Rotation));
        }
        return poses;
    }

    [Fact]
    public void A_woken_copy_keeps_its_Jitter_body_and_flies_lands_and_touches_as_a_fresh_copy_does()
    {
        var fresh = new PhysicsFixture();
        fresh.FlatTerrain();
        SceneObject first = Throw(fresh, Cases(fresh), ThrownFrom);
        // 120 frames are two seconds, long enough to include the landing, which the check for
        // "Terrain" below confirms.
        List<(Vector3 Position, Quaternion Rotation)> expected = Flight(fresh, first, 120);
        string[] expectedTouches = first.GetComponent<ContactLog>()!.Contacts.Select(c => c.OtherName).ToArray();
        Assert.Contains("Terrain", expectedTouches);

        var reused = new PhysicsFixture();
        reused.FlatTerrain();
        Template cases = Cases(reused);
        // The first throw starts elsewhere and runs for half a second, so a pose or motion left
        // over from it would spoil the comparison.
        SceneObject earlier = Throw(reused, cases, new Vector3(4f, 1f, -3f));
        reused.Seconds(0.5f);
        // Play changes the body as it likes; the pool gives it back as built.
        RigidBody body = earlier.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Drag = 4f;
        body.Mass = 3f;
        // The engine's body is held by reference to prove later that waking reuses the same object
        // and does not build an equal one.
        Jitter2.Dynamics.RigidBody kept = body.Body!;
        reused.Runtime.Destroy(earlier);
        // The copy spends half a second parked, so the test also covers what simulated time might
        // do to a waiting body.
        reused.Seconds(0.5f);

        ContactLog log = earlier.GetComponent<ContactLog>()!;
        // The log is the same component before and after waking and keeps its old entries, so only
        // those past this count belong to the second throw.
        int touchesBefore = log.Contacts.Count;
        SceneObject again = Throw(reused, cases, ThrownFrom);
        Assert.Same(earlier, again);
        Assert.Same(kept, body.Body);
        Assert.Equal(1, cases.Copies);
        // The drag of 4 is not read back here; if it were left over, the flight compared below
        // would fall behind the expected one.
        Assert.Equal((false, true, 0.1f), (body.IsKinematic, body.UseGravity, body.Mass));

        List<(Vector3 Position, Quaternion Rotation)> actual = Flight(reused, again, 120);
        // Poses are compared frame by frame, so a difference in mid-air is caught even if both
        // copies come to rest alike.
        for (int i = 0; i < expected.Count; i++)
        {
            Near.Equal(expected[i].Position, actual[i].Position);
            Near.Same(expected[i].Rotation, actual[i].Rotation);
        }
        Assert.Equal(expectedTouches, log.Contacts.Skip(touchesBefore).Select(c => c.OtherName));
    }

    [Fact]
    public void While_its_copy_waits_a_parked_body_touches_nothing_and_no_ray_meets_it()
    {
        var f = new PhysicsFixture();
        f.FlatTerrain();
        Template cases = Cases(f);
        // The boxes are 0.2 m wide and start 0.1 m apart, so these two touch each other while in
        // use.
        SceneObject one = Throw(f, cases, new Vector3(0f, 0.5f, 0f)), two = Throw(f, cases, new Vector3(0.1f, 0.5f, 0f));
        f.Seconds(2f);
        // The resting place is read before the copy is destroyed, because the later casts and the
        // ball need it.
        Vector3 lay = one.Transform.Position;
        f.Runtime.Destroy(one);
        f.Runtime.Destroy(two);
        // TouchCount is a running total, so an equal value later means no new touch began, while
        // TouchingPairCount must fall to 0.
        long touches = f.Physics.TouchCount;

        // Two parked bodies wait side by side and never meet each other or the ground.
        f.Seconds(1f);
        Assert.Equal(touches, f.Physics.TouchCount);
        Assert.Equal(0, f.Physics.TouchingPairCount);
        // Parked bodies and their colliders are left out of these counts; the one collider is the
        // terrain.
        Assert.Equal((0, 1), (f.Physics.BodyCount, f.Physics.ColliderCount));

        Assert.True(f.Cast(lay + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("Terrain", hit.HitObject.Name);
        // This ray starts far below the ground and points down, so a parked body lying deep under
        // the scene would be found.
        Assert.False(f.Cast(new Vector3(0f, -99_990f, 0f), -Vector3.UnitY, out _));

        // A ball of radius 0.1 rests with its centre at 0.1 on the ground, but would stop near 0.3
        // on top of a case.
        RigidBody ball = f.Ball("Ball", lay + new Vector3(0f, 1f, 0f), radius: 0.1f);
        ContactLog balls = ball.SceneObject.AddComponent<ContactLog>();
        f.Seconds(1.5f);
        // On the ground, not on a case 0.2 m high.
        Assert.InRange(ball.Transform.Position.Y, 0.05f, 0.15f);
        Assert.Equal(new[] { "Terrain" }, balls.Contacts.Select(c => c.OtherName));
    }

    /// <summary>
    /// A plate has a collider and no rigid body, so it is static unless it is parented to something
    /// that has one.
    /// </summary>
    private static Template Plates(PhysicsFixture f) => f.Runtime.Templates.Register("Prefab/Plate", rt =>
    {
        var plate = new SceneObject(rt, "Plate");
        plate.AddComponent(new BoxCollider { Size = Vector3.One });
        return plate;
    }, pooled: true);

    [Fact]
    public void A_static_collider_woken_elsewhere_is_met_there_and_no_longer_where_it_lay()
    {
        var f = new PhysicsFixture();
        Template plates = Plates(f);
        Vector3 here = new(-4f, 0f, 0f), there = new(4f, 0f, 2f), down = -Vector3.UnitY, up = new(0f, 5f, 0f);
        SceneObject plate = f.Runtime.Instantiate(plates, here, Quaternion.Identity);
        f.World.Step();
        // The count is taken while the plate is in use, so finding the same number after waking
        // means that no extra body was made.
        int bodies = f.Physics.JitterBodyCount;
        f.Runtime.Destroy(plate);
        f.World.Step();
        Assert.False(f.Cast(here + up, down, out _));
        Assert.Equal(0, f.Physics.ColliderCount);

        Assert.Same(plate, f.Runtime.Instantiate(plates, there, Quaternion.Identity));
        Assert.Equal(bodies, f.Physics.JitterBodyCount);
        // No step runs after Instantiate, so the casts prove that the move takes effect at once,
        // both at the old place and at the new one.
        Assert.False(f.Cast(here + up, down, out _));
        Assert.True(f.Cast(there + up, down, out RaycastHit hit));
        Assert.Same(plate, hit.HitObject);
        // The plate is 1 m high, so its top lies 0.5 m above its centre.
        Assert.Equal(there.Y + 0.5f, hit.Point.Y, 3);
    }

    [Fact]
    public void A_pooled_collider_riding_on_a_body_outside_its_copy_leaves_that_body_when_its_copy_goes()
    {
        var f = new PhysicsFixture();
        RigidBody carrier = f.Ball("Carrier", Vector3.Zero, gravity: false);
        Template plates = Plates(f);
        // The carrier's own sphere reaches only 0.5 m from the origin, so a ray down at x = 3 can
        // meet nothing but the plate.
        Vector3 beside = new(3f, 0f, 0f), above = beside + new Vector3(0f, 5f, 0f);

        SceneObject plate = f.Runtime.Instantiate(plates, beside, Quaternion.Identity, carrier.Transform);
        Assert.True(f.Cast(above, -Vector3.UnitY, out RaycastHit hit));
        // The hit names the object that owns the body, not the plate whose collider was struck.
        Assert.Same(carrier.SceneObject, hit.HitObject);

        f.Runtime.Destroy(plate);
        f.World.Step();
        Assert.False(f.Cast(above, -Vector3.UnitY, out _));

        // The second ride shows that the plate can leave the carrier's body and join it again.
        Assert.Same(plate, f.Runtime.Instantiate(plates, beside, Quaternion.Identity, carrier.Transform));
        Assert.True(f.Cast(above, -Vector3.UnitY, out hit));
        Assert.Same(carrier.SceneObject, hit.HitObject);
    }

    [Fact]
    public void Copies_waiting_when_their_scene_unloads_take_their_parked_bodies_out_of_the_world()
    {
        var world = new TestWorld(new BuildList(new SceneDefinition("Field", rt => { }), new SceneDefinition("Empty", rt => { })));
        Runtime runtime = world.Runtime;
        // The count before loading is the baseline, so the test does not depend on how many bodies
        // the world holds by itself.
        int empty = runtime.Physics.JitterBodyCount;
        runtime.Scenes.LoadImmediately("Field");
        Template cases = runtime.Templates.Register(CasePath, rt =>
        {
            var copy = new SceneObject(rt, "Case");
            copy.AddComponent(new SphereCollider { Radius = 0.1f });
            copy.AddComponent<RigidBody>();
            return copy;
        }, pooled: true);
        // Prepare fills the pool without putting a copy to use. The sphere and the rigid body of a
        // copy share one Jitter body, so three copies add three.
        runtime.Prepare(cases, 3);
        Assert.Equal(empty + 3, runtime.Physics.JitterBodyCount);

        // The waiting copies belong to the scene being unloaded, so their parked bodies must go
        // with it and not pile up from scene to scene.
        runtime.Scenes.LoadImmediately("Empty");
        Assert.Equal(empty, runtime.Physics.JitterBodyCount);
    }
}
