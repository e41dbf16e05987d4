/*
 * Draws particles and a moving trail in a real window and judges them by the colour of the pixels
 * in a screenshot. The test builds a world with two red clouds, one of them behind a black wall,
 * and a green trail drawn by an object that Mover pushes along x. WindowRun.Frames then runs 40
 * frames, so that particles are emitted and the trail grows before the shot is taken. Each effect
 * has its own colour, which lets Centroid find it.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Rendering;

/// <summary>Particles and trails reach the screen where they are, and solid things in front hide them.</summary>
[Collection(WindowCollection.Name)]
public sealed class EffectsTests
{
    [Fact]
    public void Particles_trails_and_occlusion_show_where_the_world_puts_them()
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        var kit = new SceneKit(runtime);
        kit.Camera(Vector3.Zero, Vector3.Zero);
        Particles(runtime, "Left cloud", new Vector3(-4f, 0f, 12f), Color.Red);
        // Seen from the origin, the wall's 2 to 6 in x at depth 8 widens to 3 to 9 at depth 12, so
        // particles at x 4 are behind it.
        Particles(runtime, "Hidden cloud", new Vector3(4f, 0f, 12f), Color.Red);
        // An unlit wall in front of the right cloud, between it and the camera.
        kit.Shape("Wall", Shapes.Cube(), Color.Black, new Vector3(4f, 0f, 8f), new Vector3(4f, 4f, 0.2f), unlit: true);
        var tracer = new SceneObject(runtime, "Tracer");
        tracer.Transform.Position = new Vector3(-5f, 3f, 12f);
        TrailRenderer trail = tracer.AddComponent<TrailRenderer>();
        trail.PointLifetime = 5f;
        trail.StartWidth = trail.EndWidth = 0.4f;
        trail.StartColor = trail.EndColor = Color.Green;
        trail.Additive = false;
        tracer.AddComponent<Mover>();

        (Screenshot shot, _, _) = WindowRun.Frames(runtime, 40);

        var red = shot.Centroid((r, g, b) => r > 120 && g < 60 && b < 60);
        var green = shot.Centroid((r, g, b) => g > 200 && r < 60 && b < 60);
        Assert.True(red.Count > 200, $"The visible cloud drew {red.Count} red pixels.");
        Assert.True(red.X < shot.Width / 2f, $"Red is centred at x {red.X}: the cloud behind the wall shows through it.");
        Assert.True(green.Count > 500 && green.Y < shot.Height / 2f, $"The trail drew {green.Count} green pixels around row {green.Y}.");
        // First and Last throw when no column matches; the assert above has already shown green
        // pixels centred in the upper half, which is the part searched here.
        int leftmost = Enumerable.Range(0, shot.Width).First(x => Enumerable.Range(0, shot.Height / 2).Any(y => IsGreen(shot, x, y)));
        int rightmost = Enumerable.Range(0, shot.Width).Last(x => Enumerable.Range(0, shot.Height / 2).Any(y => IsGreen(shot, x, y)));
        Assert.True(rightmost - leftmost > shot.Width / 3, $"The trail spans only x {leftmost} to {rightmost}.");
    }

    private static bool IsGreen(Screenshot shot, int x, int y)
    {
        (byte r, byte g, byte b) = shot.At(x, y);
        return g > 200 && r < 60 && b < 60;
    }

    private static void Particles(Runtime runtime, string name, Vector3 at, Color color)
    {
        var obj = new SceneObject(runtime, name);
        obj.Transform.Position = at;
        ParticleSystem system = obj.AddComponent<ParticleSystem>();
        system.StartSpeed = 0f;
        system.StartSize = 1.5f;
        system.StartLifetime = 10f;
        system.EmissionRate = 200f;
        system.StartColor = color;
    }

    /// <summary>
    /// A trail needs a moving object to have any length. The step is scaled by the frame's time,
    /// which gives 15 m per second at any frame rate.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        protected override void OnUpdate() => Transform.Position += new Vector3(15f * Runtime.Time.Delta, 0f, 0f);
    }
}
