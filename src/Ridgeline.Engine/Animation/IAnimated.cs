namespace Ridgeline.Engine;

/// <summary>A behaviour the animation step advances each frame while it is enabled.</summary>
internal interface IAnimated
{
    /// <summary>Moves playback on by <paramref name="delta"/> seconds of scaled time and writes the pose.</summary>
    void Advance(float delta);
}
