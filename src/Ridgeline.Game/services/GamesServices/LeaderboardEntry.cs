namespace Ridgeline.Game.Services;

/// <summary>One player's best score on a leaderboard.</summary>
public sealed record LeaderboardEntry(string Player, long Score);
