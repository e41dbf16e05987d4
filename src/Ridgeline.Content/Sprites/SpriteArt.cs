using Ridgeline.Engine;

namespace Ridgeline.Content.Sprites;

/// <summary>One sprite: its path, its size in pixels and the drawing that makes it.</summary>
internal sealed record SpriteArt(string Path, int Width, int Height, Action<Canvas2D> Draw)
{
    public TextureData Make()
    {
        var canvas = new Canvas2D(Width, Height);
        Draw(canvas);
        return canvas.ToTexture();
    }
}
