namespace Ridgeline.CommandLine;

/// <summary>Combinations of options that cannot be honoured; asking for one is refused plainly rather than ignored.</summary>
internal static class Availability
{
    public static void Check(RunOptions options)
    {
        if (options.Headless && options.ScreenshotPath != null) throw new CommandLineError("--screenshot needs the window: leave out --headless.");
    }
}
