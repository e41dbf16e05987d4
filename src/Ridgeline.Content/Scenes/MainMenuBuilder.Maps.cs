/*
 * Builds the menu's screens for choosing and buying a map, choosing a rifle, waiting on a load and
 * choosing a wave. Each public method makes one panel and fills it in drawing order, since later
 * siblings lie over earlier ones. Map and weapon cards pass their own control name to the shared
 * click dispatcher, whereas wave buttons call the WaveButtons object directly. The wave screen
 * also covers its buttons for locked waves, and hands the buttons to WaveUnlocking and a notice to
 * LockedLevels.
 */
using System.Globalization;
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Content.Sprites;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

internal sealed partial class MainMenuBuilder
{
    /// <summary>
    /// Swells to 1.06 at 0.6 seconds and is back at 1 by 1.2, so the end matches the start and a
    /// repeat shows no jump. One clip serves all six wave buttons.
    /// </summary>
    private static readonly AnimationClip Pulse = AnimationClip.Build("pulse", 1.2f)
        .Scale("", 0f, Vector3.One).Scale("", 0.6f, new Vector3(1.06f, 1.06f, 1f)).Scale("", 1.2f, Vector3.One).Create();

    // Four cards share the 920-pixel board.
    private const float MapCardWidth = 210f;

    public void SelectMapPanel()
    {
        SceneObject panel = Panel(ScreenList.SELECT_MAP);
        UiKit.Label(_rt, "Title", panel, new Vector2(0f, 275f), new Vector2(620f, 70f), "CHOOSE YOUR BATTLEFIELD", 40, UiKit.Amber, bold: true);
        Totals(panel);
        // The cards' centres are 230 apart and each is 210 wide, which leaves gaps of 20. The
        // outer ones end at 345 + 105 = 450, just inside the board's half width of 460, so a fifth
        // card would not fit.
        SceneObject bg = UiKit.Node(_rt, "BG", panel, new Vector2(0f, 20f), new Vector2(920f, 360f));
        UiKit.Box(bg, UiKit.Charcoal.WithAlpha(0.9f), 22f);
        bg.AddComponent<CoinScore>();
        MapCard(bg, "map1", -345f, SpritePaths.Map1, "WAVE MODE", "Six waves").AddComponent<RestingLook>();
        // Survival's card shows whether it is unlocked: the dispatcher sets its look each time the screen opens.
        MapCard(bg, "map2", -115f, ButtonSprites.Map2Locked, "SURVIVAL", "Endless enemies");
        MapCard(bg, "map3", 115f, SpritePaths.Map3, "CLASSIC", "Score against the clock").AddComponent<RestingLook>();
        MapCard(bg, "map4", 345f, SpritePaths.Map4, "RANGE", "Scoped targets").AddComponent<RestingLook>();
        BackButton(panel, new Vector2(0f, -230f));
    }

    public void PurchaseMapPanel()
    {
        SceneObject panel = Panel(ScreenList.PURCHASE_MAP);
        panel.AddComponent<CoinScore>();
        Totals(panel);
        // Made before the "Text" label so that the label, its sibling, draws over the card instead
        // of under it.
        SceneObject card = Card(panel, new Vector2(780f, 460f), "SURVIVAL MODE LOCKED");
        // The dispatcher writes into "Text", a direct child of the panel.
        UiKit.Label(_rt, "Text", panel, new Vector2(0f, 120f), new Vector2(720f, 50f), DynamicButtonClick.PurchaseHint, 28, UiKit.Sand, bold: true);
        // The amount comes from SurvivalPrice, so the wording follows a change of price.
        UiKit.Label(_rt, "Price", card, new Vector2(0f, 40f), new Vector2(700f, 50f),
            "UNLOCK NOW FOR " + DynamicButtonClick.SurvivalPrice.ToString(CultureInfo.InvariantCulture) + " COINS", 30, UiKit.Amber, bold: true);
        // A refusal alone does not say how far off the price is, nor where coins come from; the counters' refresh fills the first line.
        UiKit.Label(_rt, "Progress", card, new Vector2(0f, -10f), new Vector2(700f, 44f), CoinScore.SurvivalProgress(0), 28, UiKit.Sand, bold: true);
        UiKit.Label(_rt, "Earn", card, new Vector2(0f, -52f), new Vector2(700f, 36f), DynamicButtonClick.CoinsHint, 22, UiKit.Sand);
        IconPlate("purchase", card, new Vector2(-150f, -140f), new Vector2(260f, 68f), "BUY", SpritePaths.Coins);
        Control("cancel", card, new Vector2(150f, -140f), new Vector2(260f, 68f), "CANCEL");
    }

    public void SelectWeaponPanel()
    {
        SceneObject panel = Panel(ScreenList.SELECT_WEAPON);
        panel.AddComponent<CoinScore>();
        Totals(panel);
        SceneObject card = Card(panel, new Vector2(780f, 400f), "CHOOSE YOUR RIFLE");
        WeaponCard("weapon1", card, -170f, SpritePaths.Weapon1, "BOLT RIFLE", resting: true);
        // The heavy rifle's look follows whether it is unlocked, so it keeps what the dispatcher gives it.
        WeaponCard("weapon2", card, 170f, SpritePaths.Weapon2, "HEAVY RIFLE", resting: false);
        BackButton(card, new Vector2(0f, -140f));
    }

    public void LoadingPanel()
    {
        SceneObject panel = Panel(ScreenList.LOADING);
        panel.AddComponent(new Image { Color = UiKit.Ink.WithAlpha(0.6f) });
        UiKit.Label(_rt, "Heading", panel, new Vector2(0f, 60f), new Vector2(800f, 80f), "MOVING TO THE RIDGE", 48, UiKit.Amber, bold: true);
        SceneObject track = UiKit.Node(_rt, "LoadingTrack", panel, new Vector2(0f, -30f), new Vector2(720f, 30f));
        // Olive rather than charcoal: the empty track must still read against the darkened screen.
        UiKit.Box(track, UiKit.Olive, 15f);
        SceneObject bar = UiKit.Node(_rt, "LoadingImage", panel, new Vector2(0f, -30f), new Vector2(712f, 22f));
        // The bar is 8 smaller than the track each way, leaving a rim of 4 around it. It starts
        // empty, so only the track shows until FillAmount is raised.
        bar.AddComponent(new Image { Color = UiKit.Amber, CornerRadius = 11f, FillMethod = ImageFillMethod.Horizontal, FillAmount = 0f });
        UiKit.Label(_rt, "Hint", panel, new Vector2(0f, -100f), new Vector2(900f, 40f), "Breathe out, then squeeze the trigger.", 24, UiKit.Sand);
    }

    public void SelectWavePanel(WaveButtons waves)
    {
        SceneObject panel = Panel(ScreenList.SELECT_WAVE);
        UiKit.Label(_rt, "Title", panel, new Vector2(0f, 280f), new Vector2(620f, 70f), "SELECT WAVE", 44, UiKit.Amber, bold: true);
        // Both must exist before the loop: each cover's click is bound to locked, and each pass
        // adds its button to unlocking.
        var locked = panel.AddComponent(new LockedLevels());
        var unlocking = panel.AddComponent(new WaveUnlocking());
        for (int wave = 1; wave <= 6; wave++)
        {
            // A copy for the click below. The loop has a single wave variable for all its passes,
            // so a handler that captured it would ask for wave 7 from each button.
            int n = wave;
            string name = "Wave" + n.ToString(CultureInfo.InvariantCulture);
            // Three to a row: wave 5 gives (4 % 3 - 1) * 290 = 0 and a y of -20, the middle of the
            // lower row.
            float x = ((n - 1) % 3 - 1) * 290f;
            float y = n <= 3 ? 150f : -20f;
            Button button = UiKit.Button(_rt, name, panel, new Vector2(x, y), new Vector2(250f, 140f), "WAVE " + n.ToString(CultureInfo.InvariantCulture),
                fontSize: 40, plateSprite: SpritePaths.Wave);
            button.AddClick(() => waves.Wave(n));
            // Disabled at first, so a button stays still until something enables its Animator.
            button.SceneObject.AddComponent(new Animator { Clip = Pulse, Enabled = false });
            SceneObject cover = UiKit.Fill(_rt, name + "Locked", button.SceneObject);
            // Rounded like the wave plate under it, so no dark corner pokes out.
            UiKit.Box(cover, UiKit.Ink.WithAlpha(0.8f), 34f);
            // The cover lies over the whole button and has a click of its own, so while it is
            // shown a press reaches Locked instead of starting the wave.
            cover.AddComponent(new Button()).AddClick(locked.Locked);
            // In the corner, so the wave number stays readable under the cover.
            UiKit.Node(_rt, "Lock", cover, new Vector2(92f, 38f), new Vector2(48f, 48f)).AddComponent(new Image { Sprite = "Graphics/lock", PreserveAspect = true, RaycastTarget = false });
            // Added in wave order, so index 0 is wave 1.
            unlocking.buttons.Add(button.SceneObject);
        }
        // Built after the buttons so it draws above them.
        SceneObject notice = UiKit.Node(_rt, "LockedNotice", panel, new Vector2(0f, -150f), new Vector2(640f, 56f));
        // Set after the loop, which is soon enough: the covers' clicks are bound to the locked
        // object itself and run only when pressed.
        locked.previousLevels = notice;
        UiKit.Box(notice, UiKit.Amber, 12f);
        UiKit.Label(_rt, "Text", notice, Vector2.Zero, new Vector2(620f, 56f), "FINISH THE WAVES BEFORE IT FIRST", 26, UiKit.Ink, bold: true);
        BackButton(panel, new Vector2(0f, -235f));
    }

    /// <summary>A weapon's picture as the button itself (its pressed look is the same picture lit), captioned below.</summary>
    private void WeaponCard(string control, SceneObject card, float x, string sprite, string caption, bool resting)
    {
        SceneObject node = UiKit.Node(_rt, control, card, new Vector2(x, 10f), new Vector2(280f, 140f));
        node.AddComponent(new Image { Sprite = sprite });
        // One string both names the node and goes to the dispatcher on a click, so the two cannot
        // drift apart.
        node.AddComponent(new Button()).AddClick(_click.Click, control);
        if (resting) node.AddComponent<RestingLook>();
        UiKit.Label(_rt, "Caption", node, new Vector2(0f, -95f), new Vector2(280f, 40f), caption, 26, UiKit.Sand, bold: true);
    }

    private SceneObject MapCard(SceneObject bg, string control, float x, string sprite, string caption, string line)
    {
        SceneObject node = UiKit.Node(_rt, control, bg, new Vector2(x, 0f), new Vector2(MapCardWidth, 300f));
        node.AddComponent(new Image { Sprite = sprite, Color = UiKit.Sand, CornerRadius = 16f });
        node.AddComponent(new Button()).AddClick(_click.Click, control);
        // At 80 high and centred on -110, the band ends at -150, the bottom edge of the 300 high
        // card. It is no raycast target, so a press on it still reaches the card's button.
        SceneObject band = UiKit.Node(_rt, "Caption", node, new Vector2(0f, -110f), new Vector2(MapCardWidth, 80f));
        band.AddComponent(new Image { Color = UiKit.Olive.WithAlpha(0.92f), CornerRadius = 16f, RaycastTarget = false });
        UiKit.Label(_rt, "Name", band, new Vector2(0f, 12f), new Vector2(MapCardWidth - 20f, 40f), caption, 26, UiKit.Amber, bold: true);
        UiKit.Label(_rt, "Line", band, new Vector2(0f, -20f), new Vector2(MapCardWidth - 20f, 30f), line, 18, UiKit.Sand);
        return node;
    }

    /// <summary>The coin and score totals at the top corners: "CoinImage"/"CoinText" and "ScoreImage"/"ScoreText".</summary>
    private void Totals(SceneObject panel)
    {
        Counter(panel, "CoinImage", "CoinText", new Vector2(-500f, 275f), "Graphics/coins");
        Counter(panel, "ScoreImage", "ScoreText", new Vector2(500f, 275f), "Graphics/score");
    }

    private void Counter(SceneObject panel, string image, string text, Vector2 position, string icon)
    {
        SceneObject pill = UiKit.Node(_rt, image, panel, position, new Vector2(220f, 60f));
        pill.AddComponent(new Image { Color = UiKit.Charcoal.WithAlpha(0.92f), CornerRadius = 30f, RaycastTarget = false });
        UiKit.Node(_rt, "Icon", pill, new Vector2(-78f, 0f), new Vector2(44f, 44f)).AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
        // Right-aligned, so a longer total grows to the left, towards the icon. The label starts
        // at 22 - 75 = -53, 3 clear of the icon's edge at -56.
        UiKit.Label(_rt, text, pill, new Vector2(22f, 0f), new Vector2(150f, 56f), "0", 30, UiKit.Amber, TextAlignment.MiddleRight, bold: true);
    }
}
