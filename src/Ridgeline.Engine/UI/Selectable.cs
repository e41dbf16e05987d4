using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A control that touches press: a <see cref="Button"/> or a <see cref="Slider"/>. A touch that
/// lands on one of its graphics (its own or a descendant's) presses it. While not
/// <see cref="Interactable"/> it still swallows touches but does nothing. Its
/// <see cref="TargetGraphic"/> (by default the first graphic on its object) is tinted by state.
/// </summary>
public abstract class Selectable : Behaviour
{
    private bool _interactable = true;
    private Graphic? _target;
    private Color _normal = Color.White;
    private Color _highlighted = new(0.96f, 0.96f, 0.96f);
    private Color _pressed = new(0.78f, 0.78f, 0.78f);
    private Color _disabled = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether touches act on this control; changing it re-tints the target at once.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by state; the first graphic on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => Target;
        set
        {
            if (_target != null && _target != value) _target.Tint = Color.White;
            _target = value;
            ApplyTint();
        }
    }

    /// <summary>The tint while neither under the pointer nor pressed.</summary>
    public Color NormalColor { get => _normal; set { _normal = value; ApplyTint(); } }
    /// <summary>The tint under the pointer.</summary>
    public Color HighlightedColor { get => _highlighted; set { _highlighted = value; ApplyTint(); } }
    /// <summary>The tint while pressed.</summary>
    public Color PressedColor { get => _pressed; set { _pressed = value; ApplyTint(); } }
    /// <summary>The tint while not interactable.</summary>
    public Color DisabledColor { get => _disabled; set { _disabled = value; ApplyTint(); } }

    /// <summary>True from the pointer-down of a touch on this control to that touch's end.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the pointer rests over this control.</summary>
    public bool IsHighlighted { get; private set; }

    /// <summary>The control's rectangle, added to the object when it has none.</summary>
    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>The tint the current state asks for.</summary>
    public Color StateColor => !_interactable ? _disabled : IsPressed ? _pressed : IsHighlighted ? _highlighted : _normal;

    /// <inheritdoc/>
    protected internal override void OnCreate() => ApplyTint();

    internal void PointerDown(Vector2 screenPoint)
    {
        IsPressed = true;
        ApplyTint();
        HandleDown(screenPoint);
    }

    internal void Drag(Vector2 screenPoint) => HandleDrag(screenPoint);

    internal void PointerUp(Vector2 screenPoint, bool endedOnControl)
    {
        IsPressed = false;
        ApplyTint();
        HandleUp(screenPoint, endedOnControl);
    }

    internal void SetHighlighted(bool highlighted)
    {
        if (IsHighlighted == highlighted) return;
        IsHighlighted = highlighted;
        ApplyTint();
    }

    private protected abstract void HandleDown(Vector2 screenPoint);

    private protected virtual void HandleDrag(Vector2 screenPoint) { }

    private protected abstract void HandleUp(Vector2 screenPoint, bool endedOnControl);

    // Content may add the graphic after the control, so look for it until one is found.
    private Graphic? Target => _target ??= Created ? GetComponent<Graphic>() : null;

    private void ApplyTint()
    {
        Graphic? target = Target;
        if (target != null) target.Tint = StateColor;
    }
}
