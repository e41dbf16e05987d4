namespace Ridgeline.Engine;

/// <summary>
/// The recording file: a first line naming the format and its version, a line of JSON with the
/// <see cref="RecordingHeader"/>, then one line per frame ("f ..."), a checksum line ("c ...")
/// before the first frame of each new second, and "end N" once the run closed cleanly. Text, so a
/// bug report's recording can be read, and line by line, so a crash loses at most the last second.
/// </summary>
public static class RecordingFormat
{
    /// <summary>The version this build writes and plays.</summary>
    public const int Version = 1;

    /// <summary>The first word of every recording.</summary>
    public const string Magic = "ridgeline-recording";

    /// <summary>The file name ending of recordings.</summary>
    public const string Extension = ".ridgeline-replay";

    internal const char FrameLine = 'f';
    internal const char CheckLine = 'c';
    internal const string EndLine = "end";
}
