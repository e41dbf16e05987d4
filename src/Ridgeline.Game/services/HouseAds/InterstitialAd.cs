namespace Ridgeline.Game.Services;

/// <summary>A full-screen advert shown between screens. The house rule lets one show at most once per filling interval.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(HouseAds sdk, string unitId) : base(sdk, unitId) { }

    /// <summary>Starts loading an interstitial; <paramref name="handler"/> gets the advert, or an error, on the game thread.</summary>
    public static void Load(HouseAds sdk, string unitId, AdRequest request, Action<InterstitialAd?, AdError?> handler)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(handler);
        sdk.CountInterstitialRequest();
        var ad = new InterstitialAd(sdk, unitId);
        sdk.Post(() => handler(ad, null));
    }

    public override bool CanShowAd() => base.CanShowAd() && Sdk.InterstitialAllowedNow;

    public void Show() => BeginShow();

    public override (string Title, string Line) Message => ("SURVIVAL MODE", "No waves, no rest: hold the ridge for as long as you can.");
}
