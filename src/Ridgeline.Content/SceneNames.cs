using Ridgeline.Game;

namespace Ridgeline.Content;

/// <summary>The scenes of the build, in build-index order.</summary>
public static class SceneNames
{
    public const string Title = SceneList.Title;
    public const string MainMenu = SceneList.MainMenu;
    public const string WaveMode = SceneList.WaveMode;
    public const string InfinityMode = SceneList.InfinityMode;
    public const string Classic = SceneList.Classic;
    public const string Range = SceneList.Range;

    /// <summary>Every scene name; a scene's build index is its position here.</summary>
    public static readonly IReadOnlyList<string> InBuildOrder = SceneList.InBuildOrder;
}
