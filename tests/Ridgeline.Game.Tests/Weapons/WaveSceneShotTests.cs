/*
 * Plays the real wave scene through WaveSceneWorld: aim the eye at a visible head, fire through
 * the fire control, and step the host until something happens. One test wins wave 1 from the
 * start; the others begin at AtTheFinalKill, where one more kill ends the wave and the action
 * camera may take over. That camera slows time and hides the scope, crosshair and HUD, so the
 * tests read its Showing flag together with the time scale and the panels.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>The rifle on the real wave scene: wave 1 won by head shots, and the final-kill camera on the wave's last kill.</summary>
public sealed class WaveSceneShotTests
{
    [Fact]
    public void Three_head_shots_through_the_fire_control_win_wave_one_and_open_wave_two()
    {
        var w = new WaveSceneWorld();
        Runtime runtime = w.Runtime;
        // The condition also plays the game: on each check it aims and fires if a head is in view.
        // The limit of 3600 ends a run that never wins, which then fails on the assertion below.
        bool won = w.Host.RunUntil(() =>
        {
            if (runtime.Events.Happened("wave-complete")) return true;
            if (w.VisibleHead() is { } head)
            {
                w.Eye.Transform.LookAt(WaveSceneWorld.HeadCentre(head));
                w.Fire();
            }
            return false;
        }, 60 * 60);

        Assert.True(won);
        Assert.Equal(3, runtime.Settings.GetInt("EnemiesKilled"));
        // Three kills at 5 each give 15, the exact score that completes wave 1.
        Assert.Equal(15, runtime.Settings.GetInt("CurrentScore"));
        // The unlock is recorded some time after the wave-complete event, so the index is read
        // only after 30 more steps.
        w.Host.Step(30);
        Assert.Equal(1, runtime.Settings.GetInt("UnlockedLevelIndex"));
        // The wave list waits under the wave-complete panel, hidden so its texts do not read through it; NEXT starts wave 2.
        SceneObject select = GameStatus.GetCanvasPanel("SelectWavePanel")!, complete = GameStatus.GetCanvasPanel("WaveCompletePanel")!;
        Assert.True(complete.ActiveSelf);
        Assert.False(select.ActiveSelf);
        complete.FindChild("next")!.GetComponent<Button>()!.Click();
        w.Host.Step();
        Assert.False(complete.ActiveSelf);
        Assert.False(select.ActiveSelf);
        Assert.Equal(2, runtime.Settings.GetInt("WavePoints"));
    }

    // The wave's last soldier stands one kill from the end: the camera rule is met (two kills in wave 1).
    private static WaveSceneWorld AtTheFinalKill(Action<StoredSettings>? before = null)
    {
        var w = new WaveSceneWorld(before);
        w.Host.Step();
        // Writes two kills straight into the settings so the next kill is the third. The steps
        // that follow let the game notice and activate the camera object.
        w.Runtime.Settings.SetInt("EnemiesKilled", 2);
        w.Host.Step(2);
        Assert.True(w.ActionCameraObject.ActiveSelf);
        return w;
    }

    [Fact]
    public void The_final_kill_camera_never_follows_a_miss_and_shows_the_kill_for_about_two_seconds_without_the_scope()
    {
        WaveSceneWorld w = AtTheFinalKill();
        Runtime runtime = w.Runtime;
        // Misses, scope down: into the ground a few metres beside a soldier, and into the sky.
        foreach (bool beside in new[] { true, false })
        {
            w.AimAtAHead();
            // Takes a point 100 units along the line to the head and shifts it sideways and down,
            // so the shot passes close to a soldier without hitting.
            if (beside) w.Eye.Transform.LookAt(w.Eye.Transform.Position + w.Eye.Transform.Forward * 100f + new Vector3(4f, -3f, 4f));
            else w.Eye.Transform.LookAt(w.Eye.Transform.Position + Vector3.UnitY);
            // Starts from normal speed, so any slow motion in the next 90 frames must come from
            // the miss.
            runtime.Time.Scale = 1f;
            w.Fire();
            for (int frame = 0; frame < 90; frame++)
            {
                w.Host.Step();
                Assert.False(w.ActionCamera.Showing, "a miss was followed");
                Assert.Equal(1f, runtime.Time.Scale);
            }
            // Refills the magazine so the shots already spent cannot bring on a reload later in
            // the test.
            Sniper.bullets = Sniper.MagazineSize;
        }
        // Still two kills, so the shots above were true misses and the final kill is yet to come.
        Assert.Equal(2, runtime.Settings.GetInt("EnemiesKilled"));

        SceneObject scope = GameStatus.GetCanvasPanel("Scope")!, dot = GameStatus.GetCanvasPanel("Dot")!, hud = GameStatus.GetCanvasPanel("HudPanel")!;
        runtime.FindWithTag("Player")!.GetComponent<GunHanddle>()!.Zoom();
        Assert.True(w.Host.RunUntil(() => scope.ActiveSelf, 120));
        w.AimAtAHead();
        w.Host.Step(90);
        // Aims again because 90 steps have passed since the first aim, and the shot has to hit.
        w.AimAtAHead();
        w.Fire();
        Assert.True(w.Host.RunUntil(() => w.ActionCamera.Showing, 10), "the kill was not followed");
        // Measured in real time, because game time runs slowly while the camera shows.
        float from = runtime.Time.RealTime;
        Assert.True(runtime.Time.Scale < 1f);
        // Used as a loop that checks the panels at each step until the camera stops. The returned
        // value can be ignored: a camera that stayed on would exceed the 2.2 s range checked next.
        w.Host.RunUntil(() =>
        {
            if (!w.ActionCamera.Showing) return true;
            Assert.False(scope.ActiveSelf, "the scope over the kill");
            Assert.False(dot.ActiveSelf, "the crosshair over the kill");
            Assert.False(hud.ActiveSelf, "the HUD over the kill");
            return false;
        }, 60 * 5);
        Assert.InRange(runtime.Time.RealTime - from, 1.5f, 2.2f);
        w.Host.Step(2);
        Assert.Equal(1f, runtime.Time.Scale);
        Assert.True(hud.ActiveSelf);
        Assert.True(scope.ActiveSelf, "the scope comes back after the kill");
    }

    [Fact]
    public void A_click_skips_the_final_kill_camera()
    {
        WaveSceneWorld w = AtTheFinalKill();
        w.AimAtAHead();
        w.Fire();
        Assert.True(w.Host.RunUntil(() => w.ActionCamera.Showing, 10));
        // Lets the camera run a little first, so the click arrives in the middle of the shot.
        w.Host.Step(10);
        w.Host.Input.Tap(new Vector2(640f, 360f));
        w.Host.Step();
        Assert.False(w.ActionCamera.Showing);
        Assert.Equal(1f, w.Runtime.Time.Scale);
        // Keeps stepping to show that the skipped camera does not start again.
        w.Host.Step(30);
        Assert.False(w.ActionCamera.Showing);
    }

    [Fact]
    public void Turned_off_in_the_settings_the_final_kill_camera_shows_nothing()
    {
        // AtTheFinalKill still requires the camera object to be active with this setting at 0, so
        // the setting governs the showing and not the object.
        WaveSceneWorld w = AtTheFinalKill(s => s.SetInt("KillCamera", 0));
        w.AimAtAHead();
        w.Fire();
        for (int frame = 0; frame < 120; frame++)
        {
            w.Host.Step();
            Assert.False(w.ActionCamera.Showing);
        }
        // The third kill proves the shot hit; without it, a miss would also leave the camera dark.
        Assert.Equal(3, w.Runtime.Settings.GetInt("EnemiesKilled"));
    }
}
