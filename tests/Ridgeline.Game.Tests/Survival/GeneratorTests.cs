/*
 * Checks the survival enemy generator: what it spawns for a given kill count, where, after how
 * long, and which notices it raises. Each test gets a fresh survival field with a generator whose
 * soldier and drone are bare tagged objects, so nothing moves or dies by itself. Tests then set
 * the static kill count or notice flag, run frames, and read the result from the record of
 * enemies, the tank tag and the HUD. Tanks are counted by tag because the generator does not put
 * them in the record.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Survival;

public sealed class GeneratorTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this world and the generator
    /// are never shared between cases.
    /// </summary>
    private readonly SurvivalWorld _w;
    private readonly EnemyGenerator _generator;

    public GeneratorTests()
    {
        // Light stand-ins for the soldier and the drone: the table is about what is spawned where.
        _w = new SurvivalWorld();
        // The tags are what the tests count by, and having no behaviours keeps these objects
        // exactly where they were spawned.
        _w.Runtime.Templates.Register("Test/Soldier", rt => new SceneObject(rt, "Soldier") { Tag = "Soldier" });
        _w.Runtime.Templates.Register("Test/Drone", rt => new SceneObject(rt, "Drone") { Tag = "Drone" });
        // Slot 0 holds the soldier and slot 2 the drone. Slot 1 is null, so the tanks expected
        // below have to come from somewhere other than this array.
        _generator = new SceneObject(_w.Runtime, "EnemyGenerator").AddComponent(new EnemyGenerator
        {
            enemies = new[] { _w.Runtime.Templates.Load("Test/Soldier"), null, _w.Runtime.Templates.Load("Test/Drone") },
        });
        // Lets the generator run its first frame here, so its first wait has begun before a test
        // changes the kill count.
        _w.Step();
    }

    private IEnumerable<SceneObject> Tanks() => _w.Runtime.FindAllWithTag("Tank");

    /// <summary>
    /// Gives the number of the spawn point, 1 to 6, within a centimetre of the soldier, or 0 when
    /// he stands at none. The points are 20 m apart, so two can never match.
    /// </summary>
    private static int PositionOf(SceneObject soldier, Runtime rt)
    {
        SceneObject points = rt.Find("MarinePositions")!;
        for (int n = 1; n <= 6; n++)
            if (Vector3.Distance(points.FindChild("Position" + n)!.Transform.Position, soldier.Transform.Position) < 0.01f) return n;
        return 0;
    }

    [Fact]
    public void Starts_a_game_at_no_kills_and_no_points()
    {
        Assert.Equal(0, GameStatus.Killed);
        Assert.Equal(0, _w.Settings.GetInt(DataList.CURRENT_POINTS));
        Assert.True(_generator.check);
    }

    /// <summary>
    /// The rows sit on the edges of the bands: 0 to 10 kills bring one soldier, 11 to 20 two, 21 to
    /// 30 a soldier and a tank, and 31 or more a drone. A tank sets the next wait to 38 s; a drone
    /// sets it to 12 s and puts the count back to 0. A count of -1 spawns nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0, 13f, -1)]
    [InlineData(0, 1, 0, 0, 13f, 0)]
    [InlineData(10, 1, 0, 0, 13f, 10)]
    [InlineData(11, 2, 0, 0, 13f, 11)]
    [InlineData(20, 2, 0, 0, 13f, 20)]
    [InlineData(21, 1, 1, 0, 38f, 21)]
    [InlineData(30, 1, 1, 0, 38f, 30)]
    [InlineData(31, 0, 0, 1, 12f, 0)]
    [InlineData(45, 0, 0, 1, 12f, 0)]
    public void Spawns_by_the_kill_count_when_the_wait_ends(int killed, int soldiers, int tanks, int drones, float waitAfter, int killedAfter)
    {
        GameStatus.Killed = killed;
        // Ends the first wait and no more: the shortest wait that can follow is 12 s, so the
        // counts below come from a single spawn.
        _w.Seconds(13f);
        Assert.Equal(soldiers, GameStatus.InfinityEnemies.Count(o => o.Tag == "Soldier"));
        Assert.Equal(drones, GameStatus.InfinityEnemies.Count(o => o.Tag == "Drone"));
        Assert.Equal(tanks, Tanks().Count());
        Assert.DoesNotContain(GameStatus.InfinityEnemies, o => o.Tag == "Tank");
        Assert.Equal(waitAfter, _generator.wait);
        Assert.Equal(killedAfter, GameStatus.Killed);
    }

    [Fact]
    public void Kills_made_during_the_wait_decide_what_it_brings()
    {
        _w.Seconds(6f);
        // Set about halfway through the 13 s wait. A drone at its end shows that the count is read
        // when the wait runs out, not when it starts.
        GameStatus.Killed = 31;
        _w.Seconds(7f);
        Assert.Single(GameStatus.InfinityEnemies, o => o.Tag == "Drone");
    }

    /// <summary>Seconds until the next spawn of anything, soldiers, drones or tanks.</summary>
    private float UntilSpawn()
    {
        // Adds the record and the tanks, since neither alone shows every spawn. A pair arriving in
        // one frame counts as one change.
        int before = GameStatus.InfinityEnemies.Count + Tanks().Count();
        for (int frame = 1; frame <= 60 * 60; frame++)
        {
            _w.Step();
            if (GameStatus.InfinityEnemies.Count + Tanks().Count() != before) return frame / 60f;
        }
        // Reached after 3600 frames, a minute of game time, with no spawn; infinity then fails any
        // interval check.
        return float.PositiveInfinity;
    }

    // A new wait begins on the frame after the last spawn, so each interval runs a frame long.
    private static void AssertInterval(float expected, float actual) => Assert.InRange(actual, expected - 0.02f, expected + 0.04f);

    [Fact]
    public void Single_soldiers_come_every_13_s_at_any_of_the_six_points()
    {
        // No one is killed, so the count stays 0 and each spawn is a single soldier. Thirty rounds
        // leave room for all six points to turn up.
        var seen = new HashSet<int>();
        for (int spawn = 1; spawn <= 30; spawn++)
        {
            AssertInterval(13f, UntilSpawn());
            Assert.Equal(spawn, GameStatus.InfinityEnemies.Count);
            seen.Add(PositionOf(GameStatus.InfinityEnemies[^1], _w.Runtime));
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, seen.Order());
        Assert.All(GameStatus.InfinityEnemies, o => Assert.Equal(Quaternion.Identity, o.Transform.Rotation));
    }

    [Fact]
    public void A_pair_comes_one_from_each_side()
    {
        // Fifteen lies inside the band for pairs. The first of the two recorded must stand at
        // points 1 to 3 and the second at 4 to 6.
        GameStatus.Killed = 15;
        for (int i = 0; i < 12; i++)
        {
            int before = GameStatus.InfinityEnemies.Count;
            UntilSpawn();
            Assert.Equal(before + 2, GameStatus.InfinityEnemies.Count);
            Assert.InRange(PositionOf(GameStatus.InfinityEnemies[before], _w.Runtime), 1, 3);
            Assert.InRange(PositionOf(GameStatus.InfinityEnemies[before + 1], _w.Runtime), 4, 6);
        }
    }

    [Fact]
    public void The_tank_phase_waits_38_s_once_begun_and_the_drone_sets_12_s()
    {
        GameStatus.Killed = 25;
        // The interval of a spawn is the one in force when its wait began.
        AssertInterval(13f, UntilSpawn());
        Assert.Single(Tanks());
        AssertInterval(38f, UntilSpawn());
        Assert.Equal(2, Tanks().Count());

        // The wait now running was already set to 38 s by the second tank, so the new count
        // changes what arrives but not when.
        GameStatus.Killed = 31;
        AssertInterval(38f, UntilSpawn());
        SceneObject drone = Assert.Single(GameStatus.InfinityEnemies, o => o.Tag == "Drone");
        Assert.Equal(0, GameStatus.Killed);
        Assert.Equal(300f, drone.Transform.Position.X, 3);
        Assert.Equal(46f, drone.Transform.Position.Y, 3);
        Assert.InRange(drone.Transform.Position.Z, -150f, -120f);
        Assert.Equal(120f, Rotations.ToEuler(drone.Transform.Rotation).Y, 1);

        // The drone reset the count to 0, so a lone soldier follows after 12 s and the number of
        // tanks stays at two.
        AssertInterval(12f, UntilSpawn());
        Assert.Equal("Soldier", GameStatus.InfinityEnemies[^1].Tag);
        Assert.Equal(2, Tanks().Count());
    }

    [Fact]
    public void Fallen_enemies_keep_their_place_in_the_record_but_let_go_of_their_objects()
    {
        UntilSpawn();
        SceneObject removed = GameStatus.InfinityEnemies[0];
        _w.Runtime.Destroy(removed);
        SceneObject downed = new(_w.Runtime, "Drone") { Tag = "Drone" }, flying = new(_w.Runtime, "Drone") { Tag = "Drone" };
        // The child shows whether the record still holds the old object, as the entry that
        // replaces it must have no children.
        new SceneObject(_w.Runtime, "Body", downed);
        GameStatus.InfinityEnemies.Add(downed);
        GameStatus.InfinityEnemies.Add(flying);
        downed.SetActive(false);

        // The next spawn is what tidies the record. Indexes must not shift: entries 0 and 1 become
        // other, destroyed objects, the active drone stays at 2 and the new soldier goes to 3.
        UntilSpawn();
        Assert.Equal(4, GameStatus.InfinityEnemies.Count);
        Assert.True(downed.IsDestroyed, "a switched-off enemy is gone from the field");
        foreach (int i in new[] { 0, 1 })
        {
            SceneObject entry = GameStatus.InfinityEnemies[i];
            Assert.True(entry.IsDestroyed);
            Assert.NotSame(i == 0 ? removed : downed, entry);
            Assert.Empty(entry.Transform.Children);
        }
        Assert.Same(flying, GameStatus.InfinityEnemies[2]);
        Assert.Equal("Soldier", GameStatus.InfinityEnemies[3].Tag);
    }

    /// <summary>
    /// The tank notice belongs to the 20th kill, although 20 still brings a pair and tanks start at
    /// 21. The test raises the flag itself, and the generator lowers it within one frame.
    /// </summary>
    [Theory]
    [InlineData(20, "TankInfo")]
    [InlineData(31, "DroneInfo")]
    public void The_kill_that_brings_a_new_kind_shows_its_notice_on_the_next_frame(int killed, string notice)
    {
        GameStatus.Killed = killed;
        EnemyGenerator.onceCalled = true;
        _w.Step();
        Assert.True(_w.Hud.FindChild(notice)!.ActiveSelf);
        Assert.False(EnemyGenerator.onceCalled);
    }

    [Fact]
    public void The_flag_at_another_count_shows_nothing()
    {
        // One past the tank notice's count: the flag is still used up, though neither notice
        // appears.
        GameStatus.Killed = 21;
        EnemyGenerator.onceCalled = true;
        _w.Step();
        Assert.False(_w.Hud.FindChild("TankInfo")!.ActiveSelf);
        Assert.False(_w.Hud.FindChild("DroneInfo")!.ActiveSelf);
        Assert.False(EnemyGenerator.onceCalled);
    }

    /// <summary>
    /// The kill being paid is added first, so 19 becomes 20 and 30 becomes 31, while 20 becomes 21
    /// and leaves the flag down.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(30, true)]
    [InlineData(20, false)]
    public void Tank_and_drone_kills_raise_the_flag_at_20_and_31(int before, bool raised)
    {
        GameStatus.Killed = before;
        // A running generator clears the flag on its next frame, so it is switched off to leave
        // what the payment set.
        _generator.Enabled = false;
        SurvivalRewards.PayKill(_w.Runtime, 20);
        Assert.Equal(raised, EnemyGenerator.onceCalled);
    }
}
