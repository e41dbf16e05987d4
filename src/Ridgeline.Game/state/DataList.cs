using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The stored keys the game shares, and banking a game's coins and points.</summary>
public static class DataList
{
    public const string CURRENT_SCORE = "CurrentScore";
    public const string CURRENT_POINTS = "CurrentPoints";
    public const string WAVE_POINTS = "WavePoints";
    public const string VOLUME = "Volume";
    public const string SENSITIVITY = "Sensitivity";
    public const string SCOPE_SENSITIVITY = "ScopeSensitivity";
    public const string INFINITY_MODE_UNLOCKED = "InfinityModeUnlocked";
    public const string TOTAL_COINS = "Coin";
    public const string TOTAL_SCORE = "Score";

    private static StoredSettings Settings => Runtime.Current.Settings;

    /// <summary>
    /// Banks the current game: "Coin" += "CurrentScore", "Score" += "CurrentPoints", then saves.
    /// The game's own values are left as they are, so banking twice banks them twice.
    /// </summary>
    public static void UpdateCoin()
    {
        StoredSettings s = Settings;
        s.SetInt(TOTAL_COINS, s.GetInt(TOTAL_COINS) + s.GetInt(CURRENT_SCORE));
        s.SetInt(TOTAL_SCORE, s.GetInt(TOTAL_SCORE) + s.GetInt(CURRENT_POINTS));
        s.Save();
    }

    public static string GetTotalCoins() => Settings.GetInt(TOTAL_COINS).ToString(CultureInfo.InvariantCulture);

    public static string GetTotalScore() => Settings.GetInt(TOTAL_SCORE).ToString(CultureInfo.InvariantCulture);
}
