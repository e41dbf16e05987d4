using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Every stored key the game reads or writes, in one place, and banking a game's coins and points.
/// Absent keys read 0, 0.0 or "".
/// </summary>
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

    public const string LEVEL_NUMBER = "levelNumber";
    public const string ENEMIES_KILLED = "EnemiesKilled";
    public const string KILL_COUNTER = "KillCounter";
    public const string ENEMY_KILLED_INF = "EnemyKilledInf";
    public const string UNLOCKED_LEVEL_INDEX = "UnlockedLevelIndex";
    public const string UNLOCKED_WAVE_INDEX = "UnlockedWaveIndex";
    public const string UNLOCKED_INDEX = "UnlockedIndex";
    public const string BONUS_SCORE = "BonusScore";
    public const string CURRENT_WEAPON = "CurrentWeapon";
    public const string SOUND = "Sound";

    /// <summary>How many of the first wave's tips the player has done (0 to 3): each shows until it is done, once ever.</summary>
    public const string TIPS_SEEN = "TipsSeen";

    /// <summary>The day the game was first played, "yyyy-MM-dd"; written on the first run.</summary>
    public const string FIRST_PLAY_DAY = "FirstPlayDay";

    /// <summary>Seconds of play over every run, a float; the advert pacing counts with it.</summary>
    public const string PLAY_SECONDS = "PlaySeconds";

    /// <summary>"PlaySeconds" when the last interstitial showed; absent before the first.</summary>
    public const string LAST_INTERSTITIAL_AT = "LastInterstitialAt";

    /// <summary>The final-kill camera: 0 turns it off; absent, it is on.</summary>
    public const string KILL_CAMERA = "KillCamera";

    /// <summary>The sun's shadows: 0 turns them off; absent, they are on.</summary>
    public const string GRAPHICS_SHADOWS = "GraphicsShadows";

    /// <summary>The ground's detail far off: 0 high (absent), 1 medium, 2 low.</summary>
    public const string TERRAIN_DETAIL = "TerrainDetail";

    /// <summary>The 3D scene's resolution as a share of the window's, a float from 0.5 to 1; absent, 1.</summary>
    public const string RENDER_SCALE = "RenderScale";

    /// <summary>1 lets the game lower the render scale to hold 60 frames a second; absent, off.</summary>
    public const string DYNAMIC_SCALE = "DynamicScale";

    /// <summary>Only tested for presence: nothing writes it.</summary>
    public const string INFINITY_UNLOCKED = "InfinityUnlocked";

    /// <summary>The most kills of any survival run, an int; absent before the first run ends.</summary>
    public const string SURVIVAL_BEST_KILLS = "SurvivalBestKills";

    public const string FLASH = "Flash";
    public const string VIB = "Vib";
    public const string SHAKE = "Shake";

    /// <summary>Compared with "Score" before a leaderboard report; nothing writes it.</summary>
    public const string LEADER_SCORE = "leader_score";

    /// <summary>The first value of the leaderboard service's copied key.</summary>
    public const string TOTAL_SCORE_COPY = "TotalScore";

    private static StoredSettings Settings => Runtime.Current.Settings;

    /// <summary>
    /// Banks the current game: "Coin" += "CurrentScore", "Score" += "CurrentPoints", then saves.
    /// The game's own values are left as they are, so banking twice banks them twice.
    /// </summary>
    public static void UpdateCoin()
    {
        StoredSettings s = Settings;
        s.AddInt(TOTAL_COINS, s.GetInt(CURRENT_SCORE));
        s.AddInt(TOTAL_SCORE, s.GetInt(CURRENT_POINTS));
        s.Save();
    }

    public static string GetTotalCoins() => Settings.GetInt(TOTAL_COINS).ToString(CultureInfo.InvariantCulture);

    public static string GetTotalScore() => Settings.GetInt(TOTAL_SCORE).ToString(CultureInfo.InvariantCulture);
}
