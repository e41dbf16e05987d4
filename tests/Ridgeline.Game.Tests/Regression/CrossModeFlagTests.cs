/*
 * Checks that static flags left by one game mode do not leak into the next. The table test opens
 * one mode, dirties the flags by hand, opens another and lists those still dirty. The other tests
 * reach such a state through play, with a spawned tank, a wave started in place or a kill, and
 * then check its effect in the scene that follows. KillShots supplies the kill by flying a real
 * round into a soldier's head.
 */
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Regression;

/// <summary>The flags the modes share live across scene loads: whatever one mode leaves, the next mode's start sets them all.</summary>
public sealed class CrossModeFlagTests
{
    private static readonly string[] Modes = { SceneNames.WaveMode, SceneNames.InfinityMode, SceneNames.Classic, SceneNames.Range };

    /// <summary>
    /// Ordered pairs of different modes, so both directions are covered: four modes give twelve
    /// rows.
    /// </summary>
    public static TheoryData<string, string> EachModeAfterEachOther()
    {
        var data = new TheoryData<string, string>();
        foreach (string from in Modes)
        foreach (string to in Modes)
            if (from != to) data.Add(from, to);
        return data;
    }

    // Every shared flag as a mode can leave it: a tank on its path, a kill just made, the drawn HUD
    // paused over a lost run, the player dead in cover, the range's scope up with a head shot pending.
    private static void LeaveEveryFlagRaised()
    {
        // These are static fields, so they outlive the scene and even the world; nothing but code
        // that assigns them puts them back.
        Tank.locked = true;
        Hit_Body.isAlive = false;
        Hit_Body.showNextWave = Hit_Body.showFinalWave = Hit_Body.showGameEnd = true;
        PlayerStatus.IsPlayerAlive = false;
        Player.Hiding = true;
        GameGUI.isPause = GameGUI.isGameOver = true;
        ZoomInOut.zoomForMuzzle = true;
        EnemyGenerator.onceCalled = true;
        SniperScript.Zooming = SniperScript.wasZooming = SniperScript.isZooming = SniperScript.headShot = true;
        SniperScript.sniperBullets = 0;
    }

    [Theory]
    [MemberData(nameof(EachModeAfterEachOther))]
    public void A_mode_starts_with_every_shared_flag_as_a_fresh_run_has_it(string from, string to)
    {
        var world = new ContentWorld();
        world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 1);
        world.Open(from);
        // Raised after the first scene has opened, since its own start would otherwise clear them.
        // No frame is stepped after the second Open, so what is checked is what opening the scene
        // itself sets.
        LeaveEveryFlagRaised();
        world.Open(to);

        var raised = new List<string>();
        // Gathers names instead of failing at once, so a single run reports each flag that leaked.
        // Flags whose fresh value is true are passed in negated.
        void Check(string name, bool stillRaised)
        {
            if (stillRaised) raised.Add(name);
        }
        Check("Tank.locked", Tank.locked);
        Check("Hit_Body.isAlive down", !Hit_Body.isAlive);
        Check("Hit_Body.showGameEnd", Hit_Body.showGameEnd);
        Check("Hit_Body.showNextWave", Hit_Body.showNextWave);
        Check("Hit_Body.showFinalWave", Hit_Body.showFinalWave);
        Check("PlayerStatus.IsPlayerAlive down", !PlayerStatus.IsPlayerAlive);
        Check("Player.Hiding", Player.Hiding);
        Check("GameGUI.isPause", GameGUI.isPause);
        Check("GameGUI.isGameOver", GameGUI.isGameOver);
        Check("ZoomInOut.zoomForMuzzle", ZoomInOut.zoomForMuzzle);
        Check("EnemyGenerator.onceCalled", EnemyGenerator.onceCalled);
        Check("SniperScript.headShot", SniperScript.headShot);
        Check("SniperScript.isZooming", SniperScript.isZooming);
        Check("SniperScript.sniperBullets empty", SniperScript.sniperBullets == 0);
        Assert.Empty(raised);
    }

    [Fact]
    public void A_survival_tank_left_on_its_path_does_not_freeze_the_wave_five_tank()
    {
        var world = new ContentWorld();
        world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 5);
        world.Open(SceneNames.InfinityMode);
        // Placed 500 units down, far from the play area; what matters is that its running script
        // sets the shared lock, which the assert below confirms.
        world.Runtime.Instantiate(world.Runtime.Templates.Load(Ridgeline.Content.Templates.SurvivalTankTemplate.Path), new Vector3(0f, -500f, 0f), Quaternion.Identity);
        world.Host.Step(2);
        Assert.True(Tank.locked);

        world.Open(SceneNames.WaveMode);
        Tank tank = world.Runtime.FindWithTag("Tank")!.GetComponent<Tank>()!;
        Vector3 start = tank.Transform.Position;
        world.Host.Step(120);
        // Either sign of life will do, since the tank may drive or stand and ready a shot within
        // the 120 frames. A lock left over would hold back both.
        Assert.True(tank.Transform.Position != start || tank.fireTime > 0f, "the wave-5 tank neither drove nor readied a shot");
    }

    [Fact]
    public void Starting_wave_five_in_place_locks_the_tanks_until_the_reloaded_scene_frees_them()
    {
        var w = new WaveSceneWorld(s => s.SetInt(DataList.UNLOCKED_LEVEL_INDEX, 4));
        // Starting the wave locks at once, and the scene reload that lifts the lock takes effect
        // during the three steps after it.
        WaveController.Instance!.GameplayStartWave(5);
        Assert.True(Tank.locked);
        w.Host.Step(3);
        Assert.False(Tank.locked);
    }

    [Fact]
    public void The_classic_runs_first_kill_leaves_the_survival_soldiers_rounds_harmful()
    {
        var world = new ContentWorld();
        world.Open(SceneNames.Classic);
        SceneObject soldier = world.Runtime.FindIncludingInactive("wavePoint1")!.GetComponentInChildren<Hit_Body>()!.SceneObject;
        KillShots.HeadShot(world, soldier);
        // Confirms that the kill left the flag down; without it the damage check below would prove
        // nothing about carry-over.
        Assert.False(Hit_Body.isAlive);

        world.Open(SceneNames.InfinityMode);
        SceneObject rig = world.Runtime.FindWithTag("Player")!;
        float before = PlayerHealth.Fill;
        // Spawned 40 units above the rig so that it does not strike by itself; the hit is
        // delivered by calling Touch directly.
        SceneObject round = world.Runtime.Instantiate(world.Runtime.Templates.Load(TemplatePaths.EnemyBullet), rig.Transform.Position + new Vector3(0f, 40f, 0f), Quaternion.Identity);
        world.Host.Step();
        round.GetComponent<BulletScript>()!.Touch(rig);
        // The damage is given twelve frames to show in the health fill.
        world.Host.Step(12);
        Assert.True(PlayerHealth.Fill < before, "a survival soldier's round did no damage");
    }
}

/// <summary>Shots made the way the kit makes them: a round that flies into its mark.</summary>
internal static class KillShots
{
    /// <summary>A kit round from 3 m in front of <paramref name="soldier"/>'s head into it, flown until it ends.</summary>
    public static void HeadShot(ContentWorld world, SceneObject soldier)
    {
        // Takes the first sphere collider under the soldier as his head, so he must have one.
        SphereCollider head = soldier.GetComponentInChildren<SphereCollider>()!;
        Vector3 centre = head.SceneObject.Transform.TransformPoint(head.Center);
        var round = new SceneObject(world.Runtime, "Round(Clone)");
        round.Transform.Position = centre + soldier.Transform.Forward * 3f;
        // Aimed after being placed, because LookAt works from the current position. The 3 m are
        // measured along the soldier's own forward, so the round meets him from the front.
        round.Transform.LookAt(centre);
        round.AddComponent(new KitBullet { Speed = 600f });
        // Stops as soon as the round is destroyed and gives up after 60 frames. It does not report
        // a miss, so the caller has to check that the kill happened.
        for (int i = 0; i < 60 && !round.IsDestroyed; i++) world.Host.Step();
    }
}
