using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// The rectangle of a UI object, placed against its parent's rectangle. Anchors (0..1 of the
/// parent's rectangle) give the reference region; <see cref="AnchoredPosition"/> moves the
/// <see cref="Pivot"/> from the matching point of that region and <see cref="SizeDelta"/> adds
/// to its size, both in reference pixels (scaled by the canvas). Equivalently, the edges sit
/// <see cref="OffsetMin"/> and <see cref="OffsetMax"/> from the anchor corners.
/// <para>
/// <see cref="ScreenRect"/> is in screen pixels with the origin at the bottom-left, as touches
/// are. The parent's rectangle is that of the parent object's RectTransform; an object whose
/// parent has none, or that carries a <see cref="Canvas"/>, is placed against the whole screen.
/// The rectangle is cached and recomputed only after this transform, an ancestor's, the canvas
/// or the screen size changed.
/// </para>
/// </summary>
public sealed class RectTransform : Behaviour
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    private int _version = -1;
    private int _stamp;
    private Transform? _parentTransform;
    private RectTransform? _parentRect;
    private int _parentStamp;
    private Rect _rect;
    private float _scale = 1f;
    private Canvas? _canvas;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point of this rectangle (0..1 of its size) that the anchored position places.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>The pivot's offset from its point in the anchor region, in reference pixels.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>The size beyond the anchor region, in reference pixels (the full size when both anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The lower-left corner's offset from the lower-left anchor, in reference pixels.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 offsetMax = OffsetMax;
            SetEdges(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor, in reference pixels.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 offsetMin = OffsetMin;
            SetEdges(offsetMin, value);
        }
    }

    /// <summary>This rectangle in screen pixels, origin at the bottom-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            Validate();
            return _rect;
        }
    }

    /// <summary>Screen pixels per reference pixel for this rectangle (its canvas's scale, or 1 without one).</summary>
    public float Scale
    {
        get
        {
            Validate();
            return _scale;
        }
    }

    /// <summary>The canvas this rectangle is laid out in, or null when it has none.</summary>
    public Canvas? Canvas
    {
        get
        {
            Validate();
            return _canvas;
        }
    }

    /// <summary>Stretches this rectangle over its parent's: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        _version = -1;
    }

    /// <summary>The RectTransform of <paramref name="obj"/>, added first when it has none.</summary>
    public static RectTransform Of(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<RectTransform>() ?? obj.AddComponent(new RectTransform());
    }

    // A new rectangle in the tree changes what its children are placed against.
    /// <inheritdoc/>
    protected internal override void OnCreate() => Runtime.Ui.InvalidateLayout();

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Runtime.Ui.InvalidateLayout();

    private void SetEdges(Vector2 offsetMin, Vector2 offsetMax)
    {
        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + _sizeDelta * _pivot;
        _version = -1;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value), "Layout values must be finite.");
        if (field == value) return;
        field = value;
        _version = -1;
    }

    private void Validate()
    {
        UiSystem ui = Runtime.Ui;
        ui.SyncScreen();
        Transform? parentTransform = Transform.Parent;
        if (_version == ui.LayoutVersion && ReferenceEquals(parentTransform, _parentTransform))
        {
            if (_parentRect == null) return;
            _parentRect.Validate();
            if (_parentRect._stamp == _parentStamp) return;
        }
        Recompute(ui, parentTransform);
    }

    private void Recompute(UiSystem ui, Transform? parentTransform)
    {
        _version = ui.LayoutVersion;
        _parentTransform = parentTransform;
        _stamp++;
        Vector2 screen = Runtime.Input.ScreenSize;
        var screenRect = new Rect(0f, 0f, screen.X, screen.Y);

        Canvas? own = SceneObject.GetComponent<Canvas>();
        if (own != null)
        {
            _parentRect = null;
            _canvas = own;
            _scale = own.ScaleFor(screen);
            _rect = screenRect;
            return;
        }

        Rect parent;
        _parentRect = parentTransform?.SceneObject.GetComponent<RectTransform>();
        if (_parentRect != null)
        {
            _parentRect.Validate();
            _parentStamp = _parentRect._stamp;
            parent = _parentRect._rect;
            _scale = _parentRect._scale;
            _canvas = _parentRect._canvas;
        }
        else
        {
            _canvas = parentTransform?.SceneObject.GetComponentInParent<Canvas>();
            _scale = _canvas?.ScaleFor(screen) ?? 1f;
            parent = screenRect;
        }
        _rect = Place(parent, _scale);
    }

    private Rect Place(Rect parent, float scale)
    {
        Vector2 anchorLow = parent.Min + parent.Size * _anchorMin;
        Vector2 anchorHigh = parent.Min + parent.Size * _anchorMax;
        Vector2 size = anchorHigh - anchorLow + _sizeDelta * scale;
        Vector2 pivotPoint = anchorLow + (anchorHigh - anchorLow) * _pivot + _anchoredPosition * scale;
        Vector2 min = pivotPoint - size * _pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
