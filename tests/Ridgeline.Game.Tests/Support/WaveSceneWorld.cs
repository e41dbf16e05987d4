using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Content.Scenes;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>The real wave scene on wave 1, loaded headless, with a marksman's aim at the first group's heads.</summary>
public sealed class WaveSceneWorld
{
    public WaveSceneWorld(Action<StoredSettings>? before = null)
    {
        Runtime = new Runtime(new RuntimeOptions { BuildList = GameContent.CreateBuildList(), Log = new Log(LogLevel.Warning, new CaptureLogSink()) });
        GameContent.Install(Runtime);
        Runtime.Settings.SetInt("WavePoints", 1);
        Runtime.Settings.SetInt("levelNumber", 1);
        before?.Invoke(Runtime.Settings);
        Host = new HeadlessHost(Runtime);
        Runtime.Scenes.LoadScene(WaveModeScene.Name);
        Host.Step(2);
        Eye = Runtime.FindWithTag(Camera.MainCameraTag)!;
        Group = Runtime.FindIncludingInactive("wavePoint1")!;
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public SceneObject Eye { get; }
    public SceneObject Group { get; }
    public SceneObject ActionCameraObject => Runtime.FindIncludingInactive("ActionCamera")!;
    public ActionCamera ActionCamera => ActionCameraObject.GetComponent<ActionCamera>()!;

    public static Vector3 HeadCentre(SceneObject head) => head.Transform.TransformPoint(head.GetComponent<SphereCollider>()!.Center);

    /// <summary>The first live soldier's head the view can see from where the rig stands; null when none.</summary>
    public SceneObject? VisibleHead() => VisibleHead(Runtime, Eye, Group);

    /// <summary>The first live head of <paramref name="group"/> that <paramref name="eye"/> can see; null when none.</summary>
    public static SceneObject? VisibleHead(Runtime runtime, SceneObject eye, SceneObject group)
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

    /// <summary>Turns the view onto a head it can see, waiting for one to come into view; fails when none does.</summary>
    public void AimAtAHead()
    {
        SceneObject? head = null;
        Assert.True(Host.RunUntil(() => (head = VisibleHead()) != null, 60 * 30), "No soldier of the first group shows its head to the ridge.");
        Eye.Transform.LookAt(HeadCentre(head!));
    }

    /// <summary>The fire control, as the player presses it.</summary>
    public void Fire() => DynamicButtonClick.Instance!.Shoot();
}
