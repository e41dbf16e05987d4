using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider Collider { get; }

    /// <summary>The collider's own object (a bone, a part).</summary>
    public SceneObject ColliderObject => Collider.SceneObject;

    /// <summary>The object of the rigid body the collider belongs to, else the collider's own object.</summary>
    public SceneObject HitObject => Collider.OwnerObject;

    /// <summary>The rigid body the collider belongs to, or null for a static collider.</summary>
    public RigidBody? Body => Collider.AttachedBody;

    /// <summary>The hit point in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The unit surface normal at the hit, or zero when the ray started inside the collider.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>; 0 when the ray started inside the collider.</summary>
    public float Distance { get; }
}
