/*
 * Covers two parts of the window host that need no display: the checks its constructor makes on
 * options, and the summary FrameStatistics prints.
 */
using Ridgeline.Engine.Raylib;

namespace Ridgeline.Window.Tests.Window;

public sealed class OptionsAndStatisticsTests
{
    public static TheoryData<WindowOptions, string> BadOptions => new()
    {
        { new WindowOptions { Width = 10 }, "Width" },
        { new WindowOptions { Height = 100_000 }, "Height" },
        { new WindowOptions { ScreenshotPath = "/tmp/shot.jpg" }, "ScreenshotPath" },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void Bad_options_are_refused_naming_the_value(WindowOptions options, string name)
    {
        ArgumentException error = Assert.Throws<ArgumentException>(() => new WindowHost(options));
        Assert.Equal(name, error.ParamName);
    }

    [Fact]
    public void Statistics_skip_the_warm_up_and_report_median_and_p99()
    {
        var stats = new FrameStatistics();
        // These ten frames are far from the rest on purpose: counting them would change the frame
        // total and lift the mean allocation above 0.
        for (int i = 0; i < 10; i++) stats.Record(500, 500, 999, 1_000_000);
        // Update times run from 1 to 100, so the median is the 50th value and not the average
        // 50.5, and p99 is the 99th. Render times are double that.
        for (int i = 1; i <= 100; i++) stats.Record(i, 2 * i, 10, 0);
        var output = new StringWriter();

        stats.Print(output);

        string text = output.ToString();
        Assert.Contains("frames: 100", text);
        Assert.Contains("update ms: median 50.000, p99 99.000", text);
        Assert.Contains("render ms: median 100.000, p99 198.000", text);
        Assert.Contains("draw calls: median 10", text);
        Assert.Contains("bytes allocated per frame: mean 0", text);
    }
}
