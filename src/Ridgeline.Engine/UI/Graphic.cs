namespace Ridgeline.Engine;

/// <summary>
/// Something the canvas draws in its object's rectangle: an <see cref="Image"/> or a
/// <see cref="Text"/>. The backend draws it with <see cref="DrawColor"/>; touches stop at the
/// topmost shown graphic under them that is a <see cref="RaycastTarget"/>.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    /// <summary>The colour set by the game (multiplied into the drawing).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tint of the button or slider that targets this graphic (white when none does).</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => Color * Tint;

    /// <summary>Whether touches stop at this graphic (and reach the button or slider it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>This object's rectangle, added to the object when it has none.</summary>
    public RectTransform RectTransform => _rect is { IsDestroyed: false } ? _rect : _rect = RectTransform.Of(SceneObject);
}
