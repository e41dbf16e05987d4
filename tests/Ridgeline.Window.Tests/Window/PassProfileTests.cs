using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Raylib;
using Ridgeline.Window.Tests.Support;

namespace Ridgeline.Window.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class PassProfileTests
{
    [Fact]
    public void Every_pixel_is_shaded_once_by_the_ground_or_the_sky_and_every_pass_is_reported()
    {
        Runtime runtime = WindowRun.NewWorld(new CaptureLogSink());
        var kit = new SceneKit(runtime);
        kit.Camera(new Vector3(0f, 3f, -10f), new Vector3(5f, 0f, 0f));
        kit.Sun(Vector3.Normalize(new Vector3(-1f, -1.1f, 0.35f)));
        // One shape only, so no pixel can be drawn twice whatever the order.
        kit.Shape("Ground", Shapes.Cube(), new Color(0.45f, 0.5f, 0.3f), new Vector3(0f, -0.1f, 40f), new Vector3(200f, 0.2f, 200f));
        var output = new StringWriter();

        (_, WindowHost host, _) = WindowRun.Frames(runtime, 20, new WindowOptions { Audio = false, ProfilePasses = true, BenchOutput = output });

        PassProfile passes = host.Passes!;
        Assert.Equal(20, passes.Frames);
        for (int frame = 0; frame < passes.Frames; frame++)
        {
            double ground = passes.Pixels(RenderPass.Opaque)[frame], sky = passes.Pixels(RenderPass.Sky)[frame];
            Assert.True(ground > 0 && sky > 0, $"Frame {frame}: ground {ground} and sky {sky} pixels; both should show.");
            Assert.Equal(1280 * 720, ground + sky);
        }
        // The ground's shading is work the process does, so its CPU clock moves over the pass.
        if (OperatingSystem.IsLinux()) Assert.True(passes.CpuMilliseconds(RenderPass.Opaque).Sum() > 0, "The opaque pass used no CPU time.");
        string text = output.ToString();
        Assert.All(Enum.GetNames<RenderPass>(), pass => Assert.Contains(pass, text));
        Assert.Contains("by drawing:", text);
    }
}
