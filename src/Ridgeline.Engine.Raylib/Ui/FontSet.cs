using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// The UI's regular and bold fonts: a TTF found on the system, loaded large and filtered so it
/// scales down cleanly, with raylib's own bitmap font as the fallback (one log line says so).
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int LoadSize = 64;

    private static readonly string[][] Candidates =
    [
        ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
         "C:\\Windows\\Fonts\\segoeui.ttf", "C:\\Windows\\Fonts\\arial.ttf", "/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf"],
        ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
         "C:\\Windows\\Fonts\\segoeuib.ttf", "C:\\Windows\\Fonts\\arialbd.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf"],
    ];

    // Printable ASCII, Latin-1 and the typographic marks our texts use (dashes, quotes, bullet, ellipsis, times, star).
    private static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 96))
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x00D7, 0x2605 })
        .ToArray();

    private readonly bool _regularLoaded;
    private readonly bool _boldLoaded;

    public FontSet(Log log)
    {
        (Regular, _regularLoaded) = Load(Candidates[0]);
        (Bold, _boldLoaded) = Load(Candidates[1]);
        if (!_boldLoaded) Bold = Regular;
        if (!_regularLoaded) log.Info("No TrueType font found on this system; the UI uses raylib's built-in font.");
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>Letter spacing for a font size: the built-in font needs a little air, TTFs none.</summary>
    public float Spacing(float fontSize) => _regularLoaded ? 0f : fontSize / 10f;

    public void Dispose()
    {
        if (_boldLoaded) RL.UnloadFont(Bold);
        if (_regularLoaded) RL.UnloadFont(Regular);
    }

    private static (Font Font, bool Loaded) Load(string[] paths)
    {
        foreach (string path in paths)
        {
            if (!File.Exists(path)) continue;
            Font font = RL.LoadFontEx(path, LoadSize, Codepoints, Codepoints.Length);
            if (font.Texture.Id == 0 || font.GlyphCount == 0) continue;
            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return (font, true);
        }
        return (RL.GetFontDefault(), false);
    }
}
