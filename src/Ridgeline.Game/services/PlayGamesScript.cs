using Ridgeline.Engine;
using Ridgeline.Game.Services;

namespace Ridgeline.Game;

/// <summary>
/// The leaderboard service: signs the player in at start and, when the leaderboard control is
/// pressed, reports the total score and opens the leaderboard screen. A persistent singleton.
/// Its platform keeps the leaderboard in the file given to <see cref="UseFile"/>, else in the user's
/// data folder (in memory when the settings are), and delivers its results in this behaviour's frame step.
/// </summary>
public sealed class PlayGamesScript : Behaviour
{
    public static PlayGamesScript? Instance { get => GameRecord.Current.PlayGames; set => GameRecord.Current.PlayGames = value; }

    // Per world, not a static path: several worlds run side by side in the tests.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Runtime, string> Files = new();

    /// <summary>Keeps the leaderboard of <paramref name="runtime"/>'s world in <paramref name="path"/>.</summary>
    public static void UseFile(Runtime runtime, string path)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentException.ThrowIfNullOrEmpty(path);
        Files.AddOrUpdate(runtime, path);
    }

    /// <summary>The stored integer copied on each report.</summary>
    public string scoreData = DataList.TOTAL_SCORE_COPY;

    /// <summary>The leaderboard's identifier; it also keys a stored integer.</summary>
    public string leaderboardID = "ridgeline_total_score";

    /// <summary>Every sign-in fails (scene setting for tests).</summary>
    public bool failSignIn;

    public LocalGamesServices Sdk { get; private set; } = null!;

    /// <summary>The leaderboard screen; null until the service has an object of its own.</summary>
    public LeaderboardOverlay? Overlay { get; private set; }

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.KeepAcrossLoads = true;
        LocalLeaderboardFile store = Runtime.Settings.FilePath == null
            ? LocalLeaderboardFile.InMemory()
            : LocalLeaderboardFile.Open(Files.TryGetValue(Runtime, out string? path) ? path : LocalLeaderboardFile.DefaultPath(), Runtime.Log);
        string user = string.IsNullOrWhiteSpace(Environment.UserName) ? "Player" : Environment.UserName;
        Sdk = new LocalGamesServices(store, user) { FailSignIn = failSignIn, DefaultBoard = leaderboardID };
        Overlay = LeaderboardOverlay.Create(this);
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        StoredSettings settings = Runtime.Settings;
        if (!settings.HasKey(leaderboardID))
        {
            settings.SetInt(leaderboardID, 0);
            settings.Save();
        }
        Sdk.Activate();
        SignIn();
    }

    protected override void OnUpdate()
    {
        if (Instance == this) Sdk.DeliverCallbacks();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        Sdk.Store.Dispose();
    }

    /// <summary>Signed out: signs in and stops. Signed in: reports "Score" when above "leader_score", then opens the leaderboard.</summary>
    public void AddScoreToLeaderboard()
    {
        if (!Sdk.IsAuthenticated)
        {
            SignIn();
            return;
        }
        StoredSettings settings = Runtime.Settings;
        int score = settings.GetInt(DataList.TOTAL_SCORE);
        if (score > settings.GetInt(DataList.LEADER_SCORE))
        {
            settings.SetInt(leaderboardID, settings.GetInt(scoreData));
            settings.Save();
            Sdk.ReportScore(score, leaderboardID, _ => { });
        }
        Sdk.ShowLeaderboardUI();
    }

    public void ShowLeaderboardsUI() => AddScoreToLeaderboard();

    private void SignIn() => Sdk.Authenticate(_ => { });
}
