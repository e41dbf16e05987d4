using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Whether a service's screen (an advert, the leaderboard) covers the game, so the back key is theirs.</summary>
public static class ServiceOverlay
{
    /// <summary>Sort order of the services' canvases: above every game canvas.</summary>
    public const int SortOrder = 1000;

    /// <summary>True while an advert or the leaderboard is on screen, and on the frame one of them closed.</summary>
    public static bool CoversScreen(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        int frame = runtime.Time.FrameCount;
        AdOverlay? ads = AdmobController.instance?.Overlay;
        LeaderboardOverlay? board = PlayGamesScript.Instance?.Overlay;
        return (ads != null && (ads.Covering || ads.ClosedOnFrame == frame))
            || (board != null && (board.Covering || board.ClosedOnFrame == frame));
    }
}
