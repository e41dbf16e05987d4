/*
 * Opens the survival scene in a simulated world and checks that it holds what the survival game
 * needs: named objects, distances, enemy templates, explosives and the path from death to the game
 * over panel. xUnit builds a new instance for each test case, so the constructor gives each one
 * its own freshly opened scene. Most tests look objects up by path and measure them as they stand
 * after loading. The death and first soldier tests step the host instead, counting 60 steps to a
 * second, so that the behaviours run.
 */
using System.Numerics;
using Ridgeline.Content.Scenes;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Content;

public sealed class SurvivalSceneTests
{
    private readonly ContentWorld _scene = new();
    private readonly Runtime _rt;
    private readonly HeadlessHost _host;
    private readonly CaptureLogSink _logs;

    public SurvivalSceneTests()
    {
        // These flags are static and outlive the world of the test that set them, so they are
        // cleared before the scene opens and its behaviours can read them.
        Tank.locked = false;
        EnemyGenerator.onceCalled = false;
        (_rt, _host, _logs) = (_scene.Runtime, _scene.Host, _scene.Logs);
        // A player who has just finished the campaign: the survival field must not set up wave 6.
        _rt.Settings.SetInt(DataList.WAVE_POINTS, 6);
        _scene.Open(SurvivalScene.Name);
    }

    private SceneObject Named(string path) => _scene.Named(path);

    /// <summary>
    /// The position of the object tagged Player, not of the camera beneath it. Distances below are
    /// measured from here.
    /// </summary>
    private Vector3 Eye => _rt.FindWithTag("Player")!.Transform.Position;

    [Fact]
    public void Loads_at_build_index_3_in_survival_mode_with_no_wave_set_up()
    {
        Assert.Equal(3, _rt.Scenes.ActiveSceneIndex);
        // The comparison takes in each level from Warning upwards, so a logged error fails the
        // test as well.
        Assert.DoesNotContain(_logs.Lines, l => l.Level >= LogLevel.Warning);
        Assert.True(GameStatus.InfinityMode);
        Assert.True(Named("WaveController").GetComponent<WaveController>()!.InfinityMode);
        Assert.Equal(0, _rt.Settings.GetInt(DataList.CURRENT_SCORE));
        // The stored campaign progress must still be the 6 written by the constructor: opening
        // survival neither uses it up nor resets it.
        Assert.Equal(6, _rt.Settings.GetInt(DataList.WAVE_POINTS));
        Assert.NotNull(Named("ButtonClick").GetComponent<HideInfBanners>());
    }

    /// <summary>
    /// The lookup is the whole test. The body asserts nothing itself, so a missing object shows up
    /// only through Named.
    /// </summary>
    [Theory]
    [InlineData("Sniper/FPSCamera")]
    [InlineData("Sniper/Sniper 40A3")]
    [InlineData("Sniper/M249")]
    [InlineData("Sniper/RPG7")]
    [InlineData("Canvas/HudPanel/HealthBar")]
    [InlineData("Canvas/HudPanel/TankInfo")]
    [InlineData("Canvas/HudPanel/DroneInfo")]
    [InlineData("Canvas/HudPanel/ScoreTextHolder/ScoreText")]
    [InlineData("Canvas/HudPanel/BulletTextHolder/Text")]
    [InlineData("Canvas/GameOverPanel/restart")]
    [InlineData("Canvas/GameOverPanel/menu")]
    [InlineData("CoverPosition1")]
    [InlineData("CoverPosition2")]
    public void Has_every_object_the_behaviours_find_by_name(string path) => Named(path);

    [Fact]
    public void Spawn_points_lie_far_out_on_the_plateau_and_drop_points_within_rifle_reach()
    {
        for (int n = 1; n <= 6; n++)
        {
            Vector3 spawn = Named("MarinePositions/Position" + n).Transform.Position;
            Assert.Equal(Soldier.AimHeight, spawn.Y, 3);
            Assert.InRange(Vector3.Distance(spawn, Eye), 80f, 130f);
            // Together with the height check above, this puts the marker on the ground itself: the
            // terrain under it is at AimHeight too, to two decimals.
            Assert.Equal(Soldier.AimHeight, TerrainHeight(spawn), 2);
            Assert.InRange(Vector3.Distance(Named("HealthPositions/Position" + n).Transform.Position, Eye), 15f, 70f);
        }
    }

    [Fact]
    public void Tank_paths_end_inside_the_tanks_firing_range()
    {
        for (int n = 1; n <= 3; n++)
        {
            Vector3 start = Named($"TankPath{n}Start").Transform.Position, end = Named($"TankPath{n}End").Transform.Position;
            // The end must be inside the range and the start outside it, so a tank has to drive
            // its path before the player is within its range.
            Assert.True(Vector3.Distance(end, Eye) < Tank.Range);
            Assert.True(Vector3.Distance(start, Eye) > Tank.Range);
        }
    }

    [Fact]
    public void The_generator_brings_the_survival_soldier_and_the_drone_and_the_tank_template_drives_its_paths()
    {
        EnemyGenerator generator = Named("EnemyGenerator").GetComponent<EnemyGenerator>()!;
        // The prefab is taken from the generator's own array by index, so this also fails if the
        // slots are filled in the wrong order.
        SceneObject soldier = _rt.Instantiate(generator.enemies[EnemyGenerator.Soldier]!, Named("MarinePositions/Position1").Transform.Position, Quaternion.Identity);
        Assert.Equal("Soldier", soldier.Tag);
        Soldier rules = soldier.GetComponent<Soldier>()!;
        Assert.NotNull(rules.machineGun?.GetComponent<MGun>());
        Assert.NotNull(rules.rLauncher?.GetComponent<RLauncher>());
        Assert.NotNull(soldier.GetComponent<Test>()?.bullet);
        Assert.NotNull(soldier.GetComponent<Hit_Normal>());
        Assert.NotNull(soldier.GetComponent<BoxCollider>());
        Assert.NotNull(soldier.GetComponent<SphereCollider>());
        AnimationPlayer clips = soldier.GetComponent<AnimationPlayer>()!;
        foreach (string clip in new[] { "Fire_Runing", "Fire_squat", "Daying_on_belt", "Daying_on_back" }) Assert.NotNull(clips.Get(clip));

        SceneObject drone = _rt.Instantiate(generator.enemies[EnemyGenerator.Drone]!, Vector3.Zero, Quaternion.Identity);
        Assert.Equal("Drone", drone.Tag);
        Assert.NotNull(drone.GetComponent<Drone>());

        SceneObject tank = _rt.Instantiate(TemplatePaths.SurvivalTank, Vector3.Zero, Quaternion.Identity);
        Assert.Equal("TankSurvival1(Clone)", tank.Name);
        Assert.NotNull(tank.GetComponent<Tank>());
        Assert.NotNull(tank.GetComponent<Hit_Normal1>());
        Assert.NotNull(tank.GetComponent<TankSurvivalScript>());
        // The tank was asked for at the origin and no frame has been stepped since, so its
        // position must already have been changed while it was being created.
        Assert.NotEqual(Vector3.Zero, tank.Transform.Position);
    }

    [Fact]
    public void Explosives_stand_where_soldiers_pass()
    {
        List<SceneObject> explosives = _rt.FindAllWithTag(Tags.Drum);
        Assert.True(explosives.Count >= 6);
        Assert.All(explosives, e =>
        {
            Assert.NotNull(e.GetComponent<Explodable>());
            Assert.NotNull(e.GetComponent<CapsuleCollider>());
        });
        for (int n = 1; n <= 6; n++)
        {
            Vector3 spawn = Named("MarinePositions/Position" + n).Transform.Position;
            // Each of the six runs needs at least one explosive close enough to its straight line
            // for a soldier passing that point to be within the blast radius.
            Assert.Contains(explosives, e => DistanceToRun(e.Transform.Position, spawn, Eye) < Explodable.BlastRadius);
        }
    }

    [Fact]
    public void The_death_notice_leads_to_the_game_over_panel_with_its_buttons()
    {
        FailedPanel1 failed = Named("Canvas/DiedText").GetComponent<FailedPanel1>()!;
        SceneObject over = Named("Canvas/GameOverPanel");
        Assert.Same(over, failed.gameOverPanel);
        Assert.Same(Named("Canvas/GameOverPanel/restart"), failed.restart);
        Assert.Same(Named("Canvas/GameOverPanel/menu"), failed.menu);

        // Setting the health does not stand alone here: CheckDie is called next, and the panel is
        // then given 2.3 s, about 138 steps, to appear.
        PlayerHealth.Set(0f);
        PlayerStatus.CheckDie();
        _host.Step((int)(2.3f * 60f));
        Assert.True(over.ActiveInHierarchy);
        Assert.True(failed.restart!.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_soldier_comes_after_13_s_and_runs_in()
    {
        // 13 s is 780 steps, and two more leave room for the spawn to happen. Assert.Single also
        // fails if a second soldier has already come.
        _host.Step(13 * 60 + 2);
        SceneObject soldier = Assert.Single(GameStatus.InfinityEnemies);
        Vector3 from = soldier.Transform.Position;
        _host.Step(120);
        // 120 steps are 2 s, so 4 units means a run of 2 units a second. Both values are rounded
        // to one decimal before they are compared.
        Assert.Equal(4f, Vector3.Distance(from, soldier.Transform.Position), 1);
        Assert.True(soldier.GetComponent<AnimationPlayer>()!.IsPlaying("Fire_Runing"));
    }

    private float TerrainHeight(Vector3 at)
    {
        // The predicate names the colliders to skip, so only terrain can be hit. The ray starts 50
        // above the point and is 100 long, so it finds ground up to 50 above or below it.
        Assert.True(_rt.Physics.Raycast(new Ray(at + Vector3.UnitY * 50f, -Vector3.UnitY), 100f, out RaycastHit hit, c => c is not TerrainCollider));
        return hit.Point.Y;
    }

    /// <summary>
    /// Distance on the ground plane from p to the segment between from and to, ignoring height. The
    /// two ends must differ in X or Z, as the squared length is a divisor.
    /// </summary>
    private static float DistanceToRun(Vector3 p, Vector3 from, Vector3 to)
    {
        Vector2 a = new(from.X, from.Z), b = new(to.X, to.Z), q = new(p.X, p.Z);
        Vector2 ab = b - a;
        // The clamp keeps the nearest point on the segment. For a run from (0, 0) to (10, 0), the
        // point (4, 3) gives t = 0.4 and distance 3, while (13, 4) gives 1.3, clamped to 1, and
        // distance 5.
        float t = Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(q, a + ab * t);
    }
}
