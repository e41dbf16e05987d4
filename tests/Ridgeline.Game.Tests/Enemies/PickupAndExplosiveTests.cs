/*
 * Plays out health packs, exploding drums and the player's rocket in an EnemyWorld. A case places
 * its objects at fixed points, steps the world, strikes with a shot or a direct call, then reads
 * the health bar, the active state or the objects named Explosion(Clone). xUnit builds the class
 * anew for each case, so the world in _w is not carried over.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Enemies;

/// <summary>Answers the survival soldier's damage rule, counting the kills it is sent.</summary>
public sealed class StandInSurvivor : Behaviour
{
    public int Kills;

    public void Die(bool die)
    {
        if (die) Kills++;
    }
}

public sealed class PickupAndExplosiveTests
{
    private readonly EnemyWorld _w = new();

    private SceneObject Pack(Vector3 at) => _w.Runtime.Instantiate(_w.Runtime.Templates.Load("Prefab/HealthPack"), at, Quaternion.Identity);

    /// <summary>
    /// A pack adds 0.5 and the bar stops at 1: 0.3 becomes 0.8, while 0.6 would reach 1.1 and is
    /// cut to 1. The 0.9 row pins the limit itself as too healthy to heal.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.95f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(0.85f, 1f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0.3f, 0.8f)]
    public void A_shot_pack_heals_only_below_ninety_percent_and_is_gone_either_way(float before, float after)
    {
        _w.HealthBar.FillAmount = before;
        SceneObject pack = Pack(new Vector3(0, 1.6f, 30));
        _w.Step();
        _w.Shoot(new Vector3(0, 1.6f, 30));
        Assert.Equal(after, _w.HealthBar.FillAmount, 4);
        Assert.False(pack.ActiveSelf);
    }

    [Fact]
    public void A_shot_pack_comes_back_from_its_pool_to_be_shot_and_heal_again()
    {
        var at = new Vector3(0, 1.6f, 30);
        _w.HealthBar.FillAmount = 0.2f;
        SceneObject pack = Pack(at);
        _w.Step();
        _w.Shoot(at);
        _w.Step();

        // Getting the same object back shows it was pooled. The first heal took 0.2 to 0.7, so
        // reaching 1 below needs a second one.
        Assert.Same(pack, Pack(at));
        _w.Step();
        _w.Shoot(at);
        Assert.Equal(1f, _w.HealthBar.FillAmount, 4);
        Assert.False(pack.ActiveSelf);
    }

    [Fact]
    public void An_untouched_pack_turns_a_circle_in_eight_seconds_and_goes_after_ten()
    {
        SceneObject pack = Pack(new Vector3(5, 0, 5));
        _w.Step();
        float start = pack.Transform.EulerAngles.Y;
        _w.Seconds(2f);
        // A circle in eight seconds is 45 degrees a second, so two seconds give 90. DeltaAngle
        // keeps that right if the turn passes 360.
        Assert.Equal(90f, Maths.DeltaAngle(start, pack.Transform.EulerAngles.Y), 0);
        _w.Seconds(7.8f);
        Assert.True(pack.ActiveSelf);
        _w.Seconds(0.3f);
        Assert.False(pack.ActiveSelf);
    }

    /// <summary>
    /// The soldier at 6 metres is out of reach but still counts towards the two recorded, so the
    /// one at 1 metre dies. Alone on the list, he survives.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 3f, 4.5f }, 3)]
    [InlineData(new[] { 1f, 6f }, 1)]
    [InlineData(new[] { 1f }, 0)]
    public void The_blast_kills_recorded_soldiers_within_five_metres_once_two_enemies_are_recorded(float[] distances, int killed)
    {
        var drum = new SceneObject(_w.Runtime, "Drum");
        drum.Transform.Position = new Vector3(20, 0, 20);
        drum.AddComponent(new CapsuleCollider());
        Explodable explosive = drum.AddComponent<Explodable>();
        var survivors = new List<StandInSurvivor>();
        foreach (float d in distances)
        {
            var soldier = new SceneObject(_w.Runtime, "Soldier") { Tag = "Soldier" };
            soldier.Transform.Position = drum.Transform.Position + new Vector3(d, 0, 0);
            survivors.Add(soldier.AddComponent<StandInSurvivor>());
            GameStatus.InfinityEnemies.Add(soldier);
        }
        _w.Step();
        // The soldier 4.5 metres from the drum is about 5.02 from this point, so his death shows
        // the reach is measured from the drum, while the explosion appears at the point.
        explosive.Blow(new Vector3(20, 1, 18));
        Assert.Equal(killed, survivors.Sum(s => s.Kills));
        Assert.False(drum.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(new Vector3(20, 1, 18), _w.Runtime.Find("Explosion(Clone)")!.Transform.Position);
        _w.Seconds(4.1f);
        Assert.True(drum.IsDestroyed);
    }

    [Theory]
    [InlineData("Untagged", 0, false)]
    [InlineData("BazookaRocket", 2, true)]
    public void A_drum_only_blows_up_under_a_rocket(string round, int explosions, bool gone)
    {
        var drum = new SceneObject(_w.Runtime, "Drum") { Tag = "Drum" };
        drum.Transform.Position = new Vector3(0, 1.6f, 30);
        drum.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 1.2f });
        drum.AddComponent<Hit_Normal>();
        _w.Step();
        _w.Shoot(drum.Transform.Position, round);
        // Counted before time runs on; a single rocket must leave two live explosions here.
        int shown = _w.Runtime.Roots.Count(o => o.Name == "Explosion(Clone)" && !o.IsDestroyed);
        Assert.Equal(explosions, shown);
        _w.Seconds(4.1f);
        Assert.Equal(gone, drum.IsDestroyed);
    }

    [Fact]
    public void The_players_rocket_explodes_at_the_object_it_strikes()
    {
        var wall = new SceneObject(_w.Runtime, "Wall");
        wall.Transform.Position = new Vector3(0, 1.6f, 30);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1) });
        var round = new SceneObject(_w.Runtime, "Rocket round") { Tag = "BazookaRocket" };
        round.Transform.Position = new Vector3(0.5f, 1.2f, 0f);
        round.AddComponent(new KitBullet { Speed = 600f });
        round.AddComponent<BazookaRocketOnHit>();
        _w.Step(6);
        // The round flies off centre, at x 0.5 and y 1.2, which tells the wall's own position from
        // the point of contact.
        Assert.Equal(wall.Transform.Position, _w.Runtime.Find("Explosion(Clone)")!.Transform.Position);
    }
}
