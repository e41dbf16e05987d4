using Raylib_cs;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The flat, fully opaque panels of this frame's canvases in drawing order, so a graphic (or a part
/// of one) that a later panel hides wholly is not drawn at all: the vignette's edges under the
/// black beyond a scope's lens. Rectangles in raylib's screen space (top-left origin).
/// </summary>
internal sealed class PanelCover
{
    private readonly List<(int Index, Rectangle Rect)> _panels = new();
    private int _drawing;

    /// <summary>Finds the opaque panels among <paramref name="items"/> on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public void Reset(IReadOnlyList<UiDrawItem> items, int screenHeight)
    {
        _panels.Clear();
        _drawing = -1;
        for (int i = 0; i < items.Count; i++)
        {
            if (!UiCover.IsOpaquePanel(items[i])) continue;
            Rect r = items[i].Rect;
            _panels.Add((i, new Rectangle(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height)));
        }
    }

    /// <summary>The item about to be drawn: only panels after it can hide it.</summary>
    public void Drawing(int index) => _drawing = index;

    /// <summary>True when a panel drawn after the current item covers all of <paramref name="rect"/>.</summary>
    public bool Hides(Rectangle rect)
    {
        foreach ((int index, Rectangle p) in _panels)
            if (index > _drawing && rect.X >= p.X && rect.Y >= p.Y && rect.X + rect.Width <= p.X + p.Width && rect.Y + rect.Height <= p.Y + p.Height)
                return true;
        return false;
    }
}
