using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// An explosive of the survival field: a bullet or the player's rocket that touches it blows it
/// up where the striker is, and the blast kills the survival soldiers standing within 5 m.
/// </summary>
public sealed class Explodable : Behaviour
{
    public const float BlastRadius = 5f;

    public Template? Explosion;
    public Template? Flames;

    private bool _blown;

    protected override void OnStart()
    {
        if (Runtime.Templates.TryLoad(TemplatePaths.Explosion, out Template? explosion)) Explosion = explosion;
        if (Runtime.Templates.TryLoad(TemplatePaths.LargeFlames, out Template? flames)) Flames = flames;
    }

    protected override void OnContact(Contact contact)
    {
        bool bullet = contact.OtherCollider is Component { SceneObject.Tag: Tags.Bullet };
        if (bullet || contact.OtherTag == Tags.PlayerRocket) Blow(contact.OtherObject.Transform.Position);
    }

    /// <summary>
    /// The blast at <paramref name="at"/>: explosion and flames, the explosive gone 4 s later, and a
    /// kill for every recorded survival soldier within 5 m (only once two or more enemies are
    /// recorded). An explosive blows up once.
    /// </summary>
    public void Blow(Vector3 at)
    {
        if (_blown) return;
        _blown = true;
        if (Explosion != null) Runtime.Destroy(Runtime.Instantiate(Explosion, at, Quaternion.Identity), 2f);
        if (Flames != null) Runtime.Destroy(Runtime.Instantiate(Flames, at, Quaternion.Identity), 5f);
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Enabled = false;
        Runtime.Destroy(SceneObject, 4f);
        foreach (SceneObject enemy in InBlast()) enemy.SendMessage("Die", true);
    }

    /// <summary>The recorded survival soldiers the blast reaches, in list order; none while fewer than two enemies are recorded.</summary>
    public List<SceneObject> InBlast()
    {
        var reached = new List<SceneObject>();
        List<SceneObject> enemies = GameStatus.InfinityEnemies;
        if (enemies.Count < 2) return reached;
        foreach (SceneObject enemy in enemies)
            if (!enemy.IsDestroyed && enemy.Tag == Tags.Soldier && Vector3.Distance(enemy.Transform.Position, Transform.Position) < BlastRadius)
                reached.Add(enemy);
        return reached;
    }
}
