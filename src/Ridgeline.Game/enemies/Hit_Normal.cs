using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The hit receiver of explosive drums and survival soldiers: only the player's rocket does
/// anything beyond the hit sound. It explodes where it strikes, kills a survival soldier outright
/// and blows a drum up.
/// </summary>
public sealed class Hit_Normal : HitReceiver
{

    public Template? Explosion;

    private Template? _flames;

    protected override void OnStart()
    {
        if (Runtime.Templates.TryLoad(TemplatePaths.Explosion, out Template? explosion)) Explosion = explosion;
        if (Runtime.Templates.TryLoad(TemplatePaths.LargeFlames, out Template? flames)) _flames = flames;
    }

    public override void OnHit(RaycastHit hit, KitBullet bullet)
    {
        ArgumentNullException.ThrowIfNull(bullet);
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
        if (bullet.SceneObject.Tag != Tags.PlayerRocket) return;
        Boom(hit.Point);
        if (hit.HitObject.Tag == Tags.Soldier)
        {
            Log.Debug("Inside hit normals soldeir hit");
            // The survival soldier's own damage rule: true is a kill outright.
            SceneObject.SendMessage("Die", true);
        }
        if (SceneObject.Tag != Tags.Drum) return;
        Boom(hit.Point);
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
        if (_flames != null) Runtime.Destroy(Runtime.Instantiate(_flames, hit.Point, Quaternion.Identity), 5f);
        Runtime.Destroy(hit.HitObject, 4f);
    }

    private void Boom(Vector3 point)
    {
        if (Explosion != null) Runtime.Instantiate(Explosion, point, Quaternion.Identity);
    }
}
