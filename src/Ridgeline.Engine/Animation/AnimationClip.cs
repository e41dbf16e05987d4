namespace Ridgeline.Engine;

/// <summary>
/// A named, immutable animation: keyframed tracks of bone poses below the animated object, a
/// length, a wrap mode and events. Build one with <see cref="AnimationClipBuilder"/>; one clip may
/// be shared by any number of players.
/// </summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, float length, WrapMode wrap, BoneTrack[] tracks, AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        Wrap = wrap;
        Tracks = tracks;
        Events = events;
    }

    /// <summary>The clip's name, by which an animation player plays it.</summary>
    public string Name { get; }

    /// <summary>Seconds from the start to the end (more than 0).</summary>
    public float Length { get; }

    /// <summary>What happens past the clip's end: stop, loop, or hold the last pose.</summary>
    public WrapMode Wrap { get; }

    /// <summary>One track per bone, in the order the builder first saw each path.</summary>
    public IReadOnlyList<BoneTrack> Tracks { get; }

    /// <summary>Events sorted by time (events at the same time keep the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>Starts a clip of <paramref name="length"/> seconds; see <see cref="AnimationClipBuilder"/>.</summary>
    public static AnimationClipBuilder Build(string name, float length, WrapMode wrap = WrapMode.Loop) => new(name, length, wrap);

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Length:0.###} s, {Wrap})";
}
