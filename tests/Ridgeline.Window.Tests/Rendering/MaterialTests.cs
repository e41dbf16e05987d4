/*
 * Checks in a real window how materials and the scene's look reach the pixels: textures, blending,
 * colour grade, sky and vignette. Each test builds a world with WindowRun.NewWorld, registers any
 * painted texture, places shapes before a camera, runs a few frames and reads the screenshot by
 * single pixels or by the centroid of a colour. The shapes are unlit, so the expected colours can
 * be worked out by hand. Textures are registered before the frames run, since the materials refer
 * to them by name.
 */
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
        PaintedTexture.Register(runtime, "Graphics/split", 4, (x, _) => x < 2 ? Color.Red : Color.Blue);
        var kit = new SceneKit(runtime);
        kit.Camera(Vector3.Zero, Vector3.Zero);
        Mesh quad = UvQuad();
        MeshRenderer textured = kit.Shape("Poster", quad, Color.White, new Vector3(-1.5f, 0f, 6f), new Vector3(2f, 2f, 1f), unlit: true);
        textured.Material!.Texture = "Graphics/split";
        // Green appears nowhere else in this scene, so the green pixels counted below can come
        // from this fallback drawing alone.
        MeshRenderer missing = kit.Shape("Sign", quad, Color.Green, new Vector3(1.5f, 0f, 6f), new Vector3(2f, 2f, 1f), unlit: true);
        missing.Material!.Texture = "Graphics/nowhere";

        (Screenshot shot, _, _) = WindowRun.Frames(runtime, 10);

        var red = shot.Centroid((r, g, b) => r > 200 && g < 60 && b < 60);
        var blue = shot.Centroid((r, g, b) => b > 200 && r < 60 && g < 60);
        var green = shot.Centroid((r, g, b) => g > 200 && r < 60 && b < 60);
        Assert.True(red.Count > 1000 && blue.Count > 1000, $"The texture drew {red.Count} red and {blue.Count} blue pixels.");
        Assert.True(red.X < blue.X, "The texture is mirrored: its left half is drawn on the right.");
        Assert.True(green.Count > 1000 && green.X > shot.Width / 2f, "The material with a missing texture is not drawn in its plain colour.");
        // Ten frames were drawn with the missing texture, so a count of one also shows that the
        // warning is not repeated per frame.
        Assert.Equal(1, logs.Count(LogLevel.Warning));
        Assert.True(logs.Contains(LogLevel.Warning, "Graphics/nowhere"));
    }

    [Fact]
    public void Opaque_groups_skip_blending_but_see_through_corners_and_texels_of_an_opaque_material_still_blend()
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        PaintedTexture.Register(runtime, "Graphics/veil", 2, (_, _) => new Color(1f, 0f, 0f, 0.5f));
        var kit = new SceneKit(runtime);
        kit.Camera(Vector3.Zero, Vector3.Zero);
        kit.Shape("Back", UvQuad(), Color.Blue, new Vector3(0f, 0f, 9f), new Vector3(12f, 6f, 1f), unlit: true);
        Mesh plain = UvQuad();
        // Same geometry as the plain square, but with corner colours at half alpha. The material
        // stays opaque white, so the see-through part comes from the mesh alone; for Texels it
        // comes from the texture alone.
        var halfSeen = new Mesh("half seen", plain.Positions, plain.Normals, plain.Indices, plain.Positions.Select(_ => new Color(1f, 0f, 0f, 0.5f)).ToArray(), plain.Uvs);
        kit.Shape("Solid", plain, Color.Red, new Vector3(-2f, 0f, 6f), new Vector3(1.5f, 1.5f, 1f), unlit: true);
        kit.Shape("Corners", halfSeen, Color.White, new Vector3(0f, 0f, 6f), new Vector3(1.5f, 1.5f, 1f), unlit: true);
        kit.Shape("Texels", UvQuad(), Color.White, new Vector3(2f, 0f, 6f), new Vector3(1.5f, 1.5f, 1f), unlit: true).Material!.Texture = "Graphics/veil";

        (Screenshot shot, _, _) = WindowRun.Frames(runtime, 5);

        var solid = shot.Centroid((r, g, b) => r > 240 && b < 20);
        // Half red over full blue leaves about 128 in both channels, hence the window from 100 to
        // 160. Without blending, the red would stay near 255 and the blue near 0.
        var mixed = shot.Centroid((r, g, b) => r is > 100 and < 160 && b is > 100 and < 160);
        Assert.True(solid.Count > 1000 && solid.X < shot.Width / 2f, $"The opaque square drew {solid.Count} pure red pixels.");
        Assert.True(mixed.Count > 2000, $"Only {mixed.Count} pixels mix red over blue: half-transparent corners or texels lost their blend.");
        // The two blended squares stand at x 0 and x 2, so their common centre lies right of the
        // middle; 100 pixels of slack are allowed.
        Assert.True(shot.Centroid((r, g, b) => r is > 100 and < 160 && b is > 100 and < 160 && g < 20).X > shot.Width / 2f - 100, "The mixed pixels are not where the see-through squares are.");
    }

    // The grade comes in through the albedo and the emission, the sky and fog through the frame: a
    // fault in either wiring shows as an ungraded square or a sky of the camera's own colour.
    [Fact]
    public void The_scene_look_grades_what_is_drawn_and_colours_the_sky()
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        var kit = new SceneKit(runtime);
        kit.Camera(Vector3.Zero, Vector3.Zero).Background = Color.Black;
        kit.Shape("Card", Shapes.Quad(-Vector3.UnitZ), new Color(0.8f, 0.8f, 0.8f), new Vector3(0f, 0f, 4f), new Vector3(2f, 2f, 1f), unlit: true);
        // Horizon and zenith share one colour, so the sky has no gradient and a pixel near the
        // corner can stand for all of it. Zero fog density keeps the card's own colour free of
        // haze.
        Color sky = new(0.2f, 0.6f, 0.9f);
        new SceneObject(runtime, "Look").AddComponent(new SceneLook { Horizon = sky, Zenith = sky, FogDensity = 0f, Grade = new ColorGrade(new Color(1f, 0.5f, 0.25f), 1.2f, 1f) });

        (Screenshot shot, _, _) = WindowRun.Frames(runtime, 10);

        // 0.8 graded: (0.8 - 0.45) * 1.2 + 0.45 = 0.87, then tinted.
        (byte r, byte g, byte b) = shot.At(shot.Width / 2, shot.Height / 2);
        // 0.87 * 255 is about 222; the tint of 1, 0.5 and 0.25 then gives roughly 222, 111 and 55
        // for the three channels.
        Assert.InRange(r, 215, 230);
        Assert.InRange(g, 104, 118);
        Assert.InRange(b, 50, 60);
        (byte sr, byte sg, byte sb) = shot.At(4, 4);
        // The horizon graded is about (38, 80, 63); ungraded it would be (51, 153, 230), the camera's black (0, 0, 0).
        Assert.True(sg is > 65 and < 95 && sr < sg && sb < sg && sb > 45, $"The sky is ({sr}, {sg}, {sb}), not the look's horizon graded.");
    }

    // Looking down into land that closes the horizon, no row is left for the sky, which is then not
    // drawn at all; what follows it must still blend as after a drawn sky.
    [Fact]
    public void A_see_through_square_still_blends_when_the_view_holds_no_sky()
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        var kit = new SceneKit(runtime);
        Quaternion down = Rotations.Euler(new Vector3(60f, 0f, 0f));
        // At a pitch of 60 degrees this is about (0, -0.87, 0.5). Placing both squares along it
        // and giving them the same turn keeps them centred and square to the view, so the middle
        // pixel looks through the veil onto the blue.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, down);
        kit.Camera(Vector3.Zero, new Vector3(60f, 0f, 0f));
        kit.Shape("Back", Shapes.Quad(-Vector3.UnitZ), Color.Blue, forward * 9f, new Vector3(30f, 30f, 1f), unlit: true).Transform.Rotation = down;
        kit.Shape("Veil", Shapes.Quad(-Vector3.UnitZ), new Color(1f, 0f, 0f, 0.5f), forward * 6f, new Vector3(2f, 2f, 1f), unlit: true).Transform.Rotation = down;
        new SceneObject(runtime, "Look").AddComponent(new SceneLook { LandClosesHorizon = true });

        (Screenshot shot, _, _) = WindowRun.Frames(runtime, 5);

        (byte r, byte g, byte b) = shot.At(shot.Width / 2, shot.Height / 2);
        Assert.True(r is > 90 and < 170 && b is > 90 and < 170 && g < 30, $"The see-through square is ({r}, {g}, {b}), not red over blue.");
    }

    // The vignette is worked into each program that draws the scene: a program left out shows as
    // a bright corner on the card (lit), the sky, or the smoke drawn over them.
    [Theory]
    [InlineData("lit card")]
    [InlineData("sky")]
    [InlineData("smoke over the sky")]
    public void The_scene_look_s_vignette_shades_the_corners_toward_its_tone_and_leaves_the_middle(string what)
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        var kit = new SceneKit(runtime);
        kit.Camera(Vector3.Zero, Vector3.Zero);
        Color white = new(1f, 1f, 1f);
        // A card 8 m wide only 2 m from the eye reaches 4 m to each side, so it also covers the
        // corner pixel that is measured.
        if (what == "lit card") kit.Shape("Card", Shapes.Quad(-Vector3.UnitZ), white, new Vector3(0f, 0f, 2f), new Vector3(8f, 8f, 1f), unlit: true);
        if (what == "smoke over the sky")
        {
            PaintedTexture.Register(runtime, "Graphics/puff", 2, (_, _) => white);
            var smoke = new SceneObject(runtime, "Smoke");
            smoke.Transform.Position = new Vector3(0f, 0f, 6f);
            smoke.AddComponent(new ParticleSystem { StartSize = 40f, StartColor = white, StartSpeed = 0f, StartLifetime = 10f, EmissionRate = 60f, Texture = "Graphics/puff" });
        }
        // Behind the smoke the sky is black, so the measured brightness has to come from the
        // particles. With a white sky, smoke that was never drawn would go unnoticed.
        Color sky = what == "smoke over the sky" ? Color.Black : white;
        new SceneObject(runtime, "Look").AddComponent(new SceneLook { Horizon = sky, Zenith = sky, FogDensity = 0f, Vignette = new Color(0f, 0f, 0f, 0.5f) });

        (Screenshot shot, _, _) = WindowRun.Frames(runtime, 3);

        // At the corners the ramp is nearly at its end: about half way to black.
        float middle = shot.Brightness(shot.Width / 2, shot.Height / 2), corner = shot.Brightness(2, 2);
        Assert.True(middle > 0.9f, $"{what}: the middle is {middle:F2} bright; the vignette should leave it.");
        // The vignette's tone is black at alpha 0.5, so at full strength a corner keeps half the
        // brightness of the middle. The range of 0.4 to 0.65 leaves room for a ramp that has not
        // quite ended.
        Assert.InRange(corner, middle * 0.4f, middle * 0.65f);
    }

    // A camera-facing square with texture coordinates running left to right and top to bottom.
    private static Mesh UvQuad()
    {
        Mesh shape = Shapes.Quad(-Vector3.UnitZ);
        // The square's corners lie at 0.5 to each side of its centre. Its top left (-0.5, 0.5)
        // becomes (0, 0) and its bottom right (0.5, -0.5) becomes (1, 1); y is subtracted because
        // texture rows count downward while the world's y goes up.
        var uvs = shape.Positions.Select(p => new Vector2(p.X + 0.5f, 0.5f - p.Y)).ToArray();
        return new Mesh("poster", shape.Positions, shape.Normals, shape.Indices, null, uvs);
    }
}
