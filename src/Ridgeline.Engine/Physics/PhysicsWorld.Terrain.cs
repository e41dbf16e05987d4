using System.Numerics;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Ridgeline.Engine;

/// <summary>
/// A terrain is tens of thousands of triangles, and putting them into Jitter's tree or taking them
/// out costs tens of milliseconds each way: a scene restarted after a death would stall on its own
/// ground twice. While a scene changes, the terrains of the old one stay in the world, parked
/// (invisible to ray casts and contacts); a new terrain with the same triangles at the same place
/// takes a parked one over as it stands, and whatever is still parked when the new scene is built
/// leaves the world then.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The tag of a parked terrain's Jitter body: it belongs to no collider.</summary>
    private static readonly object Parked = new();

    private readonly List<ParkedTerrain> _parked = new();
    private bool _changingScene;

    /// <summary>Parked terrains now (between the old scene's unloading and the new one's end of building).</summary>
    internal int ParkedTerrainCount => _parked.Count;

    internal void BeginSceneChange() => _changingScene = true;

    internal void EndSceneChange(IReadOnlyList<SceneObject> roots)
    {
        _changingScene = false;
        foreach (ParkedTerrain parked in _parked) _world.Remove(parked.Body);
        _parked.Clear();
        ParkAhead(roots);
    }

    internal static bool IsParked(RigidBodyShape shape) => ReferenceEquals(shape.RigidBody?.Tag, Parked);

    /// <summary>Keeps a leaving terrain's body in the world for the next scene; false when it is to go now.</summary>
    private bool TryPark(Collider collider)
    {
        if (!_changingScene || collider is not TerrainCollider terrain || collider.StaticBody is not { } body) return false;
        body.Tag = Parked;
        _parked.Add(new ParkedTerrain(body, collider.Shapes.ToArray(), terrain.Vertices, terrain.Indices, collider.Transform.LossyScale,
            collider.Center, collider.SyncedPosition, collider.SyncedRotation));
        return true;
    }

    /// <summary>Gives an arriving terrain a parked body made from the same triangles at the same place, if there is one.</summary>
    private bool TryAdopt(Collider collider, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        if (collider is not TerrainCollider terrain || _parked.Count == 0) return false;
        for (int i = 0; i < _parked.Count; i++)
        {
            ParkedTerrain parked = _parked[i];
            if (!parked.Fits(terrain, scale, position, rotation)) continue;
            _parked.RemoveAt(i);
            parked.Body.Tag = collider;
            collider.StaticBody = parked.Body;
            collider.SyncedPosition = position;
            collider.SyncedRotation = rotation;
            collider.Shapes.AddRange(parked.Shapes);
            _staticColliders.Add(collider);
            return true;
        }
        return false;
    }

    private sealed record ParkedTerrain(JitterBody Body, RigidBodyShape[] Shapes, Vector3[] Vertices, int[] Indices, Vector3 Scale, Vector3 Center, Vector3 Position, Quaternion Rotation)
    {
        public bool Fits(TerrainCollider terrain, Vector3 scale, Vector3 position, Quaternion rotation) =>
            scale == Scale && terrain.Center == Center && position == Position && rotation == Rotation
            && terrain.Indices.AsSpan().SequenceEqual(Indices) && terrain.Vertices.AsSpan().SequenceEqual(Vertices);
    }
}
