namespace Ridgeline.Engine;

/// <summary>What a clip does when playback reaches its end.</summary>
public enum WrapMode
{
    /// <summary>Starts again from the beginning, for as long as it plays.</summary>
    Loop,

    /// <summary>Shows the last pose on the frame it reaches the end, then stops.</summary>
    Once,

    /// <summary>Holds the last pose and keeps playing until stopped.</summary>
    ClampForever,
}
