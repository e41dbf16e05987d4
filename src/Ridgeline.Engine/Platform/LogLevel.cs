namespace Ridgeline.Engine;

/// <summary>Severity of a log line, lowest first. A log writes lines at or above its level.</summary>
public enum LogLevel
{
    /// <summary>Diagnostic detail.</summary>
    Debug = 0,
    /// <summary>What happened in the normal course.</summary>
    Info = 1,
    /// <summary>Something unexpected that the run survives.</summary>
    Warning = 2,
    /// <summary>Something that failed.</summary>
    Error = 3,
    /// <summary>Nothing is logged.</summary>
    Off = 4,
}
