namespace Ridgeline.CommandLine;

/// <summary>Options this build accepts but cannot honour yet; asking for one is refused plainly rather than ignored.</summary>
internal static class Availability
{
    public static void Check(RunOptions options)
    {
        if (!options.Headless) NotYet("the window (run with --headless for now)");
        if (options.Autoplay) NotYet("--autoplay");
        if (options.Until is "wave-complete" or "game-completed" or "player-dead") NotYet($"--until {options.Until}");
        if (options.ScreenshotPath != null) NotYet("--screenshot");
        if (options.Bench) NotYet("--bench");
        if (options.Width != null || options.Height != null || options.Fullscreen) NotYet("--width, --height and --fullscreen");
        if (options.Mute) NotYet("--mute");
    }

    private static void NotYet(string what) => throw new CommandLineError($"{what} is not available yet in this build.");
}
