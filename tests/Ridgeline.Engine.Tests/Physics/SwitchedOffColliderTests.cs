/*
 * Follows static colliders through being switched off and on, watching two counts: ColliderCount,
 * which drops while a collider is off, and JitterBodyCount, which does not because its body stays
 * parked. Ray casts and a dropped ball then show whether the parked body really is out of play and
 * comes back in the right place and size. The last test does the same for colliders that a scene
 * builds inactive, and checks that their bodies leave when the scene is replaced.
 */
using System.Numerics;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Physics;

/// <summary>
/// Static colliders switched off (a dead soldier's bones) and those a scene builds switched off
/// (the soldiers of later waves) keep a parked Jitter body: while off they touch nothing and meet no
/// ray, and switched on they are met, and touched, exactly where and as large as a fresh one would be.
/// </summary>
public sealed class SwitchedOffColliderTests
{
    private static readonly Vector3 Down = -Vector3.UnitY, Up = new(0f, 5f, 0f);

    /// <summary>
    /// What is done to the plate while it is off. A move keeps the parked body, but a new scale or
    /// size changes the shape and so brings a new body.
    /// </summary>
    public enum Change { None, Moved, Scaled, Resized }

    [Theory]
    [InlineData(Change.None, false)]
    [InlineData(Change.Moved, false)]
    [InlineData(Change.Scaled, true)]
    [InlineData(Change.Resized, true)]
    public void A_collider_switched_on_again_is_met_where_and_as_large_as_it_now_is(Change change, bool rebuilt)
    {
        var f = new PhysicsFixture();
        Vector3 here = new(-3f, 0f, 0f), there = new(3f, 0f, 2f);
        BoxCollider plate = f.Box("Plate", here, Vector3.One);
        f.World.Step();
        int bodies = f.Physics.JitterBodyCount;
        Jitter2.Dynamics.RigidBody kept = plate.StaticBody!;

        plate.Enabled = false;
        f.World.Step();
        Assert.False(f.Cast(here + Up, Down, out _));
        // No collider is counted, yet the number of Jitter bodies is unchanged: the plate's body
        // is parked, not removed.
        Assert.Equal((0, bodies), (f.Physics.ColliderCount, f.Physics.JitterBodyCount));

        if (change == Change.Moved) plate.Transform.Position = there;
        if (change == Change.Scaled) plate.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        if (change == Change.Resized) plate.Size = new Vector3(1f, 3f, 1f);
        plate.Enabled = true;

        Vector3 at = change == Change.Moved ? there : here;
        // Height 3, whether from scale or size, puts the top at 1.5; the untouched cube's top is
        // at 0.5.
        float top = change is Change.Scaled or Change.Resized ? 1.5f : 0.5f;
        // Holds for the rebuilt cases as well, so a new body must replace the parked one and not
        // join it.
        Assert.Equal(bodies, f.Physics.JitterBodyCount);
        Assert.True(f.Cast(at + Up, Down, out RaycastHit hit));
        Assert.Same(plate.SceneObject, hit.HitObject);
        Assert.Equal(top, hit.Point.Y, 3);
        if (change == Change.Moved) Assert.False(f.Cast(here + Up, Down, out _));
        Assert.Equal(rebuilt, !ReferenceEquals(kept, plate.StaticBody));
    }

    [Fact]
    public void A_ball_dropped_on_a_collider_switched_off_falls_through_and_lands_on_it_once_it_is_back()
    {
        var f = new PhysicsFixture();
        f.FlatTerrain();
        BoxCollider plate = f.Box("Plate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        f.World.Step();
        plate.Enabled = false;
        RigidBody ball = f.Ball("Ball", new Vector3(0f, 3f, 0f), radius: 0.2f);
        ContactLog log = ball.SceneObject.AddComponent<ContactLog>();
        f.Seconds(1.5f);
        // The ball rests its radius, 0.2, above the flat ground, inside the space the plate takes
        // up when it is on.
        Assert.InRange(ball.Transform.Position.Y, 0.15f, 0.25f);
        Assert.Equal(new[] { "Terrain" }, log.Contacts.Select(c => c.OtherName));

        // Lift the ball out before the plate returns, since it lies within the plate's span of y 0
        // to 1. Landing on top then leaves it near 1 + 0.2 = 1.2.
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        ball.Velocity = Vector3.Zero;
        plate.Enabled = true;
        f.Seconds(1.5f);
        Assert.InRange(ball.Transform.Position.Y, 1.15f, 1.25f);
        Assert.Equal("Plate", log.Contacts[^1].OtherName);
    }

    private static SceneDefinition Field(string name) => new(name, rt =>
    {
        var wave = new SceneObject(rt, "Wave");
        var soldier = new SceneObject(rt, "Soldier", wave);
        soldier.Transform.Position = new Vector3(2f, 0f, 0f);
        soldier.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 2f, 0.5f) });
        var carried = new SceneObject(rt, "Carried", wave);
        carried.AddComponent<RigidBody>();
        carried.AddComponent(new SphereCollider { Radius = 0.3f });
        // Deactivating the parent makes both children inactive in the scene, so one
        // SetActive(true) on the wave wakes them together.
        wave.SetActive(false);
    });

    [Fact]
    public void A_scene_s_colliders_built_switched_off_wait_parked_and_leave_the_world_with_their_scene()
    {
        var world = new TestWorld(new BuildList(new SceneDefinition("Empty", rt => { }), Field("Field")));
        Runtime runtime = world.Runtime;
        // Later counts are taken relative to this one, so bodies the physics holds by itself do
        // not matter.
        int empty = runtime.Physics.JitterBodyCount;

        runtime.Scenes.LoadImmediately("Field");
        // The static one is parked now; the one under a body is built with its body when both wake.
        Assert.Equal(empty + 1, runtime.Physics.JitterBodyCount);
        Assert.False(runtime.Physics.Raycast(new Ray(new Vector3(2f, 5f, 0f), Down), float.PositiveInfinity, out _));

        SceneObject wave = runtime.FindIncludingInactive("Wave")!;
        wave.SetActive(true);
        Assert.Equal(empty + 2, runtime.Physics.JitterBodyCount);
        Assert.True(runtime.Physics.Raycast(new Ray(new Vector3(2f, 5f, 0f), Down), float.PositiveInfinity, out RaycastHit hit));
        Assert.Equal(("Soldier", 1f), (hit.HitObject.Name, hit.Point.Y));

        // Loading the scene again drops both awake bodies and parks one new one, hence one above
        // the baseline and not three.
        runtime.Scenes.LoadImmediately("Field");
        Assert.Equal(empty + 1, runtime.Physics.JitterBodyCount);
        runtime.Scenes.LoadImmediately("Empty");
        Assert.Equal(empty, runtime.Physics.JitterBodyCount);
    }
}
