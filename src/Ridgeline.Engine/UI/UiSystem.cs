using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// The retained UI of one world: its canvases in order, the list of graphics to draw, and the
/// routing of touches to buttons and sliders (done at the start of every frame, before the
/// per-frame steps).
/// <para>
/// Each touch goes to the topmost shown graphic under it that is a raycast target: the canvas
/// of higher sort order first, and within a canvas the graphic later in hierarchy order (a later
/// sibling is above an earlier one and a child above its parent). Inactive objects and their
/// children are never hit. The control that receives is the first enabled button or slider on
/// the hit graphic's object or its nearest ancestor that has one; a graphic without one, or a
/// control that is not interactable, swallows the touch and does nothing.
/// </para>
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;
    // Sized for a full HUD and a hand of touches, so a panel shown or a first press in play grows nothing.
    private readonly List<Canvas> _canvases = new(16);
    private readonly List<UiDrawItem> _items = new(1024);
    private readonly List<(int FingerId, Selectable Control)> _presses = new(Input.MaxTouches);
    private readonly List<int> _fingersOverUi = new(Input.MaxTouches);
    private int _screenWidth = -1;
    private int _screenHeight = -1;
    private Selectable? _hovered;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Rises whenever layout that all rectangles depend on changes (screen size, a canvas, the tree of rectangles).</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>The enabled canvases in drawing order (ascending sort order).</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The graphics found by the last <see cref="CollectDrawItems"/>, in drawing order.</summary>
    public IReadOnlyList<UiDrawItem> DrawItems => _items;

    /// <summary>
    /// Walks the shown UI and returns what to draw, back to front: canvases by ascending sort
    /// order, and within each its enabled graphics in hierarchy order (parent before children,
    /// earlier siblings first). The list is reused, so this allocates nothing once warm; the
    /// backend calls it after the frame, just before drawing.
    /// </summary>
    public IReadOnlyList<UiDrawItem> CollectDrawItems()
    {
        SyncScreen();
        _items.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas canvas = _canvases[i];
            if (canvas.IsActiveAndEnabled) Visit(canvas.SceneObject, canvas, null);
        }
        return _items;
    }

    /// <summary>True when finger <paramref name="fingerId"/>'s touch of this frame lies over a shown raycast target.</summary>
    public bool IsPointerOverUi(int fingerId) => _fingersOverUi.Contains(fingerId);

    /// <summary>True when <paramref name="screenPoint"/> (pixels, bottom-left origin) lies in the rectangle of <paramref name="rect"/>.</summary>
    public static bool RectContains(RectTransform rect, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.ScreenRect.Contains(screenPoint);
    }

    /// <summary>The topmost shown raycast target under <paramref name="screenPoint"/> as of the last collection, or null.</summary>
    public UiDrawItem? HitTest(Vector2 screenPoint)
    {
        int at = HitIndex(screenPoint);
        return at < 0 ? null : _items[at];
    }

    internal void InvalidateLayout() => LayoutVersion++;

    internal void SyncScreen()
    {
        int width = _runtime.Input.ScreenWidth, height = _runtime.Input.ScreenHeight;
        if (width == _screenWidth && height == _screenHeight) return;
        _screenWidth = width;
        _screenHeight = height;
        LayoutVersion++;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        // After every canvas of the same order, so equal orders keep the order they were enabled in.
        int at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder) at--;
        _canvases.Insert(at, canvas);
        LayoutVersion++;
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        if (_canvases.Remove(canvas)) LayoutVersion++;
    }

    internal void CanvasOrderChanged(Canvas canvas)
    {
        _canvases.Remove(canvas);
        AddCanvas(canvas);
    }

    internal void Route()
    {
        CollectDrawItems();
        _fingersOverUi.Clear();
        IReadOnlyList<Touch> touches = _runtime.Input.Touches;
        for (int i = 0; i < touches.Count; i++) RouteTouch(touches[i]);
        UpdateHover();
    }

    private void RouteTouch(Touch touch)
    {
        int hit = HitIndex(touch.Position);
        if (hit >= 0) _fingersOverUi.Add(touch.FingerId);
        Selectable? control = hit >= 0 ? _items[hit].Control : null;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                EndPress(touch.FingerId, touch.Position, null);
                if (control != null && control.Interactable)
                {
                    _presses.Add((touch.FingerId, control));
                    control.PointerDown(touch.Position);
                }
                break;
            case TouchPhase.Moved:
                int press = PressIndex(touch.FingerId);
                if (press < 0) break;
                Selectable held = _presses[press].Control;
                if (!held.IsDestroyed && held.Interactable) held.Drag(touch.Position);
                break;
            case TouchPhase.Ended:
                EndPress(touch.FingerId, touch.Position, control);
                break;
        }
    }

    private void EndPress(int fingerId, Vector2 position, Selectable? controlUnderTouch)
    {
        int press = PressIndex(fingerId);
        if (press < 0) return;
        Selectable control = _presses[press].Control;
        _presses.RemoveAt(press);
        if (control.IsDestroyed) return;
        bool endedOnControl = control == controlUnderTouch && control.Interactable;
        control.PointerUp(position, endedOnControl);
    }

    private void UpdateHover()
    {
        int hit = HitIndex(_runtime.Input.PointerPosition);
        Selectable? hovered = hit >= 0 ? _items[hit].Control : null;
        if (hovered == _hovered) return;
        if (_hovered is { IsDestroyed: false }) _hovered.SetHighlighted(false);
        _hovered = hovered;
        hovered?.SetHighlighted(true);
    }

    private int PressIndex(int fingerId)
    {
        for (int i = 0; i < _presses.Count; i++)
            if (_presses[i].FingerId == fingerId) return i;
        return -1;
    }

    private int HitIndex(Vector2 point)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            UiDrawItem item = _items[i];
            if (item.Graphic.RaycastTarget && item.Rect.Contains(point)) return i;
        }
        return -1;
    }

    private void Visit(SceneObject obj, Canvas canvas, Selectable? control)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { IsActiveAndEnabled: true } own)
            {
                control = own;
                break;
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            RectTransform rect = graphic.RectTransform;
            _items.Add(new UiDrawItem(canvas, graphic, control, rect.ScreenRect, rect.Scale));
        }
        IReadOnlyList<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i].SceneObject;
            if (!HasOwnCanvas(child)) Visit(child, canvas, control);
        }
    }

    private static bool HasOwnCanvas(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas { Enabled: true }) return true;
        return false;
    }
}
