namespace Ridgeline.Game.Services;

/// <summary>What a watched rewarded advert grants.</summary>
public sealed record Reward(string Type, double Amount);
