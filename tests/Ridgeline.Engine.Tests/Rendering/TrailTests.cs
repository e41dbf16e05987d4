/*
 * Checks how a trail records points as its object moves, drops them with age and blends width and
 * colour along its length. Tracer builds a world with one trail, and Fly moves the object and then
 * steps, so each frame sees the new position. Ages therefore count in frames of the test world.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Rendering;

public class TrailTests
{
    /// <summary>
    /// The world is returned too, because the trail records and ages its points only as the world
    /// steps.
    /// </summary>
    private static (TestWorld World, TrailRenderer Trail) Tracer(float lifetime = 0.5f, float minDistance = 0.1f)
    {
        var world = new TestWorld();
        TrailRenderer trail = world.With<TrailRenderer>("Tracer");
        trail.PointLifetime = lifetime;
        trail.MinVertexDistance = minDistance;
        return (world, trail);
    }

    /// <summary>Moves the object <paramref name="step"/> metres along +Z each frame.</summary>
    private static void Fly(TestWorld world, TrailRenderer trail, int frames, float step)
    {
        for (int i = 0; i < frames; i++)
        {
            trail.Transform.Position += new Vector3(0f, 0f, step);
            world.Step();
        }
    }

    [Fact]
    public void Points_are_recorded_only_past_the_min_distance()
    {
        (TestWorld world, TrailRenderer trail) = Tracer(lifetime: 10f, minDistance: 0.1f);

        Fly(world, trail, 10, 0.06f);

        // The first frame records a point at 0.06. One more move of 0.06 is too short, two make
        // 0.12, so points follow at 0.18, 0.30, 0.42 and 0.54: five in all.
        Assert.Equal(5, trail.PointCount);
        for (int i = 1; i < trail.PointCount; i++)
            Assert.True(Vector3.Distance(trail.GetPoint(i).Position, trail.GetPoint(i - 1).Position) >= 0.1f - 1e-5f);
        Assert.True(trail.GetPoint(0).Age > trail.GetPoint(trail.PointCount - 1).Age, "Point 0 is the oldest.");
    }

    [Fact]
    public void Points_older_than_their_lifetime_drop()
    {
        // Just over half a second, so no point sits on the boundary: ages 0 to 30 frames remain.
        (TestWorld world, TrailRenderer trail) = Tracer(lifetime: 0.51f, minDistance: 0f);

        // With a minimum distance of 0 each frame records a point, and 120 frames are long enough
        // for old points to drop as fast as new ones come.
        Fly(world, trail, 120, 1f);

        Assert.Equal(31, trail.PointCount);
        Assert.All(Enumerable.Range(0, trail.PointCount), i => Assert.True(trail.GetPoint(i).Age < 0.51f));
        Near.Equal(trail.Transform.Position, trail.GetPoint(trail.PointCount - 1).Position);
    }

    [Fact]
    public void A_trail_at_rest_fades_to_its_last_point()
    {
        (TestWorld world, TrailRenderer trail) = Tracer(lifetime: 0.25f);
        Fly(world, trail, 20, 1f);

        // 30 frames are half a second, twice the lifetime, so the moving part must be gone.
        // Whether the last point also remains is left open.
        world.Step(30);

        Assert.InRange(trail.PointCount, 0, 1);
    }

    [Fact]
    public void Clear_and_disable_forget_the_points_and_emitting_off_records_none()
    {
        (TestWorld world, TrailRenderer trail) = Tracer(lifetime: 10f);
        Fly(world, trail, 5, 1f);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);

        Fly(world, trail, 5, 1f);
        trail.Enabled = false;
        Assert.Equal(0, trail.PointCount);
        trail.Enabled = true;

        trail.Emitting = false;
        Fly(world, trail, 5, 1f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void Width_and_colour_run_from_start_at_the_head_to_end_at_the_tail()
    {
        (_, TrailRenderer trail) = Tracer(lifetime: 2f);
        trail.StartWidth = 0.4f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.Black;

        // The argument is an age in seconds, not a fraction of life. With a lifetime of 2, age 1
        // is halfway and gives 0.2, and age 5 is past the end and holds the end width.
        Assert.Equal(0.4f, trail.WidthAt(0f));
        Assert.Equal(0.2f, trail.WidthAt(1f), 5);
        Assert.Equal(0f, trail.WidthAt(5f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), trail.ColorAt(1f));
        // No frame has run, so the trail is empty and even index 0 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => trail.GetPoint(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => trail.PointLifetime = 0f);
    }
}
