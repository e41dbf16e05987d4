using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The ragdoll status on a soldier's root: hit points, and at zero a physics dead body that takes
/// over from the living soldier in the same pose, pushed by the blow.
/// </summary>
/// <remarks>
/// The living soldier is not removed when its body falls: it is hidden, with its colliders and
/// attack off, and put away a moment later. Removing it would end the score routine its kill
/// started (the kill would never count, and the wave never end) and leave nothing for the next
/// wave's set-up to bring back. When a wave brings it back, it stands again at full health.
/// </remarks>
public sealed class Status : Behaviour
{
    /// <summary>Seconds a dead body lies before it goes.</summary>
    public const float DeadBodySeconds = 5f;

    /// <summary>Seconds after its fall that a living soldier that nothing else put away is switched off.</summary>
    public const float PutAwaySeconds = 1.5f;

    public const int FullHealth = 100;

    /// <summary>Dead-body variants of this soldier, by dead index.</summary>
    public List<Template> deadbody = new();

    /// <summary>Name of the dead body's root bone, the one the blow pushes.</summary>
    public string deadbodyRootName = "Root";

    public int hp = FullHealth;

    /// <summary>Velocity of the last blow; applied to the dead body's root bone as an impulse.</summary>
    public Vector3 velositydamage;

    /// <summary>The scene's action camera, found when the soldier dies.</summary>
    public ActionCamera? actioncam;

    private readonly List<MeshRenderer> _hidden = new();
    // Kept, so putting the soldier away lists its renderers without a new list.
    private readonly List<MeshRenderer> _renderers = new();
    private int _fullHp = FullHealth;

    /// <summary>The last dead body this soldier left; null before its first death.</summary>
    public SceneObject? LastDeadBody { get; private set; }

    /// <summary>True once this life has ended in a dead body, until the soldier is brought back.</summary>
    public bool Fell { get; private set; }

    protected override void OnCreate() => _fullHp = hp;

    protected override void OnEnable()
    {
        // Back in a wave: standing and whole again.
        hp = _fullHp;
        Fell = false;
        foreach (MeshRenderer renderer in _hidden)
            if (!renderer.IsDestroyed) renderer.Enabled = true;
        _hidden.Clear();
    }

    /// <summary>Back to full hit points unless already down (sent with the hit count's reset at a wave set-up).</summary>
    public void ResetHits()
    {
        if (hp >= 1) hp = _fullHp;
    }

    /// <summary>Takes <paramref name="damage"/>; at 0 or below the soldier dies with a random dead body. Ignored once hp is below 1.</summary>
    public void ApplyDamage(int damage, Vector3 velocity) => ApplyDamage(damage, velocity, -1);

    /// <summary>As <see cref="ApplyDamage(int, Vector3)"/>, dying with dead body <paramref name="deadIndex"/> (a negative index picks one at random).</summary>
    public void ApplyDamage(int damage, Vector3 velocity, int deadIndex)
    {
        if (hp < 1) return;
        hp -= damage;
        velositydamage = velocity;
        if (hp > 0) return;
        Dead(deadIndex >= 0 ? deadIndex : Runtime.Random.Int(0, Math.Max(0, deadbody.Count - 1)));
    }

    /// <summary>Replaces the soldier by dead body <paramref name="index"/>; an index outside <see cref="deadbody"/> leaves the soldier standing.</summary>
    public void Dead(int index)
    {
        if (index < 0 || index >= deadbody.Count) return;
        // With the launcher in hand (weapon 2) the second fall is never shown: it becomes the first.
        if (index == 1 && Runtime.Settings.GetInt(DataList.CURRENT_WEAPON) == 2) index = 0;
        SceneObject body = Runtime.Instantiate(deadbody[index], Transform.Position, Transform.Rotation);
        LastDeadBody = body;
        Fell = true;
        actioncam = FindActionCamera();
        if (actioncam != null) actioncam.target = body;
        CopyTransformsRecurse(Transform, body);
        Runtime.Destroy(body, DeadBodySeconds);
        PutAway();
    }

    /// <summary>
    /// Puts the pose of <paramref name="source"/>'s hierarchy onto <paramref name="destination"/>'s:
    /// position, rotation and, where both have a rigid body, velocity, matched child by child by
    /// name. The root bone gets the blow as an impulse and becomes what the action camera watches.
    /// </summary>
    public void CopyTransformsRecurse(Transform source, SceneObject destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        Transform d = destination.Transform;
        d.Position = source.Position;
        d.Rotation = source.Rotation;
        RigidBody? body = destination.GetComponent<RigidBody>();
        if (body != null && source.SceneObject.GetComponent<RigidBody>() is { } sourceBody) body.Velocity = sourceBody.Velocity;
        bool isRoot = destination.Name == deadbodyRootName;
        if (isRoot && actioncam != null && actioncam.TargetRoot == SceneObject) actioncam.target = destination;
        if (isRoot && body != null) body.AddImpulse(velositydamage);
        foreach (Transform child in d.Children)
            if (DirectChild(source, child.SceneObject.Name) is { } match) CopyTransformsRecurse(match, child.SceneObject);
    }

    /// <summary>Switches the soldier off if it is still out; the score routine of a kill has usually done so already.</summary>
    public void PutAwayNow()
    {
        if (hp < 1) SceneObject.SetActive(false);
    }

    private void PutAway()
    {
        _renderers.Clear();
        SceneObject.GetComponentsInChildren(_renderers);
        foreach (MeshRenderer renderer in _renderers)
        {
            if (!renderer.Enabled) continue;
            renderer.Enabled = false;
            _hidden.Add(renderer);
        }
        SceneObject.SetCollidersEnabled(false);
        SoldierControl.SetAttack(SceneObject, false);
        GetComponent<WaypointMover>()?.Stop();
        Invoke(nameof(PutAwayNow), PutAwaySeconds);
    }

    private ActionCamera? FindActionCamera() =>
        Runtime.FindIncludingInactive("ActionCamera")?.GetComponent<ActionCamera>();

    private static Transform? DirectChild(Transform parent, string name)
    {
        foreach (Transform child in parent.Children)
            if (child.SceneObject.Name == name) return child;
        return null;
    }
}
