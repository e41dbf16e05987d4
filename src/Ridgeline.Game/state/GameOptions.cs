namespace Ridgeline.Game;

/// <summary>How the executable was started, for the game's behaviours. Set once before the first scene loads.</summary>
public static class GameOptions
{
    /// <summary>Started with --developer: the development keys that erase or grant progress work.</summary>
    public static bool Developer;

    /// <summary>Started with --no-ads: the advert service reports no ready adapter, so nothing is ever requested.</summary>
    public static bool NoAds;

    internal static void ResetForTests()
    {
        Developer = false;
        NoAds = false;
    }
}
