/*
 * Shoots soldiers that have no ragdoll bodies and checks the whole chain of a kill: the clip
 * played, the colliders, the stored counters, the HUD and the wave banners. Most state is read
 * from the settings store through Stored, the rest from statics such as Hit_Body.isAlive and
 * GameStatus.Killed. A kill counts at once, while its score and points follow about a second
 * later, so the order of shots, reads and waits matters. Starting a soldier also clears stored
 * state, so a case that needs a kill count sets it afterwards.
 */
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Enemies;

public sealed class SoldierHitTests
{
    private readonly EnemyWorld _w = new();

    private int Stored(string key) => _w.Settings.GetInt(key);

    [Fact]
    public void Two_body_hits_alert_then_kill_and_the_kill_scores_a_second_later()
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle);
        var clips = soldier.GetComponent<AnimationPlayer>()!;
        _w.Settings.SetInt(DataList.CURRENT_SCORE, 20);

        _w.Shoot(EnemyWorld.Chest(soldier));
        // The first hit does not kill: it stops the walk, enables Test and turns the soldier to
        // the rig, which lies towards -Z from him.
        Assert.Equal(1, soldier.GetComponent<Hit_Body>()!.gotHits);
        Assert.True(clips.IsPlaying("Fire_squat"));
        Assert.False(soldier.GetComponent<WaypointMover>()!.IsMoving);
        Assert.True(soldier.GetComponent<Test>()!.Enabled);
        Assert.True(Vector3Near(soldier.Transform.Forward, new(0f, 0f, -1f)), "the alerted soldier faces the rig");

        _w.Shoot(EnemyWorld.Chest(soldier));
        Assert.True(clips.IsPlaying("Daying_on_belt"));
        Assert.All(soldier.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));
        Assert.False(soldier.GetComponent<Test>()!.Enabled);
        // The kill is already counted while the score still reads 20; the five points arrive
        // during the wait below.
        Assert.Equal((1, 1, 20), (Stored(DataList.ENEMIES_KILLED), CombatStats.Kills, Stored(DataList.CURRENT_SCORE)));
        Assert.False(Hit_Body.isAlive);

        _w.Seconds(1.05f);
        // Score and points are separate sums: this kill adds 5 to the first and 10 to the second.
        // The HUD's CurrencyText shows the score and its ScoreText the points.
        Assert.Equal((25, 10, 1), (Stored(DataList.CURRENT_SCORE), Stored(DataList.CURRENT_POINTS), GameStatus.Killed));
        Assert.Equal(("25", "10"), (_w.HudText("CurrencyTextHolder/CurrencyText"), _w.HudText("ScoreTextHolder/ScoreText")));
        Assert.False(soldier.ActiveSelf);
    }

    public static TheoryData<string> Kinds => new() { "Marine_Troop_rifle", "Marine_Troop_gun", "Marine_Troop_sniper" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_head_shot_kills_at_once_with_the_kinds_death_clip(string name)
    {
        // Single throws if a name fits no kind or more than one, so a renamed kind fails here
        // instead of being skipped.
        SoldierKind kind = SoldierKind.All.Single(k => k.ObjectName == name);
        SceneObject soldier = _w.Soldier(kind);
        _w.Shoot(EnemyWorld.Head(soldier, kind));
        Assert.True(soldier.GetComponent<AnimationPlayer>()!.IsPlaying(kind.DeathClip));
        Assert.Equal(1, Stored(DataList.ENEMIES_KILLED));
        Assert.All(soldier.GetComponentsInChildren<Collider>(), c => Assert.False(c.Enabled));
    }

    [Fact]
    public void A_rocket_on_the_body_kills_at_once_and_explodes_where_it_struck()
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Gun);
        _w.Shoot(EnemyWorld.Chest(soldier), "BazookaRocket");
        Assert.True(soldier.GetComponent<AnimationPlayer>()!.IsPlaying("MG_Die_on_belt"));
        SceneObject boom = _w.Runtime.Find("Explosion(Clone)")!;
        Assert.InRange(boom.Transform.Position.Z, 39f, 40f);
        Assert.Equal(1, Stored(DataList.ENEMIES_KILLED));
    }

    [Fact]
    public void A_dying_soldier_cannot_be_killed_and_counted_again()
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle);
        _w.Shoot(EnemyWorld.Chest(soldier), "BazookaRocket");
        // The rocket has already killed him, and a kill turns his colliders off. A second count
        // would give 2 kills and 10 points after the wait.
        _w.Shoot(EnemyWorld.Head(soldier, SoldierKind.Rifle));
        _w.Seconds(1.1f);
        Assert.Equal((1, 5), (Stored(DataList.ENEMIES_KILLED), Stored(DataList.CURRENT_SCORE)));
    }

    [Fact]
    public void A_hit_on_a_receiver_of_another_name_gets_no_reaction_or_count()
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle);
        // Reactions depend on the name of the object, so the new name alone leaves gotHits at 0
        // and Test disabled after two hits that would otherwise kill.
        soldier.Name = "Dummy";
        _w.Shoot(EnemyWorld.Chest(soldier));
        _w.Shoot(EnemyWorld.Chest(soldier));
        Assert.Equal((0, 0), (soldier.GetComponent<Hit_Body>()!.gotHits, Stored(DataList.ENEMIES_KILLED)));
        Assert.False(soldier.GetComponent<Test>()!.Enabled);
    }

    /// <summary>
    /// Score and wave must both match: 36 in wave 2 and 35 in wave 3 show nothing. The score
    /// compared is the one before this kill's five points, since they are paid later.
    /// </summary>
    [Theory]
    [InlineData(35, 2, "NewWave")]
    [InlineData(10, 1, "NewWave")]
    [InlineData(145, 6, "FinalWave")]
    [InlineData(36, 2, null)]
    [InlineData(35, 3, null)]
    public void A_kill_shows_the_waves_banner_only_at_its_score(int score, int wave, string? banner)
    {
        _w.Settings.SetInt(DataList.CURRENT_SCORE, score);
        _w.Settings.SetInt(DataList.WAVE_POINTS, wave);
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle);
        _w.Shoot(EnemyWorld.Head(soldier, SoldierKind.Rifle));
        // Gathering the active ones of both panels also catches the wrong banner showing beside
        // the right one.
        string[] shown = new[] { "NewWave", "FinalWave" }.Where(n => GameStatus.GetCanvasPanel(n)!.ActiveSelf).ToArray();
        Assert.Equal(banner == null ? Array.Empty<string>() : new[] { banner }, shown);
        _w.Seconds(1.05f);
        Assert.Equal(score + 5, Stored(DataList.CURRENT_SCORE));
    }

    /// <summary>
    /// The kills needed depend on the level: 2 for level 1, 4 for level 2, 5 for level 4 and 3 for
    /// level 6, each pinned from both sides. Levels 3 and 5 are checked where they prime, at 4 and
    /// 3. Levels 0 and 7 do not prime even at 9.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(2, 4, true)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    [InlineData(4, 5, true)]
    [InlineData(5, 3, true)]
    [InlineData(6, 2, false)]
    [InlineData(6, 3, true)]
    [InlineData(0, 9, false)]
    [InlineData(7, 9, false)]
    public void The_final_kill_camera_waits_for_the_waves_kill_count(int level, int kills, bool primed)
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle);
        _w.Settings.SetInt(DataList.LEVEL_NUMBER, level);
        // Must come after the soldier is made, because his start sets this counter to 0.
        _w.Settings.SetInt(DataList.ENEMIES_KILLED, kills);
        _w.Step();
        Assert.Equal(primed, _w.ActionCamera.ActiveSelf);
        // Priming works by giving the soldier one hit in advance, so his next body hit counts as
        // the fatal second.
        Assert.Equal(primed ? 1 : 0, soldier.GetComponent<Hit_Body>()!.gotHits);
    }

    [Fact]
    public void A_primed_soldier_dies_at_its_first_body_hit()
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Sniper);
        _w.Settings.SetInt(DataList.LEVEL_NUMBER, 1);
        _w.Settings.SetInt(DataList.ENEMIES_KILLED, 2);
        _w.Step();
        _w.Shoot(EnemyWorld.Chest(soldier));
        Assert.True(soldier.GetComponent<AnimationPlayer>()!.IsPlaying("Die"));
        Assert.Equal(3, Stored(DataList.ENEMIES_KILLED));
    }

    [Fact]
    public void The_shared_alive_flag_falls_with_a_kill_and_rises_only_with_Alive()
    {
        SceneObject first = _w.Soldier(SoldierKind.Rifle);
        SceneObject second = _w.Soldier(SoldierKind.Gun, x: 10f);
        _w.Shoot(EnemyWorld.Head(first, SoldierKind.Rifle));
        Assert.False(Hit_Body.isAlive);
        // The flag is static, so the first soldier's death lowers it for the second as well.
        // ResetHits leaves it down; the Alive message raises it, whichever soldier receives it.
        second.SendMessage(SoldierControl.ResetHits);
        Assert.False(Hit_Body.isAlive);
        second.SendMessage(SoldierControl.Alive);
        Assert.True(Hit_Body.isAlive);
    }

    [Fact]
    public void A_soldier_starting_clears_the_waves_kills_and_hides_the_final_kill_camera()
    {
        _w.Settings.SetInt(DataList.ENEMIES_KILLED, 3);
        _w.ActionCamera.SetActive(true);
        _w.Soldier(SoldierKind.Rifle);
        Assert.Equal(0, Stored(DataList.ENEMIES_KILLED));
        Assert.False(_w.ActionCamera.ActiveSelf);
    }

    /// <summary>
    /// A row pays when its pair matches: 0 in wave 2 gains 5, 5 in wave 3 gains 8, and 56 in wave 7
    /// gains 20. A bonus of 5 in wave 2 fits no pair and stays.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 5)]
    [InlineData(5, 3, 13)]
    [InlineData(56, 7, 76)]
    [InlineData(5, 2, 5)]
    public void The_bonus_rule_adds_only_where_bonus_and_wave_match(int bonus, int wave, int after)
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle);
        _w.Settings.SetInt(DataList.BONUS_SCORE, bonus);
        _w.Settings.SetInt(DataList.WAVE_POINTS, wave);
        soldier.GetComponent<Hit_Body>()!.showOffIncrementedBonus();
        Assert.Equal(after, Stored(DataList.BONUS_SCORE));
    }

    /// <summary>
    /// Between unit vectors, 0.05 allows a turn of about three degrees.
    /// </summary>
    private static bool Vector3Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 0.05f;
}
