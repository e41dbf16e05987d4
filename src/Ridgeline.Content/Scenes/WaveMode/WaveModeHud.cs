using System.Globalization;
using System.Numerics;
using Ridgeline.Content.Sprites;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The wave scene's "Canvas": the HUD panel with the health bar, counters, touch controls and
/// notices; the scope overlay and aiming dot; and the screens shown between waves and at the end,
/// laid out and hidden until their behaviours show them.
/// </summary>
internal static class WaveModeHud
{
    public sealed record Hud(SceneObject Canvas, SceneObject WaveCompletePanel);

    public static Hud Build(Runtime runtime)
    {
        var canvas = new SceneObject(runtime, "Canvas");
        canvas.AddComponent(new Canvas());

        BreathControls(runtime, ScopeOverlay.Build(runtime, canvas));
        UiKit.Node(runtime, "Dot", canvas, Vector2.Zero, new Vector2(28f, 28f)).AddComponent(new Image { Sprite = "Graphics/crosshair", RaycastTarget = false });

        HudPanel(runtime, canvas);
        PadGlyphs(canvas, ("FireButton", ControlAction.Fire), ("HoldFireButton", ControlAction.Fire), ("ZoomButton", ControlAction.Scope),
            ("WeaponSwapButton", ControlAction.SwitchWeapon), ("PositionSwapButton", ControlAction.SwapPosition), ("pause", ControlAction.Pause));
        // The death notice carries its text itself: its failed-panel behaviour switches that text
        // off when the game-over screen comes, which would otherwise show through it.
        UiKit.Label(runtime, "DiedText", canvas, new Vector2(0f, 140f), new Vector2(900f, 90f), "YOU DIED", 56, UiKit.Amber, bold: true).SceneObject.SetActive(false);
        Banner(runtime, canvas, "NewWave", "NEW WAVE INCOMING", UiKit.Sand);
        Banner(runtime, canvas, "FinalWave", "FINAL WAVE", UiKit.Amber);
        SceneObject select = SelectWavePanel(runtime, canvas);
        HudScreen.Build(runtime, canvas, "PausedPanel", "PAUSED", HudScreen.ButtonsTop, ("RESUME", "resume"), ("RESTART", "restart"), ("MENU", "menuFromPause"));
        SceneObject over = HudScreen.Build(runtime, canvas, "GameOverPanel", "MISSION FAILED", HudScreen.ButtonsTop, ("RESTART", "restart"), ("MENU", "menu"), WatchAgainButton);
        // The message has a row of its own under the coin and star boxes (at 150), and MENU moves down to make room.
        SceneObject completed = HudScreen.Build(runtime, canvas, "GameCompletedPanel", "WAVES CLEARED", CompletedButtonTop, ("MENU", "menu"), WatchAgainButton);
        SceneObject holder = UiKit.Node(runtime, "TextHolder", completed, new Vector2(0f, 80f), new Vector2(1000f, 56f));
        UiKit.Box(holder, UiStyle.Plate, UiStyle.PlateCorner);
        UiKit.Label(runtime, "Text", holder, Vector2.Zero, new Vector2(980f, 56f), "", 28, UiKit.Sand, bold: true);
        SceneObject complete = HudScreen.Build(runtime, canvas, ScreenList.WAVE_COMPLETE, "WAVE COMPLETE", SummaryButtonTop, ("NEXT", "next"), WatchAgainButton);
        SummaryPlates(runtime, complete);
        foreach (SceneObject result in new[] { over, completed, complete }) result.AddComponent(new ScreenCover { covered = { select } });
        return new Hud(canvas, complete);
    }

    private const float CompletedButtonTop = -20f;

    private static readonly (string, string) WatchAgainButton = ("WATCH AGAIN", WatchAgain.Control);

    /// <summary>The gamepad's button names on the HUD's controls, for when the gamepad is in use.</summary>
    public static void PadGlyphs(SceneObject canvas, params (string Control, ControlAction Action)[] controls)
    {
        GamepadGlyphs glyphs = canvas.AddComponent<GamepadGlyphs>();
        SceneObject hud = canvas.FindChild(ScreenList.HUD)!;
        foreach ((string control, ControlAction action) in controls) glyphs.Add(hud.FindChild(control)!, action);
    }

    /// <summary>The HOLD BREATH control's distance from the screen's left edge to its centre, in reference pixels.</summary>
    public const float HoldBreathFromLeft = 95f;

    // The breath bar mirrors the step marks under the left-hand post; the control keeps to the
    // left edge, above the weapon and position buttons, where the left thumb rests. Both are the
    // overlay's, so they show only while the scope is up.
    private static void BreathControls(Runtime runtime, SceneObject scope)
    {
        UiKit.Label(runtime, "BreathLabel", scope, new Vector2(-ScopeOverlay.MarkX, 24f), new Vector2(120f, 28f), "BREATH", 18, UiKit.Sand, bold: true);
        SceneObject gauge = UiKit.Node(runtime, "BreathGauge", scope, new Vector2(-ScopeOverlay.MarkX, -22f), new Vector2(120f, 14f));
        UiKit.Box(gauge, UiKit.Ink.WithAlpha(0.7f), 7f).RaycastTarget = false;
        UiKit.Node(runtime, "BreathBar", gauge, Vector2.Zero, new Vector2(112f, 8f))
            .AddComponent(new Image { Color = UiKit.Sand, FillMethod = ImageFillMethod.Horizontal, FillAmount = 1f, CornerRadius = 4f, RaycastTarget = false });
        Button hold = UiKit.Button(runtime, "HoldBreathButton", scope, new Vector2(HoldBreathFromLeft, -40f), new Vector2(150f, 64f), "HOLD BREATH",
            plate: UiKit.Charcoal.WithAlpha(0.8f), fontSize: 18);
        RectTransform rect = hold.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
    }

    // The summary sits between the title and NEXT, so the button moves down by the summary's height.
    private const float SummaryButtonTop = -60f;

    private static void SummaryPlates(Runtime runtime, SceneObject panel)
    {
        Text wave = UiKit.Label(runtime, "WaveText", panel, new Vector2(0f, 155f), new Vector2(600f, 44f), "", 30, UiKit.Sand, bold: true);
        panel.AddComponent(new WaveSummary
        {
            WaveText = wave,
            KillsText = SummaryPlate(runtime, panel, "Kills", "KILLS", -250f),
            CoinsText = SummaryPlate(runtime, panel, "Coins", "COINS", 0f),
            ScoreText = SummaryPlate(runtime, panel, "Score", "SCORE", 250f),
        });
    }

    private static Text SummaryPlate(Runtime runtime, SceneObject panel, string name, string caption, float x)
    {
        SceneObject plate = UiKit.Node(runtime, name, panel, new Vector2(x, 60f), new Vector2(220f, 84f));
        UiKit.Box(plate, UiKit.Charcoal.WithAlpha(0.8f), 12f);
        UiKit.Label(runtime, "Caption", plate, new Vector2(0f, 22f), new Vector2(200f, 28f), caption, 20, UiKit.Sand, bold: true);
        return UiKit.Label(runtime, "Value", plate, new Vector2(0f, -14f), new Vector2(200f, 44f), "0", 34, UiKit.Amber, bold: true);
    }

    private static void HudPanel(Runtime runtime, SceneObject canvas)
    {
        SceneObject hud = UiKit.Fill(runtime, ScreenList.HUD, canvas);
        // The red bar alone was not read as health: it is named beside it.
        UiKit.Label(runtime, "HealthLabel", hud, new Vector2(-593f, 320f), new Vector2(80f, 26f), "HEALTH", 18, UiKit.Sand, TextAlignment.MiddleRight, bold: true);
        SceneObject back = UiKit.Node(runtime, "HealthBack", hud, new Vector2(-435f, 320f), new Vector2(230f, 26f));
        UiKit.Box(back, UiKit.Charcoal.WithAlpha(0.8f), 8f);
        SceneObject bar = UiKit.Node(runtime, "HealthBar", hud, new Vector2(-435f, 320f), new Vector2(222f, 18f));
        bar.AddComponent(new Image { Color = Color.FromHex("#B8402E"), FillMethod = ImageFillMethod.Horizontal, FillAmount = 1f, CornerRadius = 6f, RaycastTarget = false });
        Counter(runtime, hud, "CurrencyTextHolder", "CurrencyText", new Vector2(-120f, 320f), "0", "Graphics/coin");
        Counter(runtime, hud, "ScoreTextHolder", "ScoreText", new Vector2(110f, 320f), "0", "Graphics/star");
        Counter(runtime, hud, "BulletTextHolder", "Text", new Vector2(470f, -300f), "\u221E", SpritePaths.Rifle);
        hud.FindChild("BulletTextHolder/Icon")!.AddComponent(new WeaponIcon { Rifle = SpritePaths.Rifle, MachineGun = SpritePaths.MachineGun, Launcher = SpritePaths.RocketLauncher });

        UiKit.Button(runtime, "pause", hud, new Vector2(590f, 310f), new Vector2(72f, 72f), "", "Graphics/pause", UiStyle.Plate);
        UiKit.Button(runtime, "FireButton", hud, new Vector2(540f, -140f), new Vector2(150f, 150f), "", "Graphics/fire", UiStyle.FirePlate);
        Button hold = UiKit.Button(runtime, "HoldFireButton", hud, new Vector2(380f, -210f), new Vector2(110f, 110f), "", "Graphics/fire", UiKit.Olive.WithAlpha(0.6f));
        // A square icon button has no room beside its icon, so the caption sits along its bottom edge.
        UiKit.Label(runtime, "Label", hold.SceneObject, new Vector2(0f, -44f), new Vector2(110f, 24f), "HOLD", 18, UiKit.Sand, bold: true);
        // Under the pause, over the hills: the band between the horizon and the near slope is where the soldiers walk.
        UiKit.Button(runtime, "ZoomButton", hud, new Vector2(571f, 200f), new Vector2(110f, 110f), "", "Graphics/zoom", UiStyle.Plate);
        UiKit.Button(runtime, "WeaponSwapButton", hud, new Vector2(-560f, -150f), new Vector2(110f, 110f), "", "Graphics/weapon_swap", UiStyle.Plate);
        UiKit.Button(runtime, "PositionSwapButton", hud, new Vector2(-560f, -280f), new Vector2(110f, 110f), "", "Graphics/position_swap", UiStyle.Plate);

        Notice(runtime, hud, "WeaponInfo", "NEW WEAPONS: MACHINE GUN AND ROCKET LAUNCHER", new Vector2(0f, 220f));
        Notice(runtime, hud, "TankInfo", "TANK APPROACHING ON THE ROAD", new Vector2(0f, 220f));
        Notice(runtime, hud, "DroneInfo", "DRONE INBOUND FROM THE EAST", new Vector2(0f, 220f));
        HudGuidance.Build(runtime, hud);
    }

    private static void Counter(Runtime runtime, SceneObject hud, string holderName, string textName, Vector2 at, string value, string icon)
    {
        SceneObject holder = UiKit.Node(runtime, holderName, hud, at, new Vector2(200f, 48f));
        UiKit.Box(holder, UiStyle.Plate, UiStyle.PlateCorner);
        UiKit.Node(runtime, "Icon", holder, new Vector2(-74f, 0f), new Vector2(36f, 36f)).AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
        UiKit.Label(runtime, textName, holder, new Vector2(18f, 0f), new Vector2(140f, 44f), value, 28, UiKit.Sand, bold: true);
    }

    private static void Notice(Runtime runtime, SceneObject hud, string name, string text, Vector2 at)
    {
        SceneObject notice = UiKit.Node(runtime, name, hud, at, new Vector2(760f, 60f));
        UiKit.Box(notice, UiKit.Amber.WithAlpha(0.92f), 12f);
        UiKit.Label(runtime, "Text", notice, Vector2.Zero, new Vector2(740f, 56f), text, 26, UiKit.Ink, bold: true);
        notice.SetActive(false);
    }

    private static void Banner(Runtime runtime, SceneObject canvas, string name, string text, Color color)
    {
        SceneObject banner = UiKit.Node(runtime, name, canvas, new Vector2(0f, 140f), new Vector2(900f, 90f));
        UiKit.Label(runtime, "Text", banner, Vector2.Zero, new Vector2(900f, 90f), text, 56, color, bold: true);
        banner.SetActive(false);
    }

    private static SceneObject SelectWavePanel(Runtime runtime, SceneObject canvas)
    {
        SceneObject panel = UiKit.Fill(runtime, ScreenList.SELECT_WAVE, canvas);
        panel.AddComponent(new Image { Color = UiKit.Ink.WithAlpha(0.6f) });
        UiKit.Label(runtime, "Title", panel, new Vector2(0f, 280f), new Vector2(620f, 70f), "SELECT WAVE", 44, UiKit.Amber, bold: true);
        var unlocking = panel.AddComponent(new WaveUnlocking());
        for (int n = 1; n <= 6; n++)
        {
            string name = "Wave" + n.ToString(CultureInfo.InvariantCulture);
            float x = ((n - 1) % 3 - 1) * 290f, y = n <= 3 ? 150f : -20f;
            Button button = UiKit.Button(runtime, name, panel, new Vector2(x, y), new Vector2(250f, 140f), "WAVE " + n.ToString(CultureInfo.InvariantCulture), fontSize: 34);
            SceneObject cover = UiKit.Fill(runtime, name + "Locked", button.SceneObject);
            UiKit.Box(cover, UiKit.Ink.WithAlpha(0.8f), 12f);
            unlocking.buttons.Add(button.SceneObject);
        }
        panel.SetActive(false);
        return panel;
    }
}
