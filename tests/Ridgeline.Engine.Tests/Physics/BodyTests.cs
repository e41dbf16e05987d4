/*
 * Rigid bodies are checked here against simple mechanics: falling and resting, collisions, forces,
 * impulses, spin, kinematic and teleported bodies, and refused settings. Each test builds a small
 * scene with its own PhysicsFixture, lets simulated time pass with Seconds or a single World.Step,
 * and compares the pose or velocity with a value worked out by hand. Tolerances are wide where the
 * result depends on stepping and tight where it is exact. Most scenes switch gravity off so that
 * only the effect under test moves the ball.
 */
using System.Numerics;

namespace Ridgeline.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData("height field")]
    [InlineData("mesh")]
    public void A_body_falls_onto_the_terrain_and_rests_on_it(string kind)
    {
        var f = new PhysicsFixture();
        if (kind == "mesh") MeshTerrain(f);
        else f.FlatTerrain();
        RigidBody ball = f.Ball("Ball", new Vector3(1f, 4f, 1f));

        f.Seconds(0.5f);
        // Half a second of free fall covers about 1.2 m and reaches about 4.9 m/s, so both bounds
        // leave ample room.
        Assert.True(ball.Transform.Position.Y < 3.5f, "the ball should be falling");
        Assert.True(ball.Velocity.Y < -2f);

        f.Seconds(3f);
        // A ball at rest has its centre one radius, 0.5 m, above the ground at height 0.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
        Assert.Equal(1f, ball.Transform.Position.X, 1);
    }

    private static void MeshTerrain(PhysicsFixture f)
    {
        var positions = new[] { new Vector3(-10f, 0f, -10f), new Vector3(-10f, 0f, 10f), new Vector3(10f, 0f, 10f), new Vector3(10f, 0f, -10f) };
        // Two triangles share the diagonal from corner 0 to corner 2. Their winding makes the
        // cross product of the edges point along +Y, in agreement with the normals given.
        var mesh = new Mesh("Ground", positions, Enumerable.Repeat(Vector3.UnitY, 4).ToArray(), new[] { 0, 1, 2, 0, 2, 3 });
        f.Collider<TerrainCollider>("Terrain", Vector3.Zero).SetMesh(mesh);
    }

    [Fact]
    public void Two_bodies_collide_and_push_each_other_apart()
    {
        var f = new PhysicsFixture();
        RigidBody mover = f.Ball("Mover", new Vector3(-3f, 0f, 0f), gravity: false);
        RigidBody still = f.Ball("Still", new Vector3(3f, 0f, 0f), gravity: false);
        mover.Velocity = new Vector3(6f, 0f, 0f);

        // The surfaces start 5 m apart and close at 6 m/s, so they meet after about 0.83 s and the
        // rest of the time shows them parting.
        f.Seconds(2f);

        Assert.True(still.Velocity.X > 1f, $"the struck ball moves at {still.Velocity}");
        Assert.True(mover.Velocity.X < 5f, $"the striking ball kept {mover.Velocity}");
        float gap = still.Transform.Position.X - mover.Transform.Position.X;
        // Two radii of 0.5 m make 1 m between centres at contact; 0.05 m of overlap is tolerated.
        Assert.True(gap >= 0.95f, $"the balls overlap: {gap}");
    }

    [Fact]
    public void A_force_applied_every_step_accelerates_by_force_over_mass()
    {
        var f = new PhysicsFixture();
        RigidBody ball = f.Ball("Ball", Vector3.Zero, gravity: false);
        ball.Mass = 2f;
        ball.SceneObject.AddComponent<Thruster>().Force = new Vector3(4f, 0f, 0f);

        f.Seconds(1f);

        // 4 / 2 = 2 m/s² for one second gives 2 m/s.
        Assert.Equal(2f, ball.Velocity.X, 1);
    }

    private sealed class Thruster : Behaviour
    {
        public Vector3 Force;

        /// <summary>
        /// The force is added anew in each physics step. If earlier forces also stayed in effect,
        /// the ball would end faster than the test allows.
        /// </summary>
        protected internal override void OnPhysicsStep() => GetComponent<RigidBody>()!.AddForce(Force);
    }

    [Fact]
    public void An_impulse_changes_the_velocity_at_once_by_impulse_over_mass()
    {
        var f = new PhysicsFixture();
        RigidBody ball = f.Ball("Ball", Vector3.Zero, gravity: false);
        ball.Mass = 4f;

        ball.AddImpulse(new Vector3(0f, 0f, 8f));

        // No step runs before this read, so the impulse must act on Velocity directly: 8 / 4 = 2.
        Assert.Equal(new Vector3(0f, 0f, 2f), ball.Velocity, new VectorComparer(1e-4f));
    }

    [Fact]
    public void Angular_velocity_is_in_degrees_and_a_positive_yaw_turns_forward_toward_right()
    {
        var f = new PhysicsFixture();
        RigidBody ball = f.Ball("Ball", Vector3.Zero, gravity: false);
        // Without drag the spin stays at 90 degrees per second, so one second makes exactly the
        // quarter turn that brings forward onto +X.
        ball.AngularDrag = 0f;
        ball.AngularVelocity = new Vector3(0f, 90f, 0f);

        f.Seconds(1f);

        Assert.Equal(90f, ball.AngularVelocity.Y, 0);
        Assert.Equal(Vector3.UnitX, ball.Transform.Forward, new VectorComparer(0.05f));
    }

    [Fact]
    public void Gravity_pulls_only_bodies_that_use_it_and_kinematic_bodies_stay_where_their_objects_are()
    {
        var f = new PhysicsFixture();
        Assert.Equal(new Vector3(0f, -9.81f, 0f), f.Physics.Gravity);
        RigidBody falling = f.Ball("Falling", new Vector3(0f, 10f, 0f));
        RigidBody floating = f.Ball("Floating", new Vector3(5f, 10f, 0f), gravity: false);
        RigidBody carried = f.Ball("Carried", new Vector3(10f, 10f, 0f));
        carried.IsKinematic = true;

        f.Seconds(1f);
        // The kinematic body is moved through its transform, and the short run that follows would
        // expose any fall or any return to the old place.
        carried.Transform.Position = new Vector3(10f, 20f, 0f);
        f.Seconds(0.1f);

        // 1.1 s of free fall from 10 m.
        Assert.InRange(falling.Transform.Position.Y, 10f - 9.81f * 1.1f * 1.1f / 2f - 0.2f, 10f - 9.81f * 1.1f * 1.1f / 2f + 0.2f);
        Assert.Equal(10f, floating.Transform.Position.Y, 3);
        Assert.Equal(20f, carried.Transform.Position.Y, 3);
        // The ray shows that the collider went along to the new height, not just the transform.
        Assert.True(f.Cast(new Vector3(10f, 30f, 0f), -Vector3.UnitY, out RaycastHit hit));
        Assert.Same(carried.SceneObject, hit.HitObject);
    }

    [Fact]
    public void Moving_a_body_from_code_teleports_it()
    {
        var f = new PhysicsFixture();
        f.FlatTerrain();
        RigidBody ball = f.Ball("Ball", new Vector3(0f, 0.5f, 0f));
        f.Seconds(0.5f);

        ball.Transform.Position = new Vector3(5f, 6f, 5f);
        ball.Velocity = Vector3.Zero;
        // One step of gravity from rest moves the ball only a few millimetres, so a larger change
        // would mean that the old pose or speed had survived.
        f.World.Step();

        Assert.Equal(5f, ball.Transform.Position.X, 3);
        Assert.InRange(ball.Transform.Position.Y, 5.5f, 6f);
    }

    [Fact]
    public void Misused_settings_are_refused()
    {
        var f = new PhysicsFixture();
        RigidBody ball = f.Ball("Ball", Vector3.Zero);
        var sphere = ball.GetComponent<SphereCollider>()!;

        // Assert.Throws wants the exact exception type, so a subclass or a more general exception
        // fails these checks.
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Velocity = new Vector3(float.NaN, 0f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => sphere.Radius = -1f);
        // A grid with a single sample along one side spans no cell in that direction.
        Assert.Throws<ArgumentException>(() => f.Collider<TerrainCollider>("T", Vector3.Zero).SetHeights(new float[1, 4], 1f));
    }
}
