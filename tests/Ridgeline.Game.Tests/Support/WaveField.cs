using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>
/// The real wave scene at one wave, for tests that shoot its soldiers with the rifle as the fire
/// control does: the view is turned onto a soldier's head or chest and the rifle fires once.
/// </summary>
public sealed class WaveField
{
    public WaveField(int wave, Action<StoredSettings>? before = null)
    {
        Game = new GameWorld(GameContent.CreateBuildList());
        GameContent.Install(Runtime);
        Settings.SetInt(DataList.WAVE_POINTS, wave);
        Settings.SetInt(DataList.LEVEL_NUMBER, wave);
        before?.Invoke(Settings);
        Runtime.Scenes.LoadImmediately("S2_WaveMode");
        Host.Step(5);
    }

    public GameWorld Game { get; }
    public Runtime Runtime => Game.Runtime;
    public HeadlessHost Host => Game.Host;
    public StoredSettings Settings => Runtime.Settings;
    public Sniper Rifle => Runtime.FindWithTag("Player")!.GetComponentInChildren<Sniper>(includeInactive: true)!;
    private Transform Eye => Runtime.FindWithTag(Camera.MainCameraTag)!.Transform;

    /// <summary>The shown canvas panel or HUD child called <paramref name="name"/>, or null.</summary>
    public bool Shown(string name) => Runtime.Find(name) != null;

    public static Vector3 Chest(SceneObject soldier) => soldier.Transform.Position + new Vector3(0f, 1.1f, 0f);

    public static Vector3 Head(SceneObject soldier)
    {
        SphereCollider head = soldier.GetComponentInChildren<SphereCollider>(includeInactive: true)!;
        return head.SceneObject.Transform.TransformPoint(head.Center);
    }

    /// <summary>The soldiers of the group called <paramref name="group"/> whose chest and head the view sees from the rig.</summary>
    public List<SceneObject> InSight(string group = "wavePoint1")
    {
        var seen = new List<SceneObject>();
        foreach (Transform child in Runtime.FindIncludingInactive(group)!.Transform.Children)
        {
            SceneObject soldier = child.SceneObject;
            if (soldier.ActiveInHierarchy && Meets(Chest(soldier), soldier) && Meets(Head(soldier), soldier)) seen.Add(soldier);
        }
        return seen;
    }

    /// <summary>Turns the view onto <paramref name="point"/> and fires the rifle once.</summary>
    public void ShootAt(Vector3 point)
    {
        Eye.LookAt(point);
        Rifle.nextFire = 0f;
        Rifle.FireScript();
    }

    private bool Meets(Vector3 point, SceneObject soldier)
    {
        Vector3 from = Eye.Position;
        return Runtime.Physics.Raycast(new Ray(from, Vector3.Normalize(point - from)), float.PositiveInfinity, out RaycastHit hit, c => c.OwnerObject.Tag == "Player")
            && SoldierNames.SoldierOf(hit.ColliderObject) == soldier;
    }
}
