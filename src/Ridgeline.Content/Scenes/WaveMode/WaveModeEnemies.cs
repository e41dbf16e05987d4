using System.Numerics;
using Ridgeline.Content.Templates;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The five enemy groups on their patrol paths, each switched off until a wave calls for it. The
/// paths keep to the open ground just beyond the ridge's shoulder, 60 to 150 m from their firing
/// position and clear of the village: further out a man is a few pixels in the scope and a player
/// hunts for him instead of shooting. The first group walks 60 to 75 m out. The tank waits on
/// the road inside the fifth group and the drone at its start point inside the sixth.
/// </summary>
internal static class WaveModeEnemies
{
    /// <summary>How long a man on patrol stands where his path bends: long enough to settle the reticle on him and fire.</summary>
    public const float CornerPauseSeconds = 1.5f;

    public sealed record Groups(SceneObject[] Points, List<SceneObject>[] Soldiers, SceneObject Tank, SceneObject TankPos, SceneObject Drone);

    // Per group: its tag, and each soldier's kind with the corners of its patrol (x, z on the ground).
    private static readonly (string Name, string Tag, (SoldierKind Kind, PathLoop Loop, Vector2[] Path)[] Men)[] Plan =
    {
        ("wavePoint1", Tags.Enemy, new[]
        {
            (SoldierKind.Rifle, PathLoop.PingPong, new Vector2[] { new(70f, -22f), new(73f, -4f), new(70f, 16f) }),
            (SoldierKind.Gun, PathLoop.Loop, new Vector2[] { new(70f, -34f), new(76f, -24f), new(72f, -12f), new(67f, -26f) }),
            (SoldierKind.Sniper, PathLoop.PingPong, new Vector2[] { new(68f, 32f), new(75f, 20f) }),
            (SoldierKind.Rifle, PathLoop.PingPong, new Vector2[] { new(63f, 28f), new(64f, 40f) }),
        }),
        ("wavePoint2", Tags.Enemy21, new[]
        {
            (SoldierKind.Rifle, PathLoop.PingPong, new Vector2[] { new(62f, -85f), new(80f, -96f) }),
            (SoldierKind.Gun, PathLoop.Loop, new Vector2[] { new(78f, -110f), new(92f, -100f), new(94f, -120f) }),
            (SoldierKind.Rifle, PathLoop.PingPong, new Vector2[] { new(84f, -72f), new(100f, -84f) }),
            (SoldierKind.Sniper, PathLoop.PingPong, new Vector2[] { new(110f, -128f), new(122f, -116f) }),
            (SoldierKind.Rifle, PathLoop.Loop, new Vector2[] { new(66f, -126f), new(80f, -136f), new(64f, -146f) }),
            (SoldierKind.Gun, PathLoop.PingPong, new Vector2[] { new(112f, -70f), new(118f, -92f) }),
        }),
        ("wavePoint3", Tags.Enemy22, new[]
        {
            (SoldierKind.Rifle, PathLoop.PingPong, new Vector2[] { new(62f, 85f), new(80f, 96f) }),
            (SoldierKind.Sniper, PathLoop.PingPong, new Vector2[] { new(96f, 118f), new(106f, 104f) }),
            (SoldierKind.Gun, PathLoop.Loop, new Vector2[] { new(80f, 72f), new(92f, 66f), new(90f, 84f) }),
            (SoldierKind.Rifle, PathLoop.PingPong, new Vector2[] { new(70f, 112f), new(84f, 124f) }),
            (SoldierKind.Rifle, PathLoop.Loop, new Vector2[] { new(60f, 132f), new(76f, 140f), new(62f, 150f) }),
            (SoldierKind.Gun, PathLoop.PingPong, new Vector2[] { new(100f, 68f), new(108f, 50f) }),
        }),
        ("wavePoint5", Tags.Enemy31, new[]
        {
            (SoldierKind.Rifle, PathLoop.PingPong, new Vector2[] { new(100f, -50f), new(100f, -24f) }),
            (SoldierKind.Gun, PathLoop.PingPong, new Vector2[] { new(118f, 6f), new(118f, 36f) }),
            (SoldierKind.Rifle, PathLoop.Loop, new Vector2[] { new(82f, 45f), new(94f, 60f), new(76f, 63f) }),
            (SoldierKind.Sniper, PathLoop.PingPong, new Vector2[] { new(112f, -78f), new(116f, -96f) }),
        }),
        ("wavePoint6", Tags.Enemy32, new[]
        {
            (SoldierKind.Gun, PathLoop.PingPong, new Vector2[] { new(74f, -46f), new(88f, -36f) }),
            (SoldierKind.Rifle, PathLoop.PingPong, new Vector2[] { new(96f, 30f), new(112f, 40f) }),
            (SoldierKind.Rifle, PathLoop.Loop, new Vector2[] { new(112f, -20f), new(120f, -6f), new(108f, 4f) }),
            (SoldierKind.Sniper, PathLoop.PingPong, new Vector2[] { new(122f, 60f), new(126f, 80f) }),
            (SoldierKind.Gun, PathLoop.PingPong, new Vector2[] { new(78f, 84f), new(92f, 70f) }),
            (SoldierKind.Rifle, PathLoop.PingPong, new Vector2[] { new(78f, -100f), new(92f, -90f) }),
            (SoldierKind.Rifle, PathLoop.Loop, new Vector2[] { new(68f, 12f), new(76f, 32f), new(64f, 36f) }),
        }),
    };

    /// <summary>
    /// True when (x, z) lies on a patrol path or in the last <see cref="SightDepth"/> metres of
    /// the sight line from the ridge's crest (<paramref name="eyes"/>) to it, within
    /// <paramref name="margin"/>: seen from 44 m up, a tree any further out than that passes
    /// under the line, but one this close in front of a walking soldier hides him.
    /// </summary>
    public static bool InSightOfPatrol(float x, float z, float margin, IReadOnlyList<Vector2> eyes)
    {
        var p = new Vector2(x, z);
        foreach ((_, _, var men) in Plan)
        foreach ((_, PathLoop loop, Vector2[] path) in men)
            for (int i = 0; i + 1 < path.Length || (loop == PathLoop.Loop && i < path.Length && path.Length > 2); i++)
            {
                Vector2 a = path[i], b = path[(i + 1) % path.Length];
                for (float t = 0f; t <= 1f; t += 0.2f)
                {
                    Vector2 q = Vector2.Lerp(a, b, t);
                    if (Vector2.Distance(p, q) < margin) return true;
                    foreach (Vector2 eye in eyes)
                        if (DistanceToSegment(p, q, q + Vector2.Normalize(eye - q) * SightDepth) < margin) return true;
                }
            }
        return false;
    }

    private const float SightDepth = 70f;

    /// <summary>Every corner of every patrol path (x, z), group by group.</summary>
    public static IEnumerable<Vector2> PatrolCorners()
    {
        foreach ((_, _, var men) in Plan)
        foreach ((_, _, Vector2[] path) in men)
        foreach (Vector2 corner in path)
            yield return corner;
    }

    /// <summary>Metres from (x, z) to the nearest stretch of any patrol path; far off the paths' ground it answers a large number at once.</summary>
    public static float DistanceToPatrol(float x, float z)
    {
        const float far = 1000f;
        if (x < 40f || x > 150f || MathF.Abs(z) > 170f) return far;
        var p = new Vector2(x, z);
        float best = far;
        foreach ((_, _, var men) in Plan)
        foreach ((_, PathLoop loop, Vector2[] path) in men)
        {
            int stretches = loop == PathLoop.Loop && path.Length > 2 ? path.Length : path.Length - 1;
            for (int i = 0; i < stretches; i++) best = MathF.Min(best, DistanceToSegment(p, path[i], path[(i + 1) % path.Length]));
        }
        return best;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Maths.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + ab * t);
    }

    public static Groups Build(Runtime runtime)
    {
        var points = new SceneObject[Plan.Length];
        var soldiers = new List<SceneObject>[Plan.Length];
        var paths = new SceneObject(runtime, "PatrolPaths");
        for (int g = 0; g < Plan.Length; g++)
        {
            (string name, string tag, var men) = Plan[g];
            points[g] = new SceneObject(runtime, name);
            soldiers[g] = new List<SceneObject>();
            for (int i = 0; i < men.Length; i++)
            {
                (SoldierKind kind, PathLoop loop, Vector2[] path) = men[i];
                SceneObject soldier = SoldierTemplate.Build(runtime, kind, points[g], tag);
                soldier.Transform.Position = WaveModeGround.On(path[0].X, path[0].Y);
                soldier.Transform.Rotation = Rotations.LookRotation(new Vector3(-1f, 0f, 0f));
                WaypointMover mover = soldier.GetComponent<WaypointMover>()!;
                mover.Loop = loop;
                mover.MoveOnStart = true;
                mover.Speed = kind == SoldierKind.Sniper ? 1.2f : 1.6f;
                mover.CornerPause = CornerPauseSeconds;
                var route = new SceneObject(runtime, $"{name} path {i + 1}", paths);
                foreach (Vector2 corner in path)
                {
                    var point = new SceneObject(runtime, "Waypoint", route);
                    point.Transform.Position = WaveModeGround.On(corner.X, corner.Y);
                    mover.Waypoints.Add(point.Transform);
                }
                soldiers[g].Add(soldier);
            }
        }

        SceneObject tank = VehicleTemplates.BuildTank(runtime);
        tank.Transform.SetParent(points[3].Transform);
        var tankPos = new SceneObject(runtime, "tankPos");
        tankPos.Transform.Position = WaveModeGround.On(WaveModeGround.RoadX(-300f), -300f);
        tankPos.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, 0f, 1f));
        tank.Transform.Position = tankPos.Transform.Position;
        tank.Transform.Rotation = tankPos.Transform.Rotation;

        // The drone's start point and heading are fixed by its own behaviour: 371 m east, 46 m up, facing west.
        SceneObject drone = VehicleTemplates.BuildDrone(runtime);
        drone.Transform.SetParent(points[4].Transform);
        drone.Transform.Position = new Vector3(370.9818f, 46.32749f, 19.6437f);
        drone.Transform.Rotation = Rotations.Euler(0f, 270f, 0f);

        foreach (SceneObject point in points) point.SetActive(false);
        return new Groups(points, soldiers, tank, tankPos, drone);
    }
}
