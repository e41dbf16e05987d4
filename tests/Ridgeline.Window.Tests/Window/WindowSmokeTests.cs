/*
 * Runs the window host end to end: once with a lit scene for sixty frames, and once with no
 * display to open. The lit scene is judged by projecting chosen world points through the camera
 * and comparing the screenshot's brightness there, so moving the camera, sun or crate also moves
 * the points being read. PixelAt does the projection and BrightnessAt reduces its colour to one
 * number.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Window;

/// <summary>
/// Opening a window and changing environment variables both affect the whole process.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests
{
    /// <summary>
    /// The way the light travels, downwards and towards negative x, so shadows fall on the crate's
    /// negative x side.
    /// </summary>
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-1f, -1.1f, 0.35f));

    [Theory]
    [InlineData("a box")]
    // Large enough to be drawn in runs: the shadowed ones with the lookup, the rest without.
    [InlineData("a height field")]
    public void A_lit_scene_runs_sixty_frames_and_its_screenshot_shows_shading_and_a_shadow(string ground)
    {
        var logs = new CaptureLogSink();
        Runtime runtime = WindowRun.NewWorld(logs);
        var kit = new SceneKit(runtime);
        Mesh cube = Shapes.Cube();
        Camera camera = kit.Camera(new Vector3(0f, 4f, -6f), new Vector3(20f, 0f, 0f));
        kit.Sun(SunDirection);
        var grass = new Color(0.45f, 0.5f, 0.3f);
        // Both grounds fill x -40 to 40 and z -20 to 60 with their top at y 0, so the same probe
        // points serve both cases: 41 samples spaced 2 apart span 80.
        MeshRenderer floor = ground == "a box"
            ? kit.Shape("Ground", cube, grass, new Vector3(0f, -0.1f, 20f), new Vector3(80f, 0.2f, 80f))
            : kit.Shape("Ground", HeightFieldMesh.Build(new float[41, 41], 2f), grass, new Vector3(-40f, 0f, -20f), Vector3.One);
        // As the game's ground: it takes shadows and casts none, so only the props' reach decides where the lookup runs.
        floor.CastShadows = false;
        // The crate is 2 high, so a centre at y 1 stands it on the ground.
        var box = new Vector3(0f, 1f, 8f);
        kit.Shape("Crate", cube, new Color(0.6f, 0.45f, 0.3f), box, new Vector3(2f, 2f, 2f));
        kit.Shape("Drum", cube, new Color(0.3f, 0.35f, 0.5f), new Vector3(-4f, 0.75f, 14f), new Vector3(1.5f, 1.5f, 1.5f));
        kit.Shape("Wall", cube, new Color(0.7f, 0.7f, 0.68f), new Vector3(6f, 1.5f, 16f), new Vector3(4f, 3f, 1f));

        (Screenshot shot, WindowHost host, _) = WindowRun.Frames(runtime, 60);

        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.Equal(60, host.FramesRun);
        Assert.True(shot.DistinctColours() > 16, $"The frame has only {shot.DistinctColours()} colours: it looks flat.");
        // The crate's shadow falls on the ground away from the sun; the same spot mirrored across the crate is in sunlight.
        Vector3 source = box + new Vector3(0f, 0.5f, 0f);
        // Follows the light from a point inside the crate at y 1.5 down to y 0. That is 1.5 / 1.1
        // = 1.36 sideways, giving x -1.36 and z 8.48, just outside the crate's side at x -1. The
        // extra 0.02 keeps the point slightly above the ground.
        Vector3 shaded = source + SunDirection * (source.Y / -SunDirection.Y) + new Vector3(0f, 0.02f, 0f);
        // Mirrored to x 1.36 at the same z, so both spots are equally far from the camera and
        // differ mainly in light.
        Vector3 sunny = new(box.X - (shaded.X - box.X), 0.02f, shaded.Z);
        float dark = BrightnessAt(shot, camera, runtime, shaded);
        float light = BrightnessAt(shot, camera, runtime, sunny);
        Assert.True(dark < light * 0.8f, $"Ground in the crate's shadow ({dark:F2}) is not darker than ground in the sun ({light:F2}).");
        // Grass in shade, not sky showing through where the ground was left undrawn.
        (byte _, byte g, byte b) = PixelAt(shot, camera, shaded);
        // The grass colour has more green than blue, so this still holds when shade darkens it.
        Assert.True(g > b, $"The crate's shadow has the sky's colour (green {g}, blue {b}): the ground under it is missing.");
        // Ground far from every caster is drawn, and lit alike.
        float far = BrightnessAt(shot, camera, runtime, new Vector3(-14f, 0.02f, 30f));
        Assert.True(MathF.Abs(far - light) < 0.06f, $"Open ground far from the crate ({far:F2}) is not lit like the sunny spot ({light:F2}).");
        Assert.DoesNotContain(logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Without_a_display_the_window_host_refuses_with_one_clear_line()
    {
        // Kept so that the finally block can put them back for later tests; a variable that was
        // unset reads as null, and setting null unsets it again.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var logs = new CaptureLogSink();
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            // The stop condition is true from the start, so a host that did open a window would
            // not keep the test running.
            int code = new WindowHost().Run(WindowRun.NewWorld(logs), () => true);
            Assert.Equal(1, code);
            Assert.True(logs.Contains(LogLevel.Error, "DISPLAY"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    /// <summary>
    /// The mean of the three channels, scaled to run from 0 for black to 1 for white.
    /// </summary>
    private static float BrightnessAt(Screenshot shot, Camera camera, Runtime runtime, Vector3 world)
    {
        (byte r, byte g, byte b) = PixelAt(shot, camera, world);
        return (r + g + b) / (3f * 255f);
    }

    private static (byte R, byte G, byte B) PixelAt(Screenshot shot, Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        // A point outside the picture fails here with its coordinate, before any pixel is read.
        Assert.InRange(screen.X, 0f, shot.Width - 1);
        Assert.InRange(screen.Y, 0f, shot.Height - 1);
        // Screen points count up from the bottom and screenshot rows down from the top: in a
        // 720-high shot, y 0 is row 719.
        return shot.At((int)screen.X, shot.Height - 1 - (int)screen.Y);
    }
}
