/*
 * Runs a small world in a real window and checks that drawing allocates nothing when objects first
 * appear in the middle of play. The scene starts with a deactivated launcher and a crate template
 * with no copy in it, and the BeforeFrame hook brings both in at ShownAtFrame. The host's pass
 * figures then give the bytes allocated per frame, and the exit screenshot proves that the crate
 * was really drawn.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Window.Tests.Support;
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Window.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class PreloadTests
{
    /// <summary>
    /// The run stops at frame count 10, so frames are measured both before and after the two
    /// objects come in.
    /// </summary>
    private const int ShownAtFrame = 5;

    [Fact]
    public void A_hidden_object_and_a_template_copy_shown_in_play_are_drawn_without_allocating()
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        PaintedTexture.Register(runtime, "Graphics/crate", 8, (x, y) => (x + y) % 2 == 0 ? Color.Red : Color.Blue);
        // Its own mesh and texture, shared by its copies and met nowhere else in the scene: only a copy brings them on screen.
        Mesh crateMesh = Primitives.Box(new Vector3(1f, 1f, 1f), "Crate");
        var crateMaterial = new Material("Crate", Color.White) { Texture = "Graphics/crate" };
        runtime.Templates.Register("Prefab/Crate", rt =>
        {
            var crate = new SceneObject(rt, "Crate");
            crate.AddComponent(new MeshRenderer { Mesh = crateMesh, Material = crateMaterial });
            return crate;
        }, pooled: false);
        runtime.PrepareTemplates();
        var kit = new SceneKit(runtime);
        kit.Camera(Vector3.Zero, Vector3.Zero);
        kit.Sun(new Vector3(0.3f, -1f, 0.4f));
        kit.Shape("Ground", Primitives.Box(new Vector3(20f, 0.2f, 20f), "Ground"), Color.Green, new Vector3(0f, -2f, 10f), Vector3.One);
        MeshRenderer hidden = kit.Shape("Launcher", Primitives.Box(new Vector3(0.5f, 0.5f, 2f), "Launcher"), Color.White, new Vector3(-2f, 0f, 6f), Vector3.One);
        hidden.SceneObject.SetActive(false);
        var options = new WindowOptions
        {
            Audio = false,
            ProfilePasses = true,
            BeforeFrame = () =>
            {
                // Equality keeps this to one frame count; with >= every later frame would
                // instantiate another crate.
                if (runtime.Time.FrameCount != ShownAtFrame) return;
                hidden.SceneObject.SetActive(true);
                runtime.Instantiate(runtime.Templates.Load("Prefab/Crate"), new Vector3(2f, 0f, 6f), Quaternion.Identity);
            },
        };

        (Screenshot shot, WindowHost host, _) = WindowRun.Frames(runtime, ShownAtFrame + 5, options);

        IReadOnlyList<double> drawing = host.Passes!.AllocatedDrawing;
        var notes = new StringWriter();
        host.Passes.Allocations.Print(notes, firstFrame: 1, frames: 20);
        // Frame 0 is left out, so its allocations do not fail the test.
        for (int frame = 1; frame < drawing.Count; frame++)
            Assert.True(drawing[frame] == 0, $"Drawing frame {frame} allocated {drawing[frame]} B (the copy and the object shown come at frame {ShownAtFrame}):\n{notes}");
        // The material is white, so red can only come from the painted texture. The white launcher
        // fails g < 60, and the crate at x = 2 belongs in the right half.
        var red = shot.Centroid((r, g, b) => r > 120 && g < 60 && b < 60);
        Assert.True(red.Count > 100 && red.X > shot.Width / 2f, "The template's copy, textured, is not on screen.");
    }
}
