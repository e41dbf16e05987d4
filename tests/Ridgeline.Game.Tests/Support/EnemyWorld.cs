using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Support;

/// <summary>
/// A small battlefield as scene 2: the HUD with its health bar and counters, the banners
/// "NewWave" and "FinalWave", the rig "Sniper" (tagged "Player", with its position swap) at the
/// origin facing +Z, a flat ground, the action camera, and the game's own soldier, vehicle,
/// effect and bullet templates. The shared enemy flags start as a fresh run has them.
/// </summary>
public sealed class EnemyWorld : FieldWorld
{
    public EnemyWorld()
        : base(new BuildList(
            new SceneDefinition("Scene0", _ => { }),
            new SceneDefinition("S1_MainMenu", _ => { }),
            new SceneDefinition("S2_WaveMode", Build))) => Load(2);

    public string HudText(string path) => Hud.FindChild(path)!.GetComponent<Text>()!.Value;
    public SceneObject ActionCamera => Runtime.FindIncludingInactive("ActionCamera")!;

    public void Seconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>A soldier of <paramref name="kind"/> from the game's template, standing <paramref name="distance"/> m ahead, wired to the rig and the action camera.</summary>
    public SceneObject Soldier(SoldierKind kind, float distance = 40f, bool ragdoll = false, float x = 0f)
    {
        SceneObject soldier = SoldierTemplate.Build(Runtime, kind);
        soldier.Transform.Position = new Vector3(x, 0f, distance);
        soldier.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        Hit_Body body = soldier.GetComponent<Hit_Body>()!;
        body.player = Rig;
        body.actionCamera = ActionCamera;
        soldier.GetComponent<Test>()!.player = Rig;
        if (!ragdoll) soldier.GetComponent<Status>()!.deadbody.Clear();
        Step();
        return soldier;
    }

    /// <summary>A kit bullet from the rig's eye toward <paramref name="target"/>, flown until it ends; tagged "BazookaRocket" for a rocket.</summary>
    public KitBullet Shoot(Vector3 target, string tag = "Untagged")
    {
        var round = new SceneObject(Runtime, "Round(Clone)") { Tag = tag };
        Vector3 eye = new(0f, 1.6f, 0f);
        round.Transform.Position = eye;
        round.Transform.LookAt(target);
        KitBullet bullet = round.AddComponent(new KitBullet { Speed = 600f });
        // In slow motion a round covers a fifth of the ground a frame: fly it until it ends.
        for (int i = 0; i < 300 && !round.IsDestroyed; i++) Step();
        return bullet;
    }

    /// <summary>Where a shot meets the soldier's chest, and its head.</summary>
    public static Vector3 Chest(SceneObject soldier) => soldier.Transform.Position + new Vector3(0f, 1.1f, 0f);

    public static Vector3 Head(SceneObject soldier, SoldierKind kind) =>
        soldier.Runtime.FindIncludingInactive(kind.HeadBone)!.Transform.TransformPoint(SoldierBones.HeadCentre);

    private static void Build(Runtime rt)
    {
        SceneObject hud = BuildHud(rt);
        foreach (string name in new[] { "NewWave", "FinalWave", "DiedText" }) new SceneObject(rt, name, hud.Parent).SetActive(false);
        BuildRigAndGround(rt, Vector3.Zero, 0f);

        SceneObject action = new(rt, "ActionCamera");
        action.AddComponent<Camera>();
        action.AddComponent(new ActionCamera { HudPanel = hud });
        action.SetActive(false);
    }
}
