namespace Ridgeline.Engine;

/// <summary>What a new world is made with. Everything has a default fit for a test.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The scenes of the build; empty by default.</summary>
    public BuildList BuildList { get; init; } = new();

    /// <summary>The stored settings; by default an in-memory store that is never written to disk.</summary>
    public StoredSettings? Settings { get; init; }

    /// <summary>The log; by default errors and warnings go to standard error.</summary>
    public Log? Log { get; init; }

    /// <summary>Seed of the world's random generator.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Input source; null for no input.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>The calendar day the run counts as (yyyy-MM-dd); the machine's date when null. A replay passes the recorded day.</summary>
    public string? Today { get; init; }

    /// <summary>True when no window exists: nothing is drawn, sounds use the null device.</summary>
    public bool Headless { get; init; } = true;
}
