using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A contact that began: delivered to the behaviours of both objects, each seeing the other side.
/// <see cref="OtherObject"/> is the other collider's object. A value, so that delivering one
/// makes no garbage: a shell landing or a round striking costs the frame nothing.
/// </summary>
public readonly struct Contact
{
    /// <summary>A contact with <paramref name="otherObject"/> at <paramref name="point"/>.</summary>
    public Contact(SceneObject otherObject, Component? otherCollider, Vector3 point, Vector3 normal, bool isTrigger)
    {
        OtherObject = otherObject;
        OtherCollider = otherCollider;
        Point = point;
        Normal = normal;
        IsTrigger = isTrigger;
    }

    /// <summary>The object touched.</summary>
    public SceneObject OtherObject { get; }
    /// <summary>The collider touched; null when it is not known.</summary>
    public Component? OtherCollider { get; }
    /// <summary>Where the two met, in world space.</summary>
    public Vector3 Point { get; }
    /// <summary>The contact normal in world space.</summary>
    public Vector3 Normal { get; }
    /// <summary>Whether either collider is a trigger, which only reports and never pushes.</summary>
    public bool IsTrigger { get; }

    /// <summary>The other object's tag.</summary>
    public string OtherTag => OtherObject.Tag;
    /// <summary>The other object's name.</summary>
    public string OtherName => OtherObject.Name;
}
