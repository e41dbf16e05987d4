namespace Ridgeline.Running;

/// <summary>How a run went, for the report and the exit code.</summary>
internal sealed record RunOutcome(string? Until, bool UntilReached, double StartupMs, double WallSeconds);
