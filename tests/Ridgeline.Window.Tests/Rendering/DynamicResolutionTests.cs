/*
 * Feeds DynamicResolution with steady or mixed frame times and checks the scale that Next returns;
 * Run repeats one frame time and gives the last scale, and as the instance is kept, each call goes
 * on from where the one before ended.
 */
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Window.Tests.Rendering;

public sealed class DynamicResolutionTests
{
    private static float Run(DynamicResolution dynamic, double frameMs, int frames, float ceiling = 1f)
    {
        float scale = 0f;
        for (int i = 0; i < frames; i++) scale = dynamic.Next(frameMs, ceiling);
        return scale;
    }

    [Fact]
    public void Slow_frames_step_the_scale_down_to_half_and_fast_ones_back_up_to_the_players_own()
    {
        var dynamic = new DynamicResolution();
        // One frame short of FramesBetweenSteps leaves the scale at 1; the next slow frame
        // completes the count and takes off 0.05.
        Assert.Equal(1f, Run(dynamic, 25, DynamicResolution.FramesBetweenSteps - 1));
        Assert.Equal(0.95f, Run(dynamic, 25, 1), 3);
        Assert.Equal(0.5f, Run(dynamic, 25, 1000), 3);
        // Within the budget but without a clear margin it stays put.
        Assert.Equal(0.5f, Run(dynamic, 15, 1000), 3);
        Assert.Equal(0.8f, Run(dynamic, 8, 1000, ceiling: 0.8f), 3);
        Assert.Equal(1f, Run(dynamic, 8, 1000), 3);
    }

    [Fact]
    public void One_slow_frame_among_fast_ones_changes_nothing()
    {
        var dynamic = new DynamicResolution();
        Run(dynamic, 8, 200);
        for (int i = 0; i < 200; i++) Assert.Equal(1f, dynamic.Next(i % 60 == 0 ? 40 : 8, 1f));
    }
}
