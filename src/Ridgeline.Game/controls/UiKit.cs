using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Builds the game's retained-UI pieces in the look of <see cref="UiStyle"/>: rounded panels,
/// labels and buttons with an icon, placed in reference pixels (1280x720) from the centre of their parent.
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

    /// <summary>The screen size the game's layouts are authored for.</summary>
    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>
    /// Makes each child of the full-screen <paramref name="panel"/> that is placed from the centre
    /// hold to the edges it sits nearest, keeping its place at the reference size: one in the left
    /// third of the reference holds to the left edge, one in the middle third to the centre, one in
    /// the right third to the right edge, and likewise up and down. A wider or taller screen then
    /// opens room between the corners rather than pushing the corners' controls off it.
    /// </summary>
    public static void PinToEdges(SceneObject panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        IReadOnlyList<Transform> children = panel.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            RectTransform? rect = children[i].SceneObject.GetComponent<RectTransform>();
            if (rect == null || rect.AnchorMin != Centre || rect.AnchorMax != Centre) continue;
            Vector2 middle = rect.AnchoredPosition + (Centre - rect.Pivot) * rect.SizeDelta;
            var anchor = new Vector2(Nearest(middle.X, Reference.X), Nearest(middle.Y, Reference.Y));
            rect.AnchorMin = rect.AnchorMax = anchor;
            rect.AnchoredPosition -= (anchor - Centre) * Reference;
        }
    }

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static float Nearest(float fromCentre, float side) => fromCentre < -side / 6f ? 0f : fromCentre > side / 6f ? 1f : 0.5f;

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
            Value = text, FontSize = fontSize, Color = color, Alignment = alignment, Bold = bold,
            ShadowColor = UiStyle.TextShadow, ShadowOffset = new Vector2(UiStyle.TextShadowOffset, -UiStyle.TextShadowOffset),
        });

    /// <summary>
    /// A button named <paramref name="name"/>: a rounded plate, an icon sprite at its left when
    /// given, and a label. The plate is the button's own image: a flat <paramref name="plate"/>
    /// colour, or the <paramref name="plateSprite"/> tinted by it (white when not given).
    /// </summary>
    public static Button Button(Runtime runtime, string name, SceneObject parent, Vector2 position, Vector2 size, string label,
        string? icon = null, Color? plate = null, int fontSize = UiStyle.CaptionSize, string? plateSprite = null)
    {
        SceneObject node = Node(runtime, name, parent, position, size);
        Box(node, plate ?? (plateSprite == null ? Olive : Color.White), UiStyle.PlateCorner, plateSprite);
        Button button = node.AddComponent(new Button());
        float textLeft = 0f;
        if (icon != null)
        {
            float side = size.Y - 2f * UiStyle.IconInset;
            SceneObject iconNode = Node(runtime, "Icon", node, new Vector2(-size.X / 2f + UiStyle.IconInset + side / 2f, 0f), new Vector2(side, side));
            iconNode.AddComponent(new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false });
            textLeft = side + UiStyle.IconInset;
        }
        if (label.Length > 0)
            Label(runtime, "Label", node, new Vector2(textLeft / 2f, 0f), new Vector2(size.X - textLeft - 16f, size.Y), label, fontSize, Sand, bold: true);
        return button;
    }
}
