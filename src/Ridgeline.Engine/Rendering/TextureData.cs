namespace Ridgeline.Engine;

/// <summary>An image in memory: RGBA bytes, rows from the top, 4 bytes a pixel.</summary>
public sealed class TextureData
{
    /// <summary>A texture of <paramref name="width"/> by <paramref name="height"/> pixels over <paramref name="rgba"/>, four bytes a pixel.</summary>
    public TextureData(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; }
    /// <summary>The pixels, four bytes each (red, green, blue, alpha), row by row from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>A transparent texture of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static TextureData Blank(int width, int height) => new(width, height, new byte[width * height * 4]);

    /// <summary>Sets the pixel at (<paramref name="x"/>, <paramref name="y"/>) to <paramref name="c"/>.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Rgba[i] = c.R8;
        Rgba[i + 1] = c.G8;
        Rgba[i + 2] = c.B8;
        Rgba[i + 3] = c.A8;
    }

    /// <summary>The pixel at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
