namespace Ridgeline.Engine;

/// <summary>
/// Textures and sprites by resource path ("Graphics/pause"), made on first use by the generator
/// that content registered and cached after that, or ahead on another thread (<see cref="MakeAhead"/>).
/// The backend uploads what it finds here.
/// </summary>
public sealed class TextureLibrary
{
    private readonly Dictionary<string, Func<TextureData>> _generators = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextureData> _made = new(StringComparer.Ordinal);
    // Held while a texture is made: a texture asked for while another thread makes it is waited for, not made twice.
    private readonly object _gate = new();

    /// <summary>Registers the generator of the texture at <paramref name="path"/>, replacing any earlier one.</summary>
    public void Register(string path, Func<TextureData> generator)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(generator);
        lock (_gate)
        {
            _generators[path] = generator;
            _made.Remove(path);
        }
    }

    /// <summary>Whether a texture is registered under <paramref name="path"/>.</summary>
    public bool Contains(string path)
    {
        lock (_gate) return _generators.ContainsKey(path);
    }

    /// <summary>The texture at <paramref name="path"/>, made now if needed; null for an unknown path.</summary>
    public TextureData? Get(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        lock (_gate)
        {
            if (_made.TryGetValue(path, out TextureData? made)) return made;
            if (!_generators.TryGetValue(path, out Func<TextureData>? generate)) return null;
            made = generate();
            _made[path] = made;
            return made;
        }
    }

    /// <summary>
    /// Starts making every registered texture on a background thread and returns at once, so a
    /// window that uploads them all at its first frame (behind the loading screen) finds them made,
    /// and the game's thread spends that frame on the upload alone.
    /// </summary>
    public void MakeAhead()
    {
        string[] paths;
        lock (_gate) paths = _generators.Keys.ToArray();
        var thread = new Thread(() =>
        {
            foreach (string path in paths)
            {
                try
                {
                    Get(path);
                }
                catch (Exception)
                {
                    // Left unmade: the game's own first use makes it again and meets the fault there, as without this thread.
                }
            }
        }) { IsBackground = true, Name = "texture maker", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>The paths of every registered texture.</summary>
    public IReadOnlyList<string> Paths
    {
        get
        {
            lock (_gate) return _generators.Keys.ToArray();
        }
    }
}
