namespace Ridgeline.Content;

/// <summary>The scenes of the build, in build-index order.</summary>
public static class SceneNames
{
    public const string Title = "S0_Title";
    public const string MainMenu = "S1_MainMenu";
    public const string WaveMode = "S2_WaveMode";
    public const string InfinityMode = "S3_InfinityMode";
    public const string Classic = "S4_Classic";
    public const string Range = "S5_Range";

    /// <summary>Every scene name; a scene's build index is its position here.</summary>
    public static readonly IReadOnlyList<string> InBuildOrder = new[] { Title, MainMenu, WaveMode, InfinityMode, Classic, Range };
}
