using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Content.Scenes;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Weapons;

/// <summary>The rifle on the real wave scene: a head shot on one of the first group's soldiers, and the final kill's tracer in bullet time.</summary>
[Collection(GameStateCollection.Name)]
public sealed class WaveSceneShotTests
{
    [Fact]
    public void A_head_shot_from_the_ridge_kills_and_the_final_kill_camera_follows_the_tracer_in_slow_motion()
    {
        GameStatus.ResetForTests();
        var runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList(), Log = new Log(LogLevel.Warning, new CaptureLogSink()) });
        GameContent.Install(runtime);
        var host = new HeadlessHost(runtime);
        runtime.Scenes.LoadScene(WaveModeScene.Name);
        host.Step(2);
        SceneObject group = runtime.FindIncludingInactive("wavePoint1")!;
        group.SetActive(true);
        host.Step();
        Sniper rifle = runtime.FindWithTag("Player")!.GetComponentInChildren<Sniper>(includeInactive: true)!;
        Assert.NotNull(rifle);
        rifle.SceneObject.SetActive(true);
        SceneObject eye = runtime.FindWithTag(Camera.MainCameraTag)!;

        SceneObject head = VisibleHead(runtime, eye, group) ?? throw new InvalidOperationException("No soldier of the first group shows its head to the ridge.");
        SceneObject action = runtime.FindIncludingInactive("ActionCamera")!;
        // The rig's wiring puts the kit's action camera here; the final-kill rule switches it on.
        if (action.GetComponent<ActionCamera>() == null) action.AddComponent(new ActionCamera());
        action.SetActive(true);
        eye.Transform.LookAt(HeadCentre(head));
        rifle.FireScript();

        Assert.Equal(1, runtime.Settings.GetInt("EnemiesKilled"));
        Assert.True(rifle.GetComponent<AnimationPlayer>()!.IsPlaying("Fire"), "fire clip");
        host.Step(2);
        Assert.True(rifle.checkDistance);
        Assert.NotNull(runtime.Find("SniperTracer(Clone)"));
        Assert.True(runtime.Time.Scale < 1f);
        Assert.True(host.RunUntil(() => runtime.Find("SniperTracer(Clone)") == null, 600));
        host.Step(2);
        Assert.Equal(1f, runtime.Time.Scale);
        Assert.Equal(1, runtime.Settings.GetInt("EnemiesKilled"));
    }

    [Fact]
    public void Three_head_shots_through_the_fire_control_win_wave_one_and_open_wave_two()
    {
        GameStatus.ResetForTests();
        Sniper.bullets = Sniper.MagazineSize;
        var runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList(), Log = new Log(LogLevel.Warning, new CaptureLogSink()) });
        GameContent.Install(runtime);
        runtime.Settings.SetInt("WavePoints", 1);
        runtime.Settings.SetInt("levelNumber", 1);
        var host = new HeadlessHost(runtime);
        runtime.Scenes.LoadScene(WaveModeScene.Name);
        host.Step(2);
        SceneObject eye = runtime.FindWithTag(Camera.MainCameraTag)!, group = runtime.FindIncludingInactive("wavePoint1")!;

        bool won = host.RunUntil(() =>
        {
            if (runtime.Events.Happened("wave-complete")) return true;
            if (VisibleHead(runtime, eye, group) is { } head)
            {
                eye.Transform.LookAt(HeadCentre(head));
                DynamicButtonClick.Instance!.Shoot();
            }
            return false;
        }, 60 * 60);

        Assert.True(won);
        Assert.Equal(3, runtime.Settings.GetInt("EnemiesKilled"));
        Assert.Equal(15, runtime.Settings.GetInt("CurrentScore"));
        host.Step(30);
        Assert.Equal(1, runtime.Settings.GetInt("UnlockedLevelIndex"));
        Assert.True(GameStatus.GetCanvasPanel("SelectWavePanel")!.ActiveSelf);
    }

    private static Vector3 HeadCentre(SceneObject head) => head.Transform.TransformPoint(head.GetComponent<SphereCollider>()!.Center);

    // The first live soldier whose head the view can see from where the rig stands; null when none.
    private static SceneObject? VisibleHead(Runtime runtime, SceneObject eye, SceneObject group)
    {
        foreach (SphereCollider sphere in group.GetComponentsInChildren<SphereCollider>())
        {
            if (sphere.SceneObject.Tag != "Head" || !sphere.Enabled) continue;
            Vector3 from = eye.Transform.Position, to = HeadCentre(sphere.SceneObject);
            if (runtime.Physics.Raycast(new Ray(from, Vector3.Normalize(to - from)), float.PositiveInfinity, out RaycastHit hit, c => c.OwnerObject.Tag == "Player")
                && hit.Collider == sphere) return sphere.SceneObject;
        }
        return null;
    }
}
