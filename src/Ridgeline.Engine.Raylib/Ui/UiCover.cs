namespace Ridgeline.Engine.Raylib;

/// <summary>
/// What the canvases leave of the screen: the smallest rectangle outside which every pixel lies
/// under a flat, fully opaque panel (the black beyond a scope's lens, a screen that hides the
/// scene). The scene is drawn only inside it, since the panels go on top of whatever it drew there.
/// </summary>
internal static class UiCover
{
    // A panel may take the rectangle's edge only once the edges before it have moved, so a few rounds settle any layout.
    private const int Rounds = 4;

    /// <summary>
    /// The part of a <paramref name="width"/> x <paramref name="height"/> screen (bottom-left origin)
    /// that <paramref name="items"/> do not cover from edge to edge; zero size when they cover it all.
    /// </summary>
    public static Rect Uncovered(IReadOnlyList<UiDrawItem> items, int width, int height)
    {
        float x0 = 0f, y0 = 0f, x1 = width, y1 = height;
        for (int round = 0; round < Rounds; round++)
        {
            bool moved = false;
            for (int i = 0; i < items.Count; i++)
            {
                if (!IsOpaquePanel(items[i])) continue;
                Rect r = items[i].Rect;
                bool spansRows = r.Y <= y0 && r.YMax >= y1, spansColumns = r.X <= x0 && r.XMax >= x1;
                if (spansRows && r.X <= x0 && r.XMax > x0) { x0 = r.XMax; moved = true; }
                if (spansRows && r.XMax >= x1 && r.X < x1) { x1 = r.X; moved = true; }
                if (spansColumns && r.Y <= y0 && r.YMax > y0) { y0 = r.YMax; moved = true; }
                if (spansColumns && r.YMax >= y1 && r.Y < y1) { y1 = r.Y; moved = true; }
                if (x0 >= x1 || y0 >= y1) return new Rect(0f, 0f, 0f, 0f);
            }
            if (!moved) break;
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A plain rectangle of one opaque colour: no sprite, no rounded corners, not cut by a fill.</summary>
    public static bool IsOpaquePanel(in UiDrawItem item) =>
        item.Graphic is Image { Sprite: null } image && image.DrawColor.A >= 1f && image.CornerRadius * item.Scale <= 0.5f
        && (image.FillMethod == ImageFillMethod.None || image.FillAmount >= 1f);
}
