using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PassProfileTests
{
    [Theory]
    // No panel: every pixel of the 1280x720 window.
    [InlineData(0, 1280 * 720)]
    // Opaque bars 280 wide on both sides, as beyond a scope's lens: only the middle, and a pixel either side for the filter.
    [InlineData(280, (1280 - 2 * 280 + 2) * 720)]
    // Bars that meet: the canvases hide the whole scene, so none of it is drawn.
    [InlineData(640, 0)]
    public void Every_pixel_left_uncovered_by_opaque_panels_is_shaded_once_by_the_ground_or_the_sky(int barWidth, int expectedPixels)
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        var kit = new SceneKit(runtime);
        kit.Camera(new Vector3(0f, 3f, -10f), new Vector3(5f, 0f, 0f));
        kit.Sun(Vector3.Normalize(new Vector3(-1f, -1.1f, 0.35f)));
        // One shape only, so no pixel can be drawn twice whatever the order.
        kit.Shape("Ground", Shapes.Cube(), new Color(0.45f, 0.5f, 0.3f), new Vector3(0f, -0.1f, 40f), new Vector3(200f, 0.2f, 200f));
        if (barWidth > 0) Bars(runtime, barWidth);
        var output = new StringWriter();

        (_, WindowHost host, _) = WindowRun.Frames(runtime, 20, new WindowOptions { Audio = false, ProfilePasses = true, BenchOutput = output });

        PassProfile passes = host.Passes!;
        Assert.Equal(20, passes.Frames);
        for (int frame = 0; frame < passes.Frames; frame++)
        {
            double ground = passes.Pixels(RenderPass.Opaque)[frame], sky = passes.Pixels(RenderPass.Sky)[frame];
            if (expectedPixels > 0) Assert.True(ground > 0 && sky > 0, $"Frame {frame}: ground {ground} and sky {sky} pixels; both should show.");
            Assert.Equal(expectedPixels, ground + sky);
        }
        // The ground's shading is work the process does, so its CPU clock moves over the pass.
        if (OperatingSystem.IsLinux() && expectedPixels > 0) Assert.True(passes.CpuMilliseconds(RenderPass.Opaque).Sum() > 0, "The opaque pass used no CPU time.");
        string text = output.ToString();
        Assert.All(Enum.GetNames<RenderPass>(), pass => Assert.Contains(pass, text));
        Assert.Contains("by drawing:", text);
    }

    private static void Bars(Runtime runtime, int width)
    {
        var canvas = new SceneObject(runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        foreach ((string name, float x) in new[] { ("Left", 0f), ("Right", 1280f - width) })
        {
            var bar = new SceneObject(runtime, name, canvas);
            RectTransform rect = RectTransform.Of(bar);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(x, 0f);
            rect.SizeDelta = new Vector2(width, 720f);
            bar.AddComponent(new Image { Color = Color.Black });
        }
    }
}
