namespace Ridgeline.Game;

/// <summary>What sets one of the six waves apart: its base score and which enemy groups it uses.</summary>
public readonly record struct WaveInfo(int Number, int BaseScore, bool[] GroupsOn, bool[] GroupsOffAtStart)
{
    /// <summary>The enemy groups in the controller's order: wavePoint1, 2, 3, 5, 6.</summary>
    public const int GroupCount = 5;

    private static readonly WaveInfo[] Waves =
    {
        new(1, 0, G(1, 0, 0, 0, 0), G(0, 1, 1, 1, 1)),
        new(2, 15, G(0, 1, 0, 0, 0), G(1, 0, 1, 1, 1)),
        new(3, 40, G(0, 0, 1, 0, 0), G(1, 1, 0, 1, 1)),
        new(4, 65, G(1, 1, 1, 0, 0), G(0, 0, 0, 1, 1)),
        // Waves 5 and 6 leave the other groups as the scene holds them when the scene starts.
        new(5, 95, G(1, 1, 0, 1, 0), G(0, 0, 0, 0, 0)),
        new(6, 115, G(1, 1, 1, 0, 1), G(0, 0, 0, 0, 0)),
    };

    /// <summary>Wave 1 to 6.</summary>
    public static WaveInfo Of(int wave) =>
        wave is >= 1 and <= 6 ? Waves[wave - 1] : throw new ArgumentOutOfRangeException(nameof(wave), "Waves run from 1 to 6.");

    private static bool[] G(params int[] flags) => Array.ConvertAll(flags, f => f != 0);
}
