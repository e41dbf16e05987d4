namespace Ridgeline.Game;

/// <summary>The score that completes each of the six waves, and what the unlock step does when a wave completes.</summary>
public static class WaveGoals
{
    public const int WaveCount = 6;

    private static readonly int[] CompletionScores = { 15, 40, 65, 95, 115, 150 };

    /// <summary>The "CurrentScore" that completes wave 1 to 6; 0 for any other number.</summary>
    public static int CompletionScore(int wave) => wave is >= 1 and <= WaveCount ? CompletionScores[wave - 1] : 0;

    /// <summary>Whether a kill that brought the score to exactly <paramref name="score"/> in wave <paramref name="wave"/> completes it.</summary>
    public static bool Completes(int score, int wave) => wave is >= 1 and <= WaveCount && CompletionScores[wave - 1] == score;

    /// <summary>The wave whose completion score is <paramref name="score"/>; 0 when none.</summary>
    public static int WaveCompletedAt(int score) => Array.IndexOf(CompletionScores, score) + 1;
}
