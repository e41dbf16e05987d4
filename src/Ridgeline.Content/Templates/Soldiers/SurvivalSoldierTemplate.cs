using System.Numerics;
using Ridgeline.Content.Sounds;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Templates;

/// <summary>
/// The survival soldier, "Prefab/Enemy/SurvivalSoldier": a rifleman tagged "Soldier" with the
/// survival rules (<see cref="Soldier"/>), its attack (off until it squats), the rocket receiver
/// <see cref="Hit_Normal"/>, a body box and a head sphere on its own object, and every clip of the
/// soldiers, running fire and the falls included.
/// </summary>
public static class SurvivalSoldierTemplate
{
    public const string Path = TemplatePaths.SurvivalSoldier;

    /// <summary>The rig's heavy weapons, whose counts a kill's ammunition reward raises.</summary>
    public const string MachineGunName = "M249", LauncherName = "RPG7";

    /// <summary>Pooled: a fallen soldier waits to be sent again (<see cref="Soldier"/> makes him whole), so a spawn builds no figure.</summary>
    public static void Register(Engine.Templates templates) => templates.Register(Path, Build, pooled: true);

    /// <summary>Builds the soldier facing +Z; the scene's machine gun and launcher, when the scene has them, are wired in.</summary>
    public static SceneObject Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        SoldierKind kind = SoldierKind.Rifle;
        var soldier = new SceneObject(runtime, "SurvivalSoldier") { Tag = Tags.Soldier };
        SceneObject head = SoldierFigure.Build(runtime, soldier, kind);

        SoldierClips.AddPlayer(soldier, Soldier.RunClip);
        BodyBoxFit.AddTo(soldier, head);
        WoundMarkPart.AddTo(runtime, soldier);
        ContactShadow.AddTo(runtime, soldier);
        var sphere = soldier.AddComponent(new SphereCollider { Radius = SoldierBones.HeadRadius, Center = new Vector3(0f, SoldierBones.NeckHeight + SoldierBones.HeadCentre.Y, 0f) });
        soldier.AddComponent(new HeadSphereFit { Sphere = sphere, Head = head.Transform });

        var muzzle = new SceneObject(runtime, "Muzzle", soldier);
        muzzle.Transform.LocalPosition = SoldierTemplate.MuzzleAt;
        runtime.Templates.TryLoad(EnemyBulletTemplate.Path, out Template? bullet);
        // The attack's voice is built with him: added at his first start, it would be made in play.
        soldier.AddComponent(new AudioSource { Spatial = true });
        soldier.AddComponent(new Test
        {
            Enabled = false, bulletPosition = muzzle.Transform, bullet = bullet, deathAnim = Soldier.DeathClip,
            accuracy = 1.2f, aimHeight = 1f, fire_sound = runtime.AudioClips.Get(SoundNames.RifleShot),
        });
        soldier.AddComponent(new Hit_Normal());
        soldier.AddComponent(new Soldier
        {
            machineGun = runtime.FindIncludingInactive(MachineGunName),
            rLauncher = runtime.FindIncludingInactive(LauncherName),
        });
        return soldier;
    }
}
