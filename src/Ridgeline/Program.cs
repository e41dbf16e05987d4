/*
 * Turns the command line into a run and its result into the process exit code. Options are parsed
 * and checked first, then a RunSession plays the game and supplies the code, unless an exception
 * ends it. The writers are passed in, so Run can be called without the real console.
 */
using Ridgeline.CommandLine;
using Ridgeline.Engine;
using Ridgeline.Running;

namespace Ridgeline;

internal static class Program
{
    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs the game with <paramref name="args"/>; 0 done, 1 the run failed, 2 bad command line.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        RunOptions options;
        try
        {
            options = CommandLineParser.Parse(args);
            if (options.Help)
            {
                output.WriteLine(Usage.Text);
                return 0;
            }
            // Help has already returned by here, so --help prints even when the other options
            // would fail these checks.
            Availability.Check(options);
            OptionChecks.Check(options);
        }
        catch (CommandLineError bad)
        {
            return BadCommandLine(error, bad);
        }
        catch (RecordingError refused)
        {
            return RefusedRecording(error, refused);
        }

        // The session can still refuse the command line: OpenSettings throws CommandLineError when
        // --set values cannot be stored. The specific catches stand before the general one so that
        // these exit with 2, not 1.
        try
        {
            return new RunSession(options, output, error).Run();
        }
        catch (CommandLineError bad)
        {
            return BadCommandLine(error, bad);
        }
        catch (RecordingError refused)
        {
            return RefusedRecording(error, refused);
        }
        catch (Exception ex)
        {
            error.WriteLine($"ridgeline: the run failed: {ex.GetType().Name}: {ex.Message}");
            error.WriteLine(ex.StackTrace);
            return 1;
        }
    }

    /// <summary>A recording that cannot be played is one line, not the usage: the command line was right.</summary>
    private static int RefusedRecording(TextWriter error, RecordingError refused)
    {
        error.WriteLine($"ridgeline: --replay {refused.Message}");
        return 2;
    }

    private static int BadCommandLine(TextWriter error, CommandLineError bad)
    {
        error.WriteLine($"ridgeline: {bad.Message}");
        error.WriteLine();
        error.WriteLine(Usage.Text);
        return 2;
    }
}
