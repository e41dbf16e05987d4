using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A hit receiver for a soldier's head: a lethal blow to the ragdoll status of the soldier's
/// root, which falls as dead body 2. It scores nothing, so a head that should count its kill
/// leaves the hit to the soldier's <see cref="Hit_Body"/> instead of carrying one of these.
/// </summary>
public sealed class Hit_Head : HitReceiver
{
    public const int LethalDamage = 10000;
    public const int HeadShotBody = 2;

    public override bool Kills(RaycastHit hit, KitBullet bullet) => Root.GetComponent<Status>() is { hp: >= 1 };

    public override void OnHit(RaycastHit hit, KitBullet bullet)
    {
        ArgumentNullException.ThrowIfNull(bullet);
        Root.GetComponent<Status>()?.ApplyDamage(LethalDamage, bullet.Transform.Forward * Runtime.Random.Int(0, 19), HeadShotBody);
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
    }
}
