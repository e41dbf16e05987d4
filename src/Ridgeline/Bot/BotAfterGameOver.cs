namespace Ridgeline.Autoplay;

/// <summary>What the bot taps on the game-over panel.</summary>
internal enum BotAfterGameOver
{
    /// <summary>"restart": the same scene again.</summary>
    Restart,

    /// <summary>"menu": back to the main menu, which banks the run.</summary>
    Menu,
}
