using Ridgeline.Engine;

namespace Ridgeline.Window.Tests.Support;

/// <summary>Small textures painted texel by texel, registered under a path for a test's world to draw.</summary>
public static class PaintedTexture
{
    /// <summary>Registers a <paramref name="size"/> x <paramref name="size"/> texture whose texel (x, y), rows from the top, is <paramref name="paint"/>(x, y).</summary>
    public static void Register(Runtime runtime, string path, int size, Func<int, int, Color> paint) =>
        runtime.Textures.Register(path, () =>
        {
            TextureData t = TextureData.Blank(size, size);
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++) t.SetPixel(x, y, paint(x, y));
            return t;
        });
}
