namespace Ridgeline.Game.Services;

/// <summary>
/// A full-screen advert: shown over the game until the player closes it, then spent. Its closed
/// event is delivered on the game thread with the SDK's other callbacks.
/// </summary>
public abstract class FullScreenAd
{
    private protected FullScreenAd(HouseAds sdk, string unitId)
    {
        Sdk = sdk;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True once shown: an advert is shown once.</summary>
    public bool WasShown { get; private set; }

    /// <summary>Raised when the player has closed the advert.</summary>
    public event Action? OnAdFullScreenContentClosed;

    private protected HouseAds Sdk { get; }

    /// <summary>True when this advert may be shown now.</summary>
    public virtual bool CanShowAd() => !IsDestroyed && !WasShown && Sdk.Showing == null;

    public void Destroy()
    {
        IsDestroyed = true;
        if (Sdk.Showing == this) Sdk.EndShowing(this);
    }

    private protected bool BeginShow()
    {
        if (!CanShowAd()) return false;
        WasShown = true;
        Sdk.BeginShowing(this);
        return true;
    }

    /// <summary>The player closed it (the close button, or Escape).</summary>
    internal virtual void Closed() => Sdk.Post(() => OnAdFullScreenContentClosed?.Invoke());

    /// <summary>What the card says: a title and a line.</summary>
    public abstract (string Title, string Line) Message { get; }
}
