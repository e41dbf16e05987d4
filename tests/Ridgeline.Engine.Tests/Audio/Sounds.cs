namespace Ridgeline.Engine.Tests.Audio;

internal static class Sounds
{
    public const int Rate = 44100;

    /// <summary>A silent mono clip of <paramref name="seconds"/>.</summary>
    public static AudioClip Lasting(float seconds, string name = "Shot") => new(name, new float[(int)Math.Round(seconds * Rate)], 1, Rate);
}
