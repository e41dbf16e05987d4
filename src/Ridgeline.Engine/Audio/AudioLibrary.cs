namespace Ridgeline.Engine;

/// <summary>
/// Sound clips by name ("rifle_shot"), made on first use by the generator that content
/// registered and kept after that, so behaviours find their sounds without knowing how they are made.
/// </summary>
public sealed class AudioLibrary
{
    private readonly Dictionary<string, Func<AudioClip>> _generators = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _made = new(StringComparer.Ordinal);

    /// <summary>Registers the generator of the clip called <paramref name="name"/>, replacing any earlier one.</summary>
    public void Register(string name, Func<AudioClip> generator)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _generators[name] = generator ?? throw new ArgumentNullException(nameof(generator));
        _made.Remove(name);
    }

    /// <summary>Whether a sound is registered under <paramref name="name"/>.</summary>
    public bool Contains(string name) => _generators.ContainsKey(name);

    /// <summary>The clip called <paramref name="name"/>, made now if needed; null for an unknown name.</summary>
    public AudioClip? Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_made.TryGetValue(name, out AudioClip? made)) return made;
        if (!_generators.TryGetValue(name, out Func<AudioClip>? generate)) return null;
        made = generate();
        _made[name] = made;
        return made;
    }

    /// <summary>The names of every registered sound.</summary>
    public IEnumerable<string> Names => _generators.Keys;
}
