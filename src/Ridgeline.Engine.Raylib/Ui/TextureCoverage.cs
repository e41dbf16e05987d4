using Raylib_cs;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The parts of a texture that hold any colour, as rectangles of whole cells, for drawing a large
/// image with holes (a vignette, a frame) without blending its empty middle over every pixel under
/// it. A cell counts as empty only when it and the texel round it (which bilinear filtering reads)
/// are all fully transparent, so leaving it out changes no pixel: blending nothing keeps what is there.
/// </summary>
internal sealed class TextureCoverage
{
    /// <summary>Texels a cell spans each way.</summary>
    public const int CellTexels = 8;

    private TextureCoverage(Rectangle[] parts) => Parts = parts;

    /// <summary>The rectangles in texels (top-left origin) that together cover every texel with colour.</summary>
    public Rectangle[] Parts { get; }

    /// <summary>The covered parts of <paramref name="data"/>, or null when no cell is empty (drawing it whole costs the same).</summary>
    public static TextureCoverage? Of(TextureData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        int columns = (data.Width + CellTexels - 1) / CellTexels, rows = (data.Height + CellTexels - 1) / CellTexels;
        bool[,] filled = Filled(data, columns, rows, out bool anyEmpty);
        if (!anyEmpty) return null;
        var parts = new List<Rectangle>();
        // Runs of filled cells along each row; a run that repeats the one above it grows that one down.
        var open = new List<(int First, int End, int Part)>();
        for (int row = 0; row < rows; row++)
        {
            var next = new List<(int First, int End, int Part)>();
            for (int column = 0; column < columns;)
            {
                if (!filled[column, row]) { column++; continue; }
                int first = column;
                while (column < columns && filled[column, row]) column++;
                int above = open.FindIndex(r => r.First == first && r.End == column);
                if (above >= 0)
                {
                    int part = open[above].Part;
                    Rectangle r = parts[part];
                    parts[part] = r with { Height = Math.Min((row + 1) * CellTexels, data.Height) - r.Y };
                    next.Add((first, column, part));
                }
                else
                {
                    float x = first * CellTexels, y = row * CellTexels;
                    parts.Add(new Rectangle(x, y, Math.Min(column * CellTexels, data.Width) - x, Math.Min((row + 1) * CellTexels, data.Height) - y));
                    next.Add((first, column, parts.Count - 1));
                }
            }
            open = next;
        }
        return new TextureCoverage(parts.ToArray());
    }

    private static bool[,] Filled(TextureData data, int columns, int rows, out bool anyEmpty)
    {
        var filled = new bool[columns, rows];
        for (int y = 0; y < data.Height; y++)
        for (int x = 0; x < data.Width; x++)
        {
            if (data.Rgba[(y * data.Width + x) * 4 + 3] == 0) continue;
            // A texel with colour is read by filtering anywhere within a texel of it, and the texture
            // repeats, so across its edges too.
            for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                filled[(x + dx + data.Width) % data.Width / CellTexels, (y + dy + data.Height) % data.Height / CellTexels] = true;
        }
        anyEmpty = false;
        foreach (bool f in filled) anyEmpty |= !f;
        return filled;
    }
}
