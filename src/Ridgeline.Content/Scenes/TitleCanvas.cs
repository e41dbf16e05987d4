/*
 * Builds the title overlay as a canvas holding a translucent band and three centred texts, and
 * returns the canvas root. Build styles each text after Label has created it, and both leave the
 * anchors and size to Place. The wording comes from TitleScene, and nothing is kept between calls.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game;

namespace Ridgeline.Content.Scenes;

/// <summary>The title's overlay: the name in large letters on a dark band, a subtitle, and the pulsing prompt.</summary>
internal static class TitleCanvas
{
    public static SceneObject Build(Runtime runtime)
    {
        var root = new SceneObject(runtime, "Canvas");
        root.AddComponent<Canvas>();

        var band = new SceneObject(runtime, "TitleBand", root);
        // The anchors span the full width and 62% to 86% of the height, so with a zero size the
        // band stretches with the canvas and still takes in the title at 0.76 and the subtitle at
        // 0.65.
        Place(band, new(0f, 0.62f), new(1f, 0.86f), Vector2.Zero, Vector2.Zero);
        band.AddComponent<Image>().Color = Palette.Charcoal.WithAlpha(0.55f);

        Text title = Label(runtime, root, "Title", TitleScene.TitleText, 120, Palette.SandLight, new(0.5f, 0.76f), new(1100f, 110f));
        title.Bold = true;
        title.ShadowColor = Palette.Ink.WithAlpha(0.8f);
        title.ShadowOffset = new Vector2(4f, -4f);

        Text subtitle = Label(runtime, root, "Subtitle", TitleScene.SubtitleText, 30, Palette.Amber, new(0.5f, 0.65f), new(900f, 40f));
        subtitle.Bold = true;

        Text prompt = Label(runtime, root, "Prompt", TitleScene.PromptText, 32, Palette.Paper, new(0.5f, 0.16f), new(800f, 50f));
        prompt.ShadowColor = Palette.Ink.WithAlpha(0.7f);
        prompt.SceneObject.AddComponent<TitlePrompt>();
        return root;
    }

    /// <summary>
    /// Passes one anchor as both corners, so the box is the label's whole size and not an addition
    /// to a stretched span.
    /// </summary>
    private static Text Label(Runtime runtime, SceneObject parent, string name, string value, int size, Color colour, Vector2 anchor, Vector2 box)
    {
        var obj = new SceneObject(runtime, name, parent);
        Place(obj, anchor, anchor, Vector2.Zero, box);
        Text text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = colour;
        text.Alignment = TextAlignment.MiddleCenter;
        return text;
    }

    private static void Place(SceneObject obj, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        RectTransform rect = RectTransform.Of(obj);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
