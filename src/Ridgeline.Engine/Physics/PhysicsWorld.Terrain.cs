using System.Numerics;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Ridgeline.Engine;

/// <summary>
/// A terrain is tens of thousands of triangles, and putting them into Jitter's tree or taking them
/// out costs tens of milliseconds each way: a scene restarted after a death would stall on its own
/// ground twice. While a scene changes, the terrains of the old one stay in the world, parked
/// (invisible to ray casts and contacts), and so do terrains built ahead for the new one (see
/// <see cref="Runtime.BuildTerrainAhead"/>); a new terrain with the same triangles at the same
/// place takes a parked one over as it stands, and whatever is still parked when the new scene is
/// built leaves the world then.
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

    /// <summary>Whether a parked terrain has these triangles at this place.</summary>
    internal bool HasParked(TerrainPose pose)
    {
        foreach (ParkedTerrain parked in _parked)
            if (parked.Pose.Fits(pose)) return true;
        return false;
    }

    /// <summary>Builds a terrain's body parked, for the terrain to take over when it joins.</summary>
    internal void Park(TerrainPose pose)
    {
        List<RigidBodyShape> shapes = pose.MadeAhead ?? new List<RigidBodyShape>();
        if (pose.MadeAhead == null) TerrainCollider.BuildTriangles(pose.Vertices, pose.Indices, pose.Scale, pose.Center * pose.Scale, Quaternion.Identity, shapes);
        _parked.Add(new ParkedTerrain(StaticBody(Parked, pose.Position, pose.Rotation, shapes), shapes.ToArray(), pose));
    }

    /// <summary>Keeps a leaving terrain's body in the world for the next scene; false when it is to go now.</summary>
    private bool TryPark(Collider collider)
    {
        if (!_changingScene || collider is not TerrainCollider terrain || collider.StaticBody is not { } body) return false;
        body.Tag = Parked;
        _parked.Add(new ParkedTerrain(body, collider.Shapes.ToArray(),
            new TerrainPose(terrain.Vertices, terrain.Indices, collider.Transform.LossyScale, collider.Center, collider.SyncedPosition, collider.SyncedRotation)));
        return true;
    }

    /// <summary>Gives an arriving terrain a parked body made from the same triangles at the same place, if there is one.</summary>
    private bool TryAdopt(Collider collider, Vector3 scale, Vector3 position, Quaternion rotation)
    {
        if (collider is not TerrainCollider terrain || _parked.Count == 0) return false;
        var pose = new TerrainPose(terrain.Vertices, terrain.Indices, scale, collider.Center, position, rotation);
        for (int i = 0; i < _parked.Count; i++)
        {
            ParkedTerrain parked = _parked[i];
            if (!parked.Pose.Fits(pose)) continue;
            _parked.RemoveAt(i);
            parked.Body.Tag = collider;
            collider.StaticBody = parked.Body;
            StaticBodyAdded();
            collider.BuiltScale = scale;
            collider.SyncedPosition = position;
            collider.SyncedRotation = rotation;
            collider.Shapes.AddRange(parked.Shapes);
            _staticColliders.Add(collider);
            return true;
        }
        return false;
    }

    /// <summary>A terrain's triangles (in its object's space) and where they stand in the world.</summary>
    internal sealed record TerrainPose(Vector3[] Vertices, int[] Indices, Vector3 Scale, Vector3 Center, Vector3 Position, Quaternion Rotation)
    {
        /// <summary>Physics triangles made ahead for these, if any (see <see cref="TerrainCollider.PrepareHeights"/>).</summary>
        public List<RigidBodyShape>? MadeAhead { get; private init; }

        /// <summary>Where <paramref name="terrain"/> stands now; it hands over the triangles made ahead for it.</summary>
        public static TerrainPose Of(TerrainCollider terrain)
        {
            Vector3 scale = terrain.Transform.LossyScale;
            return new TerrainPose(terrain.Vertices, terrain.Indices, scale, terrain.Center, terrain.Transform.Position, terrain.Transform.Rotation)
            {
                MadeAhead = terrain.TakeMadeAhead(scale, terrain.Center * scale, Quaternion.Identity),
            };
        }

        public bool Fits(TerrainPose other) =>
            other.Scale == Scale && other.Center == Center && other.Position == Position && other.Rotation == Rotation
            && (ReferenceEquals(other.Indices, Indices) || other.Indices.AsSpan().SequenceEqual(Indices))
            && (ReferenceEquals(other.Vertices, Vertices) || other.Vertices.AsSpan().SequenceEqual(Vertices));
    }

    private sealed record ParkedTerrain(JitterBody Body, RigidBodyShape[] Shapes, TerrainPose Pose);
}
