using System.Globalization;
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Services;

namespace Ridgeline.Game;

/// <summary>
/// How the house adverts look, on a canvas of their own above the game: the banner is a strip at
/// the bottom promoting the game's modes; a full-screen advert is a card whose close button
/// appears after a short countdown (Escape closes it too, once the button is there).
/// </summary>
public sealed class AdOverlay : Behaviour
{
    // The first two take turns over the menus; while a mode loads, the banner promotes that mode.
    private static readonly (string Scene, string Slogan)[] Slogans =
    {
        ("S2_WaveMode", "WAVE MODE  \u2022  SIX WAVES ACROSS THE VALLEY. HOLD THE RIDGE."),
        ("S3_InfinityMode", "SURVIVAL MODE  \u2022  ENDLESS ENEMIES. HOW LONG CAN YOU LAST?"),
        ("S4_Classic", "CLASSIC  \u2022  ONE RIFLE, SIX WAVES, AGAINST THE CLOCK."),
        ("S5_Range", "RANGE  \u2022  SCOPED TARGETS. FIND YOUR AIM."),
    };

    private const int TakingTurns = 2;

    private AdmobController _owner = null!;
    private SceneObject _banner = null!;
    private Text _bannerText = null!;
    private SceneObject _card = null!;
    private Text _title = null!;
    private Text _line = null!;
    private Text _countdown = null!;
    private SceneObject _close = null!;
    private int _shownSlogan = -1;
    private int _shownSeconds = -1;
    private FullScreenAd? _shownAd;

    /// <summary>True while a full-screen advert is up.</summary>
    public bool Covering => _owner.Sdk.Showing != null;

    /// <summary>The frame on which the player last closed an advert, so the closing Escape goes no further.</summary>
    public int ClosedOnFrame { get; private set; } = -1;

    public bool BannerShown => _banner.ActiveSelf;

    public bool CloseButtonShown => _card.ActiveSelf && _close.ActiveSelf;

    internal static AdOverlay Create(AdmobController owner)
    {
        Runtime rt = owner.Runtime;
        var root = new SceneObject(rt, "AdOverlay", owner.SceneObject);
        root.AddComponent(new Canvas { SortOrder = ServiceOverlay.SortOrder });

        var banner = new SceneObject(rt, "AdBanner", root);
        RectTransform strip = RectTransform.Of(banner);
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.SizeDelta = new Vector2(0f, 64f);
        UiKit.Box(banner, UiKit.Olive, 0f);
        // An object draws one graphic, so the amber tag and its letters are two objects.
        SceneObject tag = UiKit.Node(rt, "Tag", banner, new Vector2(-580f, 0f), new Vector2(90f, 40f));
        tag.AddComponent(new Image { Color = UiKit.Amber, CornerRadius = 6f, RaycastTarget = false });
        UiKit.Label(rt, "Text", tag, Vector2.Zero, new Vector2(90f, 40f), "AD", 22, UiKit.Ink, bold: true);
        Text bannerText = UiKit.Label(rt, "Text", banner, new Vector2(40f, 0f), new Vector2(1100f, 60f), "", 26, UiKit.Sand, bold: true);

        SceneObject card = UiKit.Fill(rt, "AdInterstitial", root);
        UiKit.Box(card, UiKit.Ink.WithAlpha(0.92f), 0f);
        SceneObject panel = UiKit.Node(rt, "Card", card, Vector2.Zero, new Vector2(860f, 480f));
        UiKit.Box(panel, UiKit.Olive, 22f);
        UiKit.Label(rt, "Sponsor", panel, new Vector2(0f, 190f), new Vector2(800f, 40f), "RIDGELINE PRESENTS", 22, UiKit.Sand);
        Text title = UiKit.Label(rt, "Title", panel, new Vector2(0f, 110f), new Vector2(800f, 90f), "", 64, UiKit.Amber, bold: true);
        Text line = UiKit.Label(rt, "Line", panel, new Vector2(0f, 10f), new Vector2(780f, 80f), "", 28, UiKit.Sand);
        Text countdown = UiKit.Label(rt, "Countdown", panel, new Vector2(0f, -150f), new Vector2(600f, 40f), "", 24, UiKit.Sand);
        Button close = UiKit.Button(rt, "AdClose", panel, new Vector2(0f, -150f), new Vector2(240f, 64f), "CLOSE", plate: UiKit.Charcoal);

        var overlay = root.AddComponent(new AdOverlay
        {
            _owner = owner, _banner = banner, _bannerText = bannerText, _card = card, _title = title, _line = line, _countdown = countdown,
            _close = close.SceneObject,
        });
        close.AddClick(overlay.Close);
        banner.SetActive(false);
        card.SetActive(false);
        return overlay;
    }

    protected override void OnUpdate()
    {
        HouseAds sdk = _owner.Sdk;
        if (sdk.Showing != null && sdk.CanClose && Runtime.Input.GetKeyDown(Key.Escape)) Close();

        FullScreenAd? ad = sdk.Showing;
        SetActive(_card, ad != null);
        if (ad != null)
        {
            if (ad != _shownAd) (_title.Value, _line.Value) = ad.Message;
            bool canClose = sdk.CanClose;
            SetActive(_close, canClose);
            SetActive(_countdown.SceneObject, !canClose);
            int seconds = (int)MathF.Ceiling(sdk.SecondsUntilClose);
            if (!canClose && seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                _countdown.Value = "You can close this in " + seconds.ToString(CultureInfo.InvariantCulture);
            }
        }
        _shownAd = ad;

        bool banner = ad == null && sdk.VisibleBanner != null;
        SetActive(_banner, banner);
        if (!banner) return;
        int loading = LoadingSlogan();
        int slogan = loading >= 0 ? loading : (int)(Runtime.Time.RealTime / 6f) % TakingTurns;
        if (slogan == _shownSlogan) return;
        _shownSlogan = slogan;
        _bannerText.Value = Slogans[slogan].Slogan;
    }

    /// <summary>The slogan of the mode the loading screen is bringing in; -1 when no loading screen shows or the scene has none.</summary>
    private static int LoadingSlogan()
    {
        if (GameStatus.GetCanvasPanel(ScreenList.LOADING) is not { ActiveInHierarchy: true }) return -1;
        for (int i = 0; i < Slogans.Length; i++)
            if (Slogans[i].Scene == GameStatus.CurrentScene) return i;
        return -1;
    }

    /// <summary>The banner's text as last shown.</summary>
    public string BannerText => _bannerText.Value;

    /// <summary>The player closes the advert on show (its button, Escape).</summary>
    public void Close()
    {
        if (_owner.Sdk.CloseShowing()) ClosedOnFrame = Runtime.Time.FrameCount;
    }

    private static void SetActive(SceneObject obj, bool active)
    {
        if (obj.ActiveSelf != active) obj.SetActive(active);
    }
}
