using Raylib_cs;

namespace Ridgeline.Engine.Raylib;

/// <summary>
/// GPU textures for the engine's <see cref="TextureLibrary"/> paths, uploaded on first use. A path
/// the library does not know logs one line and is remembered as missing, so it draws untextured.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, uint> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Width, int Height)> _sizes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureCoverage?> _coverage = new(StringComparer.Ordinal);
    private readonly HashSet<uint> _opaque = new();

    public TextureCache(Runtime runtime) => _runtime = runtime;

    /// <summary>The GL texture id for <paramref name="path"/>, or 0 when it cannot be had.</summary>
    public uint Get(string path)
    {
        if (_textures.TryGetValue(path, out uint id)) return id;
        TextureData? data = _runtime.Textures.Get(path);
        if (data == null)
        {
            _runtime.Log.Warning($"Texture \"{path}\" is not in the texture library; drawing without it.");
            _textures[path] = 0;
            return 0;
        }
        fixed (byte* pixels = data.Rgba) id = Rlgl.LoadTexture(pixels, data.Width, data.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        _textures[path] = id;
        _sizes[path] = (data.Width, data.Height);
        _coverage[path] = TextureCoverage.Of(data);
        if (IsOpaque(data)) _opaque.Add(id);
        return id;
    }

    /// <summary>Pixel size of an uploaded texture (0 x 0 when missing).</summary>
    public (int Width, int Height) SizeOf(string path) => _sizes.TryGetValue(path, out var size) ? size : (0, 0);

    /// <summary>The parts of an uploaded texture that hold colour; null when it is missing or has no empty cell.</summary>
    public TextureCoverage? CoverageOf(string path) => _coverage.GetValueOrDefault(path);

    /// <summary>True for a texture uploaded from pixels that are all fully opaque (raylib's white one included).</summary>
    public bool IsOpaque(uint id) => id == Rlgl.GetTextureIdDefault() || _opaque.Contains(id);

    private static bool IsOpaque(TextureData data)
    {
        for (int i = 3; i < data.Rgba.Length; i += 4)
            if (data.Rgba[i] != 255) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (uint id in _textures.Values)
            if (id != 0) Rlgl.UnloadTexture(id);
        _textures.Clear();
    }
}
