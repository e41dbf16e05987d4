namespace Ridgeline.Game.Services;

/// <summary>Settings that apply to every advert request.</summary>
public sealed class RequestConfiguration
{
    /// <summary>Null: child-directed treatment left unspecified.</summary>
    public bool? TagForChildDirectedTreatment { get; init; }

    /// <summary>Devices that are always served test adverts.</summary>
    public IReadOnlyList<string> TestDeviceIds { get; init; } = Array.Empty<string>();
}
