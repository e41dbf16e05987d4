/*
 * Checks enemy fire from the trigger to the wound: when a soldier shoots, how a round flies, whom
 * it hurts and when the player dies, with two simpler enemies at the end. Tests of firing enable
 * the soldier's Test component and let time run. Tests of the hit rules instead create a round and
 * call Touch with a chosen target, so the result does not hang on its flight. Damage is read from
 * the fill of the health bar, which starts at 1 and loses 0.01 to 0.04 per bite.
 */
using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Enemies;

public sealed class EnemyFireTests
{
    private readonly EnemyWorld _w = new();

    /// <summary>
    /// Returns the attack component for the test to enable, so that the test knows on which frame
    /// firing begins.
    /// </summary>
    private Test Attacker(float distance = 30f)
    {
        SceneObject soldier = _w.Soldier(SoldierKind.Rifle, distance);
        Test attack = soldier.GetComponent<Test>()!;
        attack.bullet = _w.Runtime.Templates.Load("Bullet");
        attack.accuracy = 0f;
        return attack;
    }

    [Fact]
    public void The_attack_fires_on_its_first_frame_then_every_interval_while_the_player_lives()
    {
        Test attack = Attacker();
        attack.Enabled = true;
        _w.Step();
        // Despite its name fireRate is an interval: the next shot is due 3 seconds after the last.
        Assert.Equal(3f, attack.fireRate);
        Assert.NotNull(_w.Runtime.Find("Bullet(Clone)"));
        float first = attack.nextFire;
        Assert.Equal(_w.Runtime.Time.GameTime + 3f, first, 2);
        // At 2.9 seconds the shot is not yet due; the further 0.2 carries the clock past 3. A
        // changed nextFire is the sign that a shot was fired.
        _w.Seconds(2.9f);
        Assert.Equal(first, attack.nextFire);
        _w.Seconds(0.2f);
        Assert.Equal(first + 3f, attack.nextFire, 1);
        PlayerStatus.IsPlayerAlive = false;
        float next = attack.nextFire;
        // Four seconds is longer than one interval, so a living player would have been shot at
        // again.
        _w.Seconds(4f);
        Assert.Equal(next, attack.nextFire);
    }

    [Fact]
    public void A_fired_round_reaches_the_rig_and_bites_its_health()
    {
        Test attack = Attacker(60f);
        attack.Enabled = true;
        // Shorter than the 3 second interval, so only one round has been fired and the loss is a
        // single bite.
        _w.Seconds(1.5f);
        attack.Enabled = false;
        float lost = 1f - _w.HealthBar.FillAmount;
        Assert.InRange(lost, 0.01f, 0.04f);
    }

    [Fact]
    public void A_round_that_stopped_at_the_rig_flies_and_bites_again_when_its_pool_sends_it_once_more()
    {
        Template rounds = _w.Runtime.Templates.Load("Bullet");
        // The round starts 30 units from the rig along +Z, so it has to face -Z to hit it.
        Vector3 muzzle = _w.Rig.Transform.Position + new Vector3(0f, 1f, 30f);
        Quaternion atRig = Rotations.LookRotation(-Vector3.UnitZ);
        SceneObject round = _w.Runtime.Instantiate(rounds, muzzle, atRig);
        _w.Seconds(1.5f);
        float first = 1f - _w.HealthBar.FillAmount;
        Assert.InRange(first, 0.01f, 0.04f);
        // A round that hits the rig is frozen and loses its trail, but it is not removed by the
        // hit.
        Assert.True(round.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(round.GetComponent<TrailRenderer>()!.Enabled);
        // Destroying a round made from this template hands it back to its pool.
        _w.Runtime.Destroy(round);
        _w.Step();

        // The very same object comes back, so the freeze and the hidden trail must be undone or
        // the second flight would never happen.
        Assert.Same(round, _w.Runtime.Instantiate(rounds, muzzle, atRig));
        Assert.False(round.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(round.GetComponent<TrailRenderer>()!.Enabled);
        _w.Seconds(1.5f);
        // The first loss is subtracted to measure the second bite alone.
        Assert.InRange(1f - _w.HealthBar.FillAmount - first, 0.01f, 0.04f);
    }

    /// <summary>
    /// Both tag and name must match. A round that hurts the rig stays active, while one that
    /// touches anything else is switched off.
    /// </summary>
    [Theory]
    [InlineData("Player", "Sniper", true, false)]
    [InlineData("Player", "Decoy", false, true)]
    [InlineData("Sniper", "Sniper", false, true)]
    [InlineData("Untagged", "Sniper", false, true)]
    public void Only_the_rig_tagged_Player_and_named_Sniper_is_hurt(string tag, string name, bool hurts, bool removed)
    {
        var target = new SceneObject(_w.Runtime, name) { Tag = tag };
        SceneObject round = _w.Runtime.Instantiate(_w.Runtime.Templates.Load("Bullet"), new Vector3(0, 50, 50), Quaternion.Identity);
        _w.Step();
        round.GetComponent<BulletScript>()!.Touch(target);
        _w.Seconds(0.2f);
        Assert.Equal(hurts, _w.HealthBar.FillAmount < 1f);
        Assert.Equal(removed, !round.ActiveSelf);
        if (hurts) Assert.InRange(1f - _w.HealthBar.FillAmount, 0.01f, 0.04f);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_bite_needs_the_player_out_of_cover_and_the_soldier_alive_flag_up(bool hiding, bool soldierAlive, bool hurts)
    {
        SceneObject round = _w.Runtime.Instantiate(_w.Runtime.Templates.Load("Bullet"), new Vector3(0, 50, 50), Quaternion.Identity);
        _w.Step();
        round.GetComponent<BulletScript>()!.Touch(_w.Rig);
        // These flags are set after Touch and still decide the outcome, so the bite is judged
        // later than the contact, within the 0.2 seconds that follow.
        Player.Hiding = hiding;
        Hit_Body.isAlive = soldierAlive;
        _w.Seconds(0.2f);
        Assert.Equal(hurts, _w.HealthBar.FillAmount < 1f);
    }

    [Fact]
    public void The_last_bite_empties_the_bar_and_the_death_check_kills_the_player()
    {
        // Less than the smallest bite of 0.01, so whatever amount is drawn empties the bar.
        _w.HealthBar.FillAmount = 0.005f;
        SceneObject round = _w.Runtime.Instantiate(_w.Runtime.Templates.Load("Bullet"), new Vector3(0, 50, 50), Quaternion.Identity);
        _w.Step();
        round.GetComponent<BulletScript>()!.Touch(_w.Rig);
        _w.Seconds(0.2f);
        Assert.False(PlayerStatus.IsPlayerAlive);
        Assert.True(GameStatus.GetCanvasPanel("DiedText")!.ActiveSelf);
    }

    [Fact]
    public void The_wanderer_walks_toward_its_point_at_its_own_height()
    {
        var walker = new SceneObject(_w.Runtime, "Walker");
        walker.Transform.Position = new Vector3(0, 7, 0);
        // The target lies 50 units away on the ground and at height 0, yet the walker must stay at
        // 7. One second covers about 3 units, and timethink falls by about one per frame, from
        // 1000 to near 940.
        Enemy enemy = walker.AddComponent(new Enemy { timethink = 1000, targetPosition = new Vector3(30, 0, 40) });
        _w.Seconds(1f);
        Assert.Equal(7f, walker.Transform.Position.Y, 3);
        Assert.InRange(new Vector2(walker.Transform.Position.X, walker.Transform.Position.Z).Length(), 2.9f, 3.1f);
        Assert.InRange(enemy.timethink, 930, 950);
    }

    [Fact]
    public void The_stationary_shooter_fires_every_two_and_a_half_seconds()
    {
        var post = new SceneObject(_w.Runtime, "Post");
        post.Transform.Position = new Vector3(0, 50, 50);
        EnemyAI shooter = post.AddComponent<EnemyAI>();
        // Just short of the first shot at 2.5 seconds. The next wait brings the total to 5.2, past
        // the second shot at 5 but well before a third.
        _w.Seconds(2.4f);
        Assert.Equal(0, shooter.bulletcount);
        _w.Seconds(2.8f);
        Assert.Equal(2, shooter.bulletcount);
    }
}
