using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Platform;

/// <summary>Debug lines in per-frame code rely on the interpolated handler doing nothing while debug is off.</summary>
public sealed class LogTests
{
    [Theory]
    [InlineData(LogLevel.Info, 0, null)]
    [InlineData(LogLevel.Off, 0, null)]
    [InlineData(LogLevel.Debug, 1, "debug: wave 1")]
    public void An_interpolated_debug_line_is_built_only_when_debug_is_on(LogLevel level, int evaluations, string? line)
    {
        var sink = new CaptureLogSink();
        var log = new Log(level, sink);
        int evaluated = 0;

        log.Debug($"wave {++evaluated}");

        Assert.Equal(evaluations, evaluated);
        Assert.Equal(line, sink.Lines.SingleOrDefault().Line);
    }
}
