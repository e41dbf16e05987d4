using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// WATCH AGAIN on a result screen: the game only says that the player asked, as a run event; the
/// window that records the game answers by playing the recording of what was just played.
/// </summary>
public static class WatchAgain
{
    /// <summary>The button's control string (its object's name).</summary>
    public const string Control = "watchAgain";

    /// <summary>The run event raised when it is pressed.</summary>
    public const string Event = "watch-again";

    public static void Ask(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Events.Raise(Event);
    }
}
