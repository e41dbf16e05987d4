using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The hit receiver of tanks, drones and health packs: a hit goes to the tank's or the drone's
/// damage rule (a rocket destroys at once), and a shot health pack is picked up.
/// </summary>
public sealed class Hit_Normal1 : HitReceiver
{

    /// <summary>A pack heals only a player below this fill.</summary>
    public const float HealBelow = 0.9f;
    public const float HealAmount = 0.5f;

    public override void OnHit(RaycastHit hit, KitBullet bullet)
    {
        ArgumentNullException.ThrowIfNull(bullet);
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
        SceneObject struck = hit.HitObject;
        bool rocket = bullet.SceneObject.Tag == Tags.PlayerRocket;
        switch (struck.Tag)
        {
            case Tags.Drone: GetComponent<Drone>()?.Die(hit.Point, rocket); break;
            case Tags.Tank: GetComponent<Tank>()?.Die(hit.Point, rocket); break;
            case Tags.HealthPack: PickUp(struck); break;
        }
    }

    /// <summary>The pack goes, its box with it (a pooled copy sleeps at once); it heals 0.5 only a player below 0.9 health (the bar keeps the fill at most 1).</summary>
    public static void PickUp(SceneObject pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        if (PlayerHealth.Bar() is { } bar && bar.FillAmount < HealBelow) bar.FillAmount += HealAmount;
        pack.Runtime.Destroy(pack);
    }
}
