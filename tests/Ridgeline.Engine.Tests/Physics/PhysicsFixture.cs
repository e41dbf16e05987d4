/*
 * Scene building for the physics tests lives here, on top of one TestWorld per fixture. The shape
 * helpers all go through Collider, which makes and places an object before adding the component,
 * and Ball adds a rigid body to such a sphere. A test then advances time with Seconds and looks at
 * the result through Cast, the Physics counters or a ContactLog added to an object.
 */
using System.Numerics;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Physics;

/// <summary>A test world with helpers that build the small scenes the physics tests need.</summary>
internal sealed class PhysicsFixture
{
    public TestWorld World { get; } = new();

    public Runtime Runtime => World.Runtime;

    public PhysicsWorld Physics => Runtime.Physics;

    public T Collider<T>(string name, Vector3 position, Quaternion? rotation = null, SceneObject? parent = null) where T : Collider, new()
    {
        SceneObject obj = World.Object(name, parent);
        // With a parent the position is local to it; the rotation below goes through
        // Transform.Rotation in both cases, and null means no rotation.
        if (parent == null) obj.Transform.Position = position;
        else obj.Transform.LocalPosition = position;
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        return obj.AddComponent<T>();
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null, SceneObject? parent = null)
    {
        BoxCollider box = Collider<BoxCollider>(name, position, rotation, parent);
        box.Size = size;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, SceneObject? parent = null)
    {
        SphereCollider sphere = Collider<SphereCollider>(name, position, null, parent);
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>A ball with a body: a sphere collider and a rigid body on one object.</summary>
    public RigidBody Ball(string name, Vector3 position, float radius = 0.5f, bool gravity = true)
    {
        SphereCollider sphere = Sphere(name, position, radius);
        RigidBody body = sphere.SceneObject.AddComponent<RigidBody>();
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>A flat 20 x 20 m height field at height 0, centred on the origin.</summary>
    public TerrainCollider FlatTerrain()
    {
        // The grid starts at its object's corner: 11 samples spaced 2 m apart make 10 cells, or 20
        // m, so an offset of -10 centres it.
        TerrainCollider terrain = Collider<TerrainCollider>("Terrain", new Vector3(-10f, 0f, -10f));
        terrain.SetHeights(new float[11, 11], 2f);
        return terrain;
    }

    /// <summary>
    /// Time is counted in whole frames at 60 per second, so 0.3 becomes 18. Rounding keeps a small
    /// float error from losing a frame.
    /// </summary>
    public void Seconds(float seconds) => World.Step((int)MathF.Round(seconds * 60f));

    public bool Cast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, Func<Collider, bool>? passThrough = null) =>
        Physics.Raycast(new Ray(origin, direction), maxDistance, out hit, passThrough);
}

/// <summary>Records the contacts its object receives.</summary>
internal sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Entries stay for the life of the component, including through a stay in a pool, so reusing
    /// tests must skip the earlier ones.
    /// </summary>
    public List<Contact> Contacts { get; } = new();

    protected internal override void OnContact(Contact contact) => Contacts.Add(contact);
}
