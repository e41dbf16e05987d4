using Raylib_cs;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The 2D layers over the scene: the retained canvases (back to front as the UI system orders
/// them), then the immediate GUI's draw list of the last refresh. Draws through raylib's batch.
/// </summary>
public sealed class OverlayRenderer : IDisposable
{
    private readonly Runtime _runtime;
    private readonly FontSet _fonts;
    private readonly TextPainter _text;
    private readonly SpritePainter _sprites;
    private readonly PanelCover _cover = new();

    internal OverlayRenderer(Runtime runtime, TextureCache textures)
    {
        _runtime = runtime;
        _fonts = new FontSet(runtime.Log);
        _text = new TextPainter(_fonts);
        _sprites = new SpritePainter(textures, _cover);
    }

    /// <summary>Graphics and GUI commands drawn by the last <see cref="Draw"/>.</summary>
    public int ItemsDrawn { get; private set; }

    /// <summary>
    /// Batches flushed by the last <see cref="Draw"/>: raylib draws its 2D batch in one call per
    /// run of one texture, so this counts the texture changes (an estimate from our side).
    /// </summary>
    public int DrawCalls => _sprites.TextureChanges + (ItemsDrawn > 0 ? 1 : 0);

    public void Draw(int screenHeight)
    {
        ItemsDrawn = 0;
        _sprites.TextureChanges = 0;
        // raylib's 2D shapes wind either way; the overlay is flat, so nothing needs culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        DrawCanvases(screenHeight);
        DrawGui();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawCanvases(int screenHeight)
    {
        IReadOnlyList<UiDrawItem> items = _runtime.Ui.CollectDrawItems();
        _cover.Reset(items, screenHeight);
        for (int i = 0; i < items.Count; i++)
        {
            UiDrawItem item = items[i];
            // UI rectangles start at the bottom-left; raylib's 2D starts at the top-left.
            var rect = new Rectangle(item.Rect.X, screenHeight - item.Rect.Y - item.Rect.Height, item.Rect.Width, item.Rect.Height);
            _cover.Drawing(i);
            if (_cover.Hides(rect)) continue;
            switch (item.Graphic)
            {
                case Image image:
                    _sprites.Image(image, rect, item.Scale);
                    break;
                case Text text:
                    _text.Draw(text.Value, rect, text.FontSize * item.Scale, text.Alignment, text.Bold, text.DrawColor, text.ShadowColor, text.ShadowOffset * item.Scale * new System.Numerics.Vector2(1f, -1f), text.OutlineColor);
                    break;
            }
            ItemsDrawn++;
        }
    }

    private void DrawGui()
    {
        IReadOnlyList<GuiCommand> commands = _runtime.ImmediateGui.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            GuiCommand c = commands[i];
            var rect = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Width, c.Rect.Height);
            var content = new Rectangle(c.ContentRect.X, c.ContentRect.Y, c.ContentRect.Width, c.ContentRect.Height);
            SpritePainter.Panel(rect, c.BackgroundColor, c.CornerRadius);
            if (c.Background != null) _sprites.Texture(c.Background, rect, c.BackgroundTint, GuiScaleMode.StretchToFill);
            if (c.Image != null) _sprites.Texture(c.Image, c.Kind == GuiCommandKind.Texture ? rect : content, c.ImageColor, c.ScaleMode);
            if (c.Text != null) _text.Draw(c.Text, content, c.FontSize, c.Alignment, c.Bold, c.TextColor, c.ShadowColor, new System.Numerics.Vector2(c.ShadowOffset, c.ShadowOffset));
            ItemsDrawn++;
        }
    }

    public void Dispose() => _fonts.Dispose();
}
