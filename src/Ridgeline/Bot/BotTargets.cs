using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Autoplay;

/// <summary>
/// Reads the scene for targets as a player reads the screen. In the waves: incoming rockets
/// first, then soldiers by their heads, then the tank and the drone, whichever is nearest the line
/// of sight. In the survival field, the nearest threat first: rockets in flight, a health pack
/// when hurt, an explosive with a soldier beside it, soldiers, then tanks and drones. Only what
/// the view could see counts: a ray from the eye to the aim point must meet the target before
/// anything else.
/// </summary>
internal sealed class BotTargets
{
    /// <summary>The tags the wave-mode soldiers carry; the five are equivalent.</summary>
    public static string[] SoldierTags => Tags.SoldierBodies;


    /// <summary>Health below which the bot goes for a health pack in the survival field.</summary>
    public const float HealthPackBelow = 0.6f;

    /// <summary>
    /// How near an explosive a soldier must be for the bot to shoot the explosive instead: inside
    /// the blast with a margin, as the soldier runs on while the view turns and the round flies.
    /// </summary>
    public const float ExplosiveReach = Explodable.BlastRadius - 1f;

    private static readonly string[] VehicleTags = { Tags.Tank, Tags.Drone };

    private readonly Runtime _runtime;
    private readonly List<SceneObject> _found = new(256);
    // Room for a crowded field's soldiers from the start, so the bot's first look at them grows nothing.
    private readonly Dictionary<SceneObject, SceneObject?> _heads = new(256);
    private readonly Func<Collider, bool> _lookThroughPlayer = IsPlayers;

    public BotTargets(Runtime runtime) => _runtime = runtime;

    /// <summary>The best target in sight of <paramref name="eye"/> now, or null; <paramref name="survival"/> picks by the survival field's order.</summary>
    public BotTarget? Pick(Transform eye, bool launcherReady, bool survival) => survival ? PickSurvival(eye) : PickWave(eye, launcherReady);

    // Rockets come first; of the rest, the one nearest the line of sight.
    private BotTarget? PickWave(Transform eye, bool launcherReady)
    {
        BotTarget? best = null;
        float bestScore = float.MaxValue;
        if (Rockets(eye, byDistance: false, ref best, ref bestScore)) return best;

        Soldiers(eye, null, ref best, ref bestScore);
        // The launcher waits for the tank or the drone; without it the rifle wears them down.
        Vehicles(eye, launcherReady ? -500f : 200f, byDistance: false, ref best, ref bestScore);
        return best;
    }

    /// <summary>The live wave soldier in sight whose head is nearest <paramref name="metres"/> from <paramref name="eye"/>, or null.</summary>
    public BotTarget? SoldierAt(Transform eye, float metres)
    {
        BotTarget? best = null;
        float bestScore = float.MaxValue;
        Soldiers(eye, metres, ref best, ref bestScore);
        return best;
    }

    /// <summary>The explosive in sight nearest <paramref name="metres"/> from <paramref name="eye"/>, soldiers beside it or not, or null.</summary>
    public BotTarget? ExplosiveAt(Transform eye, float metres)
    {
        BotTarget? best = null;
        float bestScore = float.MaxValue;
        Find(Tags.Drum);
        foreach (SceneObject explosive in _found)
            if (ColliderOn(explosive)) Consider(eye, new BotTarget(TargetKind.Explosive, explosive, explosive, Centre(explosive)), 0f, metres, ref best, ref bestScore);
        return best;
    }

    // The wave soldiers by their heads; see Consider for the order.
    private void Soldiers(Transform eye, float? around, ref BotTarget? best, ref float bestScore)
    {
        foreach (string tag in SoldierTags)
        {
            Find(tag);
            foreach (SceneObject soldier in _found)
            {
                SceneObject? head = HeadOf(soldier);
                if (head == null || !ColliderOn(head)) continue;
                Consider(eye, new BotTarget(TargetKind.Soldier, head, soldier, HeadCentre(head)), 0f, around, ref best, ref bestScore);
            }
        }
    }

    // Each kind in turn, the nearest of the first kind in sight: the survival soldiers run in from
    // every side at once, so the one closest to squatting and firing matters, not the one in view.
    private BotTarget? PickSurvival(Transform eye)
    {
        BotTarget? best = null;
        float bestScore = float.MaxValue;
        if (Rockets(eye, byDistance: true, ref best, ref bestScore)) return best;
        if (PlayerHealth.Fill < HealthPackBelow)
        {
            Find(Tags.HealthPack);
            foreach (SceneObject pack in _found)
                if (ColliderOn(pack)) Consider(eye, new BotTarget(TargetKind.HealthPack, pack, pack, Centre(pack)), 0f, 0f, ref best, ref bestScore);
            if (best != null) return best;
        }
        Find(Tags.Drum);
        foreach (SceneObject explosive in _found)
            if (ColliderOn(explosive) && SoldierBeside(explosive))
                Consider(eye, new BotTarget(TargetKind.Explosive, explosive, explosive, Centre(explosive)), 0f, 0f, ref best, ref bestScore);
        if (best != null) return best;
        Find(Game.Tags.Soldier);
        foreach (SceneObject soldier in _found)
            if (Alive(soldier)) Consider(eye, new BotTarget(TargetKind.Soldier, soldier, soldier, Centre(soldier)), 0f, 0f, ref best, ref bestScore);
        if (best != null) return best;
        Vehicles(eye, 0f, byDistance: true, ref best, ref bestScore);
        return best;
    }

    private bool Rockets(Transform eye, bool byDistance, ref BotTarget? best, ref float bestScore)
    {
        Find(Tags.Rocket);
        foreach (SceneObject rocket in _found) Consider(eye, new BotTarget(TargetKind.Rocket, rocket, rocket, rocket.Transform.Position), -1000f, byDistance ? 0f : null, ref best, ref bestScore);
        return best != null;
    }

    private void Vehicles(Transform eye, float bias, bool byDistance, ref BotTarget? best, ref float bestScore)
    {
        foreach (string tag in VehicleTags)
        {
            Find(tag);
            foreach (SceneObject vehicle in _found) Consider(eye, new BotTarget(TargetKind.Vehicle, vehicle, vehicle, Centre(vehicle)), bias, byDistance ? 0f : null, ref best, ref bestScore);
        }
    }

    /// <summary>Whether a live survival soldier stands within <see cref="ExplosiveReach"/> of <paramref name="explosive"/>, where its blast would take him (the blast spares everyone while fewer than two enemies are recorded).</summary>
    public bool SoldierBeside(SceneObject explosive)
    {
        List<SceneObject> enemies = GameStatus.InfinityEnemies;
        if (enemies.Count < 2) return false;
        Vector3 at = explosive.Transform.Position;
        foreach (SceneObject enemy in enemies)
            if (!enemy.IsDestroyed && enemy.Tag == Game.Tags.Soldier && Alive(enemy) && Vector3.Distance(enemy.Transform.Position, at) < ExplosiveReach)
                return true;
        return false;
    }

    /// <summary>Whether <paramref name="target"/> is still there and still worth a shot (an explosive only while a soldier is beside it).</summary>
    public bool StillThere(BotTarget target) =>
        target.Owner.ActiveInHierarchy && !target.Owner.IsDestroyed && target.Aim.ActiveInHierarchy && target.Kind switch
        {
            TargetKind.Soldier or TargetKind.HealthPack => ColliderOn(target.Aim),
            TargetKind.Explosive => ColliderOn(target.Aim) && SoldierBeside(target.Aim),
            _ => true,
        };

    /// <summary>Where to aim at <paramref name="target"/> now: it moves.</summary>
    public Vector3 PointOf(BotTarget target) => target.Kind switch
    {
        TargetKind.Rocket => target.Aim.Transform.Position,
        // A survival soldier's colliders are on the soldier itself: the body box is the surer mark.
        TargetKind.Soldier when target.Aim != target.Owner => HeadCentre(target.Aim),
        _ => Centre(target.Aim),
    };

    /// <summary>Whether a ray along <paramref name="ray"/> meets <paramref name="target"/> before anything else.</summary>
    public bool RayMeets(Ray ray, BotTarget target, float maxDistance = float.PositiveInfinity)
    {
        if (!_runtime.Physics.Raycast(ray, maxDistance, out RaycastHit hit, _lookThroughPlayer)) return false;
        return target.Kind == TargetKind.Soldier ? hit.ColliderObject == target.Aim : IsPartOf(hit.ColliderObject, target.Owner) || IsPartOf(hit.HitObject, target.Owner);
    }

    /// <summary>A target passed over for now (one that shows but cannot be hit), or null.</summary>
    public SceneObject? PassedOver { get; set; }

    // Scores by the angle off the line of sight, or, given <around>, by how far its distance is from
    // that many metres (0: the nearest); the lower the better.
    private void Consider(Transform eye, BotTarget target, float bias, float? around, ref BotTarget? best, ref float bestScore)
    {
        if (target.Owner == PassedOver) return;
        Vector3 to = target.Point - eye.Position;
        float distance = to.Length();
        if (distance < 1e-3f) return;
        var ray = new Ray(eye.Position, to / distance);
        if (!RayMeets(ray, target, distance + 5f)) return;
        float score = (around is float metres ? MathF.Abs(distance - metres) : MathF.Acos(Math.Clamp(Vector3.Dot(eye.Forward, to / distance), -1f, 1f)) * Maths.Rad2Deg) + bias;
        if (score >= bestScore) return;
        bestScore = score;
        best = target;
    }

    // The engine adds to the list it is given.
    private void Find(string tag)
    {
        _found.Clear();
        _runtime.FindAllWithTag(tag, _found);
    }

    /// <summary>The soldier's head, the object carrying its head sphere.</summary>
    public SceneObject? HeadOf(SceneObject soldier)
    {
        if (!_heads.TryGetValue(soldier, out SceneObject? head))
        {
            head = FindTagged(soldier, Tags.Head);
            _heads[soldier] = head;
        }
        return head;
    }

    private static SceneObject? FindTagged(SceneObject root, string tag)
    {
        foreach (Transform child in root.Transform.Children)
        {
            if (child.SceneObject.Tag == tag) return child.SceneObject;
            SceneObject? below = FindTagged(child.SceneObject, tag);
            if (below != null) return below;
        }
        return null;
    }

    private static bool Alive(SceneObject soldier) => soldier.GetComponent<Game.Soldier>() is { isAlive: true } && ColliderOn(soldier);

    /// <summary>Whether the object's own collider is on (a soldier's head collider goes off with his life).</summary>
    public static bool ColliderOn(SceneObject obj) => obj.GetComponent<Collider>() is { Enabled: true };

    private static Vector3 HeadCentre(SceneObject head) =>
        head.GetComponent<SphereCollider>() is { } sphere ? head.Transform.TransformPoint(sphere.Center) : head.Transform.Position;

    private static Vector3 Centre(SceneObject obj)
    {
        Collider? collider = obj.GetComponent<Collider>() ?? obj.GetComponentInChildren<Collider>();
        return collider == null ? obj.Transform.Position : collider.SceneObject.Transform.TransformPoint(collider.Center);
    }

    private static bool IsPartOf(SceneObject obj, SceneObject root)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    private static bool IsPlayers(Collider collider) => collider.SceneObject.Tag == Tags.Player || collider.OwnerObject.Tag == Tags.Player;
}
