namespace Ridgeline.Game.Services;

/// <summary>What initialisation found for one advert source.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description);
