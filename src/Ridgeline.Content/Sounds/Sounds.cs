using System.Collections.Concurrent;
using Ridgeline.Engine;

namespace Ridgeline.Content.Sounds;

/// <summary>
/// Registers the game's synthesized sounds into a world's <see cref="AudioLibrary"/>. Each clip is
/// made the first time any world asks for it and then shared: clips are immutable, so every
/// world of the process can play the same one.
/// </summary>
public static class Sounds
{
    private static readonly Dictionary<string, Func<float[]>> Recipes = new(StringComparer.Ordinal)
    {
        [SoundNames.RifleShot] = Gunfire.RifleShot,
        [SoundNames.MachineGunShot] = Gunfire.MachineGunShot,
        [SoundNames.RocketLaunch] = Gunfire.RocketLaunch,
        [SoundNames.BoltAction] = Mechanics.BoltAction,
        [SoundNames.Reload] = Mechanics.Reload,
        [SoundNames.Impact] = Mechanics.Impact,
        [SoundNames.Explosion] = Mechanics.Explosion,
        [SoundNames.UiClick] = Interface.UiClick,
        [SoundNames.Coin] = Interface.Coin,
        [SoundNames.MenuLoop] = MenuLoop.Make,
    };

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);

    /// <summary>The name of every sound.</summary>
    public static IEnumerable<string> Names => Recipes.Keys;

    public static void Register(AudioLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        foreach (string name in Recipes.Keys) library.Register(name, () => Get(name));
    }

    /// <summary>The shared clip called <paramref name="name"/>, made on first use; an unknown name throws.</summary>
    public static AudioClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Recipes.TryGetValue(name, out Func<float[]>? recipe)) throw new ArgumentException($"No sound is called \"{name}\".", nameof(name));
        return Made.GetOrAdd(name, n => new Lazy<AudioClip>(() => new AudioClip(n, recipe(), 1, Synth.Rate))).Value;
    }

    /// <summary>Synthesizes a fresh copy of the named sound, bypassing the cache (for measuring).</summary>
    public static AudioClip Synthesize(string name) =>
        Recipes.TryGetValue(name ?? throw new ArgumentNullException(nameof(name)), out Func<float[]>? recipe)
            ? new AudioClip(name, recipe(), 1, Synth.Rate)
            : throw new ArgumentException($"No sound is called \"{name}\".", nameof(name));
}
