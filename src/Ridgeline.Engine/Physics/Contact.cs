using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A contact that began: delivered to the behaviours of both objects, each seeing the other side.
/// <see cref="OtherObject"/> is the other collider's object.
/// </summary>
public sealed class Contact
{
    public Contact(SceneObject otherObject, Component? otherCollider, Vector3 point, Vector3 normal, bool isTrigger)
    {
        OtherObject = otherObject;
        OtherCollider = otherCollider;
        Point = point;
        Normal = normal;
        IsTrigger = isTrigger;
    }

    public SceneObject OtherObject { get; }
    public Component? OtherCollider { get; }
    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public bool IsTrigger { get; }

    public string OtherTag => OtherObject.Tag;
    public string OtherName => OtherObject.Name;
}
