using System.Numerics;
using Ridgeline.Content.Scenes;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Content;

/// <summary>
/// A soldier who runs in from any spawn point and squats at the foot of the post must stay in
/// the player's sight and reach from every firing position: the line from the eye to his head or
/// body meets his collider first and passes through no mesh of the post, its parapet or the field.
/// </summary>
public sealed class SurvivalPostSightTests
{
    private readonly ContentWorld _scene = new();
    private readonly Runtime _rt;

    public SurvivalPostSightTests()
    {
        Tank.locked = false;
        EnemyGenerator.onceCalled = false;
        _rt = _scene.Runtime;
        _scene.Open(SurvivalScene.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_soldier_squatting_at_the_post_is_seen_and_hit_from_every_firing_position(int spawn)
    {
        SceneObject player = _rt.FindWithTag(Tags.Player)!;
        Vector3 eyeOffset = _scene.Named("Sniper/FPSCamera").Transform.LocalPosition;
        List<SceneObject> positions = _rt.Roots.Where(r => r.Name.StartsWith("FiringPosition", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(positions);
        foreach (SceneObject position in positions)
        {
            player.Transform.Position = position.Transform.Position;
            SceneObject soldier = SquattingSoldier(spawn, player.Transform.Position);
            Vector3 eye = player.Transform.Position + eyeOffset;
            var targets = soldier.GetComponentsInChildren<Collider>().Where(c => c is SphereCollider or BoxCollider).ToList();
            Assert.Contains(targets, c => Reaches(eye, c, soldier));
            _rt.Destroy(soldier);
            _scene.Host.Step();
        }
    }

    // Runs the real soldier in along his own line from the spawn point, from just outside the
    // range where he stops, until he squats and his colliders have settled on the crouch.
    private SceneObject SquattingSoldier(int spawn, Vector3 player)
    {
        Vector3 from = _scene.Named("MarinePositions/Position" + spawn).Transform.Position;
        Vector3 flat = Vector3.Normalize(new Vector3(player.X - from.X, 0f, player.Z - from.Z));
        float drop = player.Y - from.Y;
        float stop = MathF.Sqrt(Soldier.SquatRange * Soldier.SquatRange - drop * drop);
        Vector3 start = new Vector3(player.X, from.Y, player.Z) - flat * (stop + 1f);
        SceneObject soldier = _rt.Instantiate("Prefab/Enemy/SurvivalSoldier", start, Quaternion.Identity);
        AnimationPlayer clips = soldier.GetComponent<AnimationPlayer>()!;
        for (int frame = 0; frame < 120 && !clips.IsPlaying(Soldier.SquatClip); frame++) _scene.Host.Step();
        Assert.True(clips.IsPlaying(Soldier.SquatClip));
        _scene.Host.Step(60);
        return soldier;
    }

    private bool Reaches(Vector3 eye, Collider target, SceneObject soldier)
    {
        Vector3 aim = target.SceneObject.Transform.TransformPoint(target.Center);
        float distance = Vector3.Distance(eye, aim);
        var ray = new Ray(eye, (aim - eye) / distance);
        if (!_rt.Physics.Raycast(ray, distance + 1f, out RaycastHit hit, c => c.OwnerObject.Tag == Tags.Player) || hit.HitObject != soldier) return false;
        return !Occluded(ray, hit.Distance, soldier);
    }

    // The parapet and the post carry no colliders, so their meshes' boxes stand in for what the
    // eye sees; boxes around the eye itself (sky, distant hills, the rig) hide nothing in front.
    private bool Occluded(Ray ray, float distance, SceneObject soldier)
    {
        foreach (SceneObject root in _rt.Roots)
        {
            if (root.Name == "Sniper" || root == soldier) continue;
            foreach (MeshRenderer renderer in root.GetComponentsInChildren<MeshRenderer>())
            {
                if (renderer.Mesh is not { } mesh) continue;
                (Vector3 min, Vector3 max) = WorldBox(renderer.SceneObject.Transform, mesh);
                if (Inside(ray.Origin, min, max)) continue;
                if (Enters(ray, distance, min, max)) return true;
            }
        }
        return false;
    }

    private static (Vector3 Min, Vector3 Max) WorldBox(Transform transform, Mesh mesh)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 local = new((corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
            Vector3 world = transform.TransformPoint(local);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return (min, max);
    }

    private static bool Inside(Vector3 p, Vector3 min, Vector3 max) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    private static bool Enters(Ray ray, float distance, Vector3 min, Vector3 max)
    {
        float near = 0f, far = distance;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Axis(ray.Origin, axis), d = Axis(ray.Direction, axis), lo = Axis(min, axis), hi = Axis(max, axis);
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t0 = (lo - o) / d, t1 = (hi - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return false;
        }
        return true;
    }

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
