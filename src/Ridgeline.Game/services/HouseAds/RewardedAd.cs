namespace Ridgeline.Game.Services;

/// <summary>A full-screen advert that grants a reward when the player has watched it and closed it.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private Action<Reward>? _onReward;

    internal RewardedAd(HouseAds sdk, string unitId) : base(sdk, unitId) { }

    /// <summary>Starts loading a rewarded advert; <paramref name="handler"/> gets the advert, or an error, on the game thread.</summary>
    public static void Load(HouseAds sdk, string unitId, AdRequest request, Action<RewardedAd?, AdError?> handler)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(handler);
        var ad = new RewardedAd(sdk, unitId);
        sdk.Post(() => handler(ad, null));
    }

    public void Show(Action<Reward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        if (BeginShow()) _onReward = onReward;
    }

    public string GetResponseInfo() => $"house advert {UnitId}";

    internal override void Closed()
    {
        Action<Reward>? reward = _onReward;
        _onReward = null;
        if (reward != null) Sdk.Post(() => reward(new Reward("coins", 0)));
        base.Closed();
    }

    public override (string Title, string Line) Message => ("WAVE MODE", "Six waves across the valley. Clear them all to open survival.");
}
