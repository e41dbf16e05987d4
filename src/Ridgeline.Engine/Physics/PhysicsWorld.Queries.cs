using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ridgeline.Engine;

public sealed partial class PhysicsWorld
{
    private static readonly Comparison<RaycastHit> ByDistance = (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPostAll;
    private Func<Collider, bool>? _passThrough;
    private List<RaycastHit>? _collecting;
    private Vector3 _collectOrigin;
    private Vector3 _collectDirection;

    /// <summary>Whether ray casts hit trigger colliders; true by default.</summary>
    public bool RaycastsHitTriggers { get; set; } = true;

    /// <summary>
    /// Casts <paramref name="ray"/> up to <paramref name="maxDistance"/> metres (0 or more; may be
    /// <see cref="float.PositiveInfinity"/>) and returns the nearest enabled collider on an active
    /// object that it meets, skipping those for which <paramref name="passThrough"/> returns true.
    /// A ray that starts inside a collider hits it at distance 0 with a zero normal. Colliders are
    /// where their objects are now, also when the objects moved since the last physics step.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, Func<Collider, bool>? passThrough = null)
    {
        CheckRay(ray, maxDistance);
        SyncForQuery();
        Func<Collider, bool>? outer = _passThrough;
        _passThrough = passThrough;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        try
        {
            found = float.IsPositiveInfinity(maxDistance)
                ? _world.DynamicTree.RayCast(ray.Origin.ToJitter(), ray.Direction.ToJitter(), _rayPre, null, out proxy, out normal, out lambda)
                : _world.DynamicTree.RayCast(ray.Origin.ToJitter(), ray.Direction.ToJitter(), maxDistance, _rayPre, null, out proxy, out normal, out lambda);
        }
        finally
        {
            // A pass-through callback may cast rays of its own.
            _passThrough = outer;
        }
        if (!found || proxy is not Shape shape || ColliderOf(shape) is not { } collider)
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit(collider, ray.Origin + ray.Direction * lambda, Maths.NormalizeSafe(normal.ToNumerics()), lambda);
        return true;
    }

    /// <summary>
    /// Like <see cref="Raycast(Ray, float, out RaycastHit, Func{Collider, bool}?)"/>, but replaces the
    /// contents of <paramref name="results"/> with every collider the ray meets, nearest first, and
    /// returns how many there are. A collider made of many triangles (a terrain) may appear once per
    /// triangle it is hit on.
    /// </summary>
    public int RaycastAll(Ray ray, float maxDistance, List<RaycastHit> results, Func<Collider, bool>? passThrough = null)
    {
        ArgumentNullException.ThrowIfNull(results);
        CheckRay(ray, maxDistance);
        SyncForQuery();
        results.Clear();
        (Func<Collider, bool>? outerFilter, List<RaycastHit>? outerList, Vector3 outerOrigin, Vector3 outerDirection) = (_passThrough, _collecting, _collectOrigin, _collectDirection);
        (_passThrough, _collecting, _collectOrigin, _collectDirection) = (passThrough, results, ray.Origin, ray.Direction);
        try
        {
            // The collecting filter refuses every result, so the tree goes on to report all of them.
            if (float.IsPositiveInfinity(maxDistance)) _world.DynamicTree.RayCast(ray.Origin.ToJitter(), ray.Direction.ToJitter(), _rayPre, _rayPostAll, out _, out _, out _);
            else _world.DynamicTree.RayCast(ray.Origin.ToJitter(), ray.Direction.ToJitter(), maxDistance, _rayPre, _rayPostAll, out _, out _, out _);
        }
        finally
        {
            (_passThrough, _collecting, _collectOrigin, _collectDirection) = (outerFilter, outerList, outerOrigin, outerDirection);
        }
        if (results.Count > 1) results.Sort(ByDistance);
        return results.Count;
    }

    private bool AcceptCandidate(IDynamicTreeProxy proxy)
    {
        if (proxy is not Shape shape || ColliderOf(shape) is not { } collider) return false;
        if (collider.IsTrigger && !RaycastsHitTriggers) return false;
        return _passThrough == null || !_passThrough(collider);
    }

    private bool CollectHit(DynamicTree.RayCastResult result)
    {
        if (result.Entity is Shape shape && ColliderOf(shape) is { } collider)
        {
            Vector3 point = _collectOrigin + _collectDirection * result.Lambda;
            _collecting!.Add(new RaycastHit(collider, point, Maths.NormalizeSafe(result.Normal.ToNumerics()), result.Lambda));
        }
        return false;
    }

    /// <summary>Brings colliders to their objects when anything moved since they were last placed.</summary>
    private void SyncForQuery()
    {
        if (_syncedTransformVersion != _runtime.TransformVersion) FollowObjects();
    }

    private static void CheckRay(Ray ray, float maxDistance)
    {
        if (ray.Direction == Vector3.Zero) throw new ArgumentException("The ray has no direction.", nameof(ray));
        if (!float.IsFinite(ray.Origin.X) || !float.IsFinite(ray.Origin.Y) || !float.IsFinite(ray.Origin.Z))
            throw new ArgumentException("The ray's origin must be finite.", nameof(ray));
        if (!(maxDistance >= 0f)) throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "The distance must be 0 or more.");
    }
}
