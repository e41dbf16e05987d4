/*
 * Checks a survival soldier's whole course: running in, being wounded, dying, paying out and
 * returning from the pool. Each test places a copy of the real template on a fresh field, then
 * calls Die, Struck or FireOnPlayer directly instead of firing a gun. In Die, false stands for a
 * gun hit, which needs two to kill, and true for a blast, which kills at once. Results are read
 * from the static kill count, the stored points, the HUD and the soldier's components, with the
 * kill count often set just below a reward.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Survival;

public sealed class SoldierTests
{
    /// <summary>
    /// Creating the world also lowers the static generator flag and turns survival mode on, so each
    /// case starts from the same state.
    /// </summary>
    private readonly SurvivalWorld _w = new();

    /// <summary>Stands in for a heavy weapon's own count.</summary>
    private sealed class Magazine : Behaviour, IMagazine
    {
        /// <summary>
        /// Plain storage without a limit, so any cap seen in the tests is applied by the code that
        /// tops the weapon up.
        /// </summary>
        public int Bullets { get; set; }
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void Runs_in_at_2_m_s_then_squats_and_fires_once_within_15_m()
    {
        SceneObject soldier = _w.Soldier(x: 30f);
        Soldier rules = soldier.GetComponent<Soldier>()!;
        AnimationPlayer clips = soldier.GetComponent<AnimationPlayer>()!;
        Assert.True(GameStatus.InfinityMode);
        Assert.True(clips.IsPlaying(Soldier.RunClip));
        Assert.False(soldier.GetComponent<Test>()!.Enabled);
        float start = soldier.Transform.Position.X;
        _w.Seconds(1f);
        // Compared to one decimal place, because the run advances in frame steps.
        Assert.Equal(2f, start - soldier.Transform.Position.X, 1);
        Assert.Equal(SurvivalWorld.Level, soldier.Transform.Position.Y, 3);

        // The post is 6 m above the soldier's ground, and the 15 m is measured in a straight line,
        // so he stops about 13.75 m away on the flat. From 30 m that is some 16.25 m, or just over
        // 8 s at 2 m/s, well inside the 13 s run so far.
        _w.Seconds(12f);
        float d = Vector3.Distance(soldier.Transform.Position, SurvivalWorld.Post);
        Assert.InRange(d, 14.9f, 15.01f);
        Assert.True(clips.IsPlaying(Soldier.SquatClip));
        Assert.True(rules.check);
        Assert.True(soldier.GetComponent<Test>()!.Enabled);
        Vector3 still = soldier.Transform.Position;
        _w.Seconds(2f);
        Assert.Equal(still, soldier.Transform.Position);
    }

    [Fact]
    public void The_first_gun_hit_wounds_and_the_second_kills_once()
    {
        // At 60 m he needs over 20 s to come within range, so the squat seen after the first hit
        // is due to the wound and not to his arrival.
        SceneObject soldier = _w.Soldier(x: 60f);
        Soldier rules = soldier.GetComponent<Soldier>()!;
        rules.Die(false);
        Assert.True(rules.isAlive);
        Assert.True(soldier.GetComponent<AnimationPlayer>()!.IsPlaying(Soldier.SquatClip));
        Assert.True(soldier.GetComponent<Test>()!.Enabled);
        Assert.Equal(0, GameStatus.Killed);

        rules.Die(false);
        Assert.False(rules.isAlive);
        Assert.Equal(1, GameStatus.Killed);
        Assert.Equal(10, _w.Settings.GetInt(DataList.CURRENT_POINTS));
        Assert.Equal(1, _w.Settings.GetInt(DataList.ENEMY_KILLED_INF));
        Assert.Equal("10", _w.Hud.FindChild("ScoreTextHolder/ScoreText")!.GetComponent<Text>()!.Value);
        Assert.True(soldier.GetComponent<AnimationPlayer>()!.IsPlaying(Soldier.DeathClip));
        Assert.All(soldier.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));
        Assert.False(soldier.GetComponent<Test>()!.Enabled);

        // He is removed 2 s after the death clip ends. The checks fall 0.1 s either side of that
        // moment.
        float removal = soldier.GetComponent<AnimationPlayer>()!.ClipLength(Soldier.DeathClip) + 2f;
        _w.Seconds(removal - 0.1f);
        Assert.True(soldier.ActiveSelf);
        _w.Seconds(0.2f);
        // Removal switches the object off and does not destroy it, which is what allows the pool
        // to send it out again.
        Assert.False(soldier.ActiveSelf);
    }

    [Fact]
    public void A_fallen_soldier_sent_again_from_the_pool_comes_back_whole()
    {
        SceneObject soldier = _w.Soldier(x: 60f);
        Soldier rules = soldier.GetComponent<Soldier>()!;
        rules.Die(false);
        rules.Die(false);
        // Half a second more than the removal delay, so he is already switched off and free for
        // the pool when the next copy is asked for.
        _w.Seconds(soldier.GetComponent<AnimationPlayer>()!.ClipLength(Soldier.DeathClip) + 2.5f);

        SceneObject again = _w.Soldier(x: 60f);

        // Getting the same object back is the point of the test: everything the death changed has
        // to be undone on it, as no new copy is made.
        Assert.Same(soldier, again);
        Assert.True(rules.isAlive);
        Assert.Equal(0, rules.hitCount);
        Assert.False(rules.check);
        Assert.All(again.GetComponentsInChildren<Collider>(), c => Assert.True(c.Enabled));
        Assert.False(again.GetComponent<Test>()!.Enabled);
        Assert.False(again.GetComponent<WoundReaction>()!.Wounded);
        // One gun hit must only wound again. Had the old hit count survived, this would kill him
        // and raise the count to 2.
        rules.Die(false);
        Assert.True(rules.isAlive);
        Assert.Equal(1, GameStatus.Killed);
    }

    [Fact]
    public void A_rocket_kills_at_once_by_contact_and_the_rocket_goes()
    {
        SceneObject soldier = _w.Soldier(x: 60f);
        var rocket = new SceneObject(_w.Runtime, "Rocket") { Tag = "BazookaRocket" };
        // Goes in through contact, not Die, so it also covers the tag check and the removal of the
        // rocket.
        soldier.GetComponent<Soldier>()!.Struck(rocket);
        Assert.True(rocket.IsDestroyed);
        Assert.False(soldier.GetComponent<Soldier>()!.isAlive);
        Assert.Equal(1, GameStatus.Killed);
    }

    [Fact]
    public void A_blast_on_a_soldier_already_dead_counts_and_pays_nothing_more()
    {
        SceneObject soldier = _w.Soldier(x: 60f);
        Soldier rules = soldier.GetComponent<Soldier>()!;
        // Chosen so that the first death is the 8th kill, the one that tops up weapons. The
        // launcher is attached only afterwards, so a second reward would show as more than 5
        // rockets.
        GameStatus.Killed = 7;
        rules.Die(true);
        Variable.ResetAmmo();
        var launcher = new SceneObject(_w.Runtime, "Launcher").AddComponent(new Magazine { Bullets = 5 });
        rules.rLauncher = launcher.SceneObject;

        rules.Die(true);
        rules.Die(false);
        Assert.Equal(8, GameStatus.Killed);
        Assert.Equal(10, _w.Settings.GetInt(DataList.CURRENT_POINTS));
        Assert.Equal(1, _w.Settings.GetInt(DataList.ENEMY_KILLED_INF));
        Assert.Equal(5, launcher.Bullets);
        Assert.True(soldier.GetComponent<AnimationPlayer>()!.IsPlaying(Soldier.DeathClip));
    }

    /// <summary>
    /// A top-up adds 3 rockets up to 15 and 20 cartridges up to 100: 14 and 90 would make 17 and
    /// 110, but end at 15 and 100. A weapon already above its cap is brought down to it, as 20 and
    /// 130 show. The last row is the 9th kill and adds nothing.
    /// </summary>
    [Theory]
    [InlineData(7, 14, 90, 15, 100)]
    [InlineData(7, 10, 50, 13, 70)]
    [InlineData(15, 15, 100, 15, 100)]
    [InlineData(15, 20, 130, 15, 100)]
    [InlineData(8, 10, 50, 10, 50)]
    public void Every_8th_kill_tops_up_both_heavy_weapons_to_their_caps(int killedBefore, int rockets, int cartridges, int rocketsAfter, int cartridgesAfter)
    {
        SceneObject soldier = _w.Soldier(x: 60f);
        Soldier rules = soldier.GetComponent<Soldier>()!;
        var launcher = new SceneObject(_w.Runtime, "Launcher").AddComponent(new Magazine { Bullets = rockets });
        var gun = new SceneObject(_w.Runtime, "Gun").AddComponent(new Magazine { Bullets = cartridges });
        rules.rLauncher = launcher.SceneObject;
        rules.machineGun = gun.SceneObject;
        GameStatus.Killed = killedBefore;
        rules.Die(true);
        Assert.Equal(rocketsAfter, launcher.Bullets);
        Assert.Equal(cartridgesAfter, gun.Bullets);
    }

    [Fact]
    public void A_missing_weapon_gets_nothing_and_the_other_still_does()
    {
        SceneObject soldier = _w.Soldier(x: 60f);
        Soldier rules = soldier.GetComponent<Soldier>()!;
        var gun = new SceneObject(_w.Runtime, "Gun").AddComponent(new Magazine { Bullets = 10 });
        rules.machineGun = gun.SceneObject;
        // With no launcher the 16th kill must still add 20 cartridges and pay its 10 points, so
        // the missing weapon may not cut the rest short.
        rules.rLauncher = null;
        GameStatus.Killed = 15;
        rules.Die(true);
        Assert.Equal(30, gun.Bullets);
        Assert.Equal(10, _w.Settings.GetInt(DataList.CURRENT_POINTS));
    }

    /// <summary>
    /// The kill is counted first, so 11 and 23 make the 12th and 24th. Health must be strictly
    /// below 0.9: exactly 0.9 drops nothing, and neither does the 13th kill at 0.2.
    /// </summary>
    [Theory]
    [InlineData(11, 0.5f, true)]
    [InlineData(11, 0.9f, false)]
    [InlineData(23, 0.2f, true)]
    [InlineData(12, 0.2f, false)]
    public void Every_12th_kill_drops_a_pack_at_a_drop_point_when_health_is_below_0_9(int killedBefore, float health, bool dropped)
    {
        SceneObject soldier = _w.Soldier(x: 60f);
        // The bar's fill is the health value that the drop rule reads.
        _w.HealthBar.FillAmount = health;
        GameStatus.Killed = killedBefore;
        soldier.GetComponent<Soldier>()!.Die(true);
        SceneObject? pack = _w.Runtime.Find("HealthPack(Clone)");
        Assert.Equal(dropped, pack != null);
        // Rows that expect no pack end here, after the check above has confirmed there is none.
        if (pack == null) return;
        Assert.Contains(_w.Runtime.Find("HealthPositions")!.Transform.Children, p => p.Position == pack.Transform.Position);
    }

    [Fact]
    public void The_24th_kill_both_tops_up_and_drops_a_pack()
    {
        SceneObject soldier = _w.Soldier(x: 60f);
        var gun = new SceneObject(_w.Runtime, "Gun").AddComponent(new Magazine { Bullets = 0 });
        soldier.GetComponent<Soldier>()!.machineGun = gun.SceneObject;
        _w.HealthBar.FillAmount = 0.4f;
        // 24 is a multiple of both 8 and 12, so both rewards fall due together. The first hit
        // below only wounds and leaves the count at 23; the second makes it 24.
        GameStatus.Killed = 23;
        soldier.GetComponent<Soldier>()!.Die(false);
        soldier.GetComponent<Soldier>()!.Die(false);
        Assert.Equal(20, gun.Bullets);
        Assert.NotNull(_w.Runtime.Find("HealthPack(Clone)"));
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(30, true)]
    [InlineData(20, false)]
    public void The_kills_that_make_20_and_31_raise_the_generators_flag(int killedBefore, bool raised)
    {
        SceneObject soldier = _w.Soldier(x: 60f);
        GameStatus.Killed = killedBefore;
        soldier.GetComponent<Soldier>()!.Die(true);
        // No frame runs between the kill and this check, so the flag is read just as the death
        // left it.
        Assert.Equal(raised, EnemyGenerator.onceCalled);
    }

    [Fact]
    public void Its_own_side_s_rounds_pass_without_harm()
    {
        SceneObject soldier = _w.Soldier(x: 60f);
        // The round is made from the game's own "Bullet" template and handed straight to the
        // contact method; not even a wound may be counted.
        SceneObject round = _w.Runtime.Instantiate("Bullet", soldier.Transform.Position, Quaternion.Identity);
        soldier.GetComponent<Soldier>()!.Struck(round);
        Assert.True(soldier.GetComponent<Soldier>()!.isAlive);
        Assert.Equal(0, soldier.GetComponent<Soldier>()!.hitCount);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void Fire_on_player_hurts_2_s_later_unless_hiding_or_dead(bool hiding, bool soldierAlive, bool hurt)
    {
        SceneObject soldier = _w.Soldier(x: 60f);
        Soldier rules = soldier.GetComponent<Soldier>()!;
        // The routine is started before the two flags are set, so the outcome depends on their
        // values while it runs. The static hiding flag is set in every row, which also clears what
        // an earlier case left.
        rules.StartRoutine(rules.FireOnPlayer());
        Player.Hiding = hiding;
        rules.isAlive = soldierAlive;
        // Stops just short of the 2 s delay, when no row may have lost health yet; the next 0.2 s
        // carries the test past it.
        _w.Seconds(1.9f);
        Assert.Equal(1f, _w.HealthBar.FillAmount);
        _w.Seconds(0.2f);
        // The loss is accepted as a range, from 0.1 to 0.16 of a full bar, and not as one exact
        // figure.
        if (hurt) Assert.InRange(_w.HealthBar.FillAmount, 0.84f, 0.9f);
        else Assert.Equal(1f, _w.HealthBar.FillAmount);
    }
}
