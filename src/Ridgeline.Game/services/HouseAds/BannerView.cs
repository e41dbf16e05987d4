namespace Ridgeline.Game.Services;

/// <summary>A banner strip. It shows by itself once loaded, unless hidden; destroyed, it is gone for good.</summary>
public sealed class BannerView
{
    private readonly HouseAds _sdk;

    internal BannerView(HouseAds sdk, string unitId, AdPosition position)
    {
        _sdk = sdk;
        UnitId = unitId;
        Position = position;
    }

    public string UnitId { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsHidden { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>On screen now: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => IsLoaded && !IsHidden && !IsDestroyed;

    /// <summary>Starts loading; the banner is ready after the next delivery of the SDK's callbacks.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        _sdk.Post(() => IsLoaded = !IsDestroyed);
    }

    public void Show() => IsHidden = false;

    public void Hide() => IsHidden = true;

    public void Destroy()
    {
        IsDestroyed = true;
        _sdk.Forget(this);
    }
}
