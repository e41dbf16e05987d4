namespace Ridgeline.Engine;

/// <summary>The platforms the game knows paths for.</summary>
public enum RuntimePlatform
{
    /// <summary>Linux desktop.</summary>
    Linux,
    /// <summary>Windows desktop.</summary>
    Windows,
    /// <summary>macOS desktop.</summary>
    MacOS,
    /// <summary>Android.</summary>
    Android,
    /// <summary>The iPhone.</summary>
    IPhone,
}
