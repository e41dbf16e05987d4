/*
 * Checks that a rendered frame keeps the world's directions and hides what should not be seen. The
 * test turns the camera by 90 degrees, sets five unlit markers around it, draws three frames and
 * looks for each marker by its colour in the screenshot. No two markers share a colour, so each
 * centroid measures one marker, and a count of zero means that it was not drawn.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Rendering;

/// <summary>The world's handedness survives the trip into OpenGL: right stays right, up stays up, fronts face the viewer.</summary>
[Collection(WindowCollection.Name)]
public sealed class OrientationTests
{
    [Fact]
    public void Markers_appear_where_the_world_puts_them_and_back_faces_are_culled()
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        var kit = new SceneKit(runtime);
        Mesh cube = Shapes.Cube();
        Mesh facingCamera = Shapes.Quad(-Vector3.UnitZ);
        Mesh facingAway = Shapes.Quad(Vector3.UnitZ);
        // Turned 90 degrees so the camera looks along world +X: its right is world -Z.
        kit.Camera(Vector3.Zero, new Vector3(0f, 90f, 0f));
        kit.Shape("Right", cube, Color.Red, new Vector3(10f, 0f, -3f), Vector3.One, unlit: true);
        kit.Shape("Up", cube, Color.Green, new Vector3(10f, 3f, 0f), Vector3.One, unlit: true);
        kit.Shape("Behind", cube, Color.Blue, new Vector3(-10f, 0f, 0f), new Vector3(4f, 4f, 4f), unlit: true);
        // The 90 degree turn below takes the quad's normal from -Z to -X, back toward the camera
        // at the origin. At z 3 and y -3 it belongs in the lower left of the picture.
        MeshRenderer front = kit.Shape("Front", facingCamera, new Color(1f, 0f, 1f), new Vector3(10f, -3f, 3f), Vector3.One, unlit: true);
        front.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        MeshRenderer back = kit.Shape("Back", facingAway, new Color(1f, 1f, 0f), new Vector3(10f, -3f, -3f), Vector3.One, unlit: true);
        back.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        (Screenshot shot, _, _) = WindowRun.Frames(runtime, 3);

        var red = shot.Centroid((r, g, b) => r > 200 && g < 60 && b < 60);
        var green = shot.Centroid((r, g, b) => g > 200 && r < 60 && b < 60);
        var blue = shot.Centroid((r, g, b) => b > 200 && r < 60 && g < 60);
        var magenta = shot.Centroid((r, g, b) => r > 200 && b > 200 && g < 60);
        var yellow = shot.Centroid((r, g, b) => r > 200 && g > 200 && b < 60);
        Assert.True(red.Count > 100 && red.X > shot.Width / 2f, $"The marker to the camera's right is at x {red.X} ({red.Count} px).");
        Assert.True(green.Count > 100 && green.Y < shot.Height / 2f, $"The marker above is at row {green.Y} ({green.Count} px).");
        Assert.True(magenta.Count > 100 && magenta.X < shot.Width / 2f && magenta.Y > shot.Height / 2f, $"The quad facing the camera is at ({magenta.X}, {magenta.Y}) ({magenta.Count} px).");
        // Blue stands behind the camera and the yellow quad shows it only its back, so even one
        // pixel of either means that clipping or culling went wrong.
        Assert.Equal(0, blue.Count);
        Assert.Equal(0, yellow.Count);
    }
}
