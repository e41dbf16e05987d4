namespace Ridgeline.CommandLine;

/// <summary>Options this build accepts but cannot honour yet; asking for one is refused plainly rather than ignored.</summary>
internal static class Availability
{
    public static void Check(RunOptions options)
    {
        if (options.Autoplay) NotYet("--autoplay");
        if (options.Until is "wave-complete" or "game-completed" or "player-dead") NotYet($"--until {options.Until}");
        if (options.Headless && options.ScreenshotPath != null) throw new CommandLineError("--screenshot needs the window: leave out --headless.");
    }

    private static void NotYet(string what) => throw new CommandLineError($"{what} is not available yet in this build.");
}
