using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A horizontal slider from <see cref="Min"/> (left) to <see cref="Max"/> (right). A touch that
/// begins on it sets the value from its x position along the slider's rectangle, and keeps
/// setting it as it moves, until it ends. Value-changed handlers run on every change of the
/// value, whether from a touch or from code, except through <see cref="SetValueWithoutNotify"/>.
/// The <see cref="Fill"/> image and the <see cref="Handle"/> follow the value.
/// </summary>
public sealed class Slider : Selectable
{
    private readonly List<UiListener> _changed = new();
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private Image? _fill;
    private RectTransform? _handle;

    /// <summary>The value at the left end; changing it re-clamps the value (notifying a change).</summary>
    public float Min
    {
        get => _min;
        set
        {
            _min = Finite(value, nameof(Min));
            Set(_value, notify: true);
        }
    }

    /// <summary>The value at the right end; changing it re-clamps the value (notifying a change).</summary>
    public float Max
    {
        get => _max;
        set
        {
            _max = Finite(value, nameof(Max));
            Set(_value, notify: true);
        }
    }

    /// <summary>Restricts the value to whole numbers (rounded half away from zero).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, kept between <see cref="Min"/> and <see cref="Max"/>; setting it notifies a change.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies from <see cref="Min"/> (0) to <see cref="Max"/> (1).</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Maths.Clamp01((_value - _min) / (_max - _min));
        set => Value = _min + (_max - _min) * Maths.Clamp01(Finite(value, nameof(NormalizedValue)));
    }

    /// <summary>
    /// The image that shows the value: its fill amount follows the value when it has a fill
    /// method, else its right anchor does.
    /// </summary>
    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>The handle, whose anchors move along x with the value.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            UpdateVisuals();
        }
    }

    /// <summary>Adds a handler called with the new value on every change.</summary>
    public void AddValueChanged(Action<float> handler) => _changed.Add(new UiListener(handler));

    /// <summary>Adds a handler called on every change of the value.</summary>
    public void AddValueChanged(Action handler) => _changed.Add(new UiListener(handler));

    /// <summary>Removes every value-changed handler that calls <paramref name="handler"/>.</summary>
    public void RemoveValueChanged(Delegate handler) => _changed.RemoveAll(l => l.Wraps(handler));

    /// <summary>Sets the value (clamped and rounded as usual) without calling the value-changed handlers.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        base.OnCreate();
        UpdateVisuals();
    }

    private protected override void HandleDown(Vector2 screenPoint) => SetFromScreen(screenPoint);

    private protected override void HandleDrag(Vector2 screenPoint) => SetFromScreen(screenPoint);

    private protected override void HandleUp(Vector2 screenPoint, bool endedOnControl) { }

    private void SetFromScreen(Vector2 screenPoint)
    {
        Rect rect = RectTransform.ScreenRect;
        if (rect.Width <= 0f) return;
        float along = Maths.Clamp01((screenPoint.X - rect.X) / rect.Width);
        Value = _min + (_max - _min) * along;
    }

    private void Set(float value, bool notify)
    {
        value = Finite(value, nameof(Value));
        value = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
        if (_wholeNumbers) value = MathF.Round(value, MidpointRounding.AwayFromZero);
        if (value == _value) return;
        _value = value;
        UpdateVisuals();
        if (notify) UiListener.InvokeAll(_changed, value, this, "value-changed");
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (_fill != null)
        {
            if (_fill.FillMethod != ImageFillMethod.None) _fill.FillAmount = t;
            else
            {
                RectTransform fill = _fill.RectTransform;
                fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
                fill.AnchorMax = new Vector2(t, fill.AnchorMax.Y);
            }
        }
        if (_handle != null)
        {
            _handle.AnchorMin = new Vector2(t, _handle.AnchorMin.Y);
            _handle.AnchorMax = new Vector2(t, _handle.AnchorMax.Y);
        }
    }

    private static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, "Slider values must be finite numbers.");
}
