using System.Globalization;

/// <summary>The counts the floor draws and how long it runs.</summary>
internal sealed class FloorOptions
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public int Frames { get; private set; } = 600;
    public int Triangles { get; private set; } = 42_000;
    public int Draws { get; private set; } = 70;
    public int ShadowTriangles { get; private set; } = 2_000;
    public int ShadowDraws { get; private set; } = 10;
    public int ShadowSize { get; private set; } = 1024;
    public int OverlayDraws { get; private set; } = 3;

    /// <summary>A PNG of the last frame, to see what the floor draws.</summary>
    public string? Screenshot { get; private set; }

    /// <summary>The options, or null when one is unknown or not a positive whole number.</summary>
    public static FloorOptions? Parse(string[] args)
    {
        var o = new FloorOptions();
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--screenshot")
            {
                o.Screenshot = args[i + 1];
                continue;
            }
            if (!int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v < 0) return null;
            switch (args[i])
            {
                case "--width": o.Width = Math.Max(v, 64); break;
                case "--height": o.Height = Math.Max(v, 64); break;
                case "--frames": o.Frames = Math.Max(v, 1); break;
                case "--triangles": o.Triangles = v; break;
                case "--draws": o.Draws = Math.Max(v, 1); break;
                case "--shadow-triangles": o.ShadowTriangles = v; break;
                case "--shadow-draws": o.ShadowDraws = v; break;
                case "--shadow-size": o.ShadowSize = Math.Max(v, 16); break;
                case "--overlay-draws": o.OverlayDraws = v; break;
                default: return null;
            }
        }
        return args.Length % 2 == 0 ? o : null;
    }

    /// <summary>Prints the frame times and the process's CPU time a frame (all threads) in the words the game's --bench uses, so one parser reads both.</summary>
    public static void PrintFrames(TextWriter output, List<double> frames, List<double> cpu)
    {
        int skip = frames.Count > 20 ? 10 : 0;
        double[] sorted = frames.Skip(skip).Order().ToArray();
        double Quantile(double p) => sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
        output.WriteLine($"frames: {sorted.Length} (first {skip} skipped as warm-up)");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame ms (update + render): median {Quantile(0.5):F3}, p99 {Quantile(0.99):F3}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame cpu ms (all threads): mean {(cpu.Count > skip ? cpu.Skip(skip).Average() : 0):F3}"));
    }
}
