/*
 * Drives tanks, drones and their rockets through damage, firing, movement and reuse from the pool,
 * with the player's rig at the origin. The Vehicle helper places a tank or drone facing the rig,
 * while the pool cases go through Runtime.Instantiate. Die or a shot does the damage; the vehicle
 * is hidden on a later step, so cases step before they read its active state. Tank.locked,
 * GameStatus.InfinityMode and Player.Hiding are static and are set before the part of a case that
 * depends on them.
 */
using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Enemies;

public sealed class VehicleTests
{
    private readonly EnemyWorld _w = new();

    private SceneObject Vehicle(Func<Runtime, SceneObject> build, Vector3 at)
    {
        SceneObject v = build(_w.Runtime);
        v.Transform.Position = at;
        // LookAt aims from the current position, so the vehicle has to be moved first. The step
        // after it lets the runtime take up the new object before a case uses it.
        v.Transform.LookAt(Vector3.Zero);
        _w.Step();
        return v;
    }

    /// <summary>
    /// The rows 9 and 10 pin the limit from both sides; one rocket does the work of ten rounds.
    /// </summary>
    [Theory]
    [InlineData(9, false, false)]
    [InlineData(10, false, true)]
    [InlineData(1, true, true)]
    public void A_tank_takes_ten_hits_or_one_rocket(int hits, bool rocket, bool destroyed)
    {
        SceneObject tank = Vehicle(VehicleTemplates.BuildTank, new Vector3(0, 0, 60));
        for (int i = 0; i < hits; i++) _w.Shoot(new Vector3(0, 1.5f, 60), rocket ? "BazookaRocket" : "Untagged");
        // The flag is set by the hit itself, but the tank is hidden and its flames are looked for
        // only after the next step.
        Assert.Equal(destroyed, tank.GetComponent<Tank>()!.destroyed);
        _w.Step();
        Assert.Equal(!destroyed, tank.ActiveSelf);
        Assert.Equal(destroyed, _w.Runtime.Find("large flames(Clone)") != null);
        Assert.Equal(0, _w.Settings.GetInt(DataList.CURRENT_POINTS));
    }

    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    [InlineData(1, true, true)]
    public void A_drone_takes_five_hits_or_one_rocket_and_every_hit_explodes(int hits, bool rocket, bool destroyed)
    {
        SceneObject drone = Vehicle(VehicleTemplates.BuildDrone, new Vector3(0, 1.6f, 50));
        Drone d = drone.GetComponent<Drone>()!;
        // Disabling the component keeps the drone from flying and firing on its own. Die is called
        // directly and still works, and the hits that do not destroy must explode too.
        d.Enabled = false;
        for (int i = 0; i < hits; i++) d.Die(drone.Transform.Position, rocket);
        Assert.Equal(hits, CountExplosions());
        _w.Step();
        Assert.Equal(!destroyed, drone.ActiveSelf);
    }

    [Fact]
    public void A_downed_drone_sent_again_from_the_pool_is_a_new_one()
    {
        Template template = _w.Runtime.Templates.Load(TemplatePaths.Drone);
        SceneObject drone = _w.Runtime.Instantiate(template, new Vector3(0, 40, 80), Quaternion.Identity);
        drone.Transform.LookAt(new Vector3(0, 40, 0));
        _w.Seconds(2f);
        Drone d = drone.GetComponent<Drone>()!;
        Assert.True(d.fired);
        d.Die(drone.Transform.Position, mustDie: true);
        _w.Step();
        // Destroying a pooled object returns it to the pool, which is why Instantiate below hands
        // out this same drone.
        _w.Runtime.Destroy(drone);
        _w.Step();

        SceneObject again = _w.Runtime.Instantiate(template, new Vector3(0, 40, 80), Quaternion.Identity);
        Assert.Same(drone, again);
        // These fields and the collider carry the marks of the first life. Left as they were,
        // fired would block the new drone's shot and hitCount would shorten its life.
        Assert.False(d.fired);
        Assert.Equal(0, d.hitCount);
        Assert.Null(d.rock);
        Assert.Equal(default, d.toLookAt);
        Assert.True(again.GetComponent<Collider>()!.Enabled);
        again.Transform.LookAt(new Vector3(0, 40, 0));
        _w.Seconds(2f);
        Assert.True(d.fired);
        // One hit short of the limit: with five needed, four must leave it up, which fails if a
        // single old hit was kept.
        for (int i = 0; i < Drone.HitsToDestroy - 1; i++) d.Die(again.Transform.Position, mustDie: false);
        _w.Step();
        Assert.True(again.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 20, 30)]
    [InlineData(false, 0, 0)]
    public void Destroying_pays_only_in_the_survival_mode(bool survival, int tankPoints, int dronePoints)
    {
        GameStatus.InfinityMode = survival;
        SceneObject tank = Vehicle(VehicleTemplates.BuildTank, new Vector3(0, 0, 300));
        tank.GetComponent<Tank>()!.Die(Vector3.Zero, true);
        Assert.Equal(tankPoints, _w.Settings.GetInt(DataList.CURRENT_POINTS));
        SceneObject drone = Vehicle(VehicleTemplates.BuildDrone, new Vector3(0, 50, 300));
        drone.GetComponent<Drone>()!.Die(Vector3.Zero, true);
        // The points add up in one counter, so survival reads 20 after the tank and 50 after the
        // drone. Outside it both stay 0 and Killed does not move.
        Assert.Equal(tankPoints + dronePoints, _w.Settings.GetInt(DataList.CURRENT_POINTS));
        Assert.Equal(survival ? 2 : 0, GameStatus.Killed);
    }

    [Fact]
    public void The_tank_lock_holds_every_tank_still_and_silent()
    {
        // Set before the tank is built, so that it is held from its first step. The lock is
        // static, and Unlock on one tank lifts it.
        Tank.locked = true;
        SceneObject tank = Vehicle(VehicleTemplates.BuildTank, new Vector3(0, 0, 200));
        _w.Seconds(2f);
        Assert.Equal(200f, tank.Transform.Position.Z, 3);
        tank.GetComponent<Tank>()!.Unlock();
        _w.Seconds(1f);
        // One second moves the tank 23 to 26 metres towards the rig, about 25 metres a second.
        Assert.InRange(tank.Transform.Position.Z, 174f, 177f);
    }

    [Fact]
    public void A_tank_in_range_fires_at_the_rig_after_five_seconds()
    {
        Vehicle(VehicleTemplates.BuildTank, new Vector3(0, 0, 100));
        _w.Seconds(4.9f);
        Assert.Null(_w.Runtime.Find("Rocket(Clone)"));
        _w.Seconds(0.3f);
        Transform rocket = _w.Runtime.Find("Rocket(Clone)")!.Transform;
        // The rig is at the origin, so the negated position points to it. A dot product above 0.99
        // allows about eight degrees of error.
        Assert.True(Vector3.Dot(rocket.Forward, Vector3.Normalize(-rocket.Position)) > 0.99f, "the rocket heads for the rig");
    }

    [Fact]
    public void A_rocket_that_reaches_the_rig_costs_a_fifth_of_its_health_and_is_gone()
    {
        SceneObject rocket = _w.Runtime.Instantiate(_w.Runtime.Templates.Load("Prefab/Rocket"), new Vector3(0, 1, 90), Quaternion.Identity);
        rocket.Transform.LookAt(new Vector3(0, 1, 0));
        // At 45 metres a second the 90 metres take two seconds, so the wait covers the whole
        // flight and the hit.
        _w.Seconds(2.5f);
        Assert.Equal(0.8f, _w.HealthBar.FillAmount, 3);
        Assert.False(rocket.ActiveSelf);
        // The rocket is hidden, not deleted, and Find passes over inactive objects.
        Assert.Null(_w.Runtime.Find("Rocket(Clone)"));
    }

    [Fact]
    public void From_a_score_of_115_the_tank_holds_fire_and_disarms_the_rocket_in_flight()
    {
        SceneObject rocket = _w.Runtime.Instantiate(_w.Runtime.Templates.Load("Prefab/Rocket"), new Vector3(0, 1, 90), Quaternion.Identity);
        // With its flight off, the rocket hangs at 90 metres and cannot reach the rig before the
        // tank's five seconds are up.
        rocket.GetComponent<RocketFlight>()!.Enabled = false;
        _w.Settings.SetInt(DataList.CURRENT_SCORE, 115);
        Vehicle(VehicleTemplates.BuildTank, new Vector3(0, 0, 100));
        _w.Seconds(5.2f);
        Assert.False(rocket.GetComponent<Collider>()!.Enabled);
        Assert.Same(rocket, _w.Runtime.Find("Rocket(Clone)"));
    }

    [Fact]
    public void A_disarmed_rocket_or_a_hiding_player_takes_no_health()
    {
        SceneObject disarmed = _w.Runtime.Instantiate(_w.Runtime.Templates.Load("Prefab/Rocket"), new Vector3(0, 1, 20), Quaternion.Identity);
        disarmed.Transform.LookAt(new Vector3(0, 1, 0));
        disarmed.GetComponent<Collider>()!.Enabled = false;
        // A rocket covers the 20 metres in under half a second, so one second is enough for a hit
        // to show. The first is harmless through its disabled collider, the second through
        // Player.Hiding, though it is still used up.
        _w.Seconds(1f);
        Player.Hiding = true;
        SceneObject armed = _w.Runtime.Instantiate(_w.Runtime.Templates.Load("Prefab/Rocket"), new Vector3(0, 1, 20), Quaternion.Identity);
        armed.Transform.LookAt(new Vector3(0, 1, 0));
        _w.Seconds(1f);
        Assert.Equal(1f, _w.HealthBar.FillAmount);
        Assert.False(armed.ActiveSelf);
    }

    [Fact]
    public void A_rocket_sent_again_from_the_pool_flies_armed_and_strikes_as_a_new_one()
    {
        SceneObject first = _w.Runtime.Instantiate(_w.Runtime.Templates.Load("Prefab/Rocket"), new Vector3(0, 1, 20), Quaternion.Identity);
        first.Transform.LookAt(new Vector3(0, 1, 0));
        first.GetComponent<Collider>()!.Enabled = false;
        // With no collider the rocket passes the rig without harm and goes back to the pool when
        // its time runs out.
        _w.Seconds(8.5f);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1f, _w.HealthBar.FillAmount);

        SceneObject again = _w.Runtime.Instantiate(_w.Runtime.Templates.Load("Prefab/Rocket"), new Vector3(0, 1, 45), Quaternion.Identity);
        again.Transform.LookAt(new Vector3(0, 1, 0));
        Assert.Same(first, again);
        Assert.True(again.GetComponent<Collider>()!.Enabled);
        _w.Seconds(0.5f);
        // Half a second at 45 metres a second is 22.5 metres, leaving Z near 22.5, give or take
        // one. An old lifetime or speed carried over would show here.
        Assert.InRange(again.Transform.Position.Z, 45f - 45f * 0.5f - 1f, 45f - 45f * 0.5f + 1f);
        _w.Seconds(1f);
        Assert.Equal(0.8f, _w.HealthBar.FillAmount, 3);
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void A_drone_fires_once_per_pass_and_starts_over_when_far_away()
    {
        SceneObject drone = Vehicle(VehicleTemplates.BuildDrone, new Vector3(0, 40, 80));
        Drone d = drone.GetComponent<Drone>()!;
        _w.Step();
        SceneObject first = d.rock!;
        Assert.True(d.fired);
        Assert.Equal(354f, d.toLookAt.X);
        Assert.Contains(d.toLookAt.Z, d.z);
        _w.Seconds(1f);
        // The same rocket in rock a second later means no second shot was fired in this pass.
        Assert.Same(first, d.rock);
        // At 600 metres out the drone counts as past its run: one step puts it back at
        // InitPosition and clears fired, which readies the next shot.
        drone.Transform.Position = new Vector3(0, 40, 600);
        _w.Step();
        Assert.Equal(d.InitPosition, drone.Transform.Position);
        Assert.False(d.fired);
    }

    private int CountExplosions()
    {
        int n = 0;
        // Hidden explosions waiting in the pool are still roots, so the active check keeps them
        // out of the count.
        foreach (SceneObject root in _w.Runtime.Roots) if (root.Name == "Explosion(Clone)" && root.ActiveSelf) n++;
        return n;
    }
}
