using Raylib_cs;

namespace Ridgeline.Window.Tests.Support;

/// <summary>A PNG read back into RGBA pixels, rows from the top.</summary>
public sealed unsafe class Screenshot
{
    private readonly byte[] _rgba;

    private Screenshot(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public static Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot was written to {path}.");
        Image image = Raylib.LoadImage(path);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var rgba = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
        var shot = new Screenshot(image.Width, image.Height, rgba);
        Raylib.UnloadImage(image);
        return shot;
    }

    /// <summary>The pixel at column x, row y (row 0 at the top).</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    public float Brightness(int x, int y)
    {
        (byte r, byte g, byte b) = At(x, y);
        return (r + g + b) / (3f * 255f);
    }

    /// <summary>Distinct colours after dropping the low 3 bits of each channel.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < _rgba.Length; i += 4) seen.Add((_rgba[i] >> 3) << 10 | (_rgba[i + 1] >> 3) << 5 | _rgba[i + 2] >> 3);
        return seen.Count;
    }

    /// <summary>Mean position (column, row) of pixels that match <paramref name="match"/>, and how many there were.</summary>
    public (float X, float Y, int Count) Centroid(Func<byte, byte, byte, bool> match)
    {
        double sx = 0, sy = 0;
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                (byte r, byte g, byte b) = At(x, y);
                if (!match(r, g, b)) continue;
                sx += x;
                sy += y;
                n++;
            }
        return n == 0 ? (0, 0, 0) : ((float)(sx / n), (float)(sy / n), n);
    }
}
