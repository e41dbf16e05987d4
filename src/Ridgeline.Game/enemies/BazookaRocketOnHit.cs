using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>On the player's rocket: an explosion at the object it strikes (that object's own position, not the point of impact).</summary>
public sealed class BazookaRocketOnHit : Behaviour
{
    public Template? explosion;

    private KitBullet? _bullet;

    protected override void OnCreate()
    {
        if (Runtime.Templates.TryLoad(TemplatePaths.Explosion, out Template? boom)) explosion = boom;
        // The rocket flies as a kit bullet, which meets what it strikes by ray rather than by a physics contact.
        _bullet = GetComponent<KitBullet>();
        if (_bullet != null) _bullet.Struck += OnStruck;
    }

    protected override void OnDestroy()
    {
        if (_bullet != null) _bullet.Struck -= OnStruck;
    }

    protected override void OnContact(Contact contact) => Explode(contact.OtherObject);

    /// <summary>An explosion at <paramref name="struck"/>'s position.</summary>
    public void Explode(SceneObject struck)
    {
        ArgumentNullException.ThrowIfNull(struck);
        if (explosion != null) Runtime.Instantiate(explosion, struck.Transform.Position, Quaternion.Identity);
    }

    private void OnStruck(RaycastHit hit) => Explode(hit.HitObject);
}
