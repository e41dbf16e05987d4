namespace Ridgeline.Engine;

/// <summary>Severity of a log line, lowest first. A log writes lines at or above its level.</summary>
public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
    Off = 4,
}
