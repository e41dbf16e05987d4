using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Content;

/// <summary>Figures that tell a real picture from a blank or a flat fill.</summary>
/// <summary>Covered: the share of pixels not fully transparent; DistinctColours counts colours and opacities, coarsely.</summary>
internal readonly record struct PixelStats(double Covered, int DistinctColours, double MeanLuma)
{
    public static PixelStats Of(TextureData t)
    {
        int covered = 0;
        double luma = 0;
        var colours = new HashSet<int>();
        for (int i = 0; i < t.Rgba.Length; i += 4)
        {
            byte a = t.Rgba[i + 3];
            if (a == 0) continue;
            covered++;
            colours.Add((t.Rgba[i] >> 4) << 12 | (t.Rgba[i + 1] >> 4) << 8 | (t.Rgba[i + 2] >> 4) << 4 | a >> 4);
            luma += (0.3 * t.Rgba[i] + 0.59 * t.Rgba[i + 1] + 0.11 * t.Rgba[i + 2]) * a / 255.0 / 255.0;
        }
        int pixels = t.Width * t.Height;
        return new PixelStats(covered / (double)pixels, colours.Count, luma / pixels);
    }

    /// <summary>Mean absolute difference of all channels, 0 (same) to 1.</summary>
    public static double MeanDifference(TextureData a, TextureData b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double sum = 0;
        for (int i = 0; i < a.Rgba.Length; i++) sum += Math.Abs(a.Rgba[i] - b.Rgba[i]);
        return sum / a.Rgba.Length / 255.0;
    }
}
