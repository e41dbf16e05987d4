namespace Ridgeline.Game;

/// <summary>How the executable was started, for the game's behaviours. Set once before the first scene loads.</summary>
public static class GameOptions
{
    /// <summary>Started with --developer: the development keys that erase or grant progress work.</summary>
    public static bool Developer { get => GameRecord.Current.Developer; set => GameRecord.Current.Developer = value; }

    /// <summary>Started with --no-ads: the advert service reports no ready adapter, so nothing is ever requested.</summary>
    public static bool NoAds { get => GameRecord.Current.NoAds; set => GameRecord.Current.NoAds = value; }

    /// <summary>
    /// Set only by the soak benchmark, never by the command line or the menu: an emptied health bar
    /// fills up again instead of killing the player, so a run can go on for as long as it is measured.
    /// </summary>
    public static bool Undying { get => GameRecord.Current.Undying; set => GameRecord.Current.Undying = value; }
}
