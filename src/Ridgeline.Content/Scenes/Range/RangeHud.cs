/*
 * Builds the range's whole interface under one canvas and hands back the parts that change during
 * play. Build lays out the HUD panel first, then adds the pause and result screens as separate
 * screens on the same canvas. It attaches no click handlers of its own: buttons are known by their
 * names, so those names are the contract with the code that reacts to them. ResultScreen makes the
 * table whose empty value texts are filled in once the range is cleared.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The range's "Canvas": the HUD panel with the scope overlay, the crosshair, the fire, scope, zoom,
/// bullet-camera, pause and move controls, the rounds left and the star panel; the pause screen;
/// and the result screen with the time, rounds fired, hits and accuracy of the cleared range.
/// </summary>
internal static class RangeHud
{
    /// <summary>
    /// Handles to what Build made, so that callers need not search the canvas by name for these
    /// objects and texts.
    /// </summary>
    public sealed record Hud(SceneObject Canvas, SceneObject Panel, SceneObject Scope, SceneObject Crosshair, SceneObject Pause,
        SceneObject MoveLeft, SceneObject MoveRight, SceneObject StarPanel, Text Rounds, Text Stars, RangeBoard.ResultTexts Result);

    /// <summary>
    /// Control names given to the pause and result screens' buttons, public so that other code can
    /// match a press without repeating the strings.
    /// </summary>
    public const string AgainControl = "again", MenuControl = "menu", RestartControl = "restart";

    public static Hud Build(Runtime runtime)
    {
        var canvas = new SceneObject(runtime, "Canvas");
        canvas.AddComponent(new Canvas());
        SceneObject hud = UiKit.Fill(runtime, ScreenList.HUD, canvas);

        SceneObject scope = ScopeOverlay.Build(runtime, hud);
        SceneObject crosshair = UiKit.Node(runtime, "Crosshair", hud, Vector2.Zero, new Vector2(36f, 36f));
        crosshair.AddComponent(new Image { Sprite = "Graphics/crosshair", RaycastTarget = false });

        Color plate = UiStyle.Plate;
        // Positions are offsets from the centre of a 1280x720 layout. This button's right edge is
        // at 590 + 36 = 626 and its top at 310 + 36 = 346, just inside the limits of 640 and 360.
        SceneObject pause = UiKit.Button(runtime, "pause", hud, new Vector2(590f, 310f), new Vector2(72f, 72f), "", "Graphics/pause", plate).SceneObject;
        UiKit.Button(runtime, "FireButton", hud, new Vector2(540f, -160f), new Vector2(150f, 150f), "", "Graphics/fire", UiStyle.FirePlate);
        UiKit.Button(runtime, "ScopeButton", hud, new Vector2(540f, 40f), new Vector2(110f, 110f), "", "Graphics/zoom", plate);
        UiKit.Button(runtime, "ZoomInButton", hud, new Vector2(400f, 100f), new Vector2(90f, 70f), "+", plate: plate, fontSize: 40);
        UiKit.Button(runtime, "ZoomOutButton", hud, new Vector2(400f, 10f), new Vector2(90f, 70f), "-", plate: plate, fontSize: 40);
        UiKit.Button(runtime, "BulletCamButton", hud, new Vector2(-540f, 40f), new Vector2(170f, 70f), RangeBoard.BulletCamIdleText, plate: plate, fontSize: 20);
        SceneObject left = UiKit.Button(runtime, "MoveLeftButton", hud, new Vector2(-580f, -250f), new Vector2(90f, 90f), "<", plate: plate, fontSize: 36).SceneObject;
        SceneObject right = UiKit.Button(runtime, "MoveRightButton", hud, new Vector2(-470f, -250f), new Vector2(90f, 90f), ">", plate: plate, fontSize: 36).SceneObject;

        SceneObject rounds = UiKit.Node(runtime, "BulletTextHolder", hud, new Vector2(470f, -310f), new Vector2(200f, 48f));
        UiKit.Box(rounds, plate, 12f);
        UiKit.Node(runtime, "Icon", rounds, new Vector2(-74f, 0f), new Vector2(36f, 36f)).AddComponent(new Image { Sprite = "Graphics/rifle", PreserveAspect = true, RaycastTarget = false });
        // The "4" here and the "0 / 8" below are only opening texts; both Text components go out
        // in the Hud record to be rewritten.
        Text roundsText = UiKit.Label(runtime, "Text", rounds, new Vector2(18f, 0f), new Vector2(140f, 44f), "4", 28, UiKit.Sand, bold: true);

        SceneObject stars = UiKit.Node(runtime, "StarPanel", hud, new Vector2(0f, 320f), new Vector2(240f, 52f));
        UiKit.Box(stars, plate, 12f);
        UiKit.Node(runtime, "Icon", stars, new Vector2(-90f, 0f), new Vector2(38f, 38f)).AddComponent(new Image { Sprite = "Graphics/star", PreserveAspect = true, RaycastTarget = false });
        Text starsText = UiKit.Label(runtime, "Text", stars, new Vector2(20f, 0f), new Vector2(180f, 46f), "0 / 8", 28, UiKit.Sand, bold: true);

        // These names repeat the ones given to the three buttons above, so renaming a button means
        // renaming it here too.
        WaveModeHud.PadGlyphs(canvas, ("FireButton", ControlAction.Fire), ("ScopeButton", ControlAction.Scope), ("pause", ControlAction.Pause));
        // Leaving from the pause screen has its own control name, distinct from MenuControl on the
        // result screen, so the two exits can be told apart.
        HudScreen.Build(runtime, canvas, ScreenList.PAUSED, "PAUSED", HudScreen.ButtonsTop, ("RESUME", "resume"), ("RESTART", RestartControl), ("MENU", "menuFromPause"));
        RangeBoard.ResultTexts result = ResultScreen(runtime, canvas);
        return new Hud(canvas, hud, scope, crosshair, pause, left, right, stars, roundsText, starsText, result);
    }

    private static RangeBoard.ResultTexts ResultScreen(Runtime runtime, SceneObject canvas)
    {
        // The -90 stands where the pause screen passes ButtonsTop. The table below spans y from
        // -30 to 170, which keeps it above that line.
        SceneObject panel = HudScreen.Build(runtime, canvas, ScreenList.GAME_COMPLETED, "RANGE CLEARED", -90f, ("AGAIN", AgainControl), ("MENU", MenuControl));
        SceneObject table = UiKit.Node(runtime, "Result", panel, new Vector2(0f, 70f), new Vector2(460f, 200f));
        UiKit.Box(table, UiKit.Charcoal.WithAlpha(0.85f), 14f);
        Text Row(string name, string label, int i)
        {
            // Rows step down by 46 from 69, giving 69, 23, -23 and -69. At 44 high they leave a
            // gap of 2, and the outer rows reach 91, inside the table's half height of 100.
            float y = 69f - i * 46f;
            UiKit.Label(runtime, name + "Label", table, new Vector2(-85f, y), new Vector2(250f, 44f), label, 26, UiKit.Sand, TextAlignment.MiddleLeft);
            return UiKit.Label(runtime, name, table, new Vector2(130f, y), new Vector2(160f, 44f), "", 28, UiKit.Amber, TextAlignment.MiddleRight, bold: true);
        }
        // The four texts share one type and are passed by position, so a swapped pair would still
        // compile but show its figures beside the wrong labels.
        return new RangeBoard.ResultTexts(Row("Time", "TIME", 0), Row("Rounds", "ROUNDS FIRED", 1), Row("Hits", "HITS", 2), Row("Accuracy", "ACCURACY", 3));
    }
}
