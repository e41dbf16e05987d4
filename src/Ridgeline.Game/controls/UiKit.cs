using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Builds the game's retained-UI pieces in the military palette: rounded panels, labels and
/// buttons with an icon, placed in reference pixels (1280x720) from the centre of their parent.
/// </summary>
public static class UiKit
{
    public static Color Olive => Palette.Olive;
    public static Color OliveLight => Palette.OliveLight;
    public static Color Sand => Palette.Sand;
    public static Color Charcoal => Palette.Charcoal;
    public static Color Amber => Palette.Amber;
    public static Color Ink => Palette.Ink;

    /// <summary>A node centred at <paramref name="position"/> (from the parent's centre) with <paramref name="size"/>.</summary>
    public static SceneObject Node(Runtime runtime, string name, SceneObject? parent, Vector2 position, Vector2 size)
    {
        var node = new SceneObject(runtime, name, parent);
        RectTransform rect = RectTransform.Of(node);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return node;
    }

    /// <summary>A node stretched over its parent.</summary>
    public static SceneObject Fill(Runtime runtime, string name, SceneObject? parent)
    {
        var node = new SceneObject(runtime, name, parent);
        RectTransform.Of(node).Stretch();
        return node;
    }

    /// <summary>A flat rounded panel, or a sprite when given.</summary>
    public static Image Box(SceneObject node, Color color, float cornerRadius = 14f, string? sprite = null) =>
        node.AddComponent(new Image { Color = color, CornerRadius = cornerRadius, Sprite = sprite });

    public static Text Label(Runtime runtime, string name, SceneObject parent, Vector2 position, Vector2 size, string text, int fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false) =>
        Node(runtime, name, parent, position, size).AddComponent(new Text
        {
            Value = text, FontSize = fontSize, Color = color, Alignment = alignment, Bold = bold, ShadowColor = Ink.WithAlpha(0.6f),
        });

    /// <summary>
    /// A button named <paramref name="name"/>: a rounded plate, an icon sprite at its left when
    /// given, and a label. The plate is the button's own image: a flat <paramref name="plate"/>
    /// colour, or the <paramref name="plateSprite"/> tinted by it (white when not given).
    /// </summary>
    public static Button Button(Runtime runtime, string name, SceneObject parent, Vector2 position, Vector2 size, string label,
        string? icon = null, Color? plate = null, int fontSize = 26, string? plateSprite = null)
    {
        SceneObject node = Node(runtime, name, parent, position, size);
        Box(node, plate ?? (plateSprite == null ? Olive : Color.White), 12f, plateSprite);
        Button button = node.AddComponent(new Button());
        float textLeft = 0f;
        if (icon != null)
        {
            float side = size.Y - 16f;
            SceneObject iconNode = Node(runtime, "Icon", node, new Vector2(-size.X / 2f + 8f + side / 2f, 0f), new Vector2(side, side));
            iconNode.AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
            textLeft = side + 8f;
        }
        if (label.Length > 0)
            Label(runtime, "Label", node, new Vector2(textLeft / 2f, 0f), new Vector2(size.X - textLeft - 16f, size.Y), label, fontSize, Sand, bold: true);
        return button;
    }
}
