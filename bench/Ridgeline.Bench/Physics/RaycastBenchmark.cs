/*
 * Builds a field of alternating box and sphere colliders and records beside each one a plain
 * geometric copy, a Target, that can be intersected without the physics world. Run then prepares
 * the rays, steps the world and hands three groups of rays to Compare. Compare times
 * physics.Raycast and Scan over the same rays and prints both hit counts, so a disagreement
 * between the engine and the hand-written geometry shows beside the timings. Allocation is
 * measured last, on two single rays.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Bench;

/// <summary>
/// 1,000 ray casts (half aimed at props, half at random) against 2,000 static boxes and spheres
/// spread over a battlefield, through the
/// physics broadphase and, for comparison, by testing every collider in turn. Reports the cost of
/// one cast both ways, their ratio (the broadphase should win by 10x or more) and bytes per cast.
/// </summary>
public sealed class RaycastBenchmark : IBenchmark
{
    private const int ColliderCount = 2000;
    private const int RayCount = 1000;
    private const float Range = 600f;

    public string Name => "physics-raycast";

    public void Run(TextWriter output)
    {
        var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 7 });
        // Props and rays draw from this one generator in sequence, so adding, removing or
        // reordering a draw changes the layout of everything drawn after it.
        EngineRandom random = runtime.Random;
        // Holds one entry per collider, copied as the collider is made. Nothing moves a prop
        // afterwards, so the copies stay valid for the whole run.
        var targets = new List<Target>(ColliderCount);
        for (int i = 0; i < ColliderCount; i++)
        {
            var obj = new SceneObject(runtime, "Prop" + i);
            Vector3 at = new(random.Float(-500f, 500f), random.Float(0f, 20f), random.Float(-500f, 500f));
            obj.Transform.Position = at;
            // The rotation must be set before ForBox below, which reads it from the transform
            // once.
            obj.Transform.Rotation = Rotations.Euler(0f, random.Float(0f, 360f), 0f);
            if (i % 2 == 0)
            {
                var box = obj.AddComponent<BoxCollider>();
                box.Size = new Vector3(random.Float(0.5f, 4f), random.Float(0.5f, 4f), random.Float(0.5f, 4f));
                targets.Add(Target.ForBox(obj.Transform, box.Size));
            }
            else
            {
                float radius = random.Float(0.3f, 2f);
                obj.AddComponent<SphereCollider>().Radius = radius;
                targets.Add(Target.ForSphere(at, radius));
            }
        }
        var rays = new Ray[RayCount];
        for (int i = 0; i < RayCount; i++)
        {
            Vector3 origin = new(random.Float(-500f, 500f), random.Float(1f, 10f), random.Float(-500f, 500f));
            // Half the shots are aimed at a prop, as a sniper's are; the rest sweep the field at random.
            Vector3 direction = i % 2 == 0
                ? new Vector3(random.Float(-1f, 1f), random.Float(-0.05f, 0.05f), random.Float(-1f, 1f))
                : targets[random.Int(0, targets.Count - 1)].Centre - origin;
            rays[i] = new Ray(origin, direction);
        }

        PhysicsWorld physics = runtime.Physics;
        // As in a running game, a few steps pass before the shooting starts.
        for (int i = 0; i < 50; i++) physics.Step(runtime.Time.PhysicsStep);
        // The parity must match the choice of direction above: even indices are random sweeps, odd
        // ones are aimed. With 1,000 rays each group has 500.
        Ray[] sweeps = rays.Where((_, i) => i % 2 == 0).ToArray();
        Ray[] aimed = rays.Where((_, i) => i % 2 == 1).ToArray();
        output.WriteLine($"colliders {ColliderCount}, rays {RayCount}, range {Range} m");
        Compare(output, "all rays", rays, physics, targets);
        Compare(output, "random sweeps", sweeps, physics, targets);
        Compare(output, "aimed at props", aimed, physics, targets);
        double bytes = Measure.BytesPerCall(RayCount, () => physics.Raycast(rays[0], Range, out _));
        // Created outside the measured call and reused by it, so the list itself does not count
        // towards the bytes per cast.
        var hits = new List<RaycastHit>(16);
        double bytesAll = Measure.BytesPerCall(RayCount, () => physics.RaycastAll(rays[1], Range, hits));

        output.WriteLine($"bytes per cast    {bytes:F1} (all hits: {bytesAll:F1}; target 0)");
    }

    private static void Compare(TextWriter output, string label, Ray[] rays, PhysicsWorld physics, List<Target> targets)
    {
        // Both counters are reset at the start of each timed pass, so the printed counts are those
        // of one pass and not a sum over all of them.
        int broadHits = 0, scanHits = 0;
        double[] broad = Measure.Times(30, 20, () =>
        {
            broadHits = 0;
            foreach (Ray ray in rays)
                if (physics.Raycast(ray, Range, out _)) broadHits++;
        });
        double[] scan = Measure.Times(30, 20, () =>
        {
            scanHits = 0;
            // A miss comes back from Scan as infinity and fails this test, as does a hit at or
            // beyond Range.
            foreach (Ray ray in rays)
                if (Scan(targets, ray) < Range) scanHits++;
        });
        // One timed pass casts the whole group, so milliseconds become microseconds per cast: a
        // median of 2 ms over 500 rays gives 2 * 1000 / 500 = 4 us.
        double broadPerCast = Measure.Median(broad) * 1000.0 / rays.Length;
        double scanPerCast = Measure.Median(scan) * 1000.0 / rays.Length;
        output.WriteLine($"{label,-15} broadphase {broadPerCast,6:F2} us, naive scan {scanPerCast,6:F2} us, speed-up {scanPerCast / broadPerCast,5:F1}x (target 10x or more), hits {broadHits}/{scanHits}");
    }

    /// <summary>The nearest hit by testing every target: what a cast would cost with no broadphase.</summary>
    private static float Scan(List<Target> targets, Ray ray)
    {
        // Starting from infinity makes an empty list, or one where everything is missed, read as a
        // miss.
        float best = float.PositiveInfinity;
        foreach (Target t in targets) best = MathF.Min(best, t.Intersect(ray));
        return best;
    }

    /// <summary>An analytic stand-in for one collider: a sphere, or a box as a centre, axes and half sizes.</summary>
    private readonly struct Target
    {
        private readonly Vector3 _centre;
        /// <summary>
        /// Turns world directions into the box's own axes; spheres carry the identity, which Sphere
        /// does not read.
        /// </summary>
        private readonly Quaternion _inverse;
        private readonly Vector3 _half;
        private readonly float _radius;

        private Target(Vector3 centre, Quaternion inverse, Vector3 half, float radius)
        {
            _centre = centre;
            _inverse = inverse;
            _half = half;
            _radius = radius;
        }

        /// <summary>
        /// The radius must be above zero, because Intersect tells the shapes apart by it; boxes
        /// store 0.
        /// </summary>
        public static Target ForSphere(Vector3 centre, float radius) => new(centre, Quaternion.Identity, Vector3.Zero, radius);

        public static Target ForBox(Transform t, Vector3 size) => new(t.Position, Quaternion.Inverse(t.Rotation), size * 0.5f, 0f);

        public Vector3 Centre => _centre;

        public float Intersect(Ray ray) => _radius > 0f ? Sphere(ray) : Box(ray);

        /// <summary>
        /// Solves the ray-sphere quadratic with the squared direction length taken as 1, so the
        /// result is a distance only for a unit direction. For a sphere of radius 2 centred 10
        /// ahead, b = -10, c = 96 and d = 4, giving 10 - 2 = 8. A start inside the sphere gives a
        /// negative root, clamped to 0.
        /// </summary>
        private float Sphere(Ray ray)
        {
            Vector3 m = ray.Origin - _centre;
            float b = Vector3.Dot(m, ray.Direction);
            float c = m.LengthSquared() - _radius * _radius;
            // The origin is outside and the ray points away from the centre, so no square root is
            // needed.
            if (c > 0f && b > 0f) return float.PositiveInfinity;
            float d = b * b - c;
            return d < 0f ? float.PositiveInfinity : MathF.Max(0f, -b - MathF.Sqrt(d));
        }

        private float Box(Ray ray)
        {
            // Working in the box's frame lets each pair of faces be tested on one coordinate.
            // Rotation keeps lengths, so distances found here hold in the world too.
            Vector3 o = Vector3.Transform(ray.Origin - _centre, _inverse);
            Vector3 d = Vector3.Transform(ray.Direction, _inverse);
            // The ray is inside the box between near and far. Starting near at 0 rejects boxes
            // behind the origin and returns 0 for a start inside.
            float near = 0f, far = float.PositiveInfinity;
            for (int axis = 0; axis < 3; axis++)
            {
                float origin = o[axis], dir = d[axis], half = _half[axis];
                // A ray parallel to these faces would divide by almost zero. It misses if it lies
                // outside them; otherwise this axis sets no limit.
                if (MathF.Abs(dir) < 1e-9f)
                {
                    if (MathF.Abs(origin) > half) return float.PositiveInfinity;
                    continue;
                }
                // With half 1, origin -5 and dir 1 the faces are met at 4 and 6. A negative dir
                // swaps the two, hence the Min and Max below.
                float t1 = (-half - origin) / dir, t2 = (half - origin) / dir;
                near = MathF.Max(near, MathF.Min(t1, t2));
                far = MathF.Min(far, MathF.Max(t1, t2));
                if (near > far) return float.PositiveInfinity;
            }
            return near;
        }
    }
}
