/*
 * Contact events are tested for when they are raised, who receives them and what they carry.
 * ContactLog components collect the events while PhysicsFixture steps the world, and the
 * assertions then count and inspect the logs. The logs are never cleared, so a count covers all
 * touches since the log was added, and a second event shows as a second entry. DestroyOther
 * instead acts from inside a handler, to test what happens to an event whose receiver goes away
 * during delivery.
 */
using System.Numerics;

namespace Ridgeline.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_touch_raises_one_event_on_each_side_however_long_it_lasts()
    {
        var f = new PhysicsFixture();
        // The box is 1 m high with its centre at -0.5, which puts its top at height 0.
        BoxCollider ground = f.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        ground.SceneObject.Tag = "Ground";
        ContactLog groundLog = ground.SceneObject.AddComponent<ContactLog>();
        RigidBody ball = f.Ball("Ball", new Vector3(0f, 2f, 0f));
        ContactLog ballLog = ball.SceneObject.AddComponent<ContactLog>();

        // The ball falls only about 0.44 m in this time and must fall 1.5 m to touch, so the log
        // has to be empty.
        f.Seconds(0.3f);
        Assert.Empty(ballLog.Contacts);
        f.Seconds(3f);

        // The ball lies on the ground for most of the three seconds; an event per frame of contact
        // would fill the log.
        Contact seen = Assert.Single(ballLog.Contacts);
        Assert.Same(ground.SceneObject, seen.OtherObject);
        Assert.Same(ground, seen.OtherCollider);
        Assert.Equal("Ground", seen.OtherTag);
        Assert.False(seen.IsTrigger);
        // The normal points from the other object toward the receiver: up for the ball, and down
        // for the ground below.
        Assert.Equal(Vector3.UnitY, seen.Normal, new VectorComparer(0.05f));
        Assert.Equal(0f, seen.Point.Y, 1);
        Contact felt = Assert.Single(groundLog.Contacts);
        Assert.Same(ball.SceneObject, felt.OtherObject);
        Assert.Equal(-Vector3.UnitY, felt.Normal, new VectorComparer(0.05f));
    }

    [Fact]
    public void Touching_again_after_parting_raises_another_event()
    {
        var f = new PhysicsFixture();
        f.FlatTerrain();
        RigidBody ball = f.Ball("Ball", new Vector3(0f, 0.6f, 0f));
        ContactLog log = ball.SceneObject.AddComponent<ContactLog>();
        f.Seconds(1f);
        Assert.Single(log.Contacts);

        // Lifting the ball ends the touch. It then falls 2.5 m in about 0.7 s, well within the two
        // seconds, and lands as a new touch.
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        f.Seconds(2f);

        Assert.Equal(2, log.Contacts.Count);
        Assert.All(log.Contacts, c => Assert.Equal("Terrain", c.OtherName));
    }

    [Fact]
    public void A_collider_switched_off_and_on_while_touching_raises_the_event_again()
    {
        var f = new PhysicsFixture();
        f.FlatTerrain();
        RigidBody ball = f.Ball("Ball", new Vector3(0f, 0.5f, 0f));
        ContactLog log = ball.SceneObject.AddComponent<ContactLog>();
        f.Seconds(0.5f);

        // No step runs between the two switches, so the disabling itself has to forget the touch;
        // a check made only once per step would see no change.
        ball.GetComponent<SphereCollider>()!.Enabled = false;
        ball.GetComponent<SphereCollider>()!.Enabled = true;
        // The ball is put back at its resting height, so the second event does not depend on a
        // fall or a bounce.
        ball.Transform.Position = new Vector3(0f, 0.5f, 0f);
        f.Seconds(0.5f);

        Assert.Equal(2, log.Contacts.Count);
    }

    [Fact]
    public void A_trigger_reports_what_enters_it_without_pushing_it()
    {
        var f = new PhysicsFixture();
        // The zone reaches from height 4 to 6, right in the path of the ball dropped from 10.
        BoxCollider zone = f.Box("Zone", new Vector3(0f, 5f, 0f), new Vector3(4f, 2f, 4f));
        zone.IsTrigger = true;
        ContactLog zoneLog = zone.SceneObject.AddComponent<ContactLog>();
        RigidBody ball = f.Ball("Ball", new Vector3(0f, 10f, 0f));
        ContactLog ballLog = ball.SceneObject.AddComponent<ContactLog>();

        f.Seconds(2f);

        Contact entered = Assert.Single(zoneLog.Contacts);
        Assert.True(entered.IsTrigger);
        Assert.Same(ball.SceneObject, entered.OtherObject);
        Assert.True(Assert.Single(ballLog.Contacts).IsTrigger);
        // Free fall for 2 s, as if the zone were not there.
        Assert.InRange(ball.Transform.Position.Y, 10f - 19.62f - 0.5f, 10f - 19.62f + 0.5f);
        // 9.81 x 2 = 19.62 m/s; any push or braking by the zone would show as a lower speed.
        Assert.InRange(ball.Velocity.Y, -19.62f - 0.3f, -19.62f + 0.3f);
    }

    [Fact]
    public void Static_colliders_touching_each_other_raise_nothing()
    {
        var f = new PhysicsFixture();
        ContactLog a = f.Box("A", Vector3.Zero, Vector3.One).SceneObject.AddComponent<ContactLog>();
        // The two unit boxes overlap by half, but neither has a body, so making one of them a
        // trigger is still not enough to count as a touching pair.
        BoxCollider trigger = f.Box("B", new Vector3(0.5f, 0f, 0f), Vector3.One);
        trigger.IsTrigger = true;
        ContactLog b = trigger.SceneObject.AddComponent<ContactLog>();

        f.Seconds(0.5f);

        Assert.Empty(a.Contacts);
        Assert.Empty(b.Contacts);
        Assert.Equal(0, f.Physics.TouchingPairCount);
    }

    [Fact]
    public void A_hit_on_a_part_is_delivered_to_the_body_and_names_the_other_collider()
    {
        var f = new PhysicsFixture();
        f.FlatTerrain();
        SceneObject drum = f.World.Object("Drum");
        drum.Transform.Position = new Vector3(0f, 2f, 0f);
        drum.AddComponent<RigidBody>();
        ContactLog drumLog = drum.AddComponent<ContactLog>();
        // The lid is the only collider, and it sits on a child without a body of its own. The
        // event therefore goes to the drum, which holds the body, and the lid's own log stays
        // empty.
        BoxCollider lid = f.Box("Lid", new Vector3(0f, -0.5f, 0f), new Vector3(1f, 0.2f, 1f), parent: drum);
        ContactLog lidLog = lid.SceneObject.AddComponent<ContactLog>();

        f.Seconds(2f);

        Assert.Equal("Terrain", Assert.Single(drumLog.Contacts).OtherName);
        Assert.Empty(lidLog.Contacts);
    }

    [Fact]
    public void A_handler_that_destroys_the_other_side_stops_its_event()
    {
        var f = new PhysicsFixture();
        // Both sides of a touch hear it in the order their colliders were made, so the mine hears first.
        SphereCollider mine = f.Sphere("Mine", Vector3.Zero, 0.5f);
        mine.IsTrigger = true;
        mine.SceneObject.AddComponent<DestroyOther>();
        // The centres are 1.2 m apart and the radii add up to 1 m, so the ball meets the mine
        // after falling 0.2 m.
        RigidBody ball = f.Ball("Ball", new Vector3(0f, 1.2f, 0f));
        ContactLog ballLog = ball.SceneObject.AddComponent<ContactLog>();

        f.Seconds(1f);

        Assert.Empty(ballLog.Contacts);
        Assert.True(ball.SceneObject.IsDestroyed);
        // Only the mine's collider is left.
        Assert.Equal(1, f.Physics.ColliderCount);
    }

    private sealed class DestroyOther : Behaviour
    {
        protected internal override void OnContact(Contact contact)
        {
            // Destroying disables the other side's colliders at the end of the frame; switching them off now stops delivery.
            foreach (Collider c in contact.OtherObject.GetComponents<Collider>()) c.Enabled = false;
            Runtime.Destroy(contact.OtherObject);
        }
    }
}
