namespace Ridgeline.Game;

/// <summary>
/// How often a full-screen advert may interrupt: never in a new player's first minutes, and then
/// no more than one in every few minutes of play. Seconds of play are counted across runs.
/// </summary>
public static class AdvertPacing
{
    /// <summary>Seconds of play at the least between two interstitials.</summary>
    public const double SecondsBetween = 5 * 60;

    /// <summary>Seconds of play on the day the game was first played before the first interstitial.</summary>
    public const double FirstDayQuietSeconds = 10 * 60;

    /// <summary>
    /// Whether an interstitial may show after <paramref name="playedSeconds"/> of play, the last one
    /// having shown at <paramref name="lastShownAt"/> seconds of play (negative: none yet), on the
    /// player's first day or a later one.
    /// </summary>
    public static bool Allows(double playedSeconds, double lastShownAt, bool firstDay)
    {
        if (firstDay && playedSeconds < FirstDayQuietSeconds) return false;
        return lastShownAt < 0 || playedSeconds - lastShownAt >= SecondsBetween;
    }
}
