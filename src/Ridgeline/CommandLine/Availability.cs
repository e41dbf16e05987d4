namespace Ridgeline.CommandLine;

/// <summary>Combinations of options that cannot be honoured; asking for one is refused plainly rather than ignored.</summary>
internal static class Availability
{
    public static void Check(RunOptions options)
    {
        if (options.Headless && options.ScreenshotPath != null) throw new CommandLineError("--screenshot needs the window: leave out --headless.");
        if (options.Headless && options.FixedStep) throw new CommandLineError("--fixed-step is the window's: a headless run always takes fixed steps.");
        if (options.Look != null && options.Autoplay) throw new CommandLineError("--look and --autoplay both play: give one of them.");
        if (options.ReplayPath != null) Replay(options);
        else if (options.ReplayFrom != null || options.ReplayKill != null)
            throw new CommandLineError($"{(options.ReplayFrom != null ? "--replay-from" : "--replay-kill")} marks a frame of a replay: give --replay PATH too.");
    }

    // A replay makes the world its recording describes; an option that would make another is refused.
    private static void Replay(RunOptions options)
    {
        string? clash = options.Scene != null ? "--scene"
            : options.Autoplay ? "--autoplay"
            : options.Sets.Count > 0 ? "--set"
            : options.Seed != new RunOptions().Seed ? "--seed"
            : options.RecordPath != null ? "--record"
            : options.NoAds ? "--no-ads"
            : options.Developer ? "--developer"
            : options.Look != null ? "--look"
            : options.FixedStep ? "--fixed-step"
            : null;
        if (clash != null) throw new CommandLineError($"--replay plays the recording's own run; leave out {clash}.");
    }
}
