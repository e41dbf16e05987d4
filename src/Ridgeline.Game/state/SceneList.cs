namespace Ridgeline.Game;

/// <summary>The scenes of the build, by name and by build index (a scene's index is its place in <see cref="InBuildOrder"/>).</summary>
public static class SceneList
{
    public const string Title = "S0_Title";
    public const string MainMenu = "S1_MainMenu";
    public const string WaveMode = "S2_WaveMode";
    public const string InfinityMode = "S3_InfinityMode";
    public const string Classic = "S4_Classic";
    public const string Range = "S5_Range";

    public const int TitleIndex = 0;
    public const int MainMenuIndex = 1;
    public const int WaveModeIndex = 2;
    public const int InfinityModeIndex = 3;
    public const int ClassicIndex = 4;
    public const int RangeIndex = 5;

    public static readonly IReadOnlyList<string> InBuildOrder = new[] { Title, MainMenu, WaveMode, InfinityMode, Classic, Range };
}
