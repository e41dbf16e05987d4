namespace Ridgeline.Engine;

/// <summary>The platforms the game knows paths for.</summary>
public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
}
