namespace Ridgeline.Game.Services;

/// <summary>The result of <see cref="HouseAds.Initialize"/>: each advert source by name.</summary>
public sealed class InitializationStatus
{
    public InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> adapters) => Adapters = adapters;

    public IReadOnlyDictionary<string, AdapterStatus> Adapters { get; }

    public IReadOnlyDictionary<string, AdapterStatus> GetAdapterStatusMap() => Adapters;
}
