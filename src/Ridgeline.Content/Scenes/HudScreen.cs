using System.Numerics;
using Ridgeline.Content.Sprites;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>
/// The screens the game shows over a scene (pause, results): the shade, a title and a column of
/// buttons on the menus' plate, whose lit look from a press is gone when the screen comes back.
/// </summary>
internal static class HudScreen
{
    public const float TitleY = 220f, ButtonStep = 100f;

    /// <summary>Where the first button sits when nothing stands between it and the title.</summary>
    public const float ButtonsTop = 60f;

    /// <summary>
    /// A hidden full-screen panel <paramref name="name"/> under <paramref name="canvas"/>; each
    /// button is named after the control it sends, the first centred at <paramref name="buttonsTop"/>.
    /// </summary>
    public static SceneObject Build(Runtime runtime, SceneObject canvas, string name, string title, float buttonsTop, params (string Label, string Control)[] buttons)
    {
        SceneObject panel = UiKit.Fill(runtime, name, canvas);
        panel.AddComponent(new Image { Color = UiStyle.Shade });
        UiKit.Label(runtime, "Title", panel, new Vector2(0f, TitleY), new Vector2(800f, 80f), title, UiStyle.TitleSize, UiStyle.TitleColor, bold: true);
        for (int i = 0; i < buttons.Length; i++)
            UiKit.Button(runtime, buttons[i].Control, panel, new Vector2(0f, buttonsTop - i * ButtonStep), UiStyle.ScreenButton, buttons[i].Label, plateSprite: SpritePaths.Button)
                .SceneObject.AddComponent<RestingLook>();
        panel.SetActive(false);
        return panel;
    }
}
