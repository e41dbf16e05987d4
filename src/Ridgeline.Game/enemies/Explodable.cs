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

    /// <summary>Seconds the blown explosive stays before it is removed.</summary>
    public const float RemovedAfter = 4f;

    public Template? Explosion;
    public Template? Flames;

    private bool _blown;

    // Boxed once: the message's argument would otherwise be boxed for every soldier a blast reaches.
    private static readonly object Outright = true;

    // Room for a crowded field, so a blast seldom grows it.
    private readonly List<SceneObject> _reached = new(32);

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
        // Its own timed call: a delayed removal would give the explosive a helper in play.
        Invoke(nameof(Remove), RemovedAfter);
        foreach (SceneObject enemy in InBlast()) enemy.SendMessage("Die", Outright);
    }

    private void Remove() => Runtime.Destroy(SceneObject);

    /// <summary>
    /// The recorded survival soldiers the blast reaches, in list order; none while fewer than two
    /// enemies are recorded. The list is the explosive's own, filled again at each call.
    /// </summary>
    public List<SceneObject> InBlast()
    {
        _reached.Clear();
        List<SceneObject> enemies = GameStatus.InfinityEnemies;
        if (enemies.Count < 2) return _reached;
        foreach (SceneObject enemy in enemies)
            if (!enemy.IsDestroyed && enemy.Tag == Tags.Soldier && Vector3.Distance(enemy.Transform.Position, Transform.Position) < BlastRadius)
                _reached.Add(enemy);
        return _reached;
    }
}
