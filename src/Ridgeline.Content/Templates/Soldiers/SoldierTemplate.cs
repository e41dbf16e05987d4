using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The wave-mode marine soldiers. A soldier object is named after its kind, carries the clips, a
/// waypoint mover and the body box; its head bone carries the head sphere.
/// </summary>
/// <remarks>
/// Which collider a shot meets decides which rule it meets, so the two never overlap: the body
/// box runs from the feet to just under the neck joint and is refitted to the pose every frame
/// (<see cref="BodyBoxFit"/>), and the head sphere (helmet included) sits on the head bone above
/// it. A ray aimed at the head meets the sphere tagged "Head" first from any height; a ray aimed
/// at the chest or legs meets the box. There is one head collider, on the bone, so it follows the
/// head into a crouch or a fall; it is the first sphere collider below the soldier, which is the
/// one a wave reset switches back on.
/// </remarks>
public static class SoldierTemplate
{
    /// <summary>Resource path of a kind's template: "Prefab/Enemy/" followed by the kind's object name.</summary>
    public static string PathOf(SoldierKind kind) => TemplatePaths.SoldierOf(kind.ObjectName);

    /// <summary>Where the soldier's shots leave from: the muzzle of the weapon held at the shoulder.</summary>
    public static readonly Vector3 MuzzleAt = new(0.2f, 1.42f, 0.75f);

    /// <summary>
    /// The soldier's combat parts: its hit receiver, its attack (off until a wound or an alert), a
    /// muzzle, and a ragdoll status whose two hundred hit points give out at the second body blow,
    /// so the body that falls under physics is the one a kill leaves.
    /// </summary>
    private static void AddCombat(Runtime runtime, SceneObject soldier, SoldierKind kind)
    {
        soldier.AddComponent(new Hit_Body());
        var muzzle = new SceneObject(runtime, "Muzzle", soldier);
        muzzle.Transform.LocalPosition = MuzzleAt;
        soldier.AddComponent(new Test { Enabled = false, bulletPosition = muzzle.Transform, deathAnim = kind.DeathClip, accuracy = 1.2f, aimHeight = 1f });
        var status = new Status { hp = 200, deadbodyRootName = DeadBodyTemplate.RootBone };
        for (int v = 0; v < DeadBodyTemplate.Variants; v++)
            if (runtime.Templates.TryLoad(DeadBodyTemplate.PathOf(kind, v), out Template? body)) status.deadbody.Add(body);
        soldier.AddComponent(status);
    }

    /// <summary>Registers the three soldier kinds.</summary>
    public static void Register(Engine.Templates templates)
    {
        foreach (SoldierKind kind in SoldierKind.All) templates.Register(PathOf(kind), runtime => Build(runtime, kind));
    }

    /// <summary>
    /// Makes a soldier of <paramref name="kind"/> named exactly after it (a template copy would add
    /// "(Clone)", which the hit rules would not know), standing at its feet and facing +Z.
    /// </summary>
    public static SceneObject Build(Runtime runtime, SoldierKind kind, SceneObject? parent = null, string tag = Tags.Enemy)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(kind);
        var soldier = new SceneObject(runtime, kind.ObjectName, parent) { Tag = tag };
        SceneObject head = SoldierFigure.Build(runtime, soldier, kind);
        head.Tag = Tags.Head;
        head.AddComponent(new SphereCollider { Radius = SoldierBones.HeadRadius, Center = SoldierBones.HeadCentre });

        SoldierClips.AddPlayer(soldier, "idle");
        soldier.AddComponent(new WaypointMover());
        BodyBoxFit.AddTo(soldier, head);
        AddCombat(runtime, soldier, kind);
        WoundMarkPart.AddTo(runtime, soldier);
        ContactShadow.AddTo(runtime, soldier);
        return soldier;
    }
}
