using System.Collections.Concurrent;

namespace Ridgeline.Game.Services;

/// <summary>
/// The game's own advertising service: it serves "house adverts" that promote the game's modes,
/// so a desktop build needs no network. It follows the shape of a mobile advertising SDK
/// (initialise, request configuration, banners, interstitials, rewarded adverts) and, like one,
/// delivers its results later: callbacks wait in a queue until <see cref="DeliverCallbacks"/>
/// runs them on the game thread.
/// <para>
/// Filling: an interstitial can be shown at most once per <see cref="InterstitialIntervalSeconds"/>
/// of real time, counted from initialisation and from the last one shown, so a player is not
/// shown one at every wave. Without ready adapters (<c>--no-ads</c>) nothing is ever requested.
/// </para>
/// </summary>
public sealed class HouseAds
{
    /// <summary>The name of the one advert source.</summary>
    public const string AdapterName = "HouseAds";

    public const string TestBannerUnit = "house-test-banner";
    public const string TestInterstitialUnit = "house-test-interstitial";
    public const string TestRewardedUnit = "house-test-rewarded";

    private readonly ConcurrentQueue<Action> _callbacks = new();
    private readonly Func<double> _realClock;
    private readonly List<BannerView> _banners = new();
    private double _lastInterstitialAt;

    /// <param name="realClock">Real seconds since the game started (not scaled by pauses).</param>
    /// <param name="adaptersReady">False reports the advert source as not ready, so the game requests nothing.</param>
    public HouseAds(Func<double> realClock, bool adaptersReady)
    {
        _realClock = realClock ?? throw new ArgumentNullException(nameof(realClock));
        AdaptersReady = adaptersReady;
        _lastInterstitialAt = realClock();
    }

    public bool AdaptersReady { get; }

    /// <summary>Real seconds between two interstitials (and before the first).</summary>
    public double InterstitialIntervalSeconds { get; set; } = 120;

    /// <summary>Seconds an interstitial stays up before its close button appears.</summary>
    public float CloseDelaySeconds { get; set; } = 3f;

    public bool Initialized { get; private set; }
    public bool PauseAppInBackground { get; set; }
    public RequestConfiguration? Configuration { get; private set; }

    /// <summary>The full-screen advert on show, or null.</summary>
    public FullScreenAd? Showing { get; private set; }

    /// <summary>Real time at which <see cref="Showing"/> appeared.</summary>
    public double ShowingSince { get; private set; }

    public int BannerRequests { get; private set; }
    public int InterstitialRequests { get; private set; }

    /// <summary>The banners made and not destroyed, oldest first.</summary>
    public IReadOnlyList<BannerView> Banners => _banners;

    /// <summary>The banner on screen, or null.</summary>
    public BannerView? VisibleBanner
    {
        get
        {
            for (int i = _banners.Count - 1; i >= 0; i--)
                if (_banners[i].IsVisible) return _banners[i];
            return null;
        }
    }

    /// <summary>True when the filling rule lets an interstitial show now.</summary>
    public bool InterstitialAllowedNow => _realClock() - _lastInterstitialAt >= InterstitialIntervalSeconds;

    /// <summary>True once the on-screen advert's close button is offered.</summary>
    public bool CanClose => Showing != null && _realClock() - ShowingSince >= CloseDelaySeconds;

    /// <summary>Seconds until the close button appears (0 when it is there or nothing shows).</summary>
    public float SecondsUntilClose => Showing == null ? 0f : (float)Math.Max(0.0, CloseDelaySeconds - (_realClock() - ShowingSince));

    public void SetRequestConfiguration(RequestConfiguration configuration) =>
        Configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    /// <summary>Initialises; <paramref name="done"/> gets the status of every advert source on the game thread.</summary>
    public void Initialize(Action<InitializationStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Initialized = true;
        var status = new InitializationStatus(new Dictionary<string, AdapterStatus>
        {
            [AdapterName] = AdaptersReady
                ? new AdapterStatus(AdapterState.Ready, "house adverts")
                : new AdapterStatus(AdapterState.NotReady, "adverts switched off"),
        });
        Post(() => done(status));
    }

    /// <summary>Runs <paramref name="action"/> on the game thread with the next delivery.</summary>
    public void RunOnMainThread(Action action) => Post(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>Creates a banner at <paramref name="position"/>; it shows once loaded.</summary>
    public BannerView CreateBanner(string unitId, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        BannerRequests++;
        var banner = new BannerView(this, unitId, position);
        _banners.Add(banner);
        return banner;
    }

    /// <summary>Runs the callbacks waiting so far (callbacks they post wait for the next delivery); returns how many ran.</summary>
    public int DeliverCallbacks()
    {
        int count = _callbacks.Count;
        for (int i = 0; i < count && _callbacks.TryDequeue(out Action? callback); i++) callback();
        return count;
    }

    /// <summary>The player closes the advert on show; false when there is none or its close button has not appeared.</summary>
    public bool CloseShowing(bool force = false)
    {
        FullScreenAd? ad = Showing;
        if (ad == null || (!force && !CanClose)) return false;
        EndShowing(ad);
        ad.Closed();
        return true;
    }

    internal void Post(Action action) => _callbacks.Enqueue(action);

    internal void Forget(BannerView banner) => _banners.Remove(banner);

    internal void CountInterstitialRequest() => InterstitialRequests++;

    internal void BeginShowing(FullScreenAd ad)
    {
        Showing = ad;
        ShowingSince = _realClock();
    }

    internal void EndShowing(FullScreenAd ad)
    {
        if (Showing != ad) return;
        Showing = null;
        if (ad is InterstitialAd) _lastInterstitialAt = _realClock();
    }
}
