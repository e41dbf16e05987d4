namespace Ridgeline.Engine.Raylib;

/// <summary>How <see cref="WindowHost"/> opens its window and what it records.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Ridgeline";
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; }

    /// <summary>Play sound through the sound card; when false (or when it cannot start) the world stays silent.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Where to save a PNG of the last frame at exit; null for none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Collect frame statistics and print them at exit.</summary>
    public bool Bench { get; init; }

    /// <summary>Time each render pass and count its pixels, printed with the statistics (slows every frame).</summary>
    public bool ProfilePasses { get; init; }

    /// <summary>Where the statistics go; the console when null.</summary>
    public TextWriter? BenchOutput { get; init; }

    /// <summary>Folder for F12 screenshots; DataFolders.UserData()/screenshots when null.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>The look of the sky, ambient light, fog and shadows.</summary>
    public Atmosphere? Atmosphere { get; init; }

    /// <summary>Where the world's input comes from; the window's mouse and keyboard when null.</summary>
    public IInputSource? Input { get; init; }

    /// <summary>Called before every frame of the world, for a driver that decides the frame's input (the bot).</summary>
    public Action? BeforeFrame { get; init; }

    /// <summary>Advances the world and draws over it in place of one real-time frame per drawn frame; null for live play.</summary>
    public IWindowDriver? Driver { get; init; }

    /// <summary>Throws an ArgumentException naming the first bad value.</summary>
    public void Validate()
    {
        if (Width < 64 || Width > 16384) throw new ArgumentException($"Window width {Width} is outside 64 to 16384.", nameof(Width));
        if (Height < 64 || Height > 16384) throw new ArgumentException($"Window height {Height} is outside 64 to 16384.", nameof(Height));
        if (ScreenshotPath != null && !ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"Screenshot path \"{ScreenshotPath}\" must end in .png.", nameof(ScreenshotPath));
    }
}
