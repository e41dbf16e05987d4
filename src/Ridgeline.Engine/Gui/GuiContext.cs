using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// The immediate GUI of one world. Between the start and the end of the GUI refresh step each
/// call appends one <see cref="GuiCommand"/> to <see cref="Commands"/>, which the backend draws
/// after the canvas, in call order (later on top). The list is cleared when the next refresh
/// starts, so it holds the last frame's drawing.
/// <para>
/// Rectangles are in screen pixels with the origin at the TOP-left and y growing downwards,
/// whereas touches use the bottom-left origin: a touch at (x, y) is at (x, H − y) here, where H
/// is the screen height (<see cref="ScreenToGuiPoint"/>, <see cref="GuiToScreenRect"/>).
/// </para>
/// <para>
/// Buttons react to finger 0 only. A button returns true on the frame in which a touch of
/// finger 0 that began inside it ends inside it; the first such button drawn in a frame takes
/// the click, so overlapping buttons never both fire. The colour, content colour, background
/// colour, enabled flag and skin are reset at the start of every refresh.
/// </para>
/// </summary>
public sealed class GuiContext
{
    private readonly Runtime _runtime;
    // Room for a full screen of draws (a HUD with a result or a pause over it) from the start, so
    // a screen coming up in play grows nothing.
    private readonly List<GuiCommand> _commands = new(128);
    // Per world, since skins are mutable and worlds share no state.
    private readonly GuiSkin _defaultSkin = new("default");
    private GuiSkin _skin;
    private float _height;
    private bool _pressing;
    private Vector2 _pressOrigin;
    private bool _touchDown;
    private bool _touchEnded;
    private Vector2 _touchPoint;
    private Vector2 _pointer;
    private bool _clickTaken;

    internal GuiContext(Runtime runtime)
    {
        _runtime = runtime;
        _skin = _defaultSkin;
    }

    /// <summary>What was drawn in the last (or current) GUI refresh, in drawing order.</summary>
    public IReadOnlyList<GuiCommand> Commands => _commands;

    /// <summary>True between the start and the end of the GUI refresh step.</summary>
    public bool InRefresh { get; private set; }

    /// <summary>The skin that controls given no style use; setting null restores the default skin.</summary>
    public GuiSkin Skin
    {
        get => _skin;
        set => _skin = value ?? _defaultSkin;
    }

    /// <summary>Tints everything drawn after it is set.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Tints texts and content images (on top of <see cref="Color"/>).</summary>
    public Color ContentColor { get; set; } = Color.White;

    /// <summary>Tints backgrounds (on top of <see cref="Color"/>).</summary>
    public Color BackgroundColor { get; set; } = Color.White;

    /// <summary>While false, buttons never fire and everything is drawn at half opacity.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The screen width in pixels.</summary>
    public int ScreenWidth => _runtime.Input.ScreenWidth;

    /// <summary>The screen height in pixels.</summary>
    public int ScreenHeight => _runtime.Input.ScreenHeight;

    /// <summary>A touch position (bottom-left origin) in GUI coordinates (top-left origin).</summary>
    public Vector2 ScreenToGuiPoint(Vector2 screenPoint) => new(screenPoint.X, _runtime.Input.ScreenHeight - screenPoint.Y);

    /// <summary>A GUI rectangle (top-left origin) as a screen rectangle (bottom-left origin).</summary>
    public Rect GuiToScreenRect(Rect guiRect) => new(guiRect.X, _runtime.Input.ScreenHeight - guiRect.Y - guiRect.Height, guiRect.Width, guiRect.Height);

    /// <summary>Queues a text label in <paramref name="rect"/>.</summary>
    public void Label(Rect rect, string? text, GuiStyle? style = null) => Add(GuiCommandKind.Label, rect, new GuiContent(text), style ?? _skin.Label, GuiControlState.Normal);

    /// <summary>Queues a label with text and or an image in <paramref name="rect"/>.</summary>
    public void Label(Rect rect, GuiContent content, GuiStyle? style = null) => Add(GuiCommandKind.Label, rect, content, style ?? _skin.Label, GuiControlState.Normal);

    /// <summary>Queues a box with <paramref name="text"/> in <paramref name="rect"/>.</summary>
    public void Box(Rect rect, string? text, GuiStyle? style = null) => Add(GuiCommandKind.Box, rect, new GuiContent(text), style ?? _skin.Box, GuiControlState.Normal);

    /// <summary>Queues a box with text and or an image in <paramref name="rect"/>.</summary>
    public void Box(Rect rect, GuiContent content, GuiStyle? style = null) => Add(GuiCommandKind.Box, rect, content, style ?? _skin.Box, GuiControlState.Normal);

    /// <summary>Draws a button; true on the frame a finger-0 touch that began inside it ends inside it.</summary>
    public bool Button(Rect rect, string? text, GuiStyle? style = null) => Button(rect, new GuiContent(text), style);

    /// <summary>Draws a button showing <paramref name="content"/>; true as for the text button.</summary>
    public bool Button(Rect rect, GuiContent content, GuiStyle? style = null)
    {
        BeginCall();
        bool heldHere = _pressing && rect.Contains(_pressOrigin);
        bool clicked = Enabled && !_clickTaken && heldHere && _touchEnded && rect.Contains(_touchPoint);
        if (clicked) _clickTaken = true;
        GuiControlState state = !Enabled ? GuiControlState.Normal
            : heldHere && _touchDown && rect.Contains(_touchPoint) ? GuiControlState.Active
            : rect.Contains(_pointer) ? GuiControlState.Hover
            : GuiControlState.Normal;
        Add(GuiCommandKind.Button, rect, content, style ?? _skin.Button, state);
        return clicked;
    }

    /// <summary>Draws a texture by resource path in <paramref name="rect"/>; the backend places it by <paramref name="scaleMode"/>.</summary>
    public void DrawTexture(Rect rect, string texturePath, GuiScaleMode scaleMode = GuiScaleMode.StretchToFill, bool alphaBlend = true)
    {
        ArgumentNullException.ThrowIfNull(texturePath);
        BeginCall();
        Color tint = Dim(ContentColor * Color);
        _commands.Add(new GuiCommand
        {
            Kind = GuiCommandKind.Texture,
            Rect = rect,
            ContentRect = rect,
            Image = texturePath,
            ImageColor = tint,
            BackgroundColor = Color.Clear,
            BackgroundTint = tint,
            TextColor = tint,
            ScaleMode = scaleMode,
            AlphaBlend = alphaBlend,
            Enabled = Enabled,
            StyleName = "",
        });
    }

    internal void BeginRefresh()
    {
        _commands.Clear();
        InRefresh = true;
        _skin = _defaultSkin;
        Color = ContentColor = BackgroundColor = Color.White;
        Enabled = true;
        _clickTaken = false;
        _height = _runtime.Input.ScreenHeight;
        _pointer = ScreenToGuiPoint(_runtime.Input.PointerPosition);
        ReadFingerZero();
    }

    internal void EndRefresh()
    {
        InRefresh = false;
        if (_touchEnded) _pressing = false;
    }

    private void ReadFingerZero()
    {
        _touchDown = _touchEnded = false;
        IReadOnlyList<Touch> touches = _runtime.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            if (touch.FingerId != 0) continue;
            _touchPoint = new Vector2(touch.Position.X, _height - touch.Position.Y);
            if (touch.Phase == TouchPhase.Began)
            {
                _pressing = true;
                _pressOrigin = _touchPoint;
            }
            _touchEnded = touch.Phase == TouchPhase.Ended;
            _touchDown = !_touchEnded;
            return;
        }
        // Finger 0 is gone without an end seen here (the world skipped a refresh): drop the press.
        _pressing = false;
    }

    private void Add(GuiCommandKind kind, Rect rect, GuiContent content, GuiStyle style, GuiControlState state)
    {
        BeginCall();
        GuiStyleState look = style.Resolve(state);
        Color contentTint = ContentColor * Color;
        Color background = BackgroundColor * Color;
        _commands.Add(new GuiCommand
        {
            Kind = kind,
            Rect = rect,
            ContentRect = style.Padding.Inset(rect),
            Text = content.Text,
            Image = content.Image,
            Background = look.Background,
            BackgroundColor = Dim(look.BackgroundColor * background),
            CornerRadius = style.CornerRadius,
            BackgroundTint = Dim(background),
            TextColor = Dim((look.TextColor ?? style.TextColor) * contentTint),
            ShadowColor = style.ShadowColor is Color shadow ? Dim(shadow * contentTint) : null,
            ShadowOffset = style.ShadowOffset,
            ImageColor = Dim(contentTint),
            FontSize = style.FontSize,
            Alignment = style.Alignment,
            Bold = style.Bold,
            ScaleMode = GuiScaleMode.ScaleToFit,
            AlphaBlend = true,
            State = state,
            Enabled = Enabled,
            StyleName = style.Name,
        });
    }

    private Color Dim(Color color) => Enabled ? color : color.WithAlpha(color.A * 0.5f);

    private void BeginCall()
    {
        if (!InRefresh) throw new InvalidOperationException("GUI calls belong in OnGui: no GUI refresh is in progress.");
    }
}
