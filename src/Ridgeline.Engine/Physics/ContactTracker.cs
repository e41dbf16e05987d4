using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ridgeline.Engine;

/// <summary>
/// Sits in Jitter's narrow phase: keeps triggers from pushing, drops pairs that have no body
/// between them, and notes which collider pairs really touch (penetration, not the speculative
/// contacts Jitter also reports), so that each touch raises one enter event. A pair counts as
/// apart again only after it has gone unseen for a few steps, so resting contacts that flicker
/// in and out by a hair do not fire again.
/// </summary>
internal sealed class ContactTracker : INarrowPhaseFilter
{
    /// <summary>Speculative contacts report a small negative penetration; closer than this counts as touching.</summary>
    private const float TouchTolerance = 1e-3f;

    /// <summary>Simulation steps a pair must go untouched before it counts as apart.</summary>
    private const int SeparationSteps = 3;

    private readonly PhysicsWorld _physics;
    private readonly TriangleEdgeCollisionFilter _edges = new();
    // Sized for a busy field from the start, so the first shells and rounds landing grow nothing.
    private readonly Dictionary<long, Pair> _pairs = new(256);
    private List<Entered> _entered = new(64);
    private List<Entered> _delivering = new(64);
    private int _step;

    public ContactTracker(PhysicsWorld physics) => _physics = physics;

    /// <summary>Touches begun since the world was made.</summary>
    public long Touches { get; private set; }

    /// <summary>Pairs touching now.</summary>
    public int TouchingPairs => _pairs.Count;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        // Keep Jitter's smoothing of contacts on triangle edges, so bodies slide over the terrain without bumps.
        if (!_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
        Collider? a = _physics.ColliderOf(shapeA);
        Collider? b = _physics.ColliderOf(shapeB);
        // A parked terrain (a scene change under way) belongs to no collider and touches nothing.
        if (a == null || b == null) return !PhysicsWorld.IsParked(shapeA) && !PhysicsWorld.IsParked(shapeB);
        if (a.AttachedBody == null && b.AttachedBody == null) return false;
        if (penetration >= -TouchTolerance) Touch(a, b, pointA, pointB, normal);
        return !a.IsTrigger && !b.IsTrigger;
    }

    private void Touch(Collider a, Collider b, JVector pointA, JVector pointB, JVector normal)
    {
        // Order each pair by id so both orders Jitter may report land on one entry.
        bool swap = b.Id < a.Id;
        Collider first = swap ? b : a, second = swap ? a : b;
        long key = ((long)first.Id << 32) | (uint)second.Id;
        ref Pair pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool existed);
        pair.LastTouched = _step;
        if (existed) return;
        Touches++;
        pair.First = first.Id;
        pair.Second = second.Id;
        // Jitter's normal pushes B away from A; store it as the push on the first collider.
        Vector3 n = normal.ToNumerics();
        _entered.Add(new Entered(first, second, (pointA.ToNumerics() + pointB.ToNumerics()) * 0.5f, swap ? n : -n));
    }

    /// <summary>Closes one simulation step: pairs not touched for a while count as apart.</summary>
    public void EndStep()
    {
        foreach (KeyValuePair<long, Pair> entry in _pairs)
            if (_step - entry.Value.LastTouched >= SeparationSteps) _pairs.Remove(entry.Key);
        _step++;
    }

    /// <summary>Forgets the pairs of a collider leaving the simulation, so it fires again when it comes back.</summary>
    public void Forget(Collider collider)
    {
        int id = collider.Id;
        foreach (KeyValuePair<long, Pair> entry in _pairs)
            if (entry.Value.First == id || entry.Value.Second == id) _pairs.Remove(entry.Key);
        for (int i = _entered.Count - 1; i >= 0; i--)
            if (_entered[i].A == collider || _entered[i].B == collider) _entered.RemoveAt(i);
    }

    /// <summary>Raises the enter events noted since the last delivery, on both sides.</summary>
    public void Deliver(Runtime runtime)
    {
        if (_entered.Count == 0) return;
        // Handlers may enable, disable or destroy colliders, which touches _entered; work on a swapped list.
        (_delivering, _entered) = (_entered, _delivering);
        for (int i = 0; i < _delivering.Count; i++)
        {
            Entered e = _delivering[i];
            bool trigger = e.A.IsTrigger || e.B.IsTrigger;
            DeliverTo(runtime, e.A, e.B, e.Point, e.NormalOnA, trigger);
            DeliverTo(runtime, e.B, e.A, e.Point, -e.NormalOnA, trigger);
        }
        _delivering.Clear();
    }

    private static void DeliverTo(Runtime runtime, Collider self, Collider other, Vector3 point, Vector3 normal, bool trigger)
    {
        // An earlier handler may have switched either side off.
        if (!self.Registered || !other.Registered) return;
        SceneObject target = self.OwnerObject;
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        runtime.DeliverContact(target, new Contact(other.SceneObject, other, point, normal, trigger));
    }

    private struct Pair
    {
        public int First;
        public int Second;
        public int LastTouched;
    }

    private readonly record struct Entered(Collider A, Collider B, Vector3 Point, Vector3 NormalOnA);
}
