using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class MaterialTests
{
    [Fact]
    public void Textures_come_from_the_library_and_a_missing_one_draws_plain_with_one_warning()
    {
        var logs = new CaptureLogSink();
        Runtime runtime = WindowRun.NewWorld(logs);
        // Left half red, right half blue, rows from the top.
        runtime.Textures.Register("Graphics/split", () =>
        {
            TextureData t = TextureData.Blank(4, 4);
            for (int y = 0; y < 4; y++)
                for (int x = 0; x < 4; x++) t.SetPixel(x, y, x < 2 ? Color.Red : Color.Blue);
            return t;
        });
        var kit = new SceneKit(runtime);
        kit.Camera(Vector3.Zero, Vector3.Zero);
        Mesh quad = UvQuad();
        MeshRenderer textured = kit.Shape("Poster", quad, Color.White, new Vector3(-1.5f, 0f, 6f), new Vector3(2f, 2f, 1f), unlit: true);
        textured.Material!.Texture = "Graphics/split";
        MeshRenderer missing = kit.Shape("Sign", quad, Color.Green, new Vector3(1.5f, 0f, 6f), new Vector3(2f, 2f, 1f), unlit: true);
        missing.Material!.Texture = "Graphics/nowhere";

        (Screenshot shot, _, _) = WindowRun.Frames(runtime, 10);

        var red = shot.Centroid((r, g, b) => r > 200 && g < 60 && b < 60);
        var blue = shot.Centroid((r, g, b) => b > 200 && r < 60 && g < 60);
        var green = shot.Centroid((r, g, b) => g > 200 && r < 60 && b < 60);
        Assert.True(red.Count > 1000 && blue.Count > 1000, $"The texture drew {red.Count} red and {blue.Count} blue pixels.");
        Assert.True(red.X < blue.X, "The texture is mirrored: its left half is drawn on the right.");
        Assert.True(green.Count > 1000 && green.X > shot.Width / 2f, "The material with a missing texture is not drawn in its plain colour.");
        Assert.Equal(1, logs.Count(LogLevel.Warning));
        Assert.True(logs.Contains(LogLevel.Warning, "Graphics/nowhere"));
    }

    // A camera-facing square with texture coordinates running left to right and top to bottom.
    private static Mesh UvQuad()
    {
        Mesh shape = Shapes.Quad(-Vector3.UnitZ);
        var uvs = shape.Positions.Select(p => new Vector2(p.X + 0.5f, 0.5f - p.Y)).ToArray();
        return new Mesh("poster", shape.Positions, shape.Normals, shape.Indices, null, uvs);
    }
}
