using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Rig;

public sealed class KitBulletTests
{
    private readonly GameWorld _w = new();

    private SceneObject Box(string name, string tag, float z, float depth = 1f, SceneObject? parent = null)
    {
        SceneObject box = _w.Object(name, parent);
        box.Tag = tag;
        box.Transform.Position = new Vector3(0, 0, z);
        box.AddComponent(new BoxCollider { Size = new Vector3(2, 2, depth) });
        return box;
    }

    /// <summary>
    /// The receiver sits on the parent and the collider on its child, so a hit reaches the receiver
    /// only if the bullet looks upwards from the collider it struck. Tests that resize the box rely
    /// on it being child 0.
    /// </summary>
    private StandInHitBody Soldier(string name, float z)
    {
        SceneObject soldier = _w.Object(name);
        StandInHitBody receiver = soldier.AddComponent<StandInHitBody>();
        Box(name + " body", "Enemy", z, parent: soldier);
        return receiver;
    }

    private KitBullet Fire(string tag = "Untagged", bool stopOnHit = true)
    {
        SceneObject round = _w.Object("Round(Clone)");
        round.Tag = tag;
        return round.AddComponent(new KitBullet { Speed = 600f, StopOnHit = stopOnHit });
    }

    [Fact]
    public void The_bullet_passes_the_player_and_its_own_kind_and_hits_the_soldier_behind_once()
    {
        Box("Sniper", "Player", 5f);
        Box("Other round", "BazookaRocket", 12f);
        StandInHitBody soldier = Soldier("Marine_Troop_rifle", 40f);
        StandInHitBody behind = Soldier("Marine_Troop_gun", 60f);
        // The bullet carries the same tag as the round at 12, so that box counts as its own kind.
        // The player's box at 5 is passed too, and the soldier at 40 ends the flight before the
        // one at 60.
        KitBullet bullet = Fire("BazookaRocket");
        _w.Host.Step(10);
        Assert.Equal(new[] { bullet }, soldier.Hits);
        Assert.Empty(behind.Hits);
        Assert.True(bullet.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_pooled_round_that_ended_on_a_soldier_strikes_him_again_on_its_next_flight()
    {
        StandInHitBody soldier = Soldier("Marine_Troop_rifle", 40f);
        Template round = _w.Runtime.Templates.Register("Prefab/Round", rt =>
        {
            var copy = new SceneObject(rt, "Round");
            copy.AddComponent(new KitBullet { Speed = 600f });
            return copy;
        }, pooled: true);
        SceneObject first = _w.Runtime.Instantiate(round, Vector3.Zero, Quaternion.Identity);
        _w.Host.Step(10);
        // A pooled round is switched off when it ends, not destroyed, which is why the next
        // Instantiate can hand back the same object.
        Assert.False(first.ActiveSelf);

        SceneObject again = _w.Runtime.Instantiate(round, Vector3.Zero, Quaternion.Identity);
        _w.Host.Step(10);
        Assert.Same(first, again);
        KitBullet bullet = again.GetComponent<KitBullet>()!;
        // The same bullet must appear twice. A list of struck objects carried over from the first
        // flight would suppress the second hit.
        Assert.Equal(new[] { bullet, bullet }, soldier.Hits);
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void A_round_draws_a_tracer_unless_its_template_brings_a_trail()
    {
        KitBullet plain = Fire();
        SceneObject smoky = _w.Object("Rocket(Clone)");
        TrailRenderer smoke = smoky.AddComponent(new TrailRenderer { StartWidth = 0.5f });
        smoky.AddComponent<KitBullet>();
        _w.Host.Step(3);
        Assert.True(plain.GetComponent<TrailRenderer>()!.PointCount > 0);
        // The template's own trail must remain the only one; the plain round above gained its
        // trail from the bullet itself.
        Assert.Equal(new[] { smoke }, smoky.GetComponents<TrailRenderer>());
    }

    [Fact]
    public void A_thin_wall_between_two_frames_is_not_skipped()
    {
        StandInHitBody wall = Soldier("Plank", 34f);
        // The plank spans 33.99 to 34.01, while the bullet stands at 30 after three steps and at
        // 40 after four. A check of the end positions alone would miss it, so the path between
        // them has to be tested.
        wall.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<BoxCollider>()!.Size = new Vector3(2, 2, 0.02f);
        Fire();
        _w.Host.Step(10);
        Assert.Single(wall.Hits);
    }

    [Fact]
    public void A_bullet_that_flies_on_strikes_each_object_once_however_long_it_is_inside()
    {
        StandInHitBody first = Soldier("A", 20f);
        // The first box now spans 0 to 40, so the bullet is inside it for several steps and could
        // hit it on each one. The second box at 70 shows that the flight goes on afterwards.
        first.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<BoxCollider>()!.Size = new Vector3(2, 2, 40f);
        StandInHitBody second = Soldier("B", 70f);
        Fire(stopOnHit: false);
        _w.Host.Step(20);
        Assert.Equal((1, 1), (first.Hits.Count, second.Hits.Count));
    }

    [Fact]
    public void A_collider_without_a_receiver_above_it_still_stops_the_bullet()
    {
        Box("Rock", "Untagged", 20f);
        StandInHitBody soldier = Soldier("Marine_Troop_rifle", 40f);
        KitBullet bullet = Fire();
        _w.Host.Step(10);
        // The rock has nothing to record a hit, so its effect shows in the soldier behind it
        // staying untouched and the bullet being destroyed.
        Assert.Empty(soldier.Hits);
        Assert.True(bullet.SceneObject.IsDestroyed);
    }
}
