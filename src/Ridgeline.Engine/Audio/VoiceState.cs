namespace Ridgeline.Engine;

/// <summary>Where a device voice is in its playback.</summary>
public enum VoiceState
{
    /// <summary>Never played, stopped, or ran to the end of a clip that does not loop.</summary>
    Stopped,

    /// <summary>The voice is sounding.</summary>
    Playing,

    /// <summary>Held where it was; resuming goes on from there.</summary>
    Paused,
}
