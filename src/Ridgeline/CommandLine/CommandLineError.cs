namespace Ridgeline.CommandLine;

/// <summary>A command line that cannot be run; the message says which option and why.</summary>
internal sealed class CommandLineError : Exception
{
    public CommandLineError(string message) : base(message) { }
}
