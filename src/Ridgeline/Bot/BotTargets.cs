using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Autoplay;

/// <summary>
/// Reads the scene for targets as a player reads the screen: incoming rockets first, then
/// soldiers by their heads, then the tank and the drone. Only what the view could see counts: a
/// ray from the eye to the aim point must meet the target before anything else.
/// </summary>
internal sealed class BotTargets
{
    /// <summary>The tags the wave-mode soldiers carry; the five are equivalent.</summary>
    public static readonly string[] SoldierTags = { "Enemy", "Enemy21", "Enemy22", "Enemy31", "Enemy32" };

    public const string HeadTag = "Head", RocketTag = "Rocket", TankTag = "Tank", DroneTag = "Drone", PlayerTag = "Player";

    private static readonly string[] VehicleTags = { TankTag, DroneTag };

    private readonly Runtime _runtime;
    private readonly List<SceneObject> _found = new();
    private readonly Dictionary<SceneObject, SceneObject?> _heads = new();
    private readonly Func<Collider, bool> _lookThroughPlayer = IsPlayers;

    public BotTargets(Runtime runtime) => _runtime = runtime;

    /// <summary>The best target in sight of <paramref name="eye"/> now, or null. Rockets come first; of the rest, the one nearest the line of sight.</summary>
    public BotTarget? Pick(Transform eye, bool launcherReady)
    {
        BotTarget? best = null;
        float bestScore = float.MaxValue;
        Find(RocketTag);
        foreach (SceneObject rocket in _found) Consider(eye, new BotTarget(TargetKind.Rocket, rocket, rocket, rocket.Transform.Position), -1000f, ref best, ref bestScore);
        if (best != null) return best;

        foreach (string tag in SoldierTags)
        {
            Find(tag);
            foreach (SceneObject soldier in _found)
            {
                SceneObject? head = HeadOf(soldier);
                if (head == null || !ColliderOn(head)) continue;
                Consider(eye, new BotTarget(TargetKind.Soldier, head, soldier, HeadCentre(head)), 0f, ref best, ref bestScore);
            }
        }
        // The launcher waits for the tank or the drone; without it the rifle wears them down.
        float vehiclePenalty = launcherReady ? -500f : 200f;
        foreach (string tag in VehicleTags)
        {
            Find(tag);
            foreach (SceneObject vehicle in _found) Consider(eye, new BotTarget(TargetKind.Vehicle, vehicle, vehicle, Centre(vehicle)), vehiclePenalty, ref best, ref bestScore);
        }
        return best;
    }

    /// <summary>Whether <paramref name="target"/> is still there to shoot.</summary>
    public bool StillThere(BotTarget target) =>
        target.Owner.ActiveInHierarchy && !target.Owner.IsDestroyed && target.Aim.ActiveInHierarchy && (target.Kind != TargetKind.Soldier || ColliderOn(target.Aim));

    /// <summary>Where to aim at <paramref name="target"/> now: it moves.</summary>
    public Vector3 PointOf(BotTarget target) => target.Kind switch
    {
        TargetKind.Soldier => HeadCentre(target.Aim),
        TargetKind.Vehicle => Centre(target.Aim),
        _ => target.Aim.Transform.Position,
    };

    /// <summary>Whether a ray along <paramref name="ray"/> meets <paramref name="target"/> before anything else.</summary>
    public bool RayMeets(Ray ray, BotTarget target, float maxDistance = float.PositiveInfinity)
    {
        if (!_runtime.Physics.Raycast(ray, maxDistance, out RaycastHit hit, _lookThroughPlayer)) return false;
        return target.Kind == TargetKind.Soldier ? hit.ColliderObject == target.Aim : IsPartOf(hit.ColliderObject, target.Owner) || IsPartOf(hit.HitObject, target.Owner);
    }

    private void Consider(Transform eye, BotTarget target, float bias, ref BotTarget? best, ref float bestScore)
    {
        Vector3 to = target.Point - eye.Position;
        float distance = to.Length();
        if (distance < 1e-3f) return;
        var ray = new Ray(eye.Position, to / distance);
        if (!RayMeets(ray, target, distance + 5f)) return;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(eye.Forward, to / distance), -1f, 1f)) * Maths.Rad2Deg;
        float score = angle + bias;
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

    private SceneObject? HeadOf(SceneObject soldier)
    {
        if (!_heads.TryGetValue(soldier, out SceneObject? head))
        {
            head = FindTagged(soldier, HeadTag);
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

    private static bool ColliderOn(SceneObject obj) => obj.GetComponent<Collider>() is { Enabled: true };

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

    private static bool IsPlayers(Collider collider) => collider.SceneObject.Tag == PlayerTag || collider.OwnerObject.Tag == PlayerTag;
}
