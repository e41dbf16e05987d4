namespace Ridgeline.Engine;

/// <summary>
/// Textures and sprites by resource path ("Graphics/pause"), made on first use by the generator
/// that content registered and cached after that. The backend uploads what it finds here.
/// </summary>
public sealed class TextureLibrary
{
    private readonly Dictionary<string, Func<TextureData>> _generators = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureData> _made = new(StringComparer.Ordinal);

    /// <summary>Registers the generator of the texture at <paramref name="path"/>, replacing any earlier one.</summary>
    public void Register(string path, Func<TextureData> generator)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _generators[path] = generator ?? throw new ArgumentNullException(nameof(generator));
        _made.Remove(path);
    }

    /// <summary>Whether a texture is registered under <paramref name="path"/>.</summary>
    public bool Contains(string path) => _generators.ContainsKey(path);

    /// <summary>The texture at <paramref name="path"/>, made now if needed; null for an unknown path.</summary>
    public TextureData? Get(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_made.TryGetValue(path, out TextureData? made)) return made;
        if (!_generators.TryGetValue(path, out Func<TextureData>? generate)) return null;
        made = generate();
        _made[path] = made;
        return made;
    }

    /// <summary>The paths of every registered texture.</summary>
    public IEnumerable<string> Paths => _generators.Keys;
}
