using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The range's "Canvas": the HUD panel with the scope overlay, the crosshair, the fire, scope, zoom,
/// bullet-camera, pause and move controls, the rounds left and the star panel; and the pause screen.
/// </summary>
internal static class RangeHud
{
    public sealed record Hud(SceneObject Canvas, SceneObject Panel, SceneObject Scope, SceneObject Crosshair, SceneObject Pause,
        SceneObject MoveLeft, SceneObject MoveRight, SceneObject StarPanel, Text Rounds, Text Stars);

    public static Hud Build(Runtime runtime)
    {
        var canvas = new SceneObject(runtime, "Canvas");
        canvas.AddComponent(new Canvas());
        SceneObject hud = UiKit.Fill(runtime, ScreenList.HUD, canvas);

        SceneObject scope = UiKit.Fill(runtime, "Scope", hud);
        scope.AddComponent(new Image { Sprite = "Graphics/scope", Color = Color.White, RaycastTarget = false });
        scope.SetActive(false);
        SceneObject crosshair = UiKit.Node(runtime, "Crosshair", hud, Vector2.Zero, new Vector2(36f, 36f));
        crosshair.AddComponent(new Image { Sprite = "Graphics/crosshair", RaycastTarget = false });

        Color plate = UiKit.Charcoal.WithAlpha(0.7f);
        SceneObject pause = UiKit.Button(runtime, "pause", hud, new Vector2(590f, 310f), new Vector2(72f, 72f), "", "Graphics/pause", plate).SceneObject;
        UiKit.Button(runtime, "FireButton", hud, new Vector2(540f, -160f), new Vector2(150f, 150f), "", "Graphics/fire", UiKit.Olive.WithAlpha(0.75f));
        UiKit.Button(runtime, "ScopeButton", hud, new Vector2(540f, 40f), new Vector2(110f, 110f), "", "Graphics/zoom", plate);
        UiKit.Button(runtime, "ZoomInButton", hud, new Vector2(400f, 100f), new Vector2(90f, 70f), "+", plate: plate, fontSize: 40);
        UiKit.Button(runtime, "ZoomOutButton", hud, new Vector2(400f, 10f), new Vector2(90f, 70f), "-", plate: plate, fontSize: 40);
        UiKit.Button(runtime, "BulletCamButton", hud, new Vector2(-540f, 40f), new Vector2(170f, 70f), "BULLET CAM", plate: plate, fontSize: 20);
        SceneObject left = UiKit.Button(runtime, "MoveLeftButton", hud, new Vector2(-580f, -250f), new Vector2(90f, 90f), "<", plate: plate, fontSize: 36).SceneObject;
        SceneObject right = UiKit.Button(runtime, "MoveRightButton", hud, new Vector2(-470f, -250f), new Vector2(90f, 90f), ">", plate: plate, fontSize: 36).SceneObject;

        SceneObject rounds = UiKit.Node(runtime, "BulletTextHolder", hud, new Vector2(470f, -310f), new Vector2(200f, 48f));
        UiKit.Box(rounds, plate, 12f);
        UiKit.Node(runtime, "Icon", rounds, new Vector2(-74f, 0f), new Vector2(36f, 36f)).AddComponent(new Image { Sprite = "Graphics/rifle", PreserveAspect = true, RaycastTarget = false });
        Text roundsText = UiKit.Label(runtime, "Text", rounds, new Vector2(18f, 0f), new Vector2(140f, 44f), "4", 28, UiKit.Sand, bold: true);

        SceneObject stars = UiKit.Node(runtime, "StarPanel", hud, new Vector2(0f, 320f), new Vector2(240f, 52f));
        UiKit.Box(stars, plate, 12f);
        UiKit.Node(runtime, "Icon", stars, new Vector2(-90f, 0f), new Vector2(38f, 38f)).AddComponent(new Image { Sprite = "Graphics/star", PreserveAspect = true, RaycastTarget = false });
        Text starsText = UiKit.Label(runtime, "Text", stars, new Vector2(20f, 0f), new Vector2(180f, 46f), "0 / 8", 28, UiKit.Sand, bold: true);

        Screen(runtime, canvas, ScreenList.PAUSED, "PAUSED", ("RESUME", "resume"), ("MENU", "menuFromPause"));
        Screen(runtime, canvas, ScreenList.GAME_COMPLETED, "RANGE CLEARED", ("MENU", "menuFromPause"));
        return new Hud(canvas, hud, scope, crosshair, pause, left, right, stars, roundsText, starsText);
    }

    private static void Screen(Runtime runtime, SceneObject canvas, string name, string title, params (string Label, string Control)[] buttons)
    {
        SceneObject panel = UiKit.Fill(runtime, name, canvas);
        panel.AddComponent(new Image { Color = UiKit.Ink.WithAlpha(0.6f) });
        UiKit.Label(runtime, "Title", panel, new Vector2(0f, 220f), new Vector2(800f, 80f), title, 52, UiKit.Amber, bold: true);
        for (int i = 0; i < buttons.Length; i++)
            UiKit.Button(runtime, buttons[i].Control, panel, new Vector2(0f, 60f - i * 100f), new Vector2(320f, 80f), buttons[i].Label);
        panel.SetActive(false);
    }
}
