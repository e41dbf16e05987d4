using Ridgeline.Engine;
using Ridgeline.Game.Services;

namespace Ridgeline.Game;

/// <summary>
/// The game's one advertising controller: a bottom banner on the menu screens, an interstitial
/// before some transitions, and the interrupted transition continued when the interstitial
/// closes. A persistent singleton: the first one made keeps its object across scene loads and
/// any later one destroys its own object. Its advert service delivers callbacks in this
/// behaviour's frame step, so everything they do runs on the game thread.
/// </summary>
public sealed class AdmobController : Behaviour
{
    public static AdmobController? instance { get => GameRecord.Current.Admob; set => GameRecord.Current.Admob = value; }

    public BannerView? bannerView;
    public InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;

    /// <summary>Use the service's test units instead of the configured ones.</summary>
    public bool TestMode = true;

    public string androidBanner = "ridgeline-menu-banner";
    public string iosBanner = "ridgeline-menu-banner";
    public string androidInterstitial = "ridgeline-interstitial";
    public string iosInterstitial = "ridgeline-interstitial";
    public string androidRewarded = "ridgeline-rewarded";
    public string iosRewarded = "ridgeline-rewarded";

    /// <summary>The device always served test adverts, with "SIMULATOR".</summary>
    public string testDeviceId = "RIDGELINE-DESKTOP";

    /// <summary>The one targeting keyword of banner and interstitial requests.</summary>
    public string keyword = "military sniper";

    /// <summary>Which continuation runs when the interstitial closes: 1 to 6 a wave choice, 7 restart, 8 menu from pause, 9 menu.</summary>
    public int IntcallBackIndex;

    private bool _adapterReady;

    // Seconds of play so far, with the stored figure rewritten now and then (the game's own saves
    // flush it), and the pacing's view of the last interstitial and of the player's first day.
    private double _played, _lastShownAt = -1, _storedAt;
    private bool _firstDay;

    /// <summary>Seconds between two rewrites of the stored seconds of play.</summary>
    private const double StoreEverySeconds = 15;

    /// <summary>The advert service; made with the controller.</summary>
    public HouseAds Sdk { get; private set; } = null!;

    /// <summary>How the adverts look on screen.</summary>
    public AdOverlay? Overlay { get; private set; }

    /// <summary>True once initialisation reported a ready adapter; until then nothing is requested.</summary>
    public bool AdapterReady => _adapterReady;

    protected override void OnCreate()
    {
        StoredSettings settings = Runtime.Settings;
        foreach (string key in new[] { DataList.FLASH, DataList.VIB, DataList.SHAKE })
            if (!settings.HasKey(key)) settings.SetInt(key, 1);

        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads = true;
        LoadPacing(settings);
        Sdk = new HouseAds(() => Runtime.Time.RealTime, adaptersReady: !GameOptions.NoAds);
        Overlay = AdOverlay.Create(this);
    }

    protected override void OnStart()
    {
        if (instance != this) return;
        Sdk.PauseAppInBackground = true;
        Sdk.SetRequestConfiguration(new RequestConfiguration
        {
            TagForChildDirectedTreatment = null,
            TestDeviceIds = new[] { "SIMULATOR", testDeviceId },
        });
        Sdk.Initialize(status => Sdk.RunOnMainThread(() => HandleInitialized(status)));
    }

    protected override void OnUpdate()
    {
        if (instance != this) return;
        Sdk.DeliverCallbacks();
        // An advert on screen is not play.
        if (Sdk.Showing != null) return;
        _played += Time.UnscaledDelta;
        if (_played - _storedAt >= StoreEverySeconds) StorePlayed();
    }

    /// <summary>Seconds of play counted so far, over every run.</summary>
    public double PlayedSeconds => _played;

    private void LoadPacing(StoredSettings settings)
    {
        string today = Runtime.Application.Today;
        if (!settings.HasKey(DataList.FIRST_PLAY_DAY))
        {
            settings.SetString(DataList.FIRST_PLAY_DAY, today);
            settings.Save();
        }
        _firstDay = settings.GetString(DataList.FIRST_PLAY_DAY) == today;
        _played = _storedAt = settings.GetFloat(DataList.PLAY_SECONDS);
        _lastShownAt = settings.HasKey(DataList.LAST_INTERSTITIAL_AT) ? settings.GetFloat(DataList.LAST_INTERSTITIAL_AT) : -1;
    }

    private void StorePlayed()
    {
        _storedAt = _played;
        Runtime.Settings.SetFloat(DataList.PLAY_SECONDS, (float)_played);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Replaces the banner with a new one at the bottom and loads it.</summary>
    public void RequestBannerAd()
    {
        if (!_adapterReady) return;
        string unit = TestMode ? HouseAds.TestBannerUnit : Pick(androidBanner, iosBanner);
        bannerView?.Destroy();
        bannerView = Sdk.CreateBanner(unit, AdPosition.Bottom);
        bannerView.LoadAd(CreateAdRequest());
    }

    /// <summary>Shows the banner, or requests one when there is none.</summary>
    public void ShoweBanner()
    {
        if (bannerView != null) bannerView.Show();
        else RequestBannerAd();
    }

    public void HideBanner() => bannerView?.Hide();

    public void DestroyBannerAd()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    /// <summary>Replaces the interstitial with a newly loading one.</summary>
    public void RequestAndLoadInterstitialAd()
    {
        if (!_adapterReady) return;
        string unit = TestMode ? HouseAds.TestInterstitialUnit : Pick(androidInterstitial, iosInterstitial);
        DestroyInterstitialAd();
        InterstitialAd.Load(Sdk, unit, CreateAdRequest(), (ad, error) =>
        {
            if (ad == null || error != null) return;
            interstitialAd = ad;
            ad.OnAdFullScreenContentClosed += HandleInterstitialClosed;
        });
    }

    /// <summary>
    /// Shows the interstitial and continues with continuation <paramref name="index"/> when it
    /// closes. When none can be shown, a new one is requested and the continuation runs at once,
    /// so a transition is never lost.
    /// </summary>
    public void ShowInterstitialAd(int index)
    {
        if (index is < 1 or > 9) throw new ArgumentOutOfRangeException(nameof(index), "Continuations are numbered 1 to 9.");
        IntcallBackIndex = index;
        if (IsIntLoaded())
        {
            _lastShownAt = _played;
            StorePlayed();
            Runtime.Settings.SetFloat(DataList.LAST_INTERSTITIAL_AT, (float)_played);
            Runtime.Settings.Save();
            interstitialAd!.Show();
            return;
        }
        RequestAndLoadInterstitialAd();
        RunContinuation(index);
    }

    /// <summary>True when an interstitial is held, may be shown now, and the player is due one (<see cref="AdvertPacing"/>).</summary>
    public bool IsIntLoaded() => interstitialAd != null && interstitialAd.CanShowAd() && AdvertPacing.Allows(_played, _lastShownAt, _firstDay);

    public void DestroyInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    /// <summary>The interstitial closed: load the next one and continue the interrupted transition.</summary>
    public void HandleInterstitialClosed()
    {
        RequestAndLoadInterstitialAd();
        RunContinuation(IntcallBackIndex);
    }

    public void RequestAndLoadRewardedAd()
    {
        if (!_adapterReady) return;
        string unit = TestMode ? HouseAds.TestRewardedUnit : Pick(androidRewarded, iosRewarded);
        rewardedAd?.Destroy();
        rewardedAd = null;
        Log.Debug("Loading the rewarded ad.");
        RewardedAd.Load(Sdk, unit, new AdRequest(), (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Log.Debug("Rewarded ad failed to load an ad with error : " + error);
                return;
            }
            Log.Debug("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            rewardedAd = ad;
        });
    }

    /// <summary>Shows the rewarded advert when it can be shown; the game grants nothing for it.</summary>
    public void ShowRewardedAd()
    {
        if (IsRewardedLoaded()) rewardedAd!.Show(_ => { });
    }

    public bool IsRewardedLoaded() => rewardedAd != null && rewardedAd.CanShowAd();

    private void HandleInitialized(InitializationStatus status)
    {
        foreach ((string name, AdapterStatus adapter) in status.GetAdapterStatusMap())
        {
            if (adapter.InitializationState != AdapterState.Ready)
            {
                Log.Debug("Adapter: " + name + " not ready.");
                continue;
            }
            _adapterReady = true;
            RequestBannerAd();
            RequestAndLoadInterstitialAd();
            Log.Debug("Adapter: " + name + " is initialized.");
        }
    }

    private void RunContinuation(int index)
    {
        switch (index)
        {
            case >= 1 and <= 6: WaveButtons.Instance?.ChooseWave(index); break;
            case 7: DynamicButtonClick.Instance?.RestartAfterAd(); break;
            case 8: DynamicButtonClick.Instance?.MenuFromPauseAfterAd(); break;
            case 9: DynamicButtonClick.Instance?.MenuAfterAd(); break;
        }
    }

    private AdRequest CreateAdRequest()
    {
        var request = new AdRequest();
        request.Keywords.Add(keyword);
        request.Extras["color_bg"] = "9B30FF";
        return request;
    }

    private string Pick(string android, string ios) => Runtime.Application.Platform == RuntimePlatform.IPhone ? ios : android;
}
