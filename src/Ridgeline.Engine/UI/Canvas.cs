using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// The root of a retained UI tree: the object that carries it covers the whole screen, and the
/// elements below it are laid out in reference pixels of <see cref="ReferenceResolution"/>
/// (1280x720 unless changed) scaled to the screen by <see cref="ScaleFactor"/>, which by default
/// fits the whole reference on the screen (<see cref="CanvasScaleMode.FitReference"/>).
/// Canvases are drawn in ascending <see cref="SortOrder"/> (equal orders in the order they were
/// enabled or last re-ordered) and receive touches in the reverse order. A canvas nested under another is laid
/// out, drawn and hit-tested on its own, not as part of its ancestor.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector2 _reference = new(1280f, 720f);
    private float _match = 1f;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.FitReference;
    private int _sortOrder;

    /// <summary>The screen size the layout is authored for; both sides must be positive.</summary>
    public Vector2 ReferenceResolution
    {
        get => _reference;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(ReferenceResolution), "Both sides of the reference resolution must be positive.");
            if (_reference == value) return;
            _reference = value;
            LayoutChanged();
        }
    }

    /// <summary>How reference pixels become screen pixels; <see cref="CanvasScaleMode.FitReference"/> unless changed.</summary>
    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(ScaleMode));
            if (_scaleMode == value) return;
            _scaleMode = value;
            LayoutChanged();
        }
    }

    /// <summary>
    /// Under <see cref="CanvasScaleMode.MatchWidthOrHeight"/>, how the scale follows the screen: 1 (the default) scales by height alone, 0 by width
    /// alone, and values between blend the two logarithmically, so 0.5 keeps the geometric mean.
    /// Values outside 0..1 are clamped.
    /// </summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(MatchWidthOrHeight));
            value = Maths.Clamp01(value);
            if (_match == value) return;
            _match = value;
            LayoutChanged();
        }
    }

    /// <summary>Canvases with a higher order are drawn later and receive touches first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            if (EnabledCalled) Runtime.Ui.CanvasOrderChanged(this);
        }
    }

    /// <summary>Screen pixels per reference pixel at the current screen size.</summary>
    public float ScaleFactor => ScaleFor(Runtime.Input.ScreenSize);

    /// <summary>The scale for a screen of <paramref name="screen"/> pixels, by the rule of <see cref="ScaleMode"/>.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (screen.X <= 0f || screen.Y <= 0f) return 1f;
        if (_scaleMode == CanvasScaleMode.FitReference) return MathF.Min(screen.X / _reference.X, screen.Y / _reference.Y);
        float byWidth = MathF.Log(screen.X / _reference.X);
        float byHeight = MathF.Log(screen.Y / _reference.Y);
        return MathF.Exp(byWidth + (byHeight - byWidth) * _match);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Ui.AddCanvas(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Ui.RemoveCanvas(this);

    private void LayoutChanged()
    {
        if (Created) Runtime.Ui.InvalidateLayout();
    }
}
